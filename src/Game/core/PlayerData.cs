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
    /// Why a loaded record cannot be trusted (negative money or levels, missing list entries), or
    /// null when it is sound. Absent lists are not a fault: they read as empty.
    /// </summary>
    public string? FindNonsense()
    {
        if (ResourcesCounts != null && ResourcesCounts.Any(c => c < 0)) return "a money count is negative";
        int[] levels = [PlayerCapacityLevel, PlayerSpeedLevel, EmployeeCount, BurgerFactoryCapacity, CounterCapacity, TutorialNumber];
        if (levels.Any(l => l < 0)) return "a level or count is negative";
        if (UnlockableItemsData != null && UnlockableItemsData.Any(e => e == null)) return "an unlockable entry is empty";
        if (UpgradableItemsData != null && UpgradableItemsData.Any(e => e == null || e.UpgradeLevel < 0)) return "an upgradable entry is empty or negative";
        return null;
    }

    /// <summary>Fills lists that the stored text left out or wrote as null.</summary>
    public void FillAbsentLists()
    {
        UnlockableItemsData ??= [];
        UpgradableItemsData ??= [];
    }
}
