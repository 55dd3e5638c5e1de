namespace Engine.Persistence;

/// <summary>Where the key-value store keeps its text between runs.</summary>
public interface IStoreBackend
{
}
