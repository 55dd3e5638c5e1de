using System.Numerics;
using Engine.Core;
using Engine.Persistence;
using Engine.Physics;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// Wherever a worker is sent to a station from, it is sent to that station's one point, and the
/// point lies in the station's volume, so the worker who gets there is served. The package area's
/// stations once aimed at the middle of the machine and of the counter, inside their bodies, where
/// nobody can stand, while the kitchen's aimed at the points in front.
/// </summary>
public class WorkerPointsTests
{
    public static TheoryData<string> Stations => ["burger machine", "sales counter", "rest spot", "package counter", "package maker", "window"];

    [Theory]
    [MemberData(nameof(Stations))]
    public void Every_station_sends_its_workers_to_the_same_point_inside_the_station_they_go_to(string station)
    {
        var (points, volume) = new Restaurant().SentTo(station);

        Assert.NotEmpty(points);
        Assert.All(points, p => Assert.Equal((station, p.From, (Transform?)points[0].Point), (station, p.From, p.Point)));
        var at = points[0].Point!.Position;
        Assert.True(volume.Bounds.Contains(at with { Y = volume.Bounds.Center.Y }), $"{station}: the point {at} lies outside its volume {volume.Bounds}.");
    }

    [Fact]
    public void The_drive_through_points_stand_where_they_will_while_their_stations_are_still_to_be_bought()
    {
        // Shrunk before they are bought and bouncing up once they are, the stations move; the
        // points in front of them, which workers are sent to, must not.
        static Vector3[] Fronts(Restaurant r) => r.DriveThroughFronts().Select(p => p.Position).ToArray();
        Assert.Equal(Fronts(new Restaurant()), Fronts(new Restaurant(bought: [])));
    }

    private sealed class Restaurant
    {
        private readonly Scene _scene;

        public Restaurant(IReadOnlyList<UnlockStepRow>? bought = null)
        {
            var store = new KeyValueStore(new MemoryStoreBackend());
            RestaurantTestSave.Write(store, bought ?? RestaurantTestSave.WithDriveThrough, staff: 1);
            var f = new GameFixture(store);
            RestaurantScene.Build(f.Scene);
            f.Step();
            _scene = f.Scene;
            Assert.Empty(f.Errors);
        }

        public (List<(string From, Transform? Point)> Points, BoxCollider Volume) SentTo(string station)
        {
            var machine = One<HamBurgerMachine>();
            var counter = One<BurgerCounter>();
            var packing = One<BurgerPackageCounter>();
            var maker = One<PackageMaker>();
            var window = One<GatewayPackageCounter>();
            var hired = _scene.FindComponents<AvailableDestinations>(includeInactive: true).ToList();
            Assert.NotEmpty(hired);
            var tables = _scene.FindComponents<EatingTable>(includeInactive: true).ToList();
            return station switch
            {
                "burger machine" => ([("counter", counter._burgerMachine), ("package counter", packing._burgerMachine),
                    .. tables.Select(t => ("table", t._burgerMachine)), .. hired.Select(h => ("hired worker", h._burgerMachine))], VolumeOf(machine)),
                "sales counter" => ([("machine", machine._counterTransform), ("package counter", packing._burgerCounter)], VolumeOf(counter)),
                "rest spot" => ([("machine", machine._sleepingPoint), ("counter", counter._sleepingPoint), ("package counter", packing._sleepingPoint),
                    ("package maker", maker._sleepingPoint), ("window", window._sleepingPoint)], VolumeOf(KitchenRestSpot(machine))),
                "package counter" => ([("machine", machine._packageCounterTransform), ("counter", counter._packageCounter)], VolumeOf(packing)),
                "package maker" => ([("window", window._packageMakingPoint), .. hired.Select(h => ("hired worker", h._packageMachine))], VolumeOf(maker)),
                "window" => ([("package maker", maker._counterGatewayTransform), ("way back", One<BackToGateway>()._gateWayCounter)], window._boxCollider!),
                _ => throw new ArgumentException(station),
            };
        }

        /// <summary>The points in front of the package counter, the package maker and the window.</summary>
        public Transform[] DriveThroughFronts() =>
            [One<HamBurgerMachine>()._packageCounterTransform!, One<GatewayPackageCounter>()._packageMakingPoint!, One<PackageMaker>()._counterGatewayTransform!];

        private T One<T>() where T : Component => _scene.FindComponents<T>(includeInactive: true).Single();

        // The kitchen's rest spot is the one the machine sends its idle workers to (the HR office has its own).
        private EmployeeSleeping KitchenRestSpot(HamBurgerMachine machine) =>
            _scene.FindComponents<EmployeeSleeping>(includeInactive: true).Single(s => machine._sleepingPoint!.Parent == s.Transform);

        private static BoxCollider VolumeOf(Component station) => station.GetComponent<BoxCollider>()!;
    }
}
