using Engine.Persistence;

namespace Velmora;

/// <summary>
/// Owns the save record: loads it from the key-value store under "data_key" at start-up (or makes
/// a new one), and stores the whole record on every <see cref="SaveData"/>. A stored text that
/// does not parse, or parses into nonsense, is kept aside under a key of its own, reported in one
/// log line, and replaced by a new record.
/// </summary>
public sealed class SaveSystem : Initializable
{
    public const string DataKey = "data_key";
    public const string DamagedKeyPrefix = "data_key_damaged";

    public static SaveSystem? Instance;

    public PlayerData Data = new();

    // The one this replaced, published again if this one goes while it still lives.
    private SaveSystem? _replaced;

    public override void Initialize()
    {
        _replaced = Instance;
        Instance = this;
        LoadData();
    }

    public void LoadData()
    {
        var store = Scene.Platform.Store;
        if (!store.HasKey(DataKey))
        {
            StartNewRecord();
            return;
        }
        var text = store.GetString(DataKey);
        if (!Json.TryDeserialize<PlayerData>(text, out var loaded, out var error) || loaded == null)
        {
            RecoverFrom(text, error ?? "it is empty");
            return;
        }
        loaded.FillAbsentLists();
        var nonsense = loaded.FindNonsense();
        if (nonsense != null)
        {
            RecoverFrom(text, nonsense);
            return;
        }
        Data = loaded;
    }

    public void SaveData() => Scene.Platform.Store.SetString(DataKey, Json.Serialize(Data));

    // A scene switch builds the next scene before the old one goes, so the old one must not take
    // the new one's place away; a switch that fails destroys the half-built scene instead, and the
    // scene that stays gets its own system back. Links are cut so no old scene is kept in memory.
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = _replaced is { IsDestroyed: false } kept && kept != this ? kept : null;
        else if (Instance != null && Instance._replaced == this) Instance._replaced = null;
        _replaced = null;
    }

    private void StartNewRecord()
    {
        Data = new PlayerData();
        SaveData();
    }

    private void RecoverFrom(string text, string reason)
    {
        var store = Scene.Platform.Store;
        var keptUnder = DamagedKeyPrefix;
        for (int n = 2; store.HasKey(keptUnder); n++) keptUnder = $"{DamagedKeyPrefix}_{n}";
        store.SetString(keptUnder, text);
        Log.Warning($"Save System: the saved progress could not be read ({reason}); it was kept under \"{keptUnder}\" and a new game was started.");
        StartNewRecord();
        store.Flush();
    }
}
