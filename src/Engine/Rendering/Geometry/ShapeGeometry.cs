using System.Numerics;

namespace Engine.Rendering.Geometry;

/// <summary>
/// The triangles of one unit shape in its own space (fitting the cube from -0.5 to 0.5), wound
/// counter-clockwise seen from outside in a right-handed view. Immutable and shared.
/// </summary>
public sealed class ShapeGeometry
{
    /// <summary>World size (longest side) below which a shape is drawn with <see cref="ShapeDetail.Small"/>.</summary>
    public const float SmallSize = 0.6f;

    private static readonly ShapeGeometry?[] _cache = new ShapeGeometry?[Enum.GetValues<MeshShape>().Length * 2];
    private static readonly object _cacheGate = new();

    internal ShapeGeometry(Vector3[] positions, Vector3[] normals, ushort[] indices, Vector3 halfExtent)
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
        HalfExtent = halfExtent;
    }

    /// <summary>Vertex positions in shape space.</summary>
    public IReadOnlyList<Vector3> Positions { get; }
    /// <summary>Unit outward normals, one per vertex.</summary>
    public IReadOnlyList<Vector3> Normals { get; }
    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<ushort> Indices { get; }

    /// <summary>Half the size of the shape's own box (a flat shape has no height).</summary>
    public Vector3 HalfExtent { get; }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => Positions.Count;
    /// <summary>Number of triangles.</summary>
    public int TriangleCount => Indices.Count / 3;

    /// <summary>The shared geometry of <paramref name="shape"/> at a level of detail, built on first use.</summary>
    public static ShapeGeometry For(MeshShape shape, ShapeDetail detail = ShapeDetail.Full)
    {
        lock (_cacheGate)
        {
            return _cache[(int)shape * 2 + (int)detail] ??= Build(shape, detail);
        }
    }

    /// <summary>The detail a shape placed by <paramref name="world"/> (unit shape to world) is drawn with.</summary>
    public static ShapeDetail DetailFor(System.Numerics.Matrix4x4 world)
    {
        float x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        float y = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        float z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        return MathF.Max(x, MathF.Max(y, z)) < SmallSize * SmallSize ? ShapeDetail.Small : ShapeDetail.Full;
    }

    /// <summary>Half the size of a shape's own box without building its triangles.</summary>
    public static Vector3 HalfExtentOf(MeshShape shape) => shape switch
    {
        MeshShape.Disc or MeshShape.Plane => new Vector3(0.5f, 0f, 0.5f),
        MeshShape.Torus => new Vector3(0.5f, ShapeBuilder.TorusTube, 0.5f),
        _ => new Vector3(0.5f),
    };

    private static ShapeGeometry Build(MeshShape shape, ShapeDetail detail)
    {
        var b = new ShapeBuilder();
        bool small = detail == ShapeDetail.Small;
        switch (shape)
        {
            case MeshShape.Box: b.AddBox(); break;
            case MeshShape.Sphere: b.AddSphere(small ? 6 : 10, small ? 4 : 6); break;
            case MeshShape.Cylinder: b.AddCylinder(small ? 8 : 12); break;
            case MeshShape.Cone: b.AddCone(small ? 8 : 12); break;
            case MeshShape.Capsule: b.AddCapsule(small ? 6 : 8, 2); break;
            case MeshShape.Disc: b.AddDisc(small ? 8 : 16); break;
            case MeshShape.Plane: b.AddPlane(); break;
            case MeshShape.Torus: b.AddTorus(small ? 8 : 12, small ? 4 : 8); break;
            case MeshShape.Star: b.AddStar(5, 0.45f); break;
            default: throw new ArgumentOutOfRangeException(nameof(shape), shape, "Unknown shape.");
        }
        return b.ToGeometry(HalfExtentOf(shape));
    }
}
