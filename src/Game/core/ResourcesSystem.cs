namespace Velmora;

/// <summary>
/// The player's money: one count per resource type in the save record, each change stored at once
/// and shown on that type's counter. A count never goes below 0.
/// </summary>
public sealed partial class ResourcesSystem : Initializable
{
    public static ResourcesSystem? Instance;

    public ResourceSettings[] _resources = [];
    public bool _testMode;
    public int[] _testResourcesCounts = [];

    public override void Initialize()
    {
        Instance = SystemInstance<ResourcesSystem>.Publish(Instance, this);
        var data = SaveSystem.Instance!.Data;
        int n = _resources.Length;
        var counts = data.ResourcesCounts;
        if (counts == null || counts.Length < n)
        {
            // A shorter saved array keeps the money it holds; only the missing types start at 0.
            var sized = new int[n];
            counts?.CopyTo(sized, 0);
            data.ResourcesCounts = sized;
            SaveSystem.Instance.SaveData();
        }
    }

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        foreach (var entry in _resources)
        {
            if (_testMode)
            {
                SetCount(entry.Type, ValueAt(_testResourcesCounts, (int)entry.Type));
                SaveSystem.Instance!.SaveData();
            }
            entry.Counter?.SetValue(GetResourceCount(entry.Type));
        }
    }

    /// <summary>The saved count of a type (0 when the record has no slot for it).</summary>
    public static int GetResourceCount(ResourceType type) =>
        ValueAt(SaveSystem.Instance?.Data.ResourcesCounts, (int)type);

    /// <summary>Adds a signed amount with a floor of 0, stores the record and refreshes the type's counter.</summary>
    public void AddResourceCount(ResourceType type, int value)
    {
        long sum = (long)GetResourceCount(type) + value;
        int updated = (int)System.Math.Clamp(sum, 0, int.MaxValue);
        SetCount(type, updated);
        SaveSystem.Instance!.SaveData();
        foreach (var entry in _resources)
        {
            if (entry.Type != type) continue;
            entry.Counter?.SetValue(updated);
            break;
        }
    }

    /// <summary>Pays <paramref name="price"/> and then calls <paramref name="onComplete"/>, or does nothing when the count is below the price.</summary>
    public void TryToBuy(ResourceType type, int price, Action? onComplete)
    {
        if (GetResourceCount(type) < price) return;
        AddResourceCount(type, -price);
        onComplete?.Invoke();
    }

    protected override void OnDestroy()
    {
        Instance = SystemInstance<ResourcesSystem>.Withdraw(Instance, this);
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Resources System");
        check.NotEmpty(_resources, "resources settings");
    }

    private static void SetCount(ResourceType type, int value)
    {
        var data = SaveSystem.Instance!.Data;
        int index = (int)type;
        if (data.ResourcesCounts == null || data.ResourcesCounts.Length <= index)
        {
            var grown = new int[index + 1];
            data.ResourcesCounts?.CopyTo(grown, 0);
            data.ResourcesCounts = grown;
        }
        data.ResourcesCounts[index] = value;
    }

    private static int ValueAt(int[]? values, int index) =>
        values != null && index >= 0 && index < values.Length ? values[index] : 0;
}
