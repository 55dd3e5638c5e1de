namespace Engine.Rendering.Frame;

/// <summary>
/// The scene's unmoving geometry merged into vertex-coloured chunks of at most 65535 vertices,
/// ready to upload. <see cref="Version"/> grows with every rebuild.
/// </summary>
public sealed class StaticMesh
{
    internal StaticMesh(int version, IReadOnlyList<StaticMeshChunk> chunks, int memberCount)
    {
        Version = version;
        Chunks = chunks;
        MemberCount = memberCount;
    }

    public int Version { get; }
    public IReadOnlyList<StaticMeshChunk> Chunks { get; }

    /// <summary>How many renderers were merged.</summary>
    public int MemberCount { get; }

    public int VertexCount => Chunks.Sum(c => c.VertexCount);
}
