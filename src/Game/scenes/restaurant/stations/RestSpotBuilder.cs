using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// The staff's rest spot: a soft blue mat with a pillow, a bench against the wall behind it
/// (local -Z) with a cup of coffee, and a potted plant; the sleeping zone covers the mat, and the
/// point idle workers are sent to is its middle.
/// </summary>
public static class RestSpotBuilder
{
    public static readonly Vector3 MatSize = new(2.0f, 0.03f, 1.4f);
    // Smaller than the mat, so whoever is caught at its edge still stands on the mat.
    public static readonly Vector3 ZoneSize = new(1.2f, 2f, 0.8f);
    public static readonly Vector3 PointAt = new(0, 0, 0.1f);

    private static readonly Color Leaves = Color.FromBytes(80, 170, 80);
    private static readonly Color Pot = Color.FromBytes(200, 110, 70);
    private static readonly Color Mug = Color.FromBytes(250, 250, 250);

    /// <summary>The sleeping zone and the point workers walk to.</summary>
    public sealed record Parts(GameObject Root, EmployeeSleeping Zone, Transform Point);

    public static Parts Build(Scene scene, Transform? parent, Vector3 position, float yaw)
    {
        using var batch = scene.BeginBuild();
        var root = Node(scene, "Rest Spot", parent, position, yaw);
        // The zone switches its collider on itself, half a second after it opens.
        Volume(root, new Vector3(0, ZoneSize.Y / 2f, PointAt.Z), ZoneSize, enabled: false, "Employee");
        var zone = root.AddComponent<EmployeeSleeping>();

        var t = root.Transform;
        Piece(scene, "Mat", t, MeshShape.Box, StationPalette.RugEdge, new Vector3(0, 0, PointAt.Z), MatSize, isStatic: true, shadow: false);
        Piece(scene, "Mat Middle", t, MeshShape.Box, StationPalette.Rug, new Vector3(0, 0.005f, PointAt.Z), MatSize - new Vector3(0.16f, 0, 0.16f), isStatic: true, shadow: false);
        var pillow = Node(scene, "Pillow", t, new Vector3(-0.62f, 0.1f, PointAt.Z));
        Shape(pillow, MeshShape.Capsule, StationPalette.Pillow, Vector3.Zero, new Vector3(0.16f, 0.5f, 0.34f), isStatic: true, shadow: false)
            .Rotation = EngineMath.FromEuler(0, 90, 90);

        var bench = Node(scene, "Bench", t, new Vector3(0, 0, -1.0f));
        Shape(bench, MeshShape.Box, StationPalette.Wood, new Vector3(0, 0.42f, 0), new Vector3(1.7f, 0.07f, 0.44f), isStatic: true);
        Shape(bench, MeshShape.Box, StationPalette.Wood, new Vector3(0, 0.75f, -0.2f), new Vector3(1.7f, 0.34f, 0.05f), isStatic: true, shadow: false);
        foreach (float x in new[] { -0.72f, 0.72f })
        {
            Shape(bench, MeshShape.Box, StationPalette.WoodDark, new Vector3(x, 0.2f, 0), new Vector3(0.08f, 0.4f, 0.4f), isStatic: true, shadow: false);
        }
        Shape(bench, MeshShape.Cylinder, Mug, new Vector3(0.5f, 0.51f, 0.05f), new Vector3(0.1f, 0.12f, 0.1f), isStatic: true, shadow: false);
        Shape(bench, MeshShape.Cylinder, StationPalette.WoodDark, new Vector3(0.5f, 0.566f, 0.05f), new Vector3(0.08f, 0.005f, 0.08f), isStatic: true, shadow: false);
        StationPieces.Footprint(scene, t, new Vector3(0, 0.5f, -1.0f), new Vector3(1.75f, 1f, 0.5f));

        var plant = Node(scene, "Plant", t, new Vector3(1.15f, 0, -1.0f));
        Shape(plant, MeshShape.Cylinder, Pot, new Vector3(0, 0.18f, 0), new Vector3(0.34f, 0.36f, 0.34f), isStatic: true);
        Shape(plant, MeshShape.Sphere, Leaves, new Vector3(0, 0.58f, 0), new Vector3(0.5f, 0.5f, 0.5f), isStatic: true, shadow: false);
        Shape(plant, MeshShape.Sphere, Leaves, new Vector3(0.1f, 0.85f, 0.05f), new Vector3(0.32f), isStatic: true, shadow: false);

        var point = Node(scene, "Rest Point", t, PointAt).Transform;
        return new Parts(root, zone, point);
    }
}
