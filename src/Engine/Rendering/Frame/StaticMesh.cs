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

    /// <summary>Grows with every rebuild, so the desktop knows when to upload again.</summary>
    public int Version { get; }
    /// <summary>The merged geometry.</summary>
    public IReadOnlyList<StaticMeshChunk> Chunks { get; }

    /// <summary>How many renderers were merged.</summary>
    public int MemberCount { get; }

    /// <summary>Vertices over every chunk.</summary>
    public int VertexCount => Chunks.Sum(c => c.VertexCount);
}
