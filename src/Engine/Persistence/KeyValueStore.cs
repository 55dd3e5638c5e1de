namespace Engine.Persistence;

/// <summary>The persistent key-value store: strings, integers and floats by key.</summary>
public sealed class KeyValueStore
{
    private readonly IStoreBackend _backend;

    public KeyValueStore(IStoreBackend backend) => _backend = backend;

    public IStoreBackend Backend => _backend;

    public void Flush()
    {
    }
}
