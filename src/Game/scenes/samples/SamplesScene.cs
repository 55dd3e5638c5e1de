/*
 * Assembles a hall of six plinths, one per kit sample, at the places set in SamplesLayout. Build
 * is the entry point: it lays the floor and screen display, adds the systems, then the player and
 * camera, and then calls one helper per sample. The order matters where a later step needs an
 * earlier result: the money counter goes into the resources, the player's transform into the
 * camera, and the bought item into the start-up list. The box and the blue pad share one Debuger,
 * and what reaches the log shows on the LogBoard.
 */
using Engine.Input;
using Engine.Scenes;
using Game.Core.Figures;
using Game.Economy.Builders;
using Game.Interface.Hud;
using Game.Scenes.Demo;
using Game.Scenes.Restaurant;
using Quorvane_Components.Scripts.Systems;
using Velmora;
using Velmora.Example;
using static Game.Scenes.Samples.SamplesLayout;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Samples;

/// <summary>
/// The component kit's samples, each on its own labelled plinth: a backpack filling and emptying,
/// a bar running down, a row of pips counting, pads that add to and take from a backpack (a carrier
/// walks over them, and the player's own backpack works too), a box bought on its drop zone, and
/// the log sample writing what happens on a board. Nothing here is kept: the scene runs on a store
/// in memory, so every visit starts fresh and no other scene's progress is touched.
/// </summary>
public static class SamplesScene
{
    public const string Name = "samples";
    /// <summary>
    /// Must stay at or above BoxPrice, or the box sample cannot be bought: 50 pays the 20 and
    /// leaves 30.
    /// </summary>
    public const int StartingMoney = 50;
    public const int BoxPrice = 20;
    public const string HelloLine = "Hello from the log sample's pad!";
    public const string BoxLine = "The sample box is unlocked.";

    public static SceneStorage Storage => SceneStorage.InMemory;

    private static readonly Color _stone = Rgb(214, 210, 220);
    private static readonly Color _stoneTop = Rgb(180, 176, 196);

    /// <summary>A unit crate scaled to size: the kit's backpack stacks copies by their scale.</summary>
    public static readonly Template Crate = new("Crate", root =>
    {
        // The shapes below are sized in units of this scale, so the full-size box comes out 0.36
        // wide and 0.2 high. Its centre at half its height puts the crate's origin at its base,
        // ready for stacking.
        root.Transform.LocalScale = new Vector3(0.36f, 0.2f, 0.36f);
        Shape(root, MeshShape.Box, Rgb(196, 140, 80), new Vector3(0, 0.5f, 0), Vector3.One, shadow: false);
        // A band slightly wider than the crate: 1.04 of 0.36 sticks out about 0.007 on each side,
        // so its faces do not coincide with the box's and flicker.
        Shape(root, MeshShape.Box, Rgb(150, 100, 56), new Vector3(0, 0.5f, 0), new Vector3(1.04f, 0.3f, 1.04f), shadow: false);
    });

    public static void Build(Scene scene)
    {
        // Stays open until the method returns, so everything made below belongs to one build.
        using var build = scene.BeginBuild();
        BuildHall(scene);
        var hud = BuildHud(scene);

        var systems = scene.CreateObject("Game Systems");
        var save = systems.AddComponent<SaveSystem>();
        var resources = systems.AddComponent<ResourcesSystem>();
        resources._resources = [new ResourcesSystem.ResourceSettings { Type = ResourcesSystem.ResourceType.Banknotes, Counter = hud }];
        // A balance to spend on the box sample, set at every start.
        resources._testMode = true;
        // One amount for the one resource listed above.
        resources._testResourcesCounts = [StartingMoney];
        var bootstrap = systems.AddComponent<Bootstrap>();
        var debuger = systems.AddComponent<Debuger>();
        AudioBuilder.Build(scene);

        var player = BuildPlayer(scene);
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>().FieldOfView = 44f;
        var follow = camera.AddComponent<CameraFollow>();
        follow.Target = player.Transform;
        follow.Distance = 15f;
        follow.Pitch = 55f;
        // Aims ahead of the player, towards the samples: from the start at z -4.8 the view centres
        // near z -1.3, between the pads at -2.9 and the near plinths at -0.6.
        follow.LookOffset = new Vector3(0, 0.8f, 3.5f);

        BuildBackpackPreview(scene);
        BuildProgressBarPreview(scene);
        BuildPipPreview(scene);
        BuildItemsAdder(scene);
        var box = BuildUnlockableBox(scene);
        // Runs when the item raises its unlock event, not now; the line then goes through the same
        // component the blue pad uses.
        box.OnUnlockItem.AddListener(() => debuger.SendLog(BoxLine));
        BuildDebuger(scene, debuger);

        var list = new List<Initializable?> { save, resources };
        // Has to follow BuildUnlockableBox, since an item created after this search would be
        // missing from the start-up list. Inactive objects are searched too, so a hidden item is
        // still included.
        list.AddRange(scene.FindComponents<UnlockableItem>(includeInactive: true));
        bootstrap._scriptsToInitializeOnAwake = list;
    }

    private static void BuildHall(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        // Light falls downwards and to the north-east, so shadows stretch away from a viewer in
        // the south.
        sun.Transform.Rotation = EngineMath.LookRotation(new Vector3(0.35f, -1f, 0.6f), Vector3.UnitY);
        sun.AddComponent<Sunlight>();
        var hall = scene.CreateObject("Hall");
        var light = Rgb(236, 232, 242);
        var dark = Rgb(218, 212, 230);
        // Tiles are 2 wide and placed by their centres, so x runs -9, -7 to 7 and nine tiles fill
        // -9 to 9 exactly; seven rows fill the depth. The fit needs whole half sizes: with 9.5 the
        // cast starts at -9 and the last tile would end at 11, past the wall.
        for (int x = (int)-HalfWidth; x < HalfWidth; x += 2)
        {
            for (int z = (int)-HalfDepth; z < HalfDepth; z += 2)
            {
                // Both half sizes are odd, so x + z is even and halves exactly: -9 and -7 give -8,
                // light, and the next row gives -7, dark. The bit test also works for negative
                // numbers, where a remainder would be -1. If just one half size were even, sums of
                // -1 and 1 would both halve to 0 and put two like tiles side by side.
                Piece(scene, "Tile", hall.Transform, MeshShape.Box, (((x + z) / 2) & 1) == 0 ? light : dark,
                    new Vector3(x + 1, -0.1f, z + 1), new Vector3(2, 0.1f, 2), isStatic: true, shadow: false);
            }
        }
        Piece(scene, "Lawn", hall.Transform, MeshShape.Box, Rgb(150, 200, 120), new Vector3(0, -0.2f, 0), new Vector3(70, 0.1f, 60), isStatic: true, shadow: false);
        var wall = Rgb(120, 150, 210);
        // The 0.15 is half the wall's thickness, which puts the inner face on the floor's edge.
        // This wall and the south one are 0.6 longer than the floor to close the corners, as the
        // side walls stop at its depth.
        Solid(scene, "North Wall", hall.Transform, wall, new Vector3(0, 0, HalfDepth + 0.15f), new Vector3(HalfWidth * 2 + 0.6f, 1.2f, 0.3f));
        // Lower than the other three, because the hall is viewed across it.
        Solid(scene, "South Wall", hall.Transform, wall, new Vector3(0, 0, -HalfDepth - 0.15f), new Vector3(HalfWidth * 2 + 0.6f, 0.5f, 0.3f));
        Solid(scene, "East Wall", hall.Transform, wall, new Vector3(HalfWidth + 0.15f, 0, 0), new Vector3(0.3f, 1.2f, HalfDepth * 2));
        Solid(scene, "West Wall", hall.Transform, wall, new Vector3(-HalfWidth - 0.15f, 0, 0), new Vector3(0.3f, 1.2f, HalfDepth * 2));
        // Covers the tiled floor and no more; the porter's agent walks on it, and the plinths cut
        // themselves out as obstacles.
        hall.AddComponent<NavSurface>().Size = new Vector3(HalfWidth * 2, 0, HalfDepth * 2);
    }

    private static ResourceCounter BuildHud(Scene scene)
    {
        var hud = scene.CreateObject("HUD");
        hud.AddComponent<Canvas>().Mode = CanvasMode.Screen;
        var money = MoneyCounterBuilder.Build(hud.Transform);
        // In a bottom corner, clear of the far row's signs at the top of the view.
        var title = HudFactory.Panel(hud.Transform, "Title", new Vector2(0f, 0f), new Vector2(620, 104), new Vector2(24, 24), HudStyle.CounterFill);
        var titleRect = HudFactory.Element(title.Transform, "Name", new Vector2(0.5f, 1f), new Vector2(600, 56), new Vector2(0, -4));
        HudFactory.Label(titleRect.Transform, "Text", "Kit samples", HudStyle.BodyFontSize);
        var hintRect = HudFactory.Element(title.Transform, "Hint", new Vector2(0.5f, 0f), new Vector2(600, 40), new Vector2(0, 6));
        HudFactory.Label(hintRect.Transform, "Text", "walk onto the pads and the square to try them", 26f);
        return money;
    }

    private static GameObject BuildPlayer(Scene scene)
    {
        var player = scene.CreateObject("Player");
        // The hello pad admits this tag only, so without it the player could not set off the log
        // sample.
        player.Tag = "Player";
        player.Transform.Position = PlayerStart;
        player.AddComponent<CharacterFigure>().Look = new FigureLook { Shirt = Rgb(235, 90, 70), Hat = FigureHat.Cap, HatColor = Rgb(250, 200, 60) };
        var ball = player.AddComponent<SphereCollider>();
        ball.Radius = 0.35f;
        // Raised by its own radius, so the ball touches the floor at the player's origin.
        ball.Center = new Vector3(0, 0.35f, 0);
        player.AddComponent<Rigidbody>();
        player.AddComponent<Animator>();
        player.AddComponent<Joystick>();
        player.AddComponent<DemoPlayer>();
        var hand = Node(scene, "Hand", player.Transform, new Vector3(0, 1.0f, 0.35f));
        player.AddComponent<PlayerAnimations>()._startPoint = hand.Transform;
        // The player's own backpack, for the adder pads.
        Carry(scene, player, perColumn: 4, count: 1);
        return player;
    }

    /// <summary>A backpack of two columns on a figure's back.</summary>
    private static Backpack Carry(Scene scene, GameObject owner, int perColumn, int count)
    {
        // The stack hangs on a child node behind the figure, while the Backpack component sits on
        // the owner, beside its collider.
        var pack = Node(scene, "Backpack", owner.Transform, new Vector3(0, 0.55f, -0.32f));
        var backpack = owner.AddComponent<Backpack>();
        backpack._prefab = Crate;
        backpack._maxItemsPerColumn = perColumn;
        backpack._defaultItemsCount = count;
        backpack._itemsOffset = new Vector3(0, 0.01f, 0);
        // The columns stand 0.38 apart and a crate's band is about 0.374 wide, so neighbouring
        // crates just clear each other. Widening the crate means moving these too.
        backpack._columns = [Node(scene, "Left", pack.Transform, new Vector3(-0.19f, 0, 0)).Transform, Node(scene, "Right", pack.Transform, new Vector3(0.19f, 0, 0)).Transform];
        return backpack;
    }

    /// <summary>
    /// Returns the plinth so that callers can stand their exhibit on it. The stone and its slab
    /// reach 0.8 + 0.06 = 0.86, the height those callers use; change them together.
    /// </summary>
    private static GameObject Plinth(Scene scene, Vector3 at, string title, string what)
    {
        var plinth = Node(scene, $"{title} Plinth", null, at);
        Solid(scene, "Stone", plinth.Transform, _stone, Vector3.Zero, new Vector3(1.5f, 0.8f, 1.5f));
        Piece(scene, "Top", plinth.Transform, MeshShape.Box, _stoneTop, new Vector3(0, 0.8f, 0), new Vector3(1.6f, 0.06f, 1.6f), isStatic: true, shadow: false);
        // Matches the stone's footprint, so agents walk round it.
        plinth.AddComponent<NavObstacle>().Size = new Vector3(1.5f, 1f, 1.5f);
        SceneSigns.Label(scene, plinth.Transform, new Vector3(0, 2.9f, 0), title, what, width: 430f);
        return plinth;
    }

    private static void BuildBackpackPreview(Scene scene)
    {
        var plinth = Plinth(scene, BackpackPreviewPlinth, "Backpack Preview", "a backpack filling, then emptied");
        var stand = Node(scene, "Backpack", plinth.Transform, new Vector3(0, 0.86f, 0));
        var backpack = stand.AddComponent<Backpack>();
        backpack._prefab = Crate;
        backpack._maxItemsPerColumn = 5;
        backpack._itemsOffset = new Vector3(0, 0.01f, 0);
        backpack._columns = [Node(scene, "Left", stand.Transform, new Vector3(-0.22f, 0, 0)).Transform, Node(scene, "Right", stand.Transform, new Vector3(0.22f, 0, 0)).Transform];
        stand.AddComponent<BackpackPreview>();
    }

    /// <summary>
    /// Size is in pixels; sharing the signs' units per pixel keeps lettering on all boards to one
    /// scale.
    /// </summary>
    private static GameObject WorldPanel(Scene scene, Transform parent, string name, Vector3 local, Vector2 size)
    {
        var board = Node(scene, name, parent, local);
        var canvas = board.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = size;
        canvas.UnitsPerPixel = SceneSigns.UnitsPerPixel;
        return board;
    }

    private static void BuildProgressBarPreview(Scene scene)
    {
        var plinth = Plinth(scene, ProgressBarPreviewPlinth, "Progress Bar Preview", "a bar running down from 20");
        var board = WorldPanel(scene, plinth.Transform, "Bar Board", new Vector3(0, 1.5f, 0), new Vector2(360, 70));
        var bar = ProgressBarBuilder.FillBar(board.Transform, "Bar", new Vector2(0.5f, 0.5f), new Vector2(340, 56), Vector2.Zero, useText: false);
        bar.GameObject.AddComponent<ProgressBarPreview>()._speed = 8f;
    }

    private static void BuildPipPreview(Scene scene)
    {
        var plinth = Plinth(scene, PipPreviewPlinth, "Progress Bar With Items Preview", "pips counting 1 to 5");
        var board = WorldPanel(scene, plinth.Transform, "Pip Board", new Vector3(0, 1.5f, 0), new Vector2(360, 80));
        HudFactory.Rounded(board, HudStyle.CounterFill, 18f);
        // Five pips of 50 with four gaps of 12 take 298 of the board's 360 pixels, so a sixth
        // would still just fit at 360.
        var pips = ProgressBarBuilder.Pips(board.Transform, "Pips", 5, new Vector2(0.5f, 0.5f), Vector2.Zero, pipSize: 50f, spacing: 12f);
        pips.GameObject.AddComponent<ProgressBarWithItemsPreview>();
    }

    private static void BuildItemsAdder(Scene scene)
    {
        Plinth(scene, ItemsAdderPlinth, "Backpack Items Adder", "pads: +3 and -3 crates");
        Pad(scene, "Add Pad", AddPad, Rgb(90, 190, 90), "+3", adder: true);
        Pad(scene, "Take Pad", TakePad, Rgb(220, 80, 70), "-3", adder: false);

        // A porter walks from pad to pad, so the sample shows itself.
        var porter = Node(scene, "Porter", null, AddPad);
        porter.AddComponent<CharacterFigure>().Look = new FigureLook { Shirt = Rgb(80, 170, 200), Hat = FigureHat.Cap, HatColor = Rgb(40, 80, 150) };
        porter.AddComponent<Animator>();
        var agent = porter.AddComponent<NavAgent>();
        agent.Speed = 1.6f;
        var body = porter.AddComponent<Rigidbody>();
        // The agent moves the porter, so physics must not push or drop it; the body and trigger
        // box are there for the pads to notice.
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = porter.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.4f, 1.4f, 0.4f);
        box.Center = new Vector3(0, 0.7f, 0);
        // Four crates out of two columns of five leave room for +3 and enough for -3, whichever
        // pad comes first.
        Carry(scene, porter, perColumn: 5, count: 4);
        // It starts on the add pad, and the pads are 2.6 apart, so at speed 1.6 one crossing takes
        // about 1.6 seconds.
        porter.AddComponent<DemoPatrol>().Goal = TakePad;
    }

    private static void Pad(Scene scene, string name, Vector3 at, Color color, string label, bool adder)
    {
        var pad = Node(scene, name, null, at);
        Shape(pad, MeshShape.Cylinder, color, new Vector3(0, 0.025f, 0), new Vector3(1.2f, 0.05f, 1.2f), isStatic: true, shadow: false);
        var volume = pad.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // Reaches 0.5 from the centre along each axis, inside the disc's radius of 0.6, so a
        // visitor is visibly on the pad when it reacts.
        volume.Size = new Vector3(1.0f, 1f, 1.0f);
        volume.Center = new Vector3(0, 0.5f, 0);
        pad.AddComponent<Trigger>();
        var sample = pad.AddComponent<BackpackItemsAdder>();
        // The flag alone sets the direction; the count below stays positive for both pads. The
        // label and the plinth's text are written separately and must be changed along with the
        // count.
        sample._isAdder = adder;
        sample._itemsCount = 3;
        var sign = WorldPanel(scene, pad.Transform, "Pad Sign", new Vector3(0, 0.9f, 0), new Vector2(120, 70));
        HudFactory.Rounded(sign, color, 16f);
        HudFactory.Label(sign.Transform, "Text", label, 44f);
    }

    private static UnlockableItem BuildUnlockableBox(Scene scene)
    {
        var plinth = Plinth(scene, UnlockableBoxPlinth, "Unlockable Box", $"buy it on the square: {BoxPrice}");
        // The purchase square lies on the floor in front, apart from the crate on the plinth; the
        // returned item is what ties the two together.
        var item = DropZoneBuilder.Build(scene, new DropZoneBuilder.Settings("Box Purchase", BoxPrice, Id: 1, SaveKey: ""), BoxZone);
        var crate = Node(scene, "Box", plinth.Transform, new Vector3(0, 0.86f, 0));
        var locked = Rgb(120, 120, 130);
        // Starts in the locked colour, so the crate looks right before anything has happened to
        // the item.
        var look = Shape(crate, MeshShape.Box, locked, new Vector3(0, 0.35f, 0), new Vector3(0.7f, 0.7f, 0.7f));
        var box = crate.AddComponent<UnlockableBox>();
        box._locked = locked;
        box._unlocked = Rgb(250, 196, 40);
        box._unlockableItem = item;
        box._meshRenderer = look;
        return item;
    }

    private static void BuildDebuger(Scene scene, Debuger debuger)
    {
        var plinth = Plinth(scene, DebugerPlinth, "Debuger", "writes to the log on an event");
        var board = WorldPanel(scene, plinth.Transform, "Log Board", new Vector3(0, 1.55f, 0), new Vector2(430, 130));
        HudFactory.Rounded(board, Rgb(30, 34, 48), 16f);
        // Left empty because LogBoard fills it on its first activation. The board listens to the
        // log itself, not to the Debuger, so information lines from elsewhere show up here too.
        var text = HudFactory.Label(board.Transform, "Text", "", 22f, TextAlignment.MiddleLeft, 12f);
        board.AddComponent<LogBoard>()._text = text;

        var pad = Node(scene, "Hello Pad", null, HelloPad);
        Shape(pad, MeshShape.Cylinder, Rgb(90, 130, 230), new Vector3(0, 0.025f, 0), new Vector3(1.2f, 0.05f, 1.2f), isStatic: true, shadow: false);
        var volume = pad.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1.0f, 1f, 1.0f);
        volume.Center = new Vector3(0, 0.5f, 0);
        var trigger = pad.AddComponent<Trigger>();
        trigger._useTagsLimit = true;
        trigger._allowedTags = ["Player"];
        var say = pad.AddComponent<SayOnEnter>();
        say._debuger = debuger;
        say._line = HelloLine;
        var sign = WorldPanel(scene, pad.Transform, "Pad Sign", new Vector3(0, 0.9f, 0), new Vector2(150, 60));
        HudFactory.Rounded(sign, Rgb(90, 130, 230), 16f);
        HudFactory.Label(sign.Transform, "Text", "log", 36f);
    }
}
