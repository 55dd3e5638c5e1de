/*
 * Assembles the whole demo from code through Build, which creates the room, the actors and the
 * interface inside one build scope. The helpers set up objects and components; the behaviour lives
 * in the components, which find their siblings with GetComponent on first activation. The player
 * comes before the camera because CameraFollow needs its transform. Wall and the two Configure
 * extensions hold the shared rule that a solid's position is its foot, with its shape raised by
 * half its height.
 */
using Engine.Input;
using Game.Core.Figures;

namespace Game.Scenes.Demo;

/// <summary>
/// The engine demo: a walled floor, a player steered with the joystick, a walker going around an
/// obstacle and back, a pad that lights up while the player stands on it, a bouncing ball, a
/// floating label and a button that clicks.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";
    public const float HalfWidth = 8f;
    public const float HalfDepth = 6f;

    /// <summary>
    /// Used for both the pad and its floating label, so moving it keeps the two together.
    /// </summary>
    public static readonly Vector3 PadPosition = new(-4.5f, 0, 2.5f);
    public static readonly Vector3 BallPosition = new(4.5f, 0, -2.5f);

    public static void Build(Scene scene)
    {
        // The scope is disposed when the method returns, so everything below is created inside it.
        using var build = scene.BeginBuild();
        BuildRoom(scene);

        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = EngineMath.LookRotation(new Vector3(0.45f, -1f, 0.6f), Vector3.UnitY);
        sun.AddComponent<Sunlight>();

        var player = BuildPlayer(scene);

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>();
        // The target is the player's transform; without one CameraFollow only sets its rotation
        // and stays where it is.
        camera.AddComponent<CameraFollow>().Target = player.Transform;

        BuildPad(scene);
        BuildWalker(scene);

        var ball = scene.CreateObject("Ball");
        ball.Transform.Position = BallPosition;
        ball.AddComponent<MeshRenderer>().Configure(MeshShape.Sphere, Color.FromBytes(250, 120, 200), new Vector3(0, 0.35f, 0), new Vector3(0.7f));
        ball.AddComponent<DemoBouncer>();

        DemoInterface.BuildScreen(scene, Velmora.SoundLibrary.Click());
        Interface.Hud.PauseMenuBuilder.Build(scene);
        DemoInterface.BuildLabel(scene, PadPosition + new Vector3(0, 1.4f, 0), "Stand on the pad");
    }

    private static GameObject BuildPlayer(Scene scene)
    {
        var player = scene.CreateObject("Player");
        // DemoPad compares this tag with its PlayerTag, "Player" by default, so changing one alone
        // leaves the pad unlit.
        player.Tag = "Player";
        player.Transform.Position = new Vector3(0, 0, -3);
        player.AddComponent<CharacterFigure>().Look = new FigureLook
        {
            Shirt = Color.FromBytes(235, 90, 70),
            Hat = FigureHat.Cap,
            HatColor = Color.FromBytes(250, 200, 60),
        };
        var ball = player.AddComponent<SphereCollider>();
        // Radius and centre height are both 0.3, so the sphere's lowest point sits at the player's
        // feet, level with the floor.
        ball.Radius = 0.3f;
        ball.Center = new Vector3(0, 0.3f, 0);
        player.AddComponent<Rigidbody>();
        player.AddComponent<Animator>();
        player.AddComponent<Joystick>();
        // DemoPlayer looks up the body, animator and joystick on this same object, so they have to
        // be added here and not on a child.
        player.AddComponent<DemoPlayer>();
        return player;
    }

    private static void BuildPad(Scene scene)
    {
        var pad = scene.CreateObject("Pad");
        pad.Transform.Position = PadPosition;
        var surface = pad.AddComponent<MeshRenderer>();
        surface.Configure(MeshShape.Cylinder, DemoPad.Idle, new Vector3(0, 0.03f, 0), new Vector3(2f, 0.06f, 2f));
        surface.CastsShadow = false;
        var volume = pad.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // Slightly narrower than the 2-unit disc and 1 unit high from the floor, so the player's
        // collider, which reaches up to 0.6, overlaps it when standing on the pad.
        volume.Size = new Vector3(1.8f, 1f, 1.8f);
        volume.Center = new Vector3(0, 0.5f, 0);
        pad.AddComponent<DemoPad>().Surface = surface;
    }

    /// <summary>
    /// The walker starts at x = -1 and its goal is x = 5, both on z = 3. The crate covers x from
    /// 1.2 to 2.8 and z from 2.4 to 3.6, so it blocks the straight line and forces a detour.
    /// </summary>
    private static void BuildWalker(Scene scene)
    {
        // A crate in the way: the walker goes round it to the far side and back.
        var crate = scene.CreateObject("Crate");
        crate.Transform.Position = new Vector3(2f, 0, 3f);
        var r = crate.AddComponent<MeshRenderer>();
        r.Configure(MeshShape.Box, Color.FromBytes(190, 130, 80), new Vector3(0, 0.6f, 0), new Vector3(1.6f, 1.2f, 1.2f));
        r.IsStatic = true;
        crate.AddComponent<BoxCollider>().Configure(new Vector3(1.6f, 1.2f, 1.2f));
        // The size is given three times, to the mesh, the collider and the obstacle; change them
        // together or the walker's route won't match what is seen.
        crate.AddComponent<NavObstacle>().Size = new Vector3(1.6f, 1.2f, 1.2f);

        var walker = scene.CreateObject("Walker");
        walker.Transform.Position = new Vector3(-1f, 0, 3f);
        walker.AddComponent<CharacterFigure>().Look = new FigureLook
        {
            Shirt = Color.FromBytes(80, 170, 120),
            Hat = FigureHat.ChefHat,
            Apron = true,
        };
        walker.AddComponent<Animator>();
        walker.AddComponent<NavAgent>().Speed = 2f;
        walker.AddComponent<DemoPatrol>().Goal = new Vector3(5f, 0, 3f);
    }

    private static void BuildRoom(Scene scene)
    {
        var room = scene.CreateObject("Room");
        var light = Color.FromBytes(232, 214, 178);
        var dark = Color.FromBytes(214, 192, 152);
        // With half sizes 8 and 6 the loops run x from -8 to 7 and z from -6 to 5, giving 16 × 12
        // = 192 tiles. The half sizes should stay whole numbers, since the cast drops any
        // fraction.
        for (int x = (int)-HalfWidth; x < HalfWidth; x++)
        {
            for (int z = (int)-HalfDepth; z < HalfDepth; z++)
            {
                var tile = scene.CreateObject("Tile", room.Transform);
                // The half-unit shift centres a tile in its cell, and a centre at -0.05 with a
                // thickness of 0.1 puts its top at height 0.
                tile.Transform.LocalPosition = new Vector3(x + 0.5f, -0.05f, z + 0.5f);
                var r = tile.AddComponent<MeshRenderer>();
                // The lowest bit gives a chequerboard for negative sums too: -8 + -6 = -14 gives 0
                // and light, while -8 + -5 = -13 gives 1 and dark.
                r.Configure(MeshShape.Box, ((x + z) & 1) == 0 ? light : dark, Vector3.Zero, new Vector3(1f, 0.1f, 1f));
                r.IsStatic = true;
                r.CastsShadow = false;
            }
        }
        var wall = Color.FromBytes(120, 180, 200);
        // Moving a 0.3 thick wall out by 0.15 puts its inner face on the floor's edge. The extra
        // 0.6 of length covers the ends of the two side walls, closing the corners.
        Wall(scene, room, new Vector3(0, 0, HalfDepth + 0.15f), new Vector3(HalfWidth * 2 + 0.6f, 1.2f, 0.3f), wall);
        Wall(scene, room, new Vector3(0, 0, -HalfDepth - 0.15f), new Vector3(HalfWidth * 2 + 0.6f, 0.5f, 0.3f), wall);
        Wall(scene, room, new Vector3(HalfWidth + 0.15f, 0, 0), new Vector3(0.3f, 1.2f, HalfDepth * 2), wall);
        Wall(scene, room, new Vector3(-HalfWidth - 0.15f, 0, 0), new Vector3(0.3f, 1.2f, HalfDepth * 2), wall);

        room.AddComponent<NavSurface>().Size = new Vector3(HalfWidth * 2, 0, HalfDepth * 2);

        var ground = scene.CreateObject("Grass", room.Transform);
        // The top of the grass is at -0.12 + 0.05 = -0.07, below the tiles' tops at 0, so it
        // doesn't show through the floor.
        ground.Transform.LocalPosition = new Vector3(0, -0.12f, 0);
        var g = ground.AddComponent<MeshRenderer>();
        g.Configure(MeshShape.Box, Color.FromBytes(140, 200, 110), Vector3.Zero, new Vector3(80f, 0.1f, 80f));
        g.IsStatic = true;
        g.CastsShadow = false;
    }

    /// <summary>
    /// Takes the foot of the wall, not its centre: mesh, collider and obstacle are each raised by
    /// size.Y / 2 to stand on it.
    /// </summary>
    internal static GameObject Wall(Scene scene, GameObject room, Vector3 foot, Vector3 size, Color color)
    {
        var wall = scene.CreateObject("Wall", room.Transform);
        wall.Transform.LocalPosition = foot;
        var r = wall.AddComponent<MeshRenderer>();
        r.Configure(MeshShape.Box, color, new Vector3(0, size.Y / 2f, 0), size);
        r.IsStatic = true;
        wall.AddComponent<BoxCollider>().Configure(size);
        var obstacle = wall.AddComponent<NavObstacle>();
        obstacle.Size = size;
        obstacle.Center = new Vector3(0, size.Y / 2f, 0);
        return wall;
    }

    internal static void Configure(this BoxCollider box, Vector3 size)
    {
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2f, 0);
    }

    internal static void Configure(this MeshRenderer r, MeshShape shape, Color color, Vector3 offset, Vector3 size)
    {
        r.Shape = shape;
        r.Color = color;
        r.Offset = offset;
        r.Size = size;
    }
}
