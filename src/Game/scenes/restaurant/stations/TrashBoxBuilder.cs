using Velmora;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// The trash box as a finished station: a green wheelie bin with its lid thrown open, rubbish
/// showing inside, a pedal and a bin badge on the front (local +Z), the point where thrown plates
/// land inside it, the second flight component for the workers' plates and its arrow.
/// </summary>
public static class TrashBoxBuilder
{
    public const float BinDiameter = 0.72f;
    public const float BinHeight = 0.85f;

    public static readonly Vector3 TriggerCenter = new(0, 1f, 0.3f);
    public static readonly Vector3 TriggerSize = new(2f, 2f, 2f);
    public static readonly Vector3 DropSpot = new(0, 0, 0.95f);

    private static readonly Color Rubbish = Color.FromBytes(236, 232, 220);
    private static readonly Color Bag = Color.FromBytes(36, 36, 40);

    /// <summary>The box, the point its workers walk to, where plates land, and its arrow.</summary>
    public sealed record Parts(GameObject Root, TrashBox TrashBox, Transform DropPoint, Transform LandingPoint, GameObject Arrow);

    /// <summary>
    /// Builds the bin at <paramref name="position"/> turned <paramref name="yaw"/> degrees (in
    /// <paramref name="parent"/>'s space). <paramref name="cashierLock"/> is what the first thrown
    /// plate reveals (the cashier's unlock); the advert panel comes from the interface.
    /// </summary>
    public static Parts Build(Scene scene, Transform? parent, Vector3 position, float yaw, GameObject cashierLock, GameObject loadingAdPanel)
    {
        using var batch = scene.BeginBuild();
        var root = Node(scene, "Trash Box", parent, position, yaw);

        // The box's volume is its first box collider: the box switches it on itself.
        Volume(root, TriggerCenter, TriggerSize, enabled: false, "Player", "Employee");
        root.AddComponent<AnimateBurgers>();
        var box = root.AddComponent<TrashBox>();
        box.trashType = TrashType.TrashBox;
        box._platePrefab = ItemTemplates.Plate;
        box._AnimationForEmployees = Node(scene, "Worker Flights", root.Transform, Vector3.Zero).AddComponent<AnimateBurgers>();
        box._cashierLockObject = cashierLock;
        box.loadingAdPanel = loadingAdPanel;
        var landing = Node(scene, "Landing Point", root.Transform, new Vector3(0, BinHeight - 0.15f, 0)).Transform;
        box.animationEndPoint = landing;

        BuildBin(scene, root.Transform);
        StationPieces.Footprint(scene, root.Transform, new Vector3(0, 0.5f, 0), new Vector3(BinDiameter + 0.1f, 1f, BinDiameter + 0.1f));
        var arrow = StationPieces.GuidanceArrow(scene, "Trash Arrow", root.Transform, new Vector3(0, 1.5f, 0.1f), Guidance.GuideLook.StationRing);
        box._arrowObject = arrow;
        var drop = Node(scene, "Drop Point", root.Transform, DropSpot).Transform;
        return new Parts(root, box, drop, landing, arrow);
    }

    private static void BuildBin(Scene scene, Transform root)
    {
        var bin = Node(scene, "Bin", root, Vector3.Zero);
        var t = bin.Transform;
        float r = BinDiameter / 2f;
        Piece(scene, "Body", t, MeshShape.Cylinder, StationPalette.BinGreen, Vector3.Zero, new Vector3(BinDiameter, BinHeight, BinDiameter), isStatic: true);
        Piece(scene, "Band", t, MeshShape.Cylinder, StationPalette.BinShade, new Vector3(0, BinHeight - 0.16f, 0), new Vector3(BinDiameter + 0.04f, 0.07f, BinDiameter + 0.04f), isStatic: true, shadow: false);
        Piece(scene, "Foot", t, MeshShape.Cylinder, StationPalette.BinShade, Vector3.Zero, new Vector3(BinDiameter + 0.03f, 0.06f, BinDiameter + 0.03f), isStatic: true, shadow: false);
        Piece(scene, "Rim", t, MeshShape.Torus, StationPalette.BinShade, new Vector3(0, BinHeight - 0.03f, 0), new Vector3(BinDiameter + 0.06f, 0.06f, BinDiameter + 0.06f), isStatic: true, shadow: false);
        // The dark bag lining the opening, just over the body's top.
        Piece(scene, "Bag", t, MeshShape.Cylinder, Bag, new Vector3(0, BinHeight, 0), new Vector3(BinDiameter - 0.06f, 0.01f, BinDiameter - 0.06f), isStatic: true, shadow: false);
        // Crumpled paper heaped above the bag.
        foreach (var (x, z, size) in new[] { (-0.1f, 0.05f, 0.16f), (0.09f, -0.06f, 0.14f), (0.02f, 0.12f, 0.12f), (0.13f, 0.1f, 0.1f) })
        {
            Piece(scene, "Paper", t, MeshShape.Sphere, Rubbish, new Vector3(x, BinHeight - 0.04f, z), new Vector3(size, size * 0.8f, size), isStatic: true, shadow: false);
        }

        // The lid stands open past upright, hinged at the back.
        var hinge = Node(scene, "Lid Hinge", t, new Vector3(0, BinHeight, -r));
        hinge.Transform.LocalRotation = EngineMath.FromEuler(-108, 0, 0);
        Shape(hinge, MeshShape.Cylinder, StationPalette.BinGreen, new Vector3(0, 0.02f, r + 0.02f), new Vector3(BinDiameter + 0.06f, 0.04f, BinDiameter + 0.06f), isStatic: true);
        Shape(hinge, MeshShape.Box, StationPalette.BinShade, new Vector3(0, 0.05f, BinDiameter + 0.03f), new Vector3(0.22f, 0.04f, 0.05f), isStatic: true, shadow: false);

        foreach (float x in new[] { -0.26f, 0.26f })
        {
            Shape(bin, MeshShape.Cylinder, StationPalette.Rubber, new Vector3(x, 0.08f, -r + 0.02f), new Vector3(0.16f, 0.06f, 0.16f), isStatic: true, shadow: false)
                .Rotation = EngineMath.FromEuler(0, 0, 90);
        }
        Shape(bin, MeshShape.Box, StationPalette.Rubber, new Vector3(0, 0.05f, r + 0.06f), new Vector3(0.24f, 0.04f, 0.14f), isStatic: true, shadow: false);

        // A white badge with a little bin on it.
        Shape(bin, MeshShape.Cylinder, StationPalette.Cloth, new Vector3(0, 0.45f, r - 0.005f), new Vector3(0.28f, 0.02f, 0.28f), isStatic: true, shadow: false)
            .Rotation = EngineMath.FromEuler(90, 0, 0);
        Shape(bin, MeshShape.Box, StationPalette.BinShade, new Vector3(0, 0.42f, r + 0.008f), new Vector3(0.1f, 0.12f, 0.01f), isStatic: true, shadow: false);
        Shape(bin, MeshShape.Box, StationPalette.BinShade, new Vector3(0, 0.495f, r + 0.008f), new Vector3(0.14f, 0.02f, 0.01f), isStatic: true, shadow: false);
        Shape(bin, MeshShape.Box, StationPalette.BinShade, new Vector3(0, 0.515f, r + 0.008f), new Vector3(0.04f, 0.02f, 0.01f), isStatic: true, shadow: false);
    }
}
