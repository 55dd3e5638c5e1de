using Engine.Core;
using Velmora;
using Velmora.SimpleGame;
using Game.Scenes.Restaurant.DriveThrough;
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

    /// <summary>Builds the area and its two steps; null when the start-up order is already fixed.</summary>
    public static Parts? Build(RestaurantSite site)
    {
        var area = site.StartArea(AreaName);
        if (area == null) return null;
        var scene = site.Scene;
        var root = area.Transform;

        // Where the stations send employees; the kitchen's and the dining room's places by the layout.
        var burgerMachine = DriveThroughPieces.Point(scene, "Burger Machine Point", root, BurgerMachine);
        var salesCounter = DriveThroughPieces.Point(scene, "Sales Counter Point", root, SalesCounter);
        var sleeping = DriveThroughPieces.Point(scene, "Rest Spot Point", root, RestSpot);
        var makerFront = DriveThroughPieces.Point(scene, "Package Maker Front", root, PackageMakerFront);
        var windowFront = DriveThroughPieces.Point(scene, "Outdoor Counter Front", root, OutdoorCounterFront);
        var bypass = DriveThroughPieces.Point(scene, "Package Employee Bypass", root, PackageEmployeeBypass);

        CarLaneBuilder.BuildRoad(scene, root);
        DriveWindowBuilder.Build(scene, root);
        var packing = PackageStationsBuilder.Build(scene, root, new PackageStationsBuilder.Destinations(burgerMachine, salesCounter, sleeping, windowFront));
        var loadingPanel = site.Systems.LoadingAdPanel;
        var window = OutdoorCounterBuilder.Build(scene, root, new OutdoorCounterBuilder.Destinations(bypass, sleeping, makerFront), loadingPanel);
        window.Pile._storeKey = CashPileKeys.DriveThrough;
        var traffic = CarLaneBuilder.BuildTraffic(scene, root);
        var wayBack = BuildWayBack(scene, bypass, windowFront);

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
        DriveThroughPieces.Volume(zone, System.Numerics.Vector3.Zero, new System.Numerics.Vector3(1.2f, 2f, 1.2f), "Employee");
        var wayBack = zone.AddComponent<BackToGateway>();
        wayBack._gateWayCounter = window;
        zone.SetActive(false);
        return wayBack;
    }
}
