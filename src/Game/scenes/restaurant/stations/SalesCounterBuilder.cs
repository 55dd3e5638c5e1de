using Game.Core.Figures;
using Game.Economy.Builders;
using Velmora;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// The sales counter as a finished station: a long red-fronted counter with a burger tray and a
/// till, the cashier spot behind the till (its own volume, its floor marking, the marker that
/// lights up while somebody stands there and its arrow), the cashier worker standing on it, the
/// counter's cash pile beside the spot and the table search. Customers queue on the front (local
/// +Z); the player and the burger workers fill it from the kitchen side (local -Z). The counter's
/// volume reaches the front of the queue, so the customer standing there is the one served.
/// </summary>
public static class SalesCounterBuilder
{
    /// <summary>The tag of the cashier worker: the cashier spot lets it in, nothing else cares for it.</summary>
    public const string CashierTag = "Cashier";
    public const float Length = 3.4f;
    public const float Depth = 0.8f;
    public const float Height = 0.96f;
    public const int SlotColumns = 5;
    public const float SlotPitch = 0.42f;

    // Seen from the customers, the till is at the right-hand end: facing south, it is the east end.
    public static readonly Vector3 TillAt = new(-1.15f, 0, 0);
    // Far enough behind the counter that the camera sees the spot's marking over it.
    public static readonly Vector3 CashierSpotAt = new(-1.15f, 0, -1.6f);
    public static readonly Vector3 QueueFrontAt = new(-1.15f, 0, 1.15f);
    public static readonly Vector3 FillSpot = new(0.55f, 0, -1.2f);
    public static readonly Vector3 CashPileAt = new(-2.65f, 0, -1.2f);
    public const float TrayX = 0.56f;
    public static readonly Vector3 TriggerCenter = new(0, 1f, -0.525f);
    public static readonly Vector3 TriggerSize = new(3.8f, 2f, 3.35f);
    public static readonly Vector3 CashierSpotSize = new(1.1f, 2f, 1.1f);

    private static readonly Color TillBody = Color.FromBytes(64, 68, 78);
    private static readonly Color Tray = Color.FromBytes(190, 50, 44);
    private static readonly Color Note = Color.FromBytes(110, 180, 95);

    /// <summary>How many burgers the counter holds.</summary>
    public sealed record Settings(int Slots)
    {
        /// <summary>The restaurant's counter, as tuned.</summary>
        public static Settings Standard { get; } = new(RestaurantTuning.CounterSlots);
    }

    /// <summary>
    /// The counter, its cashier spot and worker (hidden until the cashier is hired), the table
    /// search, the cash pile, and the points others need: where burger workers fill it, where the
    /// front customer stands (facing the counter), and its two arrows.
    /// </summary>
    public sealed record Parts(GameObject Root, BurgerCounter Counter, Cashier Cashier, CheckAvailableTables Tables,
        MoneyPack CashPile, GameObject Worker, Animator WorkerAnimator, Transform FillPoint, Transform QueueFront,
        GameObject Arrow, GameObject CashierArrow, GameObject EnterImage, Transform[] Slots);

    /// <summary>
    /// Builds the counter at <paramref name="position"/> turned <paramref name="yaw"/> degrees (in
    /// <paramref name="parent"/>'s space). The machine's arrow, the employees' destinations and
    /// the tables are connected afterwards (<see cref="StationLinks"/>).
    /// </summary>
    public static Parts Build(Scene scene, Transform? parent, Vector3 position, float yaw, Settings settings)
    {
        using var batch = scene.BeginBuild();
        var root = Node(scene, "Sales Counter", parent, position, yaw);

        // The counter's volume is its first box collider: the counter switches it on itself.
        Volume(root, TriggerCenter, TriggerSize, enabled: false, "Player", "Customer", "Employee");
        root.AddComponent<AnimateBurgers>();
        var tables = root.AddComponent<CheckAvailableTables>();
        var counter = root.AddComponent<BurgerCounter>();
        counter._itemType = AnimationType.DropItem;
        counter._burgerPrefab = ItemTemplates.Burger;
        counter._burgerPrefabToAnimate = ItemTemplates.Burger;

        BuildBody(scene, root.Transform);
        var slots = BuildSlots(scene, root.Transform, settings.Slots);
        counter._burgerSpawnPoints = [.. slots];
        BuildTill(scene, root.Transform);
        StationPieces.Footprint(scene, root.Transform, new Vector3(0, 0.5f, 0), new Vector3(Length + 0.15f, 1f, Depth + 0.15f));

        var (cashier, cashierArrow, enterImage) = BuildCashierSpot(scene, root.Transform);
        var (worker, workerAnimator) = BuildWorker(scene, root.Transform);
        counter.workerAnimation = workerAnimator;

        var pile = CashPileBuilder.Build(scene, "Counter Cash", CashPileAt, MoneyAtPlace.CashCounter, root.Transform);
        // The notes fly in from the till's side, behind the pile.
        pile.Transform.LocalRotation = EngineMath.FromEuler(0, -90, 0);
        counter.moneyPack = pile;

        var arrow = StationPieces.GuidanceArrow(scene, "Counter Arrow", root.Transform, new Vector3(TrayX, 1.6f, 0));
        counter._burgerCounterArrow = arrow;
        var fill = Node(scene, "Fill Point", root.Transform, FillSpot).Transform;
        var front = Node(scene, "Queue Front", root.Transform, QueueFrontAt).Transform;
        front.LocalRotation = EngineMath.FromEuler(0, 180, 0);
        return new Parts(root, counter, cashier, tables, pile, worker, workerAnimator, fill, front, arrow, cashierArrow, enterImage, slots);
    }

    private static void BuildBody(Scene scene, Transform root)
    {
        var body = Node(scene, "Body", root, Vector3.Zero);
        var t = body.Transform;
        Piece(scene, "Cabinet", t, MeshShape.Box, StationPalette.Wood, Vector3.Zero, new Vector3(Length, Height, Depth), isStatic: true);
        Piece(scene, "Kick", t, MeshShape.Box, StationPalette.Rubber, Vector3.Zero, new Vector3(Length + 0.02f, 0.08f, Depth + 0.02f), isStatic: true, shadow: false);
        Piece(scene, "Front", t, MeshShape.Box, StationPalette.BrandRed, new Vector3(0, 0.08f, Depth / 2f + 0.015f), new Vector3(Length + 0.02f, 0.8f, 0.03f), isStatic: true, shadow: false);
        Piece(scene, "Stripe", t, MeshShape.Box, StationPalette.BrandYellow, new Vector3(0, 0.6f, Depth / 2f + 0.035f), new Vector3(Length + 0.02f, 0.1f, 0.02f), isStatic: true, shadow: false);
        // Three yellow burger badges on the customers' side.
        foreach (float x in new[] { -1.1f, 0f, 1.1f })
        {
            Shape(body, MeshShape.Cylinder, StationPalette.BrandYellow, new Vector3(x, 0.34f, Depth / 2f + 0.04f), new Vector3(0.3f, 0.02f, 0.3f), isStatic: true, shadow: false)
                .Rotation = EngineMath.FromEuler(90, 0, 0);
            Shape(body, MeshShape.Box, Color.FromBytes(110, 60, 36), new Vector3(x, 0.34f, Depth / 2f + 0.052f), new Vector3(0.22f, 0.05f, 0.01f), isStatic: true, shadow: false);
        }
        Piece(scene, "Top", t, MeshShape.Box, StationPalette.Laminate, new Vector3(0, Height, 0), new Vector3(Length + 0.15f, 0.06f, Depth + 0.15f), isStatic: true, shadow: false);
        Piece(scene, "Tray", t, MeshShape.Box, Tray, new Vector3(TrayX, Height + 0.06f, 0), new Vector3(SlotColumns * SlotPitch + 0.12f, 0.015f, 0.85f), isStatic: true, shadow: false);
    }

    /// <summary>Two rows of five on the tray; past ten the burgers stack a layer higher.</summary>
    private static Transform[] BuildSlots(Scene scene, Transform root, int count)
    {
        var slots = Node(scene, "Slots", root, Vector3.Zero);
        var points = new Transform[Math.Max(0, count)];
        float first = TrayX - (SlotColumns - 1) * SlotPitch / 2f;
        for (int i = 0; i < points.Length; i++)
        {
            int inLayer = i % (SlotColumns * 2);
            int layer = i / (SlotColumns * 2);
            var local = new Vector3(first + inLayer / 2 * SlotPitch, Height + 0.075f + layer * (ItemTemplates.BurgerHeight + 0.005f), inLayer % 2 == 0 ? 0.2f : -0.2f);
            points[i] = Node(scene, $"Counter Slot {i + 1}", slots.Transform, local).Transform;
        }
        return points;
    }

    private static void BuildTill(Scene scene, Transform root)
    {
        var till = Node(scene, "Till", root, TillAt + new Vector3(0, Height + 0.06f, -0.05f));
        Shape(till, MeshShape.Box, TillBody, new Vector3(0, 0.08f, 0), new Vector3(0.56f, 0.16f, 0.48f), isStatic: true);
        // The cash drawer on the cashier's side, a note peeping out.
        Shape(till, MeshShape.Box, StationPalette.SteelShade, new Vector3(0, 0.05f, -0.245f), new Vector3(0.46f, 0.06f, 0.02f), isStatic: true, shadow: false);
        Shape(till, MeshShape.Box, Note, new Vector3(0.08f, 0.085f, -0.24f), new Vector3(0.2f, 0.012f, 0.06f), isStatic: true, shadow: false);
        var keypad = Shape(till, MeshShape.Box, StationPalette.SteelShade, new Vector3(0, 0.19f, -0.08f), new Vector3(0.42f, 0.05f, 0.24f), isStatic: true, shadow: false);
        keypad.Rotation = EngineMath.FromEuler(-15, 0, 0);
        for (int row = 0; row < 2; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                Shape(till, MeshShape.Box, column == 3 ? StationPalette.BrandYellow : StationPalette.Chrome,
                    new Vector3(-0.135f + column * 0.09f, 0.225f + row * 0.02f, -0.14f + row * 0.08f), new Vector3(0.06f, 0.02f, 0.05f), isStatic: true, shadow: false)
                    .Rotation = EngineMath.FromEuler(-15, 0, 0);
            }
        }
        Shape(till, MeshShape.Box, TillBody, new Vector3(0, 0.3f, 0.12f), new Vector3(0.05f, 0.24f, 0.05f), isStatic: true, shadow: false);
        Shape(till, MeshShape.Box, TillBody, new Vector3(0, 0.47f, 0.12f), new Vector3(0.44f, 0.28f, 0.05f), isStatic: true, shadow: false).Rotation = EngineMath.FromEuler(12, 0, 0);
        // The screen faces the cashier; the customers see the price board on the back.
        Shape(till, MeshShape.Box, StationPalette.Glass, new Vector3(0, 0.47f, 0.09f), new Vector3(0.38f, 0.22f, 0.01f), isStatic: true, shadow: false).Rotation = EngineMath.FromEuler(12, 0, 0);
        Shape(till, MeshShape.Box, StationPalette.BrandYellow, new Vector3(0, 0.47f, 0.152f), new Vector3(0.36f, 0.2f, 0.01f), isStatic: true, shadow: false).Rotation = EngineMath.FromEuler(12, 0, 0);
    }

    private static (Cashier Cashier, GameObject Arrow, GameObject EnterImage) BuildCashierSpot(Scene scene, Transform root)
    {
        var spot = Node(scene, "Cashier Spot", root, CashierSpotAt);
        Volume(spot, new Vector3(0, CashierSpotSize.Y / 2f, 0), CashierSpotSize, enabled: true, "Player", CashierTag);
        var cashier = spot.AddComponent<Cashier>();

        // A dashed yellow square says "stand here"; it lights up green while somebody does.
        var marking = Node(scene, "Marking", spot.Transform, Vector3.Zero);
        const float half = 0.45f;
        for (int i = 0; i < 4; i++)
        {
            float along = -half + 0.225f + (i % 2) * 0.45f;
            Shape(marking, MeshShape.Box, StationPalette.BrandYellow, new Vector3(along, 0.006f, half), new Vector3(0.32f, 0.01f, 0.07f), isStatic: true, shadow: false);
            Shape(marking, MeshShape.Box, StationPalette.BrandYellow, new Vector3(along, 0.006f, -half), new Vector3(0.32f, 0.01f, 0.07f), isStatic: true, shadow: false);
            Shape(marking, MeshShape.Box, StationPalette.BrandYellow, new Vector3(half, 0.006f, along), new Vector3(0.07f, 0.01f, 0.32f), isStatic: true, shadow: false);
            Shape(marking, MeshShape.Box, StationPalette.BrandYellow, new Vector3(-half, 0.006f, along), new Vector3(0.07f, 0.01f, 0.32f), isStatic: true, shadow: false);
        }
        var enter = Node(scene, "Occupied", spot.Transform, Vector3.Zero);
        Shape(enter, MeshShape.Box, StationPalette.SpotMark, new Vector3(0, 0.008f, 0), new Vector3(0.84f, 0.012f, 0.84f), shadow: false);
        enter.SetActive(false);
        cashier._enterImage = enter;
        var arrow = StationPieces.GuidanceArrow(scene, "Cashier Arrow", spot.Transform, new Vector3(0, 0.6f, 0), Guidance.GuideLook.CashierRing);
        cashier._arrow = arrow;
        return (cashier, arrow, enter);
    }

    /// <summary>The hired cashier on the spot, facing the till: hidden until the cashier step shows it.</summary>
    private static (GameObject Worker, Animator Animator) BuildWorker(Scene scene, Transform root)
    {
        var worker = Node(scene, "Cashier Worker", root, CashierSpotAt + new Vector3(0, 0, 0.15f));
        worker.Tag = CashierTag;
        PersonBody.Add(worker);
        var animator = worker.AddComponent<Animator>();

        var model = Node(scene, "Model", worker.Transform, Vector3.Zero);
        var figureAnimator = model.AddComponent<Animator>();
        model.AddComponent<CharacterFigure>().Look = StaffLook.Uniform(StationPalette.BrandRed);
        var pose = worker.AddComponent<PersonPose>();
        pose._figure = figureAnimator;
        pose._controller = animator;
        pose._workingParameter = "IsWorking";
        worker.SetActive(false);
        return (worker, animator);
    }
}
