using Engine.Scenes;
using Game.Economy.Builders;
using Game.Scenes.Restaurant;
using Quorvane_Components.Scripts.Systems;
using Velmora;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.FruitMarket;

/// <summary>
/// The kit's older stations at work: an apple tree and an orange tree (bought on its drop zone)
/// to pick from, an apple stand that queued customers buy from while the player minds the till,
/// the market square that buys whatever the player carries, and the upgrade board for the prices,
/// the trees' harvest and the player. The market keeps its progress in a store of its own, so
/// playing it never touches the restaurant's.
/// </summary>
public static class FruitMarketScene
{
    public const string Name = "fruit-market";

    /// <summary>The market's own store, kept beside the restaurant's.</summary>
    public static SceneStorage Storage { get; } = SceneStorage.Own(Name);

    public const string PickHint = "walk under it to pick";
    public const string ForSale = "stand on the square to buy it";

    /// <summary>Fruit on the trees is shown larger than in the hand, so it reads from the camera.</summary>
    public const float TreeFruitScale = 1.6f;

    public static readonly Template TreeApple = new("Tree Apple", root =>
    {
        FruitTemplates.BuildApple(root);
        root.Transform.LocalScale = new System.Numerics.Vector3(TreeFruitScale);
        root.AddComponent<GrowIn>();
    });

    public static readonly Template TreeOrange = new("Tree Orange", root =>
    {
        FruitTemplates.BuildOrange(root);
        root.Transform.LocalScale = new System.Numerics.Vector3(TreeFruitScale);
        root.AddComponent<GrowIn>();
    });

    /// <summary>A leaf that flies out when a tree is bought and is gone a moment later.</summary>
    public static readonly Template Leaf = new("Leaf", root =>
    {
        root.AddComponent<DestroyObject>().timer = 1.5f;
        Shape(root, Engine.Rendering.MeshShape.Sphere, Rgb(110, 200, 80), System.Numerics.Vector3.Zero, new System.Numerics.Vector3(0.22f, 0.05f, 0.14f), shadow: false);
        var spin = root.AddComponent<RotateObject>();
        spin._rotating = new System.Numerics.Vector3(1, 2, 0);
        spin.rotationSpeed = 180f;
    });

    public static void Build(Scene scene)
    {
        using var build = scene.BeginBuild();
        FruitMarketGround.Build(scene);
        var hud = FruitMarketHud.Build(scene);

        var root = scene.CreateObject("Game Systems");
        var save = root.AddComponent<SaveSystem>();
        var start = root.AddComponent<FruitMarketStart>();
        var (resources, bootstrap, tutorial, controller) = SystemsBuilder.AddPlaySystems(scene, root, hud.Money, hud.Hint, hud.Joystick);
        root.AddComponent<SaveTroubleNotice>()._toast = AdvertOverlay.Build(scene)._toast;

        var player = FruitMarketPlayer.Build(scene, hud);
        controller._playerMovement = player.Movement;
        controller._playerAnimator = player.Animator;
        tutorial._playreTransform = player.Player.Transform;
        var camera = CameraBuilder.Build(scene, player.Player.Transform);
        camera.Offset = FruitMarketLayout.CameraOffset;
        camera.Transform.Position = player.Player.Transform.Position + FruitMarketLayout.CameraOffset;
        camera.Transform.Rotation = Engine.Mathematics.EngineMath.LookRotation(-FruitMarketLayout.CameraOffset, System.Numerics.Vector3.UnitY);
        camera.GetComponent<Engine.Rendering.Camera>()!.FieldOfView = FruitMarketLayout.CameraFieldOfView;

        FruitTreeBuilder.Build(scene, "Apple Tree", FruitMarketLayout.AppleTree, FruitTemplates.Apple, TreeApple,
            Rgb(96, 170, 84), FruitTemplates.AppleRed, hud.Harvest, startsActive: true);
        SceneSigns.Label(scene, null, FruitMarketLayout.AppleTree + new System.Numerics.Vector3(0, FruitMarketLayout.TreeSignHeight, 0), "Apple tree", PickHint);
        BuildOrangeTree(scene, hud.Harvest);
        FruitStandBuilder.Build(scene);
        MarketStallBuilder.Build(scene, hud.ApplePrice, hud.OrangePrice);

        bootstrap._scriptsToInitializeOnAwake = SystemsBuilder.StartUpOrder(scene, save, start, resources);
    }

    private static void BuildOrangeTree(Scene scene, UpgradableItem harvest)
    {
        var tree = FruitTreeBuilder.Build(scene, "Orange Tree", FruitMarketLayout.OrangeTree, FruitTemplates.Orange, TreeOrange,
            Rgb(70, 150, 76), FruitTemplates.OrangePeel, harvest, startsActive: false);
        var sign = SceneSigns.Label(scene, null, FruitMarketLayout.OrangeTree + new System.Numerics.Vector3(0, FruitMarketLayout.TreeSignHeight, 0), "Orange tree", ForSale);
        var zone = DropZoneBuilder.Build(scene, new DropZoneBuilder.Settings("Orange Tree Purchase",
            FruitMarketTuning.OrangeTreePrice, FruitMarketTuning.OrangeTreeId, FruitMarketTuning.OrangeTreeSaveKey), FruitMarketLayout.OrangeTreeZone);
        var unlock = tree.Root.AddComponent<TreeUnlock>();
        unlock._unlockableItem = zone;
        unlock._station = tree.Tree.GameObject;
        unlock._looks = tree.Crown;
        unlock._signLine = sign.Line;
        unlock._lockedLine = ForSale;
        unlock._unlockedLine = PickHint;
        unlock._puff = Leaf;
    }
}
