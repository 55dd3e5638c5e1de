namespace Engine.Rendering.Frame;

/// <summary>One piece of the static mesh: positions and normals as xyz triples, colours as RGBA bytes.</summary>
public sealed class StaticMeshChunk
{
    public const int MaxVertices = 65535;

    internal StaticMeshChunk(float[] positions, float[] normals, byte[] colors, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
    }

    public float[] Positions { get; }
    public float[] Normals { get; }
    public byte[] Colors { get; }
    public ushort[] Indices { get; }
    public int VertexCount => Positions.Length / 3;
    public int TriangleCount => Indices.Length / 3;
}
