/*
 * Builds a working pair of stations, the package counter and the package maker, for fixtures that
 * need them. The constructor creates the counter's zone and its child nodes, then the maker's, and
 * finally gives each a reference to the other. Destinations for employees come in through Places,
 * so the caller creates those points first. After construction the properties expose the two
 * stations and the worker's animator.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Velmora.SimpleGame;

namespace Game.Tests.drive_through;

/// <summary>
/// The package counter with its worker, slots, box spot and box places, and the package maker with
/// its shelf, wired to each other; packages fly from the box spot to the shelf. Build inside a
/// scene build batch.
/// </summary>
internal sealed class PackingStations
{
    public PackingStations(GameFixture f, Vector3 counterAt, Vector3 makerAt, int slots, int boxPlaces, int shelfPlaces, Places places)
    {
        var zone = Walking.Zone(f, "Package Counter", counterAt, 2f, "Player", "Employee");
        zone.AddComponent<AnimateBurgers>();
        Counter = zone.AddComponent<BurgerPackageCounter>();
        // Slots stand four to a row, 0.4 apart both ways. Slot 5 has column 5 % 4 = 1 and row 5 /
        // 4 = 1, which puts it at x = -0.3, z = 0.9.
        Counter._burgerSpawnPoints = [.. Enumerable.Range(0, slots).Select(i => Node(f, $"Slot{i}", zone.Transform, new Vector3(-0.7f + 0.4f * (i % 4), 1f, 0.5f + 0.4f * (i / 4))))];
        // The counter gets a second AnimateBurgers on a child object, separate from the one on its
        // own zone.
        Counter._AnimationToPackageBox = f.Scene.CreateObject("Packing Hands", zone.Transform).AddComponent<AnimateBurgers>();
        var worker = f.Scene.CreateObject("Worker", zone.Transform);
        Worker = worker.AddComponent<Animator>();
        Counter.workerAnimation = Worker;
        Counter.sleepingParticles = f.Scene.CreateObject("Zzz", worker.Transform);
        Counter._burgerPrefab = ItemTemplates.Burger;
        Counter._burgerPrefabToAnimate = ItemTemplates.Burger;
        Counter._packageBox = ItemTemplates.PackageBox;
        var box = Node(f, "Box Spot", zone.Transform, new Vector3(0, 1f, -0.8f));
        Counter._boxTransfrom = box;
        // These nodes are children of the box spot, so the template positions are offsets from it.
        // The index wraps at 4: a fifth place would coincide with the first.
        Counter._packageBoxPositions = [.. Enumerable.Range(0, boxPlaces).Select(i => Node(f, $"Box Place {i}", box, ItemTemplates.PackageBoxPlaces[i % 4]))];
        Counter._burgerMachine = places.BurgerMachine;
        Counter._burgerCounter = places.SalesCounter;
        Counter._sleepingPoint = places.SleepPoint;

        var makerZone = Walking.Zone(f, "Package Maker", makerAt, 2f, "Player", "Employee");
        makerZone.AddComponent<AnimateBurgers>();
        Maker = makerZone.AddComponent<PackageMaker>();
        Maker._packagePrefab = ItemTemplates.Package;
        Maker._packagePrefabToAnimate = ItemTemplates.Package;
        // The same node serves as the counter's box spot and the maker's start point, so the
        // counter's part must be built first.
        Maker._startPoint = box;
        Maker._packagePlacePoints = [.. Enumerable.Range(0, shelfPlaces).Select(i => Node(f, $"Shelf {i}", makerZone.Transform, new Vector3(0, 1f, 0.5f + 0.35f * i)))];
        Maker._sleepingPoint = places.SleepPoint;
        Maker._counterGatewayTransform = places.Gateway;

        // The stations refer to each other, so this link can be made only once both components
        // exist.
        Counter._packageMaker = Maker;
        Maker._burgerPackageCounter = Counter;
    }

    public BurgerPackageCounter Counter { get; }
    public PackageMaker Maker { get; }
    public Animator Worker { get; }

    /// <summary>Where the stations send employees.</summary>
    public sealed record Places(Transform BurgerMachine, Transform SalesCounter, Transform SleepPoint, Transform Gateway);

    private static Transform Node(GameFixture f, string name, Transform parent, Vector3 local)
    {
        var node = f.Scene.CreateObject(name, parent).Transform;
        // The offset is set as a local position under the parent, so nodes keep their layout
        // wherever the station is placed.
        node.LocalPosition = local;
        return node;
    }
}
