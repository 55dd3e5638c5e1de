using Game.Core.Figures;
using Game.Scenes.Restaurant.Stations;
using Velmora;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.DriveThrough.DriveThroughPieces;

namespace Game.Scenes.Restaurant.DriveThrough;

/// <summary>
/// The package area in the kitchen's east corner: the package counter, a packing table
/// (<see cref="PackingTableBuilder"/>) where burgers are put down and its worker packs them four to
/// a box behind it, and the package maker beside it, a boxing machine
/// (<see cref="PackageMachineBuilder"/>) on whose two belts every closed box lands as a package to
/// be collected. Both face the room; the player walks up to them from the south.
/// </summary>
public static class PackageStationsBuilder
{
    public const float CounterWidth = 2.8f;
    public const float CounterDepth = 0.8f;
    public const float CounterHeight = 0.9f;
    public const float ShelfWidth = 1.8f;
    public const float ShelfDepth = 0.6f;
    public static readonly IReadOnlyList<float> ShelfBoards = [0.45f, 1.05f];

    private static readonly Color CounterTop = Rgb(236, 240, 244);
    private static readonly StationPieces.LetteringLook Signs = new(new Vector2(220, 56), 40, Rgb(255, 220, 90), Rgb(120, 70, 30));

    /// <summary>Where the middle of each station's volume lies in its own space: where people stand to use it.</summary>
    public static readonly Vector3 FrontOfCounter = new(0, 0, CounterDepth / 2f + 0.75f);
    public static readonly Vector3 FrontOfMaker = new(0, 0, ShelfDepth / 2f + 0.75f);

    /// <summary>Both stations, the packer, and the points in front of each where workers are sent to use them.</summary>
    public sealed record Parts(GameObject Root, BurgerPackageCounter Counter, PackageMaker Maker, Animator Worker, Transform CounterFront, Transform MakerFront);

    /// <summary>
    /// Where the stations send the employees they are done with: the burger machine's and the
    /// sales counter's points and the kitchen's rest spot (empty where those were not built).
    /// Where the maker sends its workers on to, the window, is linked once that is built (<see cref="Stations.StationLinks.DriveThrough"/>).
    /// </summary>
    public sealed record Destinations(Transform? BurgerMachine, Transform? SalesCounter, Transform? SleepingPoint);

    /// <summary>
    /// Where the two stations stand (in the parent's space), the counter's burger slots, the
    /// burgers packed to a box, the maker's shelf places and the most a carrier brings at once.
    /// </summary>
    public sealed record Settings(Vector3 CounterAt, Vector3 MakerAt, int CounterSlots, int BurgersPerPackage, int ShelfPlaces, int PlayerCapacity)
    {
        /// <summary>The restaurant's package area, where the ground plan puts it, as tuned.</summary>
        public static Settings Standard { get; } = new(RestaurantLayout.PackageCounter, RestaurantLayout.PackageMaker, RestaurantTuning.PackageCounterSlots,
            RestaurantTuning.BurgersPerPackage, RestaurantTuning.PackageShelfPlaces, RestaurantTuning.PlayerCapacityByLevel.Max());
    }

    /// <summary>Both stations under one root half way between them, so they bounce up together when bought.</summary>
    public static Parts Build(Scene scene, Transform? parent, Settings settings, Destinations destinations)
    {
        var root = Node(scene, "Package Area", parent, (settings.CounterAt + settings.MakerAt) / 2f);
        var (counter, worker) = BuildCounter(scene, root.Transform, settings.CounterAt - root.Transform.LocalPosition, settings, destinations);
        var maker = BuildMaker(scene, root.Transform, settings.MakerAt - root.Transform.LocalPosition, counter, worker, settings, destinations);
        counter._packageMaker = maker;
        var counterFront = StationPieces.StandingPoint(scene, "Package Counter Front", counter.Transform, FrontOfCounter, parent);
        var makerFront = StationPieces.StandingPoint(scene, "Package Maker Front", maker.Transform, FrontOfMaker, parent);
        return new Parts(root, counter, maker, worker, counterFront, makerFront);
    }

    private static (BurgerPackageCounter, Animator) BuildCounter(Scene scene, Transform root, Vector3 local, Settings settings, Destinations destinations)
    {
        var obj = Node(scene, "Package Counter", root, local);
        obj.Transform.LocalRotation = FacingSouth;
        // Turned to face the room, so the player's side and the volume in front of it are local +Z.
        // The body is the table's solid part, to bump into; what is seen is the table built round it.
        Solid(scene, "Counter Body", obj.Transform, CounterTop, Vector3.Zero, new Vector3(CounterWidth, CounterHeight, CounterDepth))
            .GetComponent<MeshRenderer>()!.Visible = false;
        PackingTableBuilder.Build(scene, obj.Transform);
        Volume(obj, FrontOfCounter with { Y = 1f }, new Vector3(CounterWidth, 2f, 1.5f), enabled: true, "Player", "Employee");
        obj.AddComponent<AnimateBurgers>();

        var counter = obj.AddComponent<BurgerPackageCounter>();
        counter._delayTime = RestaurantTuning.PackingDelay;
        counter._itemType = AnimationType.DropItem;
        counter.playerCapacity = settings.PlayerCapacity;
        counter._burgerPrefab = ItemTemplates.Burger;
        counter._burgerPrefabToAnimate = ItemTemplates.Burger;
        counter._packageBox = ItemTemplates.PackageBox;
        float top = CounterHeight + 0.05f;
        // Burgers wait on the left half (as seen from the room), the box is packed on the right half.
        counter._burgerSpawnPoints = [.. Enumerable.Range(0, settings.CounterSlots).Select(i =>
            Point(scene, $"Burger Slot {i + 1}", obj.Transform, new Vector3(0.35f + 0.27f * (i % 4), top, 0.17f - 0.34f * (i / 4 % 2))))];
        var boxSpot = FaceRoom(Point(scene, "Box Spot", obj.Transform, new Vector3(-0.8f, top, 0)));
        counter._boxTransfrom = boxSpot;
        counter._packageBoxPositions = [.. BoxPlaces(settings.BurgersPerPackage).Select((place, i) => Point(scene, $"Box Place {i + 1}", boxSpot, place))];
        counter._AnimationToPackageBox = scene.CreateObject("Packing Hands", obj.Transform).AddComponent<AnimateBurgers>();
        counter._burgerMachine = destinations.BurgerMachine;
        counter._burgerCounter = destinations.SalesCounter;
        counter._sleepingPoint = destinations.SleepingPoint;

        var worker = BuildWorker(scene, obj.Transform);
        counter.workerAnimation = worker.Animator;
        counter.sleepingParticles = worker.SleepSign;
        StationPieces.Lettering(scene, "Package Counter Sign", obj.Transform, new Vector3(0, 3.0f, -0.3f), "PACKING", Signs);
        return (counter, worker.Animator);
    }

    /// <summary>
    /// Where the burgers of one package sit in the open box: the first places of its two-by-two
    /// tray, moved together to the middle of the box when a package holds fewer than four.
    /// </summary>
    public static IReadOnlyList<Vector3> BoxPlaces(int burgers)
    {
        var places = ItemTemplates.PackageBoxPlaces.Take(Math.Clamp(burgers, 1, ItemTemplates.PackageBoxPlaces.Count)).ToList();
        var middle = places.Aggregate(Vector3.Zero, (sum, p) => sum + p) / places.Count;
        return [.. places.Select(p => p - (middle with { Y = 0 }))];
    }

    /// <summary>The packer behind the counter, facing the room, with the snore bubble it shows while it waits for burgers.</summary>
    private static (Animator Animator, GameObject SleepSign) BuildWorker(Scene scene, Transform counter)
    {
        var figure = Node(scene, "Packer", counter, new Vector3(0, 0, -CounterDepth / 2f - 0.45f));
        var animator = figure.AddComponent<Animator>();
        figure.AddComponent<CharacterFigure>().Look = new FigureLook
        {
            Shirt = Rgb(90, 150, 220),
            Apron = true,
            ApronColor = Rgb(250, 250, 246),
            Hat = FigureHat.Cap,
            HatColor = Rgb(215, 60, 45),
        };
        // Asleep until the first burgers come: the counter hides the bubble while the packer works.
        var sleepSign = PersonEffects.SleepBubble(scene, figure.Transform, new Vector3(-0.4f, 1.62f, 0));
        sleepSign.SetActive(true);
        var pose = figure.AddComponent<PackerPose>();
        pose._animator = animator;
        pose._sleepSign = sleepSign;
        return (animator, sleepSign);
    }

    private static PackageMaker BuildMaker(Scene scene, Transform root, Vector3 local, BurgerPackageCounter counter, Animator packer, Settings settings, Destinations destinations)
    {
        var obj = Node(scene, "Package Maker", root, local);
        obj.Transform.LocalRotation = FacingSouth;
        PackageMachineBuilder.Build(scene, obj.Transform, packer);
        Volume(obj, FrontOfMaker with { Y = 1f }, new Vector3(ShelfWidth, 2f, 1.5f), enabled: true, "Player", "Employee");
        obj.AddComponent<AnimateBurgers>();

        var maker = obj.AddComponent<PackageMaker>();
        maker._burgerPackageCounter = counter;
        maker._packagePrefab = ItemTemplates.Package;
        maker._packagePrefabToAnimate = ItemTemplates.Package;
        maker._startPoint = counter._boxTransfrom;
        int perBoard = Math.Max(1, (settings.ShelfPlaces + ShelfBoards.Count - 1) / ShelfBoards.Count);
        // The lower board fills first, from the room's left.
        maker._packagePlacePoints = [.. Enumerable.Range(0, settings.ShelfPlaces).Select(i =>
            FaceRoom(Point(scene, $"Shelf Place {i + 1}", obj.Transform,
                new Vector3(ShelfWidth / 2f - ShelfWidth * (i % perBoard + 0.5f) / perBoard, ShelfBoards[i / perBoard] + 0.03f, 0))))];
        maker._sleepingPoint = destinations.SleepingPoint;
        StationPieces.Lettering(scene, "Package Maker Sign", obj.Transform, new Vector3(0, 2.45f, 0), "PACKAGES", Signs);
        return maker;
    }
}
