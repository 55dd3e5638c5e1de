namespace Engine.Persistence;

/// <summary>
/// Where the key-value store keeps its values between runs. A backend reports its own problems in
/// the log; the store only learns whether a load or a save worked.
/// </summary>
public interface IStoreBackend
{
    /// <summary>
    /// Reads the saved entries in their saved order (a key the saved copy holds twice comes twice;
    /// the later one counts). Unless the outcome is <see cref="StoreLoadOutcome.Whole"/>,
    /// <paramref name="entries"/> holds whatever could still be read (perhaps nothing); after
    /// <see cref="StoreLoadOutcome.Salvaged"/> and <see cref="StoreLoadOutcome.FolderUnusable"/> the
    /// store writes a whole copy at its next flush, after <see cref="StoreLoadOutcome.LeftUnread"/>
    /// the backend refuses every save.
    /// </summary>
    StoreLoadOutcome Load(out IReadOnlyList<KeyValuePair<string, StoreValue>> entries);

    /// <summary>
    /// Replaces the saved copy with these entries, all at once. False when they could not be
    /// written; the saved copy is then unchanged and the caller tries again later.
    /// </summary>
    bool Save(IReadOnlyList<KeyValuePair<string, StoreValue>> entries);
}
