using Engine.Persistence;

namespace Velmora;

/// <summary>
/// Owns the save record: loads it from the key-value store under "data_key" at start-up (or makes
/// a new one), and stores the whole record on every <see cref="SaveData"/>. A stored text that is
/// damaged keeps everything that can still be read of it: stray values are mended (a negative
/// count becomes 0, an empty list entry is dropped, a value of the wrong kind takes its new-game
/// value). Whenever the stored text is changed that way, or holds no record at all and a new game
/// starts, the original text is kept aside under a key of its own and one log line says so. When
/// the store held the record more than once, the one that reads best is used and the others are
/// kept aside the same way, so a stray empty copy cannot throw the real progress away.
/// </summary>
public sealed class SaveSystem : Initializable
{
    public const string DataKey = "data_key";
    public const string DamagedKeyPrefix = "data_key_damaged";

    /// <summary>At most this many repairs are named in the log line; the rest are counted.</summary>
    private const int RepairsNamed = 4;

    public static SaveSystem? Instance;

    public PlayerData Data = new();

    /// <summary>How the record was found by the last <see cref="LoadData"/>.</summary>
    public SaveRecordOutcome Outcome { get; private set; } = SaveRecordOutcome.Whole;

    public override void Initialize()
    {
        Instance = SystemInstance<SaveSystem>.Publish(Instance, this);
        LoadData();
    }

    public void LoadData()
    {
        var store = Scene.Platform.Store;
        if (!store.TryGetValue(DataKey, out var stored))
        {
            int others = store.Keys.Count;
            // An empty store is the first run; other values without the record mean the record went missing.
            if (others > 0) Log.Warning($"Save System: the store holds {others} {(others == 1 ? "value" : "values")} but no saved progress under \"{DataKey}\"; a new game was started.");
            StartNewRecord();
            Outcome = others > 0 ? SaveRecordOutcome.NewGame : SaveRecordOutcome.FirstRun;
            return;
        }
        // The last copy first: that is the one the store holds; earlier ones stood before it in the file.
        var copies = new List<StoreValue> { stored };
        copies.AddRange(store.ReplacedAtLoad(DataKey).Reverse());
        var readings = copies.Select(Read).ToList();
        var best = readings.FirstOrDefault(r => r.Record != null && r.Repairs.Count == 0) ?? readings.FirstOrDefault(r => r.Record != null);
        if (copies.Count > 1) KeepOtherCopies(readings, best);
        if (best?.Record == null)
        {
            RecoverFrom(readings[0]);
            return;
        }
        Data = best.Record;
        Outcome = SaveRecordOutcome.Whole;
        if (best.Repairs.Count > 0) KeepRepaired(best);
        else if (copies.Count > 1) SaveData();
    }

    public void SaveData() => Scene.Platform.Store.SetString(DataKey, Json.Serialize(Data));

    protected override void OnDestroy()
    {
        Instance = SystemInstance<SaveSystem>.Withdraw(Instance, this);
    }

    /// <summary>One stored copy of the record as read: the record (null when nothing could be read) and what was mended.</summary>
    private sealed record Reading(string Text, PlayerData? Record, List<string> Repairs, string? Error, bool LostTail);

    private static Reading Read(StoreValue stored)
    {
        var repairs = new List<string>();
        if (stored.Kind != StoreValueKind.String)
        {
            return new Reading(stored.ToString(), null, repairs, $"it is a {stored.Kind.ToString().ToLowerInvariant()}, not text", false);
        }
        if (!Json.TryDeserializeSalvaging<PlayerData>(stored.Text, out var loaded, repairs, out var error, out bool lostTail))
        {
            return new Reading(stored.Text, null, repairs, error, false);
        }
        repairs.AddRange(loaded.Repair());
        return new Reading(stored.Text, loaded, repairs, null, lostTail);
    }

    private void StartNewRecord()
    {
        Data = new PlayerData();
        SaveData();
    }

    private void RecoverFrom(Reading reading)
    {
        var keptUnder = KeepAside(reading.Text);
        Log.Warning($"Save System: the saved progress could not be read ({reading.Error}); it was kept under \"{keptUnder}\" and a new game was started.");
        StartNewRecord();
        Outcome = SaveRecordOutcome.NewGame;
        Scene.Platform.Store.Flush();
    }

    private void KeepRepaired(Reading reading)
    {
        var keptUnder = KeepAside(reading.Text);
        string named = string.Join("; ", reading.Repairs.Take(RepairsNamed));
        if (reading.Repairs.Count > RepairsNamed) named += $"; and {reading.Repairs.Count - RepairsNamed} more";
        // Only what was really kept is claimed: a text cut short lost whatever stood after the cut.
        string kept = reading.LostTail ? "everything before the damage was kept, and whatever stood after it is lost" : "everything else was kept";
        Log.Warning($"Save System: the saved progress had stray values ({named}); they were mended and {kept}. The original text was kept under \"{keptUnder}\".");
        Outcome = SaveRecordOutcome.Mended;
        SaveData();
        Scene.Platform.Store.Flush();
    }

    /// <summary>Keeps aside every stored copy of the record but the one used (each different text once), with one log line.</summary>
    private void KeepOtherCopies(List<Reading> readings, Reading? used)
    {
        var keys = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // The copy a new game will be recovered from is kept aside by the recovery itself.
        var skip = used ?? readings[0];
        seen.Add(skip.Text);
        foreach (var reading in readings)
        {
            if (!seen.Add(reading.Text)) continue;
            keys.Add(KeepAside(reading.Text));
        }
        string what = used == null ? "none of them could be read" : "the one that reads best was used";
        string where = keys.Count == 0 ? "the others were the same text" : $"the {(keys.Count == 1 ? "other was" : "others were")} kept under {string.Join(", ", keys.Select(k => $"\"{k}\""))}";
        Log.Warning($"Save System: the saved progress stood {readings.Count} times in the store; {what}, and {where}.");
        Scene.Platform.Store.Flush();
    }

    /// <summary>Stores the text under the first free damaged-record key, so no earlier one is overwritten.</summary>
    private string KeepAside(string text)
    {
        var store = Scene.Platform.Store;
        var keptUnder = DamagedKeyPrefix;
        for (int n = 2; store.HasKey(keptUnder); n++) keptUnder = $"{DamagedKeyPrefix}_{n}";
        store.SetString(keptUnder, text);
        return keptUnder;
    }
}
