using System.Numerics;
using Engine.Rendering.Geometry;
using Color = Engine.Mathematics.Color;

namespace Engine.Rendering.Frame;

/// <summary>Bakes shapes at their world placement into vertex-coloured chunks.</summary>
public sealed class StaticMeshBuilder
{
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
        if (_positions.Count / 3 + geometry.VertexCount > StaticMeshChunk.MaxVertices) Seal();
        // Normals follow the inverse transpose so squashed spheres and stretched boxes stay lit right.
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var rgba = Pack(color);
        ushort start = (ushort)(_positions.Count / 3);
        for (int i = 0; i < geometry.VertexCount; i++)
        {
            var p = Vector3.Transform(geometry.Positions[i], world);
            var n = Vector3.TransformNormal(geometry.Normals[i], normalMatrix);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            _positions.Add(p.X);
            _positions.Add(p.Y);
            _positions.Add(p.Z);
            _normals.Add(n.X);
            _normals.Add(n.Y);
            _normals.Add(n.Z);
            _colors.AddRange(rgba);
        }
        // A mirroring matrix turns the triangles inside out; swap two corners to keep them facing out.
        bool mirrored = world.GetDeterminant() < 0;
        for (int i = 0; i < geometry.Indices.Count; i += 3)
        {
            _indices.Add((ushort)(start + geometry.Indices[i]));
            _indices.Add((ushort)(start + geometry.Indices[mirrored ? i + 2 : i + 1]));
            _indices.Add((ushort)(start + geometry.Indices[mirrored ? i + 1 : i + 2]));
        }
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
