using Engine.Persistence;

namespace Velmora;

/// <summary>
/// Owns the save record: loads it from the key-value store under "data_key" at start-up (or makes
/// a new one), and stores the whole record on every <see cref="SaveData"/>. A stored text that is
/// damaged keeps everything that can still be read of it: stray values are mended (a negative
/// count becomes 0, an empty list entry is dropped, a value of the wrong kind takes its new-game
/// value). Whenever the stored text is changed that way, or holds no record at all and a new game
/// starts, the original text is kept aside under a key of its own and one log line says so.
/// </summary>
public sealed class SaveSystem : Initializable
{
    public const string DataKey = "data_key";
    public const string DamagedKeyPrefix = "data_key_damaged";

    /// <summary>At most this many repairs are named in the log line; the rest are counted.</summary>
    private const int RepairsNamed = 4;

    public static SaveSystem? Instance;

    public PlayerData Data = new();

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
            StartNewRecord();
            return;
        }
        if (stored.Kind != StoreValueKind.String)
        {
            RecoverFrom(stored.ToString(), $"it is a {stored.Kind.ToString().ToLowerInvariant()}, not text");
            return;
        }
        var text = stored.Text;
        var repairs = new List<string>();
        if (!Json.TryDeserializeSalvaging<PlayerData>(text, out var loaded, repairs, out var error))
        {
            RecoverFrom(text, error);
            return;
        }
        repairs.AddRange(loaded.Repair());
        Data = loaded;
        if (repairs.Count > 0) KeepRepaired(text, repairs);
    }

    public void SaveData() => Scene.Platform.Store.SetString(DataKey, Json.Serialize(Data));

    protected override void OnDestroy()
    {
        Instance = SystemInstance<SaveSystem>.Withdraw(Instance, this);
    }

    private void StartNewRecord()
    {
        Data = new PlayerData();
        SaveData();
    }

    private void RecoverFrom(string text, string reason)
    {
        var keptUnder = KeepAside(text);
        Log.Warning($"Save System: the saved progress could not be read ({reason}); it was kept under \"{keptUnder}\" and a new game was started.");
        StartNewRecord();
        Scene.Platform.Store.Flush();
    }

    private void KeepRepaired(string text, List<string> repairs)
    {
        var keptUnder = KeepAside(text);
        string named = string.Join("; ", repairs.Take(RepairsNamed));
        if (repairs.Count > RepairsNamed) named += $"; and {repairs.Count - RepairsNamed} more";
        Log.Warning($"Save System: the saved progress had stray values ({named}); they were mended and everything else was kept. The original text was kept under \"{keptUnder}\".");
        SaveData();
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
