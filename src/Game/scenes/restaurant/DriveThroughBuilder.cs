using Velmora;
using Velmora.SimpleGame;
using Game.Scenes.Restaurant.DriveThrough;
using Game.Scenes.Restaurant.Stations;
using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.RestaurantLayout;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The drive-through along the east side, opened by two steps of the progression table: the
/// package area in the kitchen's corner (package counter with its packer, the maker's shelf) and
/// then the outdoor counter at the window in the east wall with its cash pile, which also lets
/// the cars come: they queue on the road outside, are sold packages through the window and drive
/// off. The road is there from the start; only its traffic waits for the step.
/// </summary>
public static class DriveThroughBuilder
{
    public const string AreaName = "Drive-Through";

    public sealed record Parts(GameObject Root, PackageStationsBuilder.Parts Packing, OutdoorCounterBuilder.Parts Window,
        CarLaneBuilder.Traffic Traffic, BackToGateway WayBack, UnlockItem PackingStep, UnlockItem WindowStep);

    /// <summary>
    /// Builds the area and its two steps, its workers sent to the points of the built
    /// <paramref name="kitchen"/> and <paramref name="room"/> (and the machine and the counter
    /// sending theirs on to the package counter); null when the start-up order is already fixed.
    /// </summary>
    public static Parts? Build(RestaurantSite site, KitchenBuilder.Parts? kitchen, MainRoomBuilder.Parts? room)
    {
        var area = site.StartArea(AreaName);
        if (area == null) return null;
        var scene = site.Scene;
        var root = area.Transform;

        // Where a package employee waits its turn at the window: a place of its own, not a station's.
        var bypass = DriveThroughPieces.Point(scene, "Package Employee Bypass", root, PackageEmployeeBypass);
        var resting = kitchen?.Rest.Point;

        CarLaneBuilder.BuildRoad(scene, root);
        DriveWindowBuilder.Build(scene, root);
        var packing = PackageStationsBuilder.Build(scene, root, PackageStationsBuilder.Settings.Standard,
            new PackageStationsBuilder.Destinations(kitchen?.Machine.CarrierPoint, room?.Counter.FillPoint, resting));
        var loadingPanel = site.Systems.LoadingAdPanel;
        var window = OutdoorCounterBuilder.Build(scene, root, OutdoorCounterBuilder.Settings.Standard, new OutdoorCounterBuilder.Destinations(bypass, resting, packing.MakerFront), loadingPanel);
        window.Pile._storeKey = CashPileKeys.DriveThrough;
        StationLinks.DriveThrough(packing, window);
        if (kitchen != null && room != null) StationLinks.PackageCounter(kitchen.Machine, room.Counter, packing.CounterFront);
        var traffic = CarLaneBuilder.BuildTraffic(scene, root);
        var wayBack = BuildWayBack(scene, bypass, window.Front);

        var packingStep = UnlockStepBuilder.Build(site, RestaurantProgression.PackageMaker, PackageMakerZone, root, packing.Root);
        var windowStep = UnlockStepBuilder.Build(site, RestaurantProgression.OutdoorCounter, OutdoorCounterZone, root, window.Root);
        // The pile, the cars and the employees' way back come with the counter but do not bounce up with it.
        windowStep._toActiveObjects = [window.Pile.GameObject, traffic.Root, wayBack.GameObject, .. windowStep._toActiveObjects];
        return new Parts(area, packing, window, traffic, wayBack, packingStep, windowStep);
    }

    /// <summary>The zone at the bypass that turns a package employee sent aside back toward the window.</summary>
    private static BackToGateway BuildWayBack(Scene scene, Transform bypass, Transform window)
    {
        var zone = Node(scene, "Back To Window", bypass, System.Numerics.Vector3.Zero);
        Volume(zone, new System.Numerics.Vector3(0, 1f, 0), new System.Numerics.Vector3(1.2f, 2f, 1.2f), enabled: true, "Employee");
        var wayBack = zone.AddComponent<BackToGateway>();
        wayBack._gateWayCounter = window;
        zone.SetActive(false);
        return wayBack;
    }
}
