using Engine.Core;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The first room, behind the main door: where the eating tables, the sales counter with its
/// cashier spot and the customers' queue will stand. Nothing of it is built yet; its stations go
/// under the area's root.
/// </summary>
public static class MainRoomBuilder
{
    public const string AreaName = "Main Room";

    /// <summary>The area's root, or null when the start-up order is already fixed.</summary>
    public static GameObject? Build(RestaurantSite site) => site.StartArea(AreaName);
}
