using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// The restaurant's double door: two glazed leaves on hinges at the sides of the opening, a frame
/// with a striped awning, and the volumes that swing the leaves open away from whoever comes and
/// shut behind them. Local +Z is the inside of the restaurant.
/// </summary>
public static class MainDoorBuilder
{
    public const float LeafHeight = 2.1f;
    public const float LeafThickness = 0.08f;

    private static readonly Color Leaf = Color.FromBytes(150, 96, 64);
    private static readonly Color Frame = Color.FromBytes(250, 236, 214);
    private static readonly Color Mat = Color.FromBytes(150, 104, 70);

    /// <summary>The shared door state, both hinges (what turns) and the four volumes.</summary>
    public sealed record Parts(GameObject Root, DoorObject Door, GameObject LeftHinge, GameObject RightHinge, MainDoor[] Volumes);

    /// <summary>Builds the door <paramref name="width"/> wide, its middle at <paramref name="position"/>, turned <paramref name="yaw"/> degrees.</summary>
    public static Parts Build(Scene scene, Transform? parent, Vector3 position, float yaw, float width)
    {
        using var batch = scene.BeginBuild();
        var root = Node(scene, "Main Door", parent, position, yaw);
        var door = root.AddComponent<DoorObject>();
        door.doorState = DoorState.Close;

        float half = width / 2f;
        var left = BuildLeaf(scene, root.Transform, "Left", -half, half);
        var right = BuildLeaf(scene, root.Transform, "Right", half, half);
        BuildFrame(scene, root.Transform, width);

        var volumes = DoorVolumes.Build<MainDoor>(scene, root.Transform, door, width, volume =>
        {
            volume._doorLeft = left;
            volume._doorRight = right;
        });
        return new Parts(root, door, left, right, volumes);
    }

    /// <summary>A hinge at <paramref name="x"/> with its leaf reaching to the middle of the opening.</summary>
    private static GameObject BuildLeaf(Scene scene, Transform root, string name, float x, float length)
    {
        var hinge = Node(scene, $"{name} Hinge", root, new Vector3(x, 0, 0));
        float toward = -MathF.Sign(x);
        float middle = toward * (length - 0.04f) / 2f;
        var leaf = Node(scene, $"{name} Leaf", hinge.Transform, Vector3.Zero);
        Shape(leaf, MeshShape.Box, Leaf, new Vector3(middle, LeafHeight / 2f, 0), new Vector3(length - 0.04f, LeafHeight, LeafThickness));
        Shape(leaf, MeshShape.Box, StationPalette.Glass, new Vector3(middle, 1.3f, 0), new Vector3((length - 0.04f) * 0.64f, 0.9f, LeafThickness + 0.02f), shadow: false);
        // Push bars on both faces, near the meeting edge.
        Shape(leaf, MeshShape.Box, StationPalette.Chrome, new Vector3(toward * (length - 0.3f), 1.0f, 0), new Vector3(0.05f, 0.5f, LeafThickness + 0.1f), shadow: false);
        return hinge;
    }

    private static void BuildFrame(Scene scene, Transform root, float width)
    {
        var frame = Node(scene, "Frame", root, Vector3.Zero);
        var t = frame.Transform;
        float half = width / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            Piece(scene, "Jamb", t, MeshShape.Box, Frame, new Vector3(side * (half + 0.08f), 0, 0), new Vector3(0.16f, LeafHeight + 0.1f, 0.3f), isStatic: true);
        }
        Piece(scene, "Header", t, MeshShape.Box, Frame, new Vector3(0, LeafHeight + 0.1f, 0), new Vector3(width + 0.32f, 0.2f, 0.3f), isStatic: true);
        Piece(scene, "Header Stripe", t, MeshShape.Box, StationPalette.BrandRed, new Vector3(0, LeafHeight + 0.14f, -0.16f), new Vector3(width + 0.2f, 0.12f, 0.03f), isStatic: true, shadow: false);
        // A welcome mat on the street side, a shade darker than the floor.
        Piece(scene, "Mat", t, MeshShape.Box, Mat, new Vector3(0, 0, -0.75f), new Vector3(width * 0.7f, 0.012f, 0.8f), isStatic: true, shadow: false);
        Piece(scene, "Mat Border", t, MeshShape.Box, StationPalette.BrandRed, new Vector3(0, 0, -0.75f), new Vector3(width * 0.7f + 0.1f, 0.008f, 0.9f), isStatic: true, shadow: false);
    }
}
