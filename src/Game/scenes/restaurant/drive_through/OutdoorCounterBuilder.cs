using Game.Economy.Builders;
using Game.Scenes.Restaurant.Stations;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.DriveThrough.DriveThroughPieces;

namespace Game.Scenes.Restaurant.DriveThrough;

/// <summary>
/// The outdoor counter against the window in the east wall, with its cash pile in the room. It
/// has two volumes: one on the room side, where the player and package employees put packages
/// down, switched on a moment after the counter opens, and one over the car at the front of the
/// lane outside, which takes the car in. Packages land at the hatch in the window and fly out to
/// the car from there.
/// </summary>
public static class OutdoorCounterBuilder
{
    public const float Depth = 1.2f;
    public const float Length = 2.4f;

    private static readonly Color CounterColor = StationPalette.BrandRed;
    private static readonly Color CounterTop = StationPalette.Steel;
    private static readonly StationPieces.LetteringLook DriveThruSign = new(new Vector2(260, 56), 40, Rgb(255, 255, 255), Rgb(200, 50, 40));

    /// <summary>The middle of the room-side volume, in the counter's space: where people stand to put packages down.</summary>
    public static readonly Vector3 RoomSide = new(-Depth / 2f - 0.9f, 0, 0);

    /// <summary>The counter, its cash pile, both volumes and the point on the room side where workers are sent to use it.</summary>
    public sealed record Parts(GameObject Root, GatewayPackageCounter Counter, MoneyPack Pile, BoxCollider RoomVolume, BoxCollider LaneVolume, Transform Front);

    /// <summary>Where the counter sends package employees: aside while another is served, to rest, and back to the maker.</summary>
    public sealed record Destinations(Transform Bypass, Transform? SleepingPoint, Transform Maker);

    /// <summary>
    /// Where the counter stands against the window (in the parent's space), the x of the wall's
    /// middle and of the car lane, where its cash pile lies, its package slots and the most a
    /// carrier brings at once.
    /// </summary>
    public sealed record Settings(Vector3 At, float WallX, float LaneX, Vector3 CashPileAt, int Slots, int PlayerCapacity)
    {
        /// <summary>The restaurant's window, where the ground plan puts it, as tuned.</summary>
        public static Settings Standard { get; } = new(RestaurantLayout.OutdoorCounter, RestaurantLayout.HalfWidth + RestaurantLayout.WallThickness / 2f,
            RestaurantLayout.CarLaneX, RestaurantLayout.OutdoorCashPile, RestaurantTuning.OutdoorCounterSlots, RestaurantTuning.PlayerCapacityByLevel.Max());
    }

    /// <summary>
    /// The counter (the root, to bounce up when bought) and its cash pile under <paramref name="parent"/>;
    /// the pile starts hidden, for the step to switch on. <paramref name="loadingPanel"/> is the
    /// advert loading panel shown before the eighth run's interstitial.
    /// </summary>
    public static Parts Build(Scene scene, Transform? parent, Settings settings, Destinations destinations, GameObject? loadingPanel)
    {
        var at = settings.At;
        var obj = Node(scene, "Outdoor Counter", parent, at);
        float sill = RestaurantLayout.DriveWindowSill;
        Solid(scene, "Counter Body", obj.Transform, CounterColor, Vector3.Zero, new Vector3(Depth, sill, Length));
        Piece(scene, "Counter Top", obj.Transform, MeshShape.Box, CounterTop, new Vector3(0, sill, 0), new Vector3(Depth + 0.1f, 0.05f, Length + 0.1f), isStatic: true, shadow: false);
        ServiceCounterBuilder.Build(scene, obj.Transform, sill);

        // Both volumes report through the one trigger and its tags, so each lets in the player, cars and employees alike.
        var room = Volume(obj, RoomSide with { Y = 1f }, new Vector3(1.8f, 2f, Length), enabled: false, "Player", "Vehicle", "Employee");
        float laneOffset = settings.LaneX - at.X;
        var lane = Volume(obj, new Vector3(laneOffset, 1f, 0), new Vector3(3f, 2f, Length), enabled: true, "Player", "Vehicle", "Employee");
        obj.AddComponent<AnimateBurgers>();

        var counter = obj.AddComponent<GatewayPackageCounter>();
        counter._boxCollider = room;
        counter._delayTime = RestaurantTuning.PackingDelay;
        counter.spawnNotes = RestaurantTuning.NotesPerCar;
        counter.playerCapacity = settings.PlayerCapacity;
        counter._packagePrefab = ItemTemplates.Package;
        counter._packagePrefabToAnimate = ItemTemplates.Package;
        float top = sill + 0.05f;
        counter._packageSpawnPoints = [.. Enumerable.Range(0, settings.Slots).Select(i =>
            Point(scene, $"Package Slot {i + 1}", obj.Transform, new Vector3(-0.3f + 0.4f * (i / 3), top, -0.7f + 0.7f * (i % 3))))];
        counter._animationPoint = Point(scene, "Window Hatch", obj.Transform, new Vector3(settings.WallX - at.X, sill + 0.3f, 0));
        counter._AnimationToPackageBox = scene.CreateObject("Window Hands", obj.Transform).AddComponent<AnimateBurgers>();
        counter._destinationByPass = destinations.Bypass;
        counter._sleepingPoint = destinations.SleepingPoint;
        counter._packageMakingPoint = destinations.Maker;
        counter.loadingAdPanel = loadingPanel;

        // On the blade sign by the window (see DriveWindowBuilder), facing the camera and the drivers.
        var signAt = DriveWindowBuilder.BladeSignAt - RestaurantLayout.OutdoorCounter + new Vector3(0, 0, -0.07f);
        var (signBoard, _) = StationPieces.Lettering(scene, "Drive-Thru Sign", obj.Transform, signAt, "DRIVE-THRU", DriveThruSign);
        signBoard.GetComponent<Canvas>()!.UnitsPerPixel = DriveWindowBuilder.BladeSignSize.X / 280f;

        var pile = CashPileBuilder.Build(scene, "Drive-Through Cash", settings.CashPileAt, MoneyAtPlace.CashCounter, parent);
        // The pile's station stands behind it, to the north.
        pile.Transform.Rotation = FacingSouth;
        pile.GameObject.SetActive(false);
        counter.moneyPack = pile;
        var front = StationPieces.StandingPoint(scene, "Outdoor Counter Front", obj.Transform, RoomSide, parent);
        return new Parts(obj, counter, pile, room, lane, front);
    }
}
