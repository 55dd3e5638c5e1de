using Game.Scenes.Restaurant.Shell;
using Game.Scenes.Restaurant.Stations;
using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.DriveThrough.PackageStationsBuilder;

namespace Game.Scenes.Restaurant.DriveThrough;

/// <summary>
/// The package counter's look: a packing table on steel legs with a butcher-block top, a red
/// apron with a box badge toward the room, a tape dispenser and a label roll at the end where the
/// boxes are packed, and a shelf underneath stacked with flat boxes and taped ones. Built in the
/// counter's space (the room on local +Z); the top's working half stays clear for the burgers
/// and the box being packed.
/// </summary>
public static class PackingTableBuilder
{
    private const float Leg = 0.07f;
    private const float ShelfHeight = 0.16f;

    public static void Build(Scene scene, Transform counter)
    {
        var table = Node(scene, "Packing Table", counter, Vector3.Zero).Transform;
        float hw = CounterWidth / 2f, hd = CounterDepth / 2f;
        Block(table.GameObject, MeshShape.Box, DriveThroughPalette.Butcher, new Vector3(0, CounterHeight, 0),
            new Vector3(CounterWidth + 0.1f, 0.05f, CounterDepth + 0.1f));
        Block(table.GameObject, MeshShape.Box, StationPalette.SteelShade, new Vector3(0, CounterHeight - 0.06f, 0),
            new Vector3(CounterWidth + 0.06f, 0.06f, CounterDepth + 0.06f));
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            Block(table.GameObject, MeshShape.Box, StationPalette.Steel, new Vector3(x * (hw - Leg), 0, z * (hd - Leg)), new Vector3(Leg, CounterHeight - 0.06f, Leg), shadow: true);
        }
        Block(table.GameObject, MeshShape.Box, StationPalette.SteelShade, new Vector3(0, ShelfHeight, 0),
            new Vector3(CounterWidth - 0.1f, 0.03f, CounterDepth - 0.1f));
        Apron(scene, table, hd);
        Stock(scene, table);
        Tools(scene, table);
    }

    private static void Apron(Scene scene, Transform table, float hd)
    {
        Block(table.GameObject, MeshShape.Box, StationPalette.BrandRed, new Vector3(0, CounterHeight - 0.26f, hd - 0.02f),
            new Vector3(CounterWidth - 0.02f, 0.2f, 0.03f));
        Block(table.GameObject, MeshShape.Box, StationPalette.BrandYellow, new Vector3(0, CounterHeight - 0.25f, hd),
            new Vector3(CounterWidth - 0.02f, 0.03f, 0.02f));
        // A box badge: a kraft-brown square with its tape and a little burger.
        var badge = Node(scene, "Box Badge", table, new Vector3(0, CounterHeight - 0.16f, hd + 0.01f)).Transform;
        Block(badge.GameObject, MeshShape.Box, DriveThroughPalette.Cardboard, Vector3.Zero, new Vector3(0.34f, 0.26f, 0.02f));
        Block(badge.GameObject, MeshShape.Box, DriveThroughPalette.Tape, new Vector3(0, 0.18f, 0.005f), new Vector3(0.34f, 0.04f, 0.02f));
        Block(badge.GameObject, MeshShape.Box, ShellPalette.Patty, new Vector3(0, 0.06f, 0.012f), new Vector3(0.16f, 0.05f, 0.01f));
    }

    // On the shelf: stacks of flattened boxes toward the burgers' end, two taped boxes at the other.
    private static void Stock(Scene scene, Transform table)
    {
        float y = ShelfHeight + 0.03f;
        for (int i = 0; i < 5; i++)
        {
            var sheet = Block(table.GameObject, MeshShape.Box, i % 2 == 0 ? DriveThroughPalette.Cardboard : DriveThroughPalette.CardboardDark,
                new Vector3(0.75f + 0.02f * (i % 3), y + i * 0.035f, 0.02f * (i % 2)), new Vector3(0.9f, 0.035f, 0.55f));
            sheet.Rotation = EngineMath.FromEuler(0, (i - 2) * 2.5f, 0);
        }
        foreach (var (x, turn) in new[] { (-0.55f, 8f), (-1.05f, -6f) })
        {
            var box = Node(scene, "Taped Box", table, new Vector3(x, y, -0.02f)).Transform;
            box.LocalRotation = EngineMath.FromEuler(0, turn, 0);
            Block(box.GameObject, MeshShape.Box, DriveThroughPalette.Cardboard, Vector3.Zero, new Vector3(0.42f, 0.34f, 0.42f));
            Block(box.GameObject, MeshShape.Box, DriveThroughPalette.Tape, new Vector3(0, 0.34f, 0), new Vector3(0.08f, 0.01f, 0.43f));
            Block(box.GameObject, MeshShape.Box, DriveThroughPalette.Tape, new Vector3(0, 0.16f, 0.21f), new Vector3(0.08f, 0.18f, 0.01f));
        }
    }

    // At the box's end of the top, beyond where the box is packed: the tape dispenser and a roll of labels.
    private static void Tools(Scene scene, Transform table)
    {
        float top = CounterHeight + 0.05f;
        var dispenser = Node(scene, "Tape Dispenser", table, new Vector3(-1.3f, top, -0.22f)).Transform;
        Block(dispenser.GameObject, MeshShape.Box, StationPalette.BrandRed, Vector3.Zero, new Vector3(0.14f, 0.08f, 0.26f), shadow: true);
        var roll = Piece(scene, "Tape Roll", dispenser, MeshShape.Cylinder, DriveThroughPalette.Tape, new Vector3(0, 0.06f, 0.02f), new Vector3(0.16f, 0.08f, 0.16f), isStatic: true, shadow: false);
        roll.Transform.LocalRotation = EngineMath.FromEuler(0, 0, 90);
        var labels = Piece(scene, "Label Roll", table, MeshShape.Cylinder, StationPalette.Cloth, new Vector3(-1.3f, top, 0.2f), new Vector3(0.14f, 0.12f, 0.14f), isStatic: true);
        Shape(labels, MeshShape.Cylinder, StationPalette.BrandYellow, new Vector3(0, 0.061f, 0), new Vector3(0.06f, 0.005f, 0.06f), isStatic: true, shadow: false);
    }
}
