using Game.Core.Figures;
using Game.Economy.Builders;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// An eating table as a finished station: a round wooden table with a cloth and the condiments,
/// its chairs around it facing in (chair 0 on the local -Z side, the rest going round), where a
/// seated customer sits and how a chair stands pushed out and back, the tabletop slots its burgers
/// pile up on, a plate place in front of every chair, and the table's cash pile in front of chair
/// 0. The table's own object stands at tabletop height, so burgers put down fly onto the top.
/// </summary>
public static class EatingTableBuilder
{
    public const float TopHeight = 0.6f;
    public const float TopDiameter = 1.4f;
    public const float ChairDistance = 0.88f;
    public const float PushBack = 0.3f;
    public const float PushTurn = 25f;
    public const float BurgerPitch = 0.36f;
    public const float PlateDistance = 0.52f;

    public static readonly Vector3 TriggerSize = new(3.4f, 2f, 3.4f);
    public static readonly Vector3 WalkFootprint = new(2.3f, 1f, 2.3f);
    public static readonly Vector3 CashPileAt = new(0, 0, -2.3f);

    private static readonly Color Ketchup = Color.FromBytes(210, 44, 36);
    private static readonly Color Mustard = Color.FromBytes(250, 200, 40);
    private static readonly Color Cushion = Color.FromBytes(214, 70, 58);

    /// <summary>
    /// The number of chairs, the burger slots on the tabletop (one per burger all seated customers
    /// bring together) and the seconds the table takes to eat one burger.
    /// </summary>
    public sealed record Settings(int Chairs, int BurgerSlots, float EatingTime)
    {
        /// <summary>The restaurant's tables, as tuned.</summary>
        public static Settings Standard { get; } = new(RestaurantTuning.TableChairs, RestaurantTuning.TableBurgerSlots, RestaurantTuning.EatingSecondsPerBurger);
    }

    /// <summary>The table, its chairs, its cash pile, its arrow, and the points the table search and the workers use.</summary>
    public sealed record Parts(GameObject Root, EatingTable Table, EatingChair[] Chairs, MoneyPack CashPile, GameObject Arrow,
        Transform[] SittingPositions, Transform[] BurgerSlots, Transform[] PlateSlots);

    /// <summary>
    /// Builds the table with its floor centre at <paramref name="position"/> turned
    /// <paramref name="yaw"/> degrees (in <paramref name="parent"/>'s space). The trash box, its
    /// arrow and the machine are connected afterwards (<see cref="StationLinks.Table"/>).
    /// </summary>
    public static Parts Build(Scene scene, Transform? parent, Vector3 position, float yaw, Settings settings)
    {
        using var batch = scene.BeginBuild();
        var root = Node(scene, "Eating Table", parent, position + new Vector3(0, TopHeight, 0), yaw);
        var floor = new Vector3(0, -TopHeight, 0);

        // Customers count only once they carry their order, when their tag is "CustomerStack".
        Volume(root, floor + new Vector3(0, TriggerSize.Y / 2f, 0), TriggerSize, enabled: true, "Player", "Employee", "CustomerStack");
        root.AddComponent<AnimateBurgers>();
        root.AddComponent<PickDropAnimation>();
        var table = root.AddComponent<EatingTable>();
        table._burgerPrefab = ItemTemplates.Burger;
        table._burgerPrefabToAnimate = ItemTemplates.Burger;
        table._platePrefab = ItemTemplates.Plate;
        table._platePrefabToAnimate = ItemTemplates.Plate;
        table._eatingTime = settings.EatingTime;

        BuildTable(scene, root.Transform, floor);
        int count = Math.Max(0, settings.Chairs);
        var chairs = new EatingChair[count];
        var seats = new Transform[count];
        var chairObjects = new Transform?[count];
        var pushed = new Transform?[count];
        var normal = new Transform?[count];
        for (int i = 0; i < count; i++)
        {
            float heading = 180f + i * 360f / count;
            var outward = Direction(heading);
            // Every chair faces the middle of the table.
            var facing = EngineMath.FromEuler(0, heading + 180f, 0);
            var at = floor + outward * ChairDistance;
            chairs[i] = BuildChair(scene, root.Transform, i, at, facing);
            chairObjects[i] = chairs[i].Transform;
            seats[i] = Point(scene, root.Transform, $"Seat {i + 1}", at, facing);
            normal[i] = Point(scene, root.Transform, $"Chair Home {i + 1}", at, facing);
            float turn = i % 2 == 0 ? PushTurn : -PushTurn;
            pushed[i] = Point(scene, root.Transform, $"Chair Pushed {i + 1}", floor + outward * (ChairDistance + PushBack), EngineMath.FromEuler(0, heading + 180f + turn, 0));
        }
        table._eatingChairs = [.. chairs];
        table._chairs = chairObjects;
        table._sittingPositions = [.. seats];
        table._chairDisturbPositions = pushed;
        table._chairNormalPositions = normal;

        var burgerSlots = BuildBurgerSlots(scene, root.Transform, settings.BurgerSlots);
        table._placedPoints = [.. burgerSlots];
        var plateSlots = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            var toward = Direction(180f + i * 360f / count);
            plateSlots[i] = Node(scene, $"Plate Slot {i + 1}", root.Transform, toward * PlateDistance + new Vector3(0, 0.012f, 0)).Transform;
        }
        table._platePoints = [.. plateSlots];

        // The player bumps into the table itself; walkers keep clear of the chairs as well.
        var solid = Node(scene, "Footprint", root.Transform, floor);
        var box = solid.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, TopHeight / 2f, 0);
        box.Size = new Vector3(TopDiameter * 0.8f, TopHeight, TopDiameter * 0.8f);
        var obstacle = solid.AddComponent<NavObstacle>();
        obstacle.Center = new Vector3(0, 0.5f, 0);
        obstacle.Size = WalkFootprint;

        var pile = CashPileBuilder.Build(scene, "Table Cash", floor + CashPileAt, MoneyAtPlace.EatingTable, root.Transform);
        // The notes come flying from the table, behind the pile.
        pile.Transform.LocalRotation = EngineMath.FromEuler(0, 180, 0);
        table.moneyPack = pile;
        var arrow = StationPieces.GuidanceArrow(scene, "Table Arrow", root.Transform, new Vector3(0, 0.7f, 0), Guidance.GuideLook.TableRing);
        table._tableArrow = arrow;
        return new Parts(root, table, chairs, pile, arrow, seats, burgerSlots, plateSlots);
    }

    private static Vector3 Direction(float heading)
    {
        float r = heading * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r), 0, MathF.Cos(r));
    }

    private static Transform Point(Scene scene, Transform parent, string name, Vector3 at, Quaternion rotation)
    {
        var point = Node(scene, name, parent, at).Transform;
        point.LocalRotation = rotation;
        return point;
    }

    private static void BuildTable(Scene scene, Transform root, Vector3 floor)
    {
        var body = Node(scene, "Table", root, floor);
        var t = body.Transform;
        Piece(scene, "Base", t, MeshShape.Cylinder, StationPalette.WoodDark, Vector3.Zero, new Vector3(0.62f, 0.05f, 0.62f), isStatic: true, shadow: false);
        Piece(scene, "Pedestal", t, MeshShape.Cylinder, StationPalette.WoodDark, new Vector3(0, 0.05f, 0), new Vector3(0.14f, TopHeight - 0.1f, 0.14f), isStatic: true, shadow: false);
        Piece(scene, "Top", t, MeshShape.Cylinder, StationPalette.Wood, new Vector3(0, TopHeight - 0.05f, 0), new Vector3(TopDiameter, 0.05f, TopDiameter), isStatic: true);
        Piece(scene, "Cloth", t, MeshShape.Cylinder, StationPalette.Cloth, new Vector3(0, TopHeight, 0), new Vector3(TopDiameter - 0.16f, 0.008f, TopDiameter - 0.16f), isStatic: true, shadow: false);
        // A red runner across the cloth, under the burgers.
        Piece(scene, "Runner", t, MeshShape.Box, StationPalette.ClothCheck, new Vector3(0, TopHeight + 0.004f, 0), new Vector3(0.36f, 0.006f, TopDiameter - 0.3f), isStatic: true, shadow: false);

        // Ketchup, mustard and a napkin box at the rim, between two chairs.
        var condiments = Node(scene, "Condiments", t, new Vector3(0.4f, TopHeight, 0.4f));
        Shape(condiments, MeshShape.Cylinder, Ketchup, new Vector3(-0.06f, 0.08f, 0), new Vector3(0.07f, 0.16f, 0.07f), isStatic: true, shadow: false);
        Shape(condiments, MeshShape.Cone, Ketchup, new Vector3(-0.06f, 0.19f, 0), new Vector3(0.05f, 0.06f, 0.05f), isStatic: true, shadow: false);
        Shape(condiments, MeshShape.Cylinder, Mustard, new Vector3(0.06f, 0.08f, 0), new Vector3(0.07f, 0.16f, 0.07f), isStatic: true, shadow: false);
        Shape(condiments, MeshShape.Cone, Mustard, new Vector3(0.06f, 0.19f, 0), new Vector3(0.05f, 0.06f, 0.05f), isStatic: true, shadow: false);
        Shape(condiments, MeshShape.Box, StationPalette.Chrome, new Vector3(0, 0.06f, -0.11f), new Vector3(0.16f, 0.12f, 0.07f), isStatic: true, shadow: false);
    }

    /// <summary>A chair with a red cushion whose top is at a seated figure's hips; its front faces local +Z.</summary>
    private static EatingChair BuildChair(Scene scene, Transform root, int number, Vector3 at, Quaternion facing)
    {
        var chair = Node(scene, $"Chair {number + 1}", root, at);
        chair.Transform.LocalRotation = facing;
        float seat = FigureRig.HipHeightFor(new FigureLook().Height) - 0.03f;
        Shape(chair, MeshShape.Box, StationPalette.Wood, new Vector3(0, seat - 0.025f, 0.06f), new Vector3(0.44f, 0.05f, 0.42f), isStatic: true);
        Shape(chair, MeshShape.Box, Cushion, new Vector3(0, seat + 0.015f, 0.06f), new Vector3(0.38f, 0.03f, 0.36f), isStatic: true, shadow: false);
        foreach (var (x, z) in new[] { (-0.18f, -0.11f), (0.18f, -0.11f), (-0.18f, 0.23f), (0.18f, 0.23f) })
        {
            Shape(chair, MeshShape.Box, StationPalette.WoodDark, new Vector3(x, (seat - 0.05f) / 2f, z), new Vector3(0.05f, seat - 0.05f, 0.05f), isStatic: true, shadow: false);
        }
        Shape(chair, MeshShape.Box, StationPalette.Wood, new Vector3(0, seat + 0.25f, -0.14f), new Vector3(0.44f, 0.42f, 0.05f), isStatic: true, shadow: false);
        Shape(chair, MeshShape.Box, Cushion, new Vector3(0, seat + 0.3f, -0.11f), new Vector3(0.34f, 0.2f, 0.02f), isStatic: true, shadow: false);
        var component = chair.AddComponent<EatingChair>();
        component.properties = new Properties { chairNumber = number, chairStatus = ChairStatus.Vaccant };
        return component;
    }

    /// <summary>Burgers pile in the middle, four to a layer.</summary>
    private static Transform[] BuildBurgerSlots(Scene scene, Transform root, int count)
    {
        var points = new Transform[Math.Max(0, count)];
        for (int i = 0; i < points.Length; i++)
        {
            int place = i % 4;
            int layer = i / 4;
            var local = new Vector3((place % 2 - 0.5f) * BurgerPitch, 0.01f + layer * (ItemTemplates.BurgerHeight + 0.005f), (place / 2 - 0.5f) * BurgerPitch);
            points[i] = Node(scene, $"Burger Slot {i + 1}", root, local).Transform;
        }
        return points;
    }
}
