using Game.Interface.Hud;
using Engine.Audio;
using Velmora;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// The burger machine as a finished station: a steel cabinet with a grill and its patties under a
/// hood with a chimney, a control panel with the bake lamp, and a stepped chrome rack in front
/// that the burgers appear on. Carriers collect on the rack's side (local +Z), where the machine's
/// volume and the point employees are sent to lie. Its grow-time hook sits on the same object,
/// started before the machine so the saved grow time is in place when baking begins.
/// </summary>
public static class BurgerMachineBuilder
{
    public const int RackTiers = 3;
    public const float RackPitch = 0.4f;
    public const float RackDepth = 0.26f;

    public static readonly Vector3 TriggerCenter = new(0, 1f, 1.45f);
    public static readonly Vector3 TriggerSize = new(2.6f, 2f, 1.3f);
    public static readonly Vector3 CarrierSpot = new(0, 0, 1.35f);

    private static readonly Color Patty = Color.FromBytes(105, 58, 34);
    private static readonly Color Cheese = Color.FromBytes(252, 196, 40);

    /// <summary>Rack capacity and grow time (seconds, one burger every grow time ÷ 3.5) per upgrade level, and the rack's slot count.</summary>
    public sealed record Settings(IReadOnlyList<int> CapacityByLevel, IReadOnlyList<int> GrowTimeByLevel, int RackSlots)
    {
        /// <summary>The restaurant's machine, as tuned.</summary>
        public static Settings Standard { get; } = new(RestaurantTuning.MachineCapacityByLevel, RestaurantTuning.MachineGrowTimeByLevel, RestaurantTuning.MachineRackSlots);
    }

    /// <summary>What the machine hooks into in the scene: its two upgrades, the player's trail button it shows, and the advert loading panel.</summary>
    public sealed record Hooks(UpgradableItem CapacityUpgrade, UpgradableItem GrowTimeUpgrade, GameObject Trails, GameObject LoadingAdPanel);

    /// <summary>
    /// The machine, its grow-time hook, the point where employees collect, both of its indicators,
    /// what shows it baking (smoke, steam and sparks, on while it bakes), the frying sound, the
    /// animator with "StartBake" and the rack slots.
    /// </summary>
    public sealed record Parts(GameObject Root, HamBurgerMachine Machine, Garden Garden, Transform CarrierPoint,
        GameObject Arrow, CanvasGroup MaxSign, GameObject Smoke, AudioSource Frying, Animator Animator, Transform[] Rack);

    /// <summary>
    /// Builds the machine at <paramref name="position"/> turned <paramref name="yaw"/> degrees (in
    /// <paramref name="parent"/>'s space), hooked into the scene's <paramref name="hooks"/>; the
    /// counter's arrow and the employees' destinations are connected afterwards (<see cref="StationLinks.Kitchen"/>).
    /// </summary>
    public static Parts Build(Scene scene, Transform? parent, Vector3 position, float yaw, Settings settings, Hooks hooks)
    {
        using var batch = scene.BeginBuild();
        var root = Node(scene, "Burger Machine", parent, position, yaw);

        // The machine's volume is its first box collider: the machine switches it on itself.
        Volume(root, TriggerCenter, TriggerSize, enabled: false, "Player", "Employee");
        root.AddComponent<AnimateBurgers>();
        var animator = root.AddComponent<Animator>();

        var garden = root.AddComponent<Garden>();
        garden._growTimeUpgradableItem = hooks.GrowTimeUpgrade;
        garden._growTime = [.. settings.GrowTimeByLevel];

        var machine = root.AddComponent<HamBurgerMachine>();
        garden.hamBurgerMachine = machine;
        machine.GrowTime = settings.GrowTimeByLevel.Count > 0 ? settings.GrowTimeByLevel[0] : 0;
        machine._capacity = [.. settings.CapacityByLevel];
        machine._capacityUpgradable = hooks.CapacityUpgrade;
        machine._burgerPrefab = ItemTemplates.Burger;
        machine._burgerPrefabToAnimate = ItemTemplates.Burger;
        machine._burgerMakingAnimator = animator;
        machine.trails = hooks.Trails;
        machine.loadingAdPanel = hooks.LoadingAdPanel;

        BuildCabinet(scene, root.Transform);
        BuildGrill(scene, root.Transform, animator);
        BuildHood(scene, root.Transform);
        var rack = BuildRack(scene, root.Transform, settings.RackSlots);
        machine._burgerSpawnPoints = [.. rack];
        StationPieces.Footprint(scene, root.Transform, new Vector3(0, 0.5f, -0.02f), new Vector3(2.1f, 1f, 1.8f));

        var smoke = BuildBakeEffects(scene, root.Transform);
        machine._smokeParticles = smoke;
        var frying = Node(scene, "Frying", root.Transform, new Vector3(-0.35f, 1f, -0.45f)).AddComponent<AudioSource>();
        frying.Clip = StationSounds.Frying();
        frying.Loop = true;
        frying.Volume = 0.8f;
        machine._fryingSound = frying;

        var maxSign = BuildMaxSign(scene, root.Transform);
        machine._MaxText = maxSign;
        var arrow = StationPieces.GuidanceArrow(scene, "Machine Arrow", root.Transform, new Vector3(0, 1.8f, 0.45f));
        machine._burgerFactoryArrow = arrow;
        var carrier = Node(scene, "Carrier Point", root.Transform, CarrierSpot).Transform;
        return new Parts(root, machine, garden, carrier, arrow, maxSign, smoke, frying, animator, rack);
    }

    private static void BuildCabinet(Scene scene, Transform root)
    {
        var cabinet = Node(scene, "Cabinet", root, Vector3.Zero);
        var t = cabinet.Transform;
        Piece(scene, "Body", t, MeshShape.Box, StationPalette.Steel, new Vector3(0, 0, -0.45f), new Vector3(2f, 0.92f, 0.9f), isStatic: true);
        Piece(scene, "Kick Plate", t, MeshShape.Box, StationPalette.Rubber, new Vector3(0, 0, -0.45f), new Vector3(2.03f, 0.1f, 0.93f), isStatic: true, shadow: false);
        Piece(scene, "Band", t, MeshShape.Box, StationPalette.BrandRed, new Vector3(0, 0.62f, -0.45f), new Vector3(2.03f, 0.14f, 0.93f), isStatic: true, shadow: false);
        foreach (float x in new[] { -0.5f, 0.5f })
        {
            Piece(scene, "Door", t, MeshShape.Box, StationPalette.SteelShade, new Vector3(x, 0.16f, 0.005f), new Vector3(0.9f, 0.4f, 0.02f), isStatic: true, shadow: false);
            Piece(scene, "Handle", t, MeshShape.Box, StationPalette.Chrome, new Vector3(x - 0.3f * MathF.Sign(x), 0.3f, 0.025f), new Vector3(0.05f, 0.16f, 0.03f), isStatic: true, shadow: false);
        }
        Piece(scene, "Worktop", t, MeshShape.Box, StationPalette.Chrome, new Vector3(0, 0.92f, -0.45f), new Vector3(2.06f, 0.04f, 0.96f), isStatic: true, shadow: false);
    }

    private static void BuildGrill(Scene scene, Transform root, Animator animator)
    {
        var grill = Node(scene, "Grill", root, Vector3.Zero);
        var t = grill.Transform;
        Piece(scene, "Plate", t, MeshShape.Box, StationPalette.GrillPlate, new Vector3(-0.35f, 0.96f, -0.45f), new Vector3(1.2f, 0.04f, 0.72f), isStatic: true, shadow: false);
        for (int i = 0; i < 7; i++)
        {
            Piece(scene, "Bar", t, MeshShape.Box, StationPalette.GrillBar, new Vector3(-0.89f + 0.18f * i, 1f, -0.45f), new Vector3(0.03f, 0.012f, 0.66f), isStatic: true, shadow: false);
        }
        var look = grill.AddComponent<GrillAnimation>();
        look._animator = animator;
        foreach (var (x, z, cheese) in new[] { (-0.72f, -0.32f, false), (-0.36f, -0.56f, true), (0f, -0.34f, false) })
        {
            var patty = Piece(scene, "Patty", t, MeshShape.Cylinder, Patty, new Vector3(x, 1.012f, z), new Vector3(0.3f, 0.05f, 0.3f), shadow: false);
            if (cheese) Shape(patty, MeshShape.Box, Cheese, new Vector3(0, 0.055f, 0), new Vector3(0.22f, 0.012f, 0.22f), shadow: false).Rotation = EngineMath.FromEuler(0, 45, 0);
            look._patties.Add(patty.Transform);
        }

        var panel = Piece(scene, "Control Panel", t, MeshShape.Box, StationPalette.SteelShade, new Vector3(0.62f, 0.96f, -0.5f), new Vector3(0.6f, 0.24f, 0.5f), isStatic: true);
        foreach (var (x, color) in new[] { (-0.15f, Color.FromBytes(80, 200, 90)), (0f, StationPalette.BrandYellow), (0.15f, StationPalette.BrandRed) })
        {
            Shape(panel, MeshShape.Cylinder, color, new Vector3(x, 0.12f, 0.255f), new Vector3(0.08f, 0.03f, 0.08f), isStatic: true, shadow: false)
                .Rotation = EngineMath.FromEuler(90, 0, 0);
        }
        look._lamp = Shape(panel, MeshShape.Sphere, StationPalette.LampOff, new Vector3(0.18f, 0.3f, 0), new Vector3(0.14f), shadow: false);
    }

    private static void BuildHood(Scene scene, Transform root)
    {
        var hood = Node(scene, "Hood", root, Vector3.Zero);
        var t = hood.Transform;
        Piece(scene, "Splashback", t, MeshShape.Box, StationPalette.Steel, new Vector3(0, 0.96f, -0.9f), new Vector3(2.06f, 0.88f, 0.05f), isStatic: true);
        foreach (float x in new[] { -1.0f, 1.0f })
        {
            Piece(scene, "Post", t, MeshShape.Box, StationPalette.SteelShade, new Vector3(x, 0.96f, -0.86f), new Vector3(0.07f, 0.88f, 0.07f), isStatic: true, shadow: false);
        }
        Piece(scene, "Lip", t, MeshShape.Box, StationPalette.SteelShade, new Vector3(0, 1.84f, -0.5f), new Vector3(2.14f, 0.06f, 0.99f), isStatic: true, shadow: false);
        Piece(scene, "Canopy", t, MeshShape.Box, StationPalette.Steel, new Vector3(0, 1.9f, -0.5f), new Vector3(2.1f, 0.32f, 0.95f), isStatic: true);
        Piece(scene, "Stripe", t, MeshShape.Box, StationPalette.BrandRed, new Vector3(0, 1.97f, -0.02f), new Vector3(2.0f, 0.14f, 0.02f), isStatic: true, shadow: false);
        Piece(scene, "Crown", t, MeshShape.Box, StationPalette.Steel, new Vector3(0, 2.22f, -0.55f), new Vector3(1.2f, 0.14f, 0.6f), isStatic: true, shadow: false);
        Piece(scene, "Chimney", t, MeshShape.Cylinder, StationPalette.SteelShade, new Vector3(-0.35f, 2.36f, -0.6f), new Vector3(0.32f, 0.32f, 0.32f), isStatic: true, shadow: false);
        Piece(scene, "Chimney Cap", t, MeshShape.Cylinder, StationPalette.Rubber, new Vector3(-0.35f, 2.68f, -0.6f), new Vector3(0.4f, 0.05f, 0.4f), isStatic: true, shadow: false);
    }

    /// <summary>Three chrome shelves stepping up toward the cabinet; slot i is on the front shelf first, left to right.</summary>
    private static Transform[] BuildRack(Scene scene, Transform root, int slots)
    {
        var rack = Node(scene, "Rack", root, Vector3.Zero);
        var t = rack.Transform;
        int perTier = Math.Max(1, (slots + RackTiers - 1) / RackTiers);
        float width = perTier * RackPitch + 0.12f;
        var points = new Transform[Math.Max(0, slots)];
        for (int tier = 0; tier < RackTiers; tier++)
        {
            float top = 0.42f + 0.2f * tier;
            float z = 0.72f - 0.26f * tier;
            Piece(scene, "Shelf", t, MeshShape.Box, StationPalette.Chrome, new Vector3(0, top - 0.03f, z), new Vector3(width, 0.03f, RackDepth), isStatic: true);
            Piece(scene, "Lip", t, MeshShape.Box, StationPalette.SteelShade, new Vector3(0, top - 0.04f, z + RackDepth / 2f), new Vector3(width, 0.05f, 0.02f), isStatic: true, shadow: false);
            foreach (float side in new[] { -1f, 1f })
            {
                Piece(scene, "Frame", t, MeshShape.Box, StationPalette.SteelShade, new Vector3(side * (width / 2f + 0.02f), 0, z), new Vector3(0.04f, top, RackDepth), isStatic: true, shadow: false);
            }
        }
        for (int i = 0; i < points.Length; i++)
        {
            int tier = Math.Min(i / perTier, RackTiers - 1);
            int column = i % perTier;
            float x = (column - (perTier - 1) / 2f) * RackPitch;
            points[i] = Node(scene, $"Rack Slot {i + 1}", t, new Vector3(x, 0.42f + 0.2f * tier, 0.72f - 0.26f * tier)).Transform;
        }
        return points;
    }

    /// <summary>
    /// What shows the machine at work, switched on while it bakes: smoke from the chimney, steam
    /// rising off the patties under the hood, and specks of fat spitting from the grill.
    /// </summary>
    private static GameObject BuildBakeEffects(Scene scene, Transform root)
    {
        var effects = Node(scene, "Bake Effects", root, Vector3.Zero);
        var smoke = Node(scene, "Smoke", effects.Transform, new Vector3(-0.35f, 2.72f, -0.6f));
        smoke.AddComponent<SmokePuffs>();
        for (int i = 0; i < 5; i++) Puff(scene, smoke.Transform, StationPalette.Smoke, 0.34f);

        // One column over each patty, short and quick and leaning out from under the hood, where it shows.
        foreach (var (x, z, phase) in new[] { (-0.72f, -0.32f, 0f), (-0.36f, -0.56f, 0.45f), (0f, -0.34f, 0.8f) })
        {
            var steam = Node(scene, "Steam", effects.Transform, new Vector3(x, 1.06f, z));
            var puffs = steam.AddComponent<SmokePuffs>();
            puffs._height = 0.55f;
            puffs._lean = new Vector3(0, 0, 0.5f);
            puffs._riseSeconds = 1.1f;
            puffs._drift = 0.08f;
            puffs._startSeconds = phase;
            for (int i = 0; i < 3; i++) Puff(scene, steam.Transform, StationPalette.Steam, 0.27f);
        }

        var sparks = Node(scene, "Sparks", effects.Transform, new Vector3(-0.35f, 1.01f, -0.45f));
        sparks.AddComponent<GrillSparks>()._area = new Vector2(1.0f, 0.5f);
        for (int i = 0; i < 6; i++)
        {
            var spark = Node(scene, "Spark", sparks.Transform, Vector3.Zero);
            Shape(spark, MeshShape.Box, i % 2 == 0 ? StationPalette.Spark : StationPalette.SparkHot, Vector3.Zero, new Vector3(0.06f), shadow: false);
        }
        effects.SetActive(false);
        return effects;
    }

    private static void Puff(Scene scene, Transform column, Color color, float size)
    {
        var puff = Node(scene, "Puff", column, Vector3.Zero);
        Shape(puff, MeshShape.Sphere, color, Vector3.Zero, new Vector3(size), shadow: false);
    }

    /// <summary>Where the MAX sign floats: by the rack's end on the machine's right as the player faces it, at the rack's height.</summary>
    public static readonly Vector3 MaxSignAt = new(-1.45f, 0.95f, 0.5f);

    // Beside the rack it speaks of, clear of the hood and of the arrow over the machine; hidden
    // until the rack is first full: the machine shows and hides it from then on.
    private static CanvasGroup BuildMaxSign(Scene scene, Transform root) =>
        MaxBadge.WorldSign(scene, root, MaxSignAt);
}
