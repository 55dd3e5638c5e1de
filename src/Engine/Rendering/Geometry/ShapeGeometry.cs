using System.Numerics;

namespace Engine.Rendering.Geometry;

/// <summary>
/// The triangles of one unit shape in its own space (fitting the cube from -0.5 to 0.5), wound
/// counter-clockwise seen from outside in a right-handed view. Immutable and shared.
/// </summary>
public sealed class ShapeGeometry
{
    private static readonly ShapeGeometry?[] _cache = new ShapeGeometry?[Enum.GetValues<MeshShape>().Length];
    private static readonly object _cacheGate = new();

    internal ShapeGeometry(Vector3[] positions, Vector3[] normals, ushort[] indices, Vector3 halfExtent)
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
        HalfExtent = halfExtent;
    }

    public IReadOnlyList<Vector3> Positions { get; }
    public IReadOnlyList<Vector3> Normals { get; }
    public IReadOnlyList<ushort> Indices { get; }

    /// <summary>Half the size of the shape's own box (a flat shape has no height).</summary>
    public Vector3 HalfExtent { get; }

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    /// <summary>The shared geometry of <paramref name="shape"/>, built on first use.</summary>
    public static ShapeGeometry For(MeshShape shape)
    {
        lock (_cacheGate)
        {
            return _cache[(int)shape] ??= Build(shape);
        }
    }

    /// <summary>Half the size of a shape's own box without building its triangles.</summary>
    public static Vector3 HalfExtentOf(MeshShape shape) => shape switch
    {
        MeshShape.Disc or MeshShape.Plane => new Vector3(0.5f, 0f, 0.5f),
        MeshShape.Torus => new Vector3(0.5f, ShapeBuilder.TorusTube, 0.5f),
        _ => new Vector3(0.5f),
    };

    private static ShapeGeometry Build(MeshShape shape)
    {
        var b = new ShapeBuilder();
        switch (shape)
        {
            case MeshShape.Box: b.AddBox(); break;
            case MeshShape.Sphere: b.AddSphere(10, 6); break;
            case MeshShape.Cylinder: b.AddCylinder(12); break;
            case MeshShape.Cone: b.AddCone(12); break;
            case MeshShape.Capsule: b.AddCapsule(10, 3); break;
            case MeshShape.Disc: b.AddDisc(16); break;
            case MeshShape.Plane: b.AddPlane(); break;
            case MeshShape.Torus: b.AddTorus(12, 8); break;
            default: throw new ArgumentOutOfRangeException(nameof(shape), shape, "Unknown shape.");
        }
        return b.ToGeometry(HalfExtentOf(shape));
    }
}
