namespace Velmora;

/// <summary>How the save record was found at start-up, for the notice that tells the player.</summary>
public enum SaveRecordOutcome
{
    /// <summary>Read as it was stored.</summary>
    Whole,

    /// <summary>There was none: the first run, and a new game.</summary>
    FirstRun,

    /// <summary>Some values were damaged and mended, the rest kept; the original text was kept aside.</summary>
    Mended,

    /// <summary>Nothing of it could be read (or the store held other values but no record): a new game was started, and whatever text there was was kept aside.</summary>
    NewGame,
}
