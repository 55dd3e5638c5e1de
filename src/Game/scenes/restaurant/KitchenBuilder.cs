using Engine.Core;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The kitchen along the back wall: where the burger machine and the trash box will stand. Nothing
/// of it is built yet; its stations go under the area's root.
/// </summary>
public static class KitchenBuilder
{
    public const string AreaName = "Kitchen";

    /// <summary>The area's root, or null when the start-up order is already fixed.</summary>
    public static GameObject? Build(RestaurantSite site) => site.StartArea(AreaName);
}
