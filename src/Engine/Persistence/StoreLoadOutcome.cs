namespace Engine.Persistence;

/// <summary>How the store's saved copy was found at start.</summary>
public enum StoreLoadOutcome
{
    /// <summary>Read whole, or there was none yet (the first run).</summary>
    Whole,

    /// <summary>Damaged: whatever could be read of it was kept, and the damaged copy was kept aside.</summary>
    Salvaged,

    /// <summary>
    /// It is there but could not be opened (no permission, a read error): it is left as it is and
    /// nothing is written over it for the rest of the run, so the progress in it cannot be lost.
    /// </summary>
    LeftUnread,

    /// <summary>The folder it lives in could not be used; the store keeps its values in memory and tries again at each write.</summary>
    FolderUnusable,
}
