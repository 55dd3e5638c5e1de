namespace Engine.Persistence;

/// <summary>
/// A store backend that keeps its saved copy in memory: it lasts as long as this object, so two
/// stores over the same backend behave like two runs of the game. Used by tests and headless runs.
/// </summary>
public sealed class MemoryStoreBackend : IStoreBackend
{
    private KeyValuePair<string, StoreValue>[] _saved = [];

    /// <summary>The entries of the last successful save, in order.</summary>
    public IReadOnlyList<KeyValuePair<string, StoreValue>> Saved => _saved;

    /// <summary>How many times the store has written its values here.</summary>
    public int SaveCount { get; private set; }

    /// <summary>While set, every save fails and the saved copy stays as it was, like a full disk.</summary>
    public bool RefusesWrites { get; set; }

    public StoreLoadOutcome Load(out IReadOnlyList<KeyValuePair<string, StoreValue>> entries)
    {
        entries = _saved;
        return StoreLoadOutcome.Whole;
    }

    public bool Save(IReadOnlyList<KeyValuePair<string, StoreValue>> entries)
    {
        if (RefusesWrites) return false;
        _saved = [.. entries];
        SaveCount++;
        return true;
    }
}
