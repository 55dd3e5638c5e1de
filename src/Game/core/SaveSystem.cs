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

    public override void Initialize()
    {
        Instance = SystemInstance<SaveSystem>.Publish(Instance, this);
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
        var store = Scene.Platform.Store;
        var keptUnder = DamagedKeyPrefix;
        for (int n = 2; store.HasKey(keptUnder); n++) keptUnder = $"{DamagedKeyPrefix}_{n}";
        store.SetString(keptUnder, text);
        Log.Warning($"Save System: the saved progress could not be read ({reason}); it was kept under \"{keptUnder}\" and a new game was started.");
        StartNewRecord();
        store.Flush();
    }
}
