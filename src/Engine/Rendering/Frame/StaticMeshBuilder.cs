using System.Numerics;
using Engine.Rendering.Geometry;
using Color = Engine.Mathematics.Color;

namespace Engine.Rendering.Frame;

/// <summary>
/// Bakes shapes at their world placement into vertex-coloured chunks. The desktop lights the
/// scenery at its corners, so the flat faces of boxes and planes longer than
/// <see cref="LargestFace"/> are cut into a grid of smaller ones: the grass under the whole
/// street would otherwise get the rim and the fog of its far-away corners.
/// </summary>
public sealed class StaticMeshBuilder
{
    /// <summary>The longest side, in metres, a flat face of the baked scenery keeps.</summary>
    public const float LargestFace = 4f;

    private readonly List<StaticMeshChunk> _chunks = [];
    private readonly List<float> _positions = [];
    private readonly List<float> _normals = [];
    private readonly List<byte> _colors = [];
    private readonly List<ushort> _indices = [];

    /// <summary>Chunks finished or begun so far.</summary>
    public int ChunkCount => _chunks.Count + (_positions.Count > 0 ? 1 : 0);

    /// <summary>Bakes one shape, placed by <paramref name="world"/> (unit shape to world), in one colour.</summary>
    public void Add(MeshShape shape, Matrix4x4 world, Color color)
    {
        var geometry = ShapeGeometry.For(shape, ShapeGeometry.DetailFor(world));
        if (shape is MeshShape.Box or MeshShape.Plane && HasLargeFace(geometry, world))
        {
            AddCutQuads(geometry, world, color);
            return;
        }
        if (_positions.Count / 3 + geometry.VertexCount > StaticMeshChunk.MaxVertices) Seal();
        var normalMatrix = NormalMatrix(world);
        var rgba = Pack(color);
        ushort start = (ushort)(_positions.Count / 3);
        for (int i = 0; i < geometry.VertexCount; i++)
        {
            AddVertex(Vector3.Transform(geometry.Positions[i], world), WorldNormal(geometry.Normals[i], normalMatrix), rgba);
        }
        bool mirrored = world.GetDeterminant() < 0;
        for (int i = 0; i < geometry.Indices.Count; i += 3)
        {
            AddTriangle((ushort)(start + geometry.Indices[i]), (ushort)(start + geometry.Indices[i + 1]), (ushort)(start + geometry.Indices[i + 2]), mirrored);
        }
    }

    // Boxes and planes are quads of four corners and two triangles each (see ShapeBuilder).
    private static bool HasLargeFace(ShapeGeometry geometry, Matrix4x4 world)
    {
        for (int q = 0; q + 3 < geometry.VertexCount; q += 4)
        {
            var p0 = Vector3.Transform(geometry.Positions[q], world);
            if (Vector3.Distance(p0, Vector3.Transform(geometry.Positions[q + 1], world)) > LargestFace
                || Vector3.Distance(p0, Vector3.Transform(geometry.Positions[q + 3], world)) > LargestFace) return true;
        }
        return false;
    }

    private void AddCutQuads(ShapeGeometry geometry, Matrix4x4 world, Color color)
    {
        var normalMatrix = NormalMatrix(world);
        var rgba = Pack(color);
        bool mirrored = world.GetDeterminant() < 0;
        for (int q = 0; q + 3 < geometry.VertexCount; q += 4)
        {
            var p0 = Vector3.Transform(geometry.Positions[q], world);
            var p1 = Vector3.Transform(geometry.Positions[q + 1], world);
            var p3 = Vector3.Transform(geometry.Positions[q + 3], world);
            var n = WorldNormal(geometry.Normals[q], normalMatrix);
            // A side shared by two faces has the same length in both, so both cut it at the same points.
            int cu = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(p0, p1) / LargestFace));
            int cv = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(p0, p3) / LargestFace));
            if (_positions.Count / 3 + (cu + 1) * (cv + 1) > StaticMeshChunk.MaxVertices) Seal();
            ushort start = (ushort)(_positions.Count / 3);
            var u = p1 - p0;
            var v = p3 - p0;
            for (int j = 0; j <= cv; j++)
            {
                for (int i = 0; i <= cu; i++)
                {
                    AddVertex(p0 + u * ((float)i / cu) + v * ((float)j / cv), n, rgba);
                }
            }
            for (int j = 0; j < cv; j++)
            {
                for (int i = 0; i < cu; i++)
                {
                    ushort a = (ushort)(start + j * (cu + 1) + i), b = (ushort)(a + 1), c = (ushort)(a + cu + 2), d = (ushort)(a + cu + 1);
                    AddTriangle(a, b, c, mirrored);
                    AddTriangle(a, c, d, mirrored);
                }
            }
        }
    }

    // Normals follow the inverse transpose so squashed spheres and stretched boxes stay lit right.
    private static Matrix4x4 NormalMatrix(Matrix4x4 world) =>
        Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;

    private static Vector3 WorldNormal(Vector3 normal, Matrix4x4 normalMatrix)
    {
        var n = Vector3.TransformNormal(normal, normalMatrix);
        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    private void AddVertex(Vector3 p, Vector3 n, byte[] rgba)
    {
        _positions.Add(p.X);
        _positions.Add(p.Y);
        _positions.Add(p.Z);
        _normals.Add(n.X);
        _normals.Add(n.Y);
        _normals.Add(n.Z);
        _colors.AddRange(rgba);
    }

    // A mirroring matrix turns the triangles inside out; swap two corners to keep them facing out.
    private void AddTriangle(ushort a, ushort b, ushort c, bool mirrored)
    {
        _indices.Add(a);
        _indices.Add(mirrored ? c : b);
        _indices.Add(mirrored ? b : c);
    }

    /// <summary>Everything added so far, as chunks; the builder starts empty again.</summary>
    public List<StaticMeshChunk> Finish()
    {
        Seal();
        var result = new List<StaticMeshChunk>(_chunks);
        _chunks.Clear();
        return result;
    }

    internal static byte[] Pack(Color c) =>
    [
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0, 255),
        255,
    ];

    private void Seal()
    {
        if (_positions.Count == 0) return;
        _chunks.Add(new StaticMeshChunk([.. _positions], [.. _normals], [.. _colors], [.. _indices]));
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
    }
}
