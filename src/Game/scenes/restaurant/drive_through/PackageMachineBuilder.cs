using Game.Scenes.Restaurant.Stations;
using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.DriveThrough.PackageStationsBuilder;

namespace Game.Scenes.Restaurant.DriveThrough;

/// <summary>
/// The package maker's look: a machine that boxes burgers. Two red towers hold two conveyor
/// belts, the lower and upper boards the closed packages come out on; on top sits a steel hopper
/// full of flat boxes with a chute down to the upper belt, a control panel on the right tower,
/// and a lamp that glows green (and the lower belt runs) while the packer works. The back panel
/// and the footprint under it are the station's solid parts; the rest is only to look at. Built
/// in the maker's space (the room on local +Z).
/// </summary>
public static class PackageMachineBuilder
{
    private const float Tower = 0.14f;
    private const float BeltLength = ShelfWidth - 0.1f;

    /// <summary>The machine under <paramref name="maker"/>, its lamp and belt lit by <paramref name="packer"/>'s work.</summary>
    public static void Build(Scene scene, Transform maker, Animator packer)
    {
        float height = ShelfBoards[^1] + 0.5f;
        var back = Solid(scene, "Shelf Frame", maker, StationPalette.Steel, new Vector3(0, 0, -ShelfDepth / 2f + 0.03f), new Vector3(ShelfWidth, height, 0.06f));
        Shape(back, MeshShape.Box, StationPalette.BrandYellow, new Vector3(0, 0.78f, 0.035f), new Vector3(ShelfWidth - 0.02f, 0.08f, 0.01f), isStatic: true, shadow: false);
        // Nobody walks into the machine: a solid footprint under it.
        Solid(scene, "Shelf Footprint", maker, StationPalette.Rubber, Vector3.Zero, new Vector3(ShelfWidth, 0.02f, ShelfDepth), shadow: false);

        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (ShelfWidth / 2f - Tower / 2f);
            Block(maker.GameObject, MeshShape.Box, DriveThroughPalette.MachineRed, new Vector3(x, 0, 0), new Vector3(Tower, height, ShelfDepth + 0.02f), shadow: true);
            Block(maker.GameObject, MeshShape.Box, StationPalette.Chrome, new Vector3(x, height, 0), new Vector3(Tower + 0.03f, 0.04f, ShelfDepth + 0.05f));
            Block(maker.GameObject, MeshShape.Box, StationPalette.Rubber, new Vector3(x, 0, 0), new Vector3(Tower + 0.03f, 0.08f, ShelfDepth + 0.05f));
        }
        var lowerSlats = Belt(scene, maker, ShelfBoards[0], slats: true);
        Belt(scene, maker, ShelfBoards[1], slats: false);
        // Under the lower belt, the machine's works behind a steel panel with a vent.
        Block(maker.GameObject, MeshShape.Box, StationPalette.SteelShade, new Vector3(0, 0.08f, 0), new Vector3(BeltLength, ShelfBoards[0] - 0.14f, ShelfDepth - 0.08f));
        for (int i = 0; i < 3; i++)
        {
            Block(maker.GameObject, MeshShape.Box, StationPalette.Rubber, new Vector3(0, 0.14f + i * 0.06f, ShelfDepth / 2f - 0.035f), new Vector3(0.6f, 0.025f, 0.01f));
        }
        var lamp = Top(scene, maker, height);
        Panel(scene, maker);

        var look = maker.GameObject.AddComponent<PackingMachineLook>();
        look._packer = packer;
        look._lamp = lamp;
        look._slats = lowerSlats;
        look._beltLength = BeltLength;
    }

    // A rubber belt between two steel rails, rollers showing at the front; the lower one gets slats that run.
    private static List<Transform> Belt(Scene scene, Transform maker, float top, bool slats)
    {
        var belt = Node(scene, "Belt", maker, new Vector3(0, top, 0)).Transform;
        Block(belt.GameObject, MeshShape.Box, DriveThroughPalette.Belt, new Vector3(0, -0.05f, 0), new Vector3(BeltLength, 0.05f, ShelfDepth - 0.06f));
        foreach (float z in new[] { -1f, 1f })
        {
            Block(belt.GameObject, MeshShape.Box, StationPalette.Chrome, new Vector3(0, -0.08f, z * (ShelfDepth / 2f - 0.02f)), new Vector3(BeltLength, 0.1f, 0.03f));
        }
        // The rollers' ends along the front rail.
        for (int i = 0; i < 4; i++)
        {
            float x = -BeltLength / 2f + 0.15f + i * (BeltLength - 0.3f) / 3f;
            Shape(belt.GameObject, MeshShape.Box, StationPalette.SteelShade, new Vector3(x, -0.04f, ShelfDepth / 2f + 0.005f), new Vector3(0.06f, 0.06f, 0.01f), isStatic: true, shadow: false);
        }
        var moving = new List<Transform>();
        if (!slats) return moving;
        for (int i = 0; i < 4; i++)
        {
            var slat = Node(scene, "Belt Slat", belt, new Vector3(-BeltLength / 2f + (i + 0.5f) * BeltLength / 4f, 0.003f, 0));
            Shape(slat, MeshShape.Box, DriveThroughPalette.BeltSlat, Vector3.Zero, new Vector3(0.05f, 0.006f, ShelfDepth - 0.1f), shadow: false);
            moving.Add(slat.Transform);
        }
        return moving;
    }

    // On top: the hopper of flat boxes, the chute from it down to the upper belt, the lamp beside it.
    private static MeshRenderer Top(Scene scene, Transform maker, float height)
    {
        var top = Node(scene, "Hopper", maker, new Vector3(-0.15f, height, 0)).Transform;
        Block(top.GameObject, MeshShape.Box, StationPalette.SteelShade, Vector3.Zero, new Vector3(1.0f, 0.08f, ShelfDepth - 0.04f));
        Block(top.GameObject, MeshShape.Box, StationPalette.Steel, new Vector3(0, 0.08f, 0), new Vector3(0.86f, 0.32f, 0.5f), shadow: true);
        Block(top.GameObject, MeshShape.Box, StationPalette.Chrome, new Vector3(0, 0.4f, 0), new Vector3(0.92f, 0.04f, 0.56f));
        Block(top.GameObject, MeshShape.Box, DriveThroughPalette.MachineRed, new Vector3(0, 0.18f, 0.255f), new Vector3(0.86f, 0.1f, 0.01f));
        for (int i = 0; i < 3; i++)
        {
            var sheet = Piece(scene, "Flat Box", top, MeshShape.Box, i % 2 == 0 ? DriveThroughPalette.Cardboard : DriveThroughPalette.CardboardDark,
                new Vector3(0.02f * i, 0.4f + i * 0.05f, -0.02f * i), new Vector3(0.74f, 0.04f, 0.42f), isStatic: true, shadow: false);
            sheet.Transform.LocalRotation = EngineMath.FromEuler(0, (i - 1) * 5f, (i - 1) * 3f);
        }
        // The chute leaves the hopper's left side and slopes down toward the upper belt.
        var chute = Node(scene, "Chute", maker, new Vector3(-0.7f, height + 0.05f, 0.02f)).Transform;
        chute.LocalRotation = EngineMath.FromEuler(0, 0, -38f);
        Block(chute.GameObject, MeshShape.Box, StationPalette.Chrome, new Vector3(-0.22f, 0, 0), new Vector3(0.5f, 0.03f, 0.34f));
        foreach (float z in new[] { -0.17f, 0.17f })
        {
            Block(chute.GameObject, MeshShape.Box, StationPalette.SteelShade, new Vector3(-0.22f, 0, z), new Vector3(0.5f, 0.1f, 0.02f));
        }

        var beacon = Node(scene, "Lamp", maker, new Vector3(0.62f, height, 0.05f));
        Shape(beacon, MeshShape.Cylinder, StationPalette.Rubber, new Vector3(0, 0.05f, 0), new Vector3(0.18f, 0.1f, 0.18f), isStatic: true, shadow: false);
        Shape(beacon, MeshShape.Cylinder, StationPalette.Chrome, new Vector3(0, 0.2f, 0), new Vector3(0.05f, 0.2f, 0.05f), isStatic: true, shadow: false);
        return Shape(beacon, MeshShape.Sphere, StationPalette.LampOff, new Vector3(0, 0.38f, 0), new Vector3(0.22f), shadow: false);
    }

    // Buttons on the right tower's front, toward the room.
    private static void Panel(Scene scene, Transform maker)
    {
        float x = ShelfWidth / 2f - Tower / 2f;
        var panel = Node(scene, "Control Panel", maker, new Vector3(x, 1.25f, ShelfDepth / 2f + 0.015f));
        Shape(panel, MeshShape.Box, StationPalette.SteelShade, Vector3.Zero, new Vector3(0.12f, 0.26f, 0.02f), isStatic: true, shadow: false);
        foreach (var (y, color) in new[] { (0.07f, DriveThroughPalette.LampGreen), (0f, StationPalette.BrandYellow), (-0.07f, StationPalette.BrandRed) })
        {
            Shape(panel, MeshShape.Box, color, new Vector3(0, y, 0.015f), new Vector3(0.05f, 0.05f, 0.02f), isStatic: true, shadow: false);
        }
    }
}
