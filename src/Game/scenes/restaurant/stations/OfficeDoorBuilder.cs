using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// An office's single door: a panelled leaf with a round window on a hinge at the right of the
/// opening, its frame and a name plate, and the volumes that swing it open away from whoever
/// comes and shut behind them. Local +Z is the inside of the office; shut, the leaf stands turned
/// 180 degrees on its hinge, as the door's turns expect.
/// </summary>
public static class OfficeDoorBuilder
{
    public const float LeafHeight = 2.0f;
    public const float LeafThickness = 0.07f;
    public const float ShutAngle = 180f;

    private static readonly Color Leaf = Color.FromBytes(96, 150, 200);
    private static readonly Color Frame = Color.FromBytes(250, 236, 214);

    /// <summary>The shared door state, the hinge that turns and the four volumes.</summary>
    public sealed record Parts(GameObject Root, DoorObject Door, GameObject Hinge, OfficeDoor[] Volumes);

    /// <summary>Builds the door <paramref name="width"/> wide, its middle at <paramref name="position"/>, turned <paramref name="yaw"/> degrees.</summary>
    public static Parts Build(Scene scene, Transform? parent, Vector3 position, float yaw, float width)
    {
        using var batch = scene.BeginBuild();
        var root = Node(scene, "Office Door", parent, position, yaw);
        var door = root.AddComponent<DoorObject>();
        door.doorState = DoorState.Close;

        // The leaf reaches along the hinge's +X; turned 180 it spans the opening from the right.
        float half = width / 2f;
        var hinge = Node(scene, "Hinge", root.Transform, new Vector3(half, 0, 0));
        hinge.Transform.LocalRotation = EngineMath.FromEuler(0, ShutAngle, 0);
        float length = width - 0.04f;
        Shape(hinge, MeshShape.Box, Leaf, new Vector3(length / 2f, LeafHeight / 2f, 0), new Vector3(length, LeafHeight, LeafThickness));
        Shape(hinge, MeshShape.Cylinder, StationPalette.Glass, new Vector3(length / 2f, 1.45f, 0), new Vector3(0.36f, LeafThickness + 0.02f, 0.36f), shadow: false)
            .Rotation = EngineMath.FromEuler(90, 0, 0);
        Shape(hinge, MeshShape.Box, Color.FromBytes(76, 124, 176), new Vector3(length / 2f, 0.6f, 0), new Vector3(length * 0.7f, 0.6f, LeafThickness + 0.02f), shadow: false);
        Shape(hinge, MeshShape.Sphere, StationPalette.BrandYellow, new Vector3(length - 0.1f, 1.0f, 0), new Vector3(0.08f, 0.08f, LeafThickness + 0.1f), shadow: false);

        var frame = Node(scene, "Frame", root.Transform, Vector3.Zero);
        foreach (float side in new[] { -1f, 1f })
        {
            Piece(scene, "Jamb", frame.Transform, MeshShape.Box, Frame, new Vector3(side * (half + 0.06f), 0, 0), new Vector3(0.12f, LeafHeight + 0.08f, 0.22f), isStatic: true);
        }
        Piece(scene, "Header", frame.Transform, MeshShape.Box, Frame, new Vector3(0, LeafHeight, 0), new Vector3(width + 0.24f, 0.14f, 0.22f), isStatic: true);
        Piece(scene, "Plate", frame.Transform, MeshShape.Box, StationPalette.BrandYellow, new Vector3(0, LeafHeight + 0.16f, -0.12f), new Vector3(width * 0.6f, 0.18f, 0.03f), isStatic: true, shadow: false);

        var volumes = DoorVolumes.Build<OfficeDoor>(scene, root.Transform, door, width, volume => volume._doorMesh = hinge);
        return new Parts(root, door, hinge, volumes);
    }
}
