using Engine.Core;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The drive-through along the east side: where the package counter and maker, the outdoor counter
/// and the car lane will go. Nothing of it is built yet; its stations go under the area's root.
/// </summary>
public static class DriveThroughBuilder
{
    public const string AreaName = "Drive-Through";

    /// <summary>The area's root, or null when the start-up order is already fixed.</summary>
    public static GameObject? Build(RestaurantSite site) => site.StartArea(AreaName);
}
