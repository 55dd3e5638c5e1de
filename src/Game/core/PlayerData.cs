using Quorvane_Components.Scripts.Components;

namespace Velmora;

/// <summary>
/// The save record. Field order is the order of the stored text, so new fields go at the end of
/// their group only with care: the stored form is read by field name, but written in this order.
/// </summary>
public sealed class PlayerData
{
    public bool Sounds = true;
    public bool Vibration = true;
    public bool GameStartPriceGiven;
    public bool PickupBurgerTextShown;
    public bool AddBurgerTextShown;
    public bool EmptyTableTextShown;
    public bool ThrowTrashTextShown;
    public bool SaleBurgerTextShown;
    public bool BurgerSale;
    public int[]? ResourcesCounts;
    public int trailIndex;
    public int PlayerCapacityLevel;
    public int PlayerSpeedLevel;
    public int EmployeeCount;
    public int BurgerFactoryCapacity;
    public int CounterCapacity;
    public int TutorialNumber;
    public List<UnlockableItemData> UnlockableItemsData = [];
    public List<UpgradableItemData> UpgradableItemsData = [];

    /// <summary>
    /// Mends stray values of a loaded record and says what it changed (nothing for a sound record):
    /// a negative money count, level or count becomes 0, an empty list entry is dropped. Everything
    /// else in the record stays as it was. Absent lists are not a fault: they read as empty.
    /// </summary>
    public List<string> Repair()
    {
        var repairs = new List<string>();
        if (ResourcesCounts != null)
        {
            for (int i = 0; i < ResourcesCounts.Length; i++) ResourcesCounts[i] = NotNegative(ResourcesCounts[i], $"ResourcesCounts[{i}]", repairs);
        }
        PlayerCapacityLevel = NotNegative(PlayerCapacityLevel, nameof(PlayerCapacityLevel), repairs);
        PlayerSpeedLevel = NotNegative(PlayerSpeedLevel, nameof(PlayerSpeedLevel), repairs);
        EmployeeCount = NotNegative(EmployeeCount, nameof(EmployeeCount), repairs);
        BurgerFactoryCapacity = NotNegative(BurgerFactoryCapacity, nameof(BurgerFactoryCapacity), repairs);
        CounterCapacity = NotNegative(CounterCapacity, nameof(CounterCapacity), repairs);
        TutorialNumber = NotNegative(TutorialNumber, nameof(TutorialNumber), repairs);
        FillAbsentLists();
        DropEmptyEntries(UnlockableItemsData, nameof(UnlockableItemsData), repairs);
        DropEmptyEntries(UpgradableItemsData, nameof(UpgradableItemsData), repairs);
        for (int i = 0; i < UpgradableItemsData.Count; i++)
        {
            var entry = UpgradableItemsData[i];
            entry.UpgradeLevel = NotNegative(entry.UpgradeLevel, $"{nameof(UpgradableItemsData)} entry {entry.Id} level", repairs);
        }
        return repairs;
    }

    /// <summary>Fills lists that the stored text left out or wrote as null.</summary>
    public void FillAbsentLists()
    {
        UnlockableItemsData ??= [];
        UpgradableItemsData ??= [];
    }

    private static int NotNegative(int value, string name, List<string> repairs)
    {
        if (value >= 0) return value;
        repairs.Add($"{name} was {value}, now 0");
        return 0;
    }

    private static void DropEmptyEntries<T>(List<T> entries, string name, List<string> repairs) where T : class
    {
        int dropped = entries.RemoveAll(e => e == null);
        if (dropped > 0) repairs.Add(dropped == 1 ? $"an empty entry of {name} was dropped" : $"{dropped} empty entries of {name} were dropped");
    }
}
