namespace Engine.Rendering.Frame;

/// <summary>One piece of the static mesh: positions and normals as xyz triples, colours as RGBA bytes.</summary>
public sealed class StaticMeshChunk
{
    /// <summary>The most vertices a chunk holds: 16-bit indices address no more.</summary>
    public const int MaxVertices = 65535;

    internal StaticMeshChunk(float[] positions, float[] normals, byte[] colors, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
    }

    /// <summary>Vertex positions, x y z per vertex, in world space.</summary>
    public float[] Positions { get; }
    /// <summary>Unit normals, x y z per vertex.</summary>
    public float[] Normals { get; }
    /// <summary>Colours, r g b a per vertex.</summary>
    public byte[] Colors { get; }
    /// <summary>Three vertex indices per triangle.</summary>
    public ushort[] Indices { get; }
    /// <summary>Number of vertices.</summary>
    public int VertexCount => Positions.Length / 3;
    /// <summary>Number of triangles.</summary>
    public int TriangleCount => Indices.Length / 3;
}
