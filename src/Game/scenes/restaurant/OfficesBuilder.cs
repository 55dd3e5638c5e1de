using Engine.Core;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The offices along the west wall: where the HR office and the upgrade office will open. Nothing
/// of it is built yet; its stations go under the area's root.
/// </summary>
public static class OfficesBuilder
{
    public const string AreaName = "Offices";

    /// <summary>The area's root, or null when the start-up order is already fixed.</summary>
    public static GameObject? Build(RestaurantSite site) => site.StartArea(AreaName);
}
