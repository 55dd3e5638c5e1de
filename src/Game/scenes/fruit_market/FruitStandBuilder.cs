/*
 * Assembles the apple stand as a working sales point: counter, serving station, till, cash pile
 * and customer queue. Build creates the station before the slots and cashier spot, because both
 * hang under its transform, and then gives the cash pile to the station's Tree through moneyPack.
 * The queue shares no reference with the stand; it is wired to its own CustomerManager, which
 * receives the arrival point, queue spots, shopper templates and exit. Slot spacing and awning
 * width derive from CounterSize, so they follow when the counter is widened.
 */
using Game.Economy.Builders;
using Velmora;
using Velmora.SimpleGame;
using static Game.Scenes.FruitMarket.FruitMarketLayout;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.FruitMarket;

/// <summary>
/// The apple stand: a wooden counter under a striped awning that the player fills with apples
/// from the south, the cashier spot beside it where the player stands to sell, the cash pile the
/// customers pay into, and the customers' queue coming down from the north and their way out.
/// The stand sells take-away: a served customer walks home with its apples.
/// </summary>
public static class FruitStandBuilder
{
    public static readonly Vector3 CounterSize = new(3.4f, 0.9f, 1.0f);
    /// <summary>
    /// The zone is 3.6 deep around a counter 1.0 deep, so it reaches 1.3 past the counter on both
    /// the player's side and the queue's side. Shrinking the depth towards 1.0 would leave nobody
    /// room to stand inside it.
    /// </summary>
    public static readonly Vector3 StationSize = new(3.8f, 2f, 3.6f);

    private static readonly Color _wood = Rgb(170, 112, 66);
    private static readonly Color _woodDark = Rgb(130, 84, 50);
    private static readonly Color _awningRed = Rgb(220, 60, 50);
    private static readonly Color _awningWhite = Rgb(250, 244, 230);

    public static Tree Build(Scene scene)
    {
        var root = Node(scene, "Apple Stand", null, Stand);
        Solid(scene, "Counter", root.Transform, _wood, Vector3.Zero, CounterSize);
        Piece(scene, "Counter Top", root.Transform, MeshShape.Box, _woodDark, new Vector3(0, CounterSize.Y, 0), new Vector3(CounterSize.X + 0.1f, 0.05f, CounterSize.Z + 0.1f), isStatic: true, shadow: false);
        var obstacle = root.AddComponent<NavObstacle>();
        // Keeps the blocked footprint equal to the counter's width and depth, so walking agents go
        // round what is drawn.
        obstacle.Size = new Vector3(CounterSize.X, 1f, CounterSize.Z);
        BuildAwning(scene, root.Transform);
        // Beside the stand, clear of the queue's labels behind it.
        SceneSigns.Label(scene, root.Transform, new Vector3(-2.9f, 2.0f, -0.4f), "Apple stand", "fill it, then sell at the till");

        var stationObject = Node(scene, "Station", root.Transform, Vector3.Zero);
        // The volume is placed by its centre, so lifting it half its height makes it span from the
        // ground to 2.0. The two tags admit both sides of the trade.
        Volume(stationObject, new Vector3(0, StationSize.Y / 2f, 0), StationSize, enabled: true, "Player", "Customer");
        stationObject.AddComponent<PickDropAnimation>();
        stationObject.AddComponent<CustomersToDeal>();

        // The stand is the same Tree component the fruit trees use, set to DropItem where they use
        // PickItem, so a change to Tree affects both.
        var stand = stationObject.AddComponent<Tree>();
        stand._itemType = AnimationType.DropItem;
        stand.GrowTime = FruitMarketTuning.StandGrowTime;
        stand._fruitPrefab = FruitTemplates.Apple;
        // Resting and moving fruit share one template here, whereas the trees show a larger
        // resting fruit, so apples keep their size when they land on the counter.
        stand._fruitPrefabToAnimate = FruitTemplates.Apple;
        stand.spawnNotes = FruitMarketTuning.StandNotesPerSale;
        stand._fruitSpawnPoints = Slots(scene, stationObject.Transform);
        stand._MaxText = SceneSigns.MaxSign(scene, stationObject.Transform, new Vector3(0, 1.6f, -0.4f));
        BuildCashierSpot(scene, stationObject.Transform);

        var cash = CashPileBuilder.Build(scene, "Stand Cash", StandCash, MoneyAtPlace.CashCounter);
        // The stand stands behind the pile, to the north.
        cash.Transform.Rotation = EngineMath.FromEuler(0, 180, 0);
        stand.moneyPack = cash;

        BuildQueue(scene);
        return stand;
    }

    /// <summary>
    /// Lays the apple places in one row along the counter, left to right, and returns them in that
    /// order for the Tree's spawn points.
    /// </summary>
    private static Transform?[] Slots(Scene scene, Transform station)
    {
        int count = FruitMarketTuning.StandSlots;
        var slots = new Transform?[count];
        // Leaves 0.3 free at each end and divides the rest by the gaps between slots: (3.4 - 0.6)
        // / 5 = 0.56 for six slots. Math.Max keeps the divisor at 1 when there is a single slot.
        float pitch = (CounterSize.X - 0.6f) / Math.Max(1, count - 1);
        for (int i = 0; i < count; i++)
        {
            // With six slots x runs from -1.4 to 1.4. The 0.05 added to the height is the
            // thickness of the counter top, so apples rest on it and not in it.
            var local = new Vector3(-(CounterSize.X - 0.6f) / 2f + pitch * i, CounterSize.Y + 0.05f, 0);
            slots[i] = Node(scene, $"Slot {i + 1}", station, local).Transform;
        }
        return slots;
    }

    private static void BuildAwning(Scene scene, Transform stand)
    {
        // Sets the posts 0.15 outside the counter's ends, at 1.85 either side of the middle.
        float halfX = CounterSize.X / 2f + 0.15f;
        foreach (float x in new[] { -halfX, halfX })
        {
            foreach (float z in new[] { -0.6f, 0.6f })
            {
                Piece(scene, "Post", stand, MeshShape.Cylinder, _woodDark, new Vector3(x, 0, z), new Vector3(0.1f, 2.4f, 0.1f), isStatic: true);
            }
        }
        const int stripes = 8;
        // The roof overhangs the posts by 0.15 at each end: (3.7 + 0.3) / 8 gives stripes 0.5
        // wide.
        float width = (halfX * 2f + 0.3f) / stripes;
        for (int i = 0; i < stripes; i++)
        {
            // Adding half a stripe turns the left edge into a centre, so the centres run from
            // -1.75 to 1.75 and the stripes meet without gaps from -2 to 2.
            float x = -halfX - 0.15f + width * (i + 0.5f);
            var color = i % 2 == 0 ? _awningRed : _awningWhite;
            Piece(scene, "Awning", stand, MeshShape.Box, color, new Vector3(x, 2.4f, 0), new Vector3(width, 0.08f, 1.7f), isStatic: true);
            // Hangs at the roof's southern edge, half its 1.7 depth, and overlaps the roof
            // slightly so no slit shows between them.
            Piece(scene, "Valance", stand, MeshShape.Box, color, new Vector3(x, 2.22f, -0.85f), new Vector3(width, 0.2f, 0.04f), isStatic: true, shadow: false);
        }
        // Crates of apples at the counter's ends, for show.
        foreach (float x in new[] { -halfX - 0.5f, halfX + 0.45f })
        {
            Piece(scene, "Crate", stand, MeshShape.Box, _wood, new Vector3(x, 0, 0.2f), new Vector3(0.55f, 0.4f, 0.45f), isStatic: true);
            for (int k = 0; k < 4; k++)
            {
                // k % 2 picks the column and k / 2 the row, giving a two by two heap. The apples
                // start just below the crate's rim, so they look sunk into it.
                Piece(scene, "Crate Apple", stand, MeshShape.Sphere, FruitTemplates.AppleRed,
                    new Vector3(x - 0.12f + 0.24f * (k % 2), 0.34f, 0.1f + 0.2f * (k / 2)), new Vector3(0.22f, 0.2f, 0.22f), isStatic: true, shadow: false);
            }
        }
    }

    private static void BuildCashierSpot(Scene scene, Transform station)
    {
        // Both layout points are in scene coordinates, while the node needs an offset from the
        // station. Plain subtraction works because the stand and station are neither turned nor
        // scaled; rotating the stand would misplace the till.
        var spot = Node(scene, "Cashier Spot", station, StandCashier - Stand);
        Volume(spot, new Vector3(0, 0.6f, 0), new Vector3(1.3f, 1.2f, 1.3f), enabled: true, "Player");
        var cashier = spot.AddComponent<Cashier>();

        Piece(scene, "Till Mat", spot.Transform, MeshShape.Box, Rgb(250, 200, 60), new Vector3(0, 0.005f, 0), new Vector3(1.3f, 0.02f, 1.3f), shadow: false);
        // Smaller and slightly higher than the yellow mat, so the yellow stays visible as a border
        // when this one is shown. It starts hidden and is handed to the cashier.
        var lit = Piece(scene, "Till Mat Lit", spot.Transform, MeshShape.Box, Rgb(120, 220, 90), new Vector3(0, 0.01f, 0), new Vector3(1.1f, 0.02f, 1.1f), shadow: false);
        lit.SetActive(false);
        cashier._enterImage = lit;
        var arrow = Piece(scene, "Till Arrow", spot.Transform, MeshShape.Cone, Rgb(250, 200, 60), new Vector3(0, 1.6f, 0), new Vector3(0.4f, 0.5f, 0.4f), shadow: false);
        // Point down at the mat.
        arrow.GetComponent<MeshRenderer>()!.Rotation = EngineMath.FromEuler(180, 0, 0);
        arrow.SetActive(false);
        cashier._arrow = arrow;
        Solid(scene, "Till", spot.Transform, Rgb(80, 90, 110), new Vector3(0.95f, 0, 0.75f), new Vector3(0.5f, 1.0f, 0.4f));
        SceneSigns.Label(scene, spot.Transform, new Vector3(0, 1.9f, 0), "Till", "stand here to sell", width: 300f);
    }

    private static void BuildQueue(Scene scene)
    {
        var customers = scene.CreateObject("Customers");
        var manager = customers.AddComponent<CustomerManager>();
        manager._customerParentObject = Node(scene, "Arrivals", customers.Transform, CustomersArrive).Transform;
        int spots = FruitMarketTuning.QueueSize;
        var destinations = new Transform?[spots];
        // Both arrays are indexed by queue position, so entry i must describe the same spot in
        // each.
        var stops = new CustomerStoppingPoint?[spots];
        // Queued customers face the counter, south.
        var facing = EngineMath.FromEuler(0, 180, 0);
        for (int i = 0; i < spots; i++)
        {
            var spot = Node(scene, $"Queue Spot {i + 1}", customers.Transform, QueueSpot(i));
            spot.Transform.Rotation = facing;
            destinations[i] = spot.Transform;
            Volume(spot, new Vector3(0, 0.8f, 0), new Vector3(0.9f, 1.6f, 0.9f), enabled: true, "Customer");
            stops[i] = spot.AddComponent<CustomerStoppingPoint>();
            Piece(scene, "Queue Mark", spot.Transform, MeshShape.Disc, Rgb(230, 222, 200), new Vector3(0, 0.006f, 0), new Vector3(0.7f, 0.01f, 0.7f), isStatic: true, shadow: false);
        }
        manager._customerDestinantion = destinations;
        manager._stoppingPoints = stops;
        manager._customersPrefab = [.. ShopperTemplates.All];
        // The single capacity equals the number of spots built, so the two must change together;
        // QueueSize drives both.
        manager._Capacity = [spots];
        manager._delayTime = FruitMarketTuning.CustomerSpawnDelay;

        var exit = Node(scene, "Way Out", null, CustomersLeave);
        // The exit also accepts the CustomerStack tag, not just the customer itself.
        Volume(exit, new Vector3(0, 1f, 0), new Vector3(1.5f, 2f, 1.5f), enabled: true, "Customer", "CustomerStack");
        exit.AddComponent<DestroyCustomer>();
        manager._finalPoint = exit;
    }
}
