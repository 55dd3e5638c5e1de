namespace Engine.Persistence;

/// <summary>A store backend that keeps nothing between runs, for tests.</summary>
public sealed class MemoryStoreBackend : IStoreBackend
{
}
