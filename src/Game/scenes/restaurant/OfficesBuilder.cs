using Game.Scenes.Restaurant.Offices;
using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The offices along the west wall, each its own unlock step: the HR office, where standing at the
/// desk opens the staff panel and hiring makes workers, and behind it the upgrade office, whose
/// desk opens the upgrades panel; once open, each office's panel has its button on the screen's
/// right edge too. Each step's zone lies inside the room it opens, so the room goes
/// up around the player. A zone on the pavement sends workers who wander out back to rest.
/// </summary>
public static class OfficesBuilder
{
    public const string AreaName = "Offices";

    public sealed record Parts(GameObject Root, HiringOfficeBuilder.Parts Hr, UnlockItem HrStep, UpgradeOfficeBuilder.Parts Upgrade, UnlockItem UpgradeStep);

    /// <summary>The offices, or null when the start-up order is already fixed.</summary>
    public static Parts? Build(RestaurantSite site)
    {
        var root = site.StartArea(AreaName);
        if (root == null) return null;
        var t = root.Transform;
        var hr = HiringOfficeBuilder.Build(site, t);
        var hrStep = UnlockStepBuilder.Build(site, RestaurantProgression.HrOffice, OfficesLayout.HrStepZone, t, hr.Root);
        var upgrade = UpgradeOfficeBuilder.Build(site, t, hr.RestSpot.Point);
        var upgradeStep = UnlockStepBuilder.Build(site, RestaurantProgression.UpgradeOffice, OfficesLayout.UpgradeStepZone, t, upgrade.Root);
        StrayZone.Build(site.Scene, t, OfficesLayout.StrayZoneOnPavement, hr.RestSpot.Point);
        // Once an office is open its panel also has its button on the right edge of the screen.
        hrStep._toActiveObjects = [.. hrStep._toActiveObjects, site.Hud.Staff.Opener.GameObject];
        upgradeStep._toActiveObjects = [.. upgradeStep._toActiveObjects, site.Hud.Upgrades.Opener.GameObject];
        return new Parts(root, hr, hrStep, upgrade, upgradeStep);
    }

    /// <summary>
    /// Points the workers at the stations of the areas built: the kitchen's machine and trash box,
    /// the first room's tables in the order the counter searches them, and the package maker.
    /// </summary>
    public static void LinkStaff(Parts? offices, KitchenBuilder.Parts? kitchen, MainRoomBuilder.Parts? room, DriveThroughBuilder.Parts? driveThrough)
    {
        if (offices == null) return;
        Stations.StationLinks.Workers(offices.Hr.Destinations, kitchen?.Machine, kitchen?.Trash, driveThrough?.Packing.MakerFront, room?.Tables);
    }
}
