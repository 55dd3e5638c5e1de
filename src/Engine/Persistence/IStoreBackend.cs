namespace Engine.Persistence;

/// <summary>
/// Where the key-value store keeps its values between runs. A backend reports its own problems in
/// the log; the store only learns whether a load or a save worked.
/// </summary>
public interface IStoreBackend
{
    /// <summary>
    /// Reads the saved entries in their saved order. False when the saved copy was damaged or could
    /// not be read: <paramref name="entries"/> then holds whatever could still be read of it
    /// (perhaps nothing), and the store writes a whole copy of them at its next flush.
    /// </summary>
    bool TryLoad(out IReadOnlyList<KeyValuePair<string, StoreValue>> entries);

    /// <summary>
    /// Replaces the saved copy with these entries, all at once. False when they could not be
    /// written; the saved copy is then unchanged and the caller tries again later.
    /// </summary>
    bool Save(IReadOnlyList<KeyValuePair<string, StoreValue>> entries);
}
