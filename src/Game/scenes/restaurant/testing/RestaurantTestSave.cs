using Engine.Persistence;
using Quorvane_Components.Scripts.Components;
using Game.Economy.Builders;
using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// For tests and the benchmark only: writes the save record of a player who has bought the given
/// steps and been through every first-run hint, so a run can start in an opened restaurant instead
/// of playing its way there. Nothing in the game itself calls it.
/// </summary>
public static class RestaurantTestSave
{
    /// <summary>The steps of a restaurant that is open and running: the first room with its first table, the machine, the counter and the cashier.</summary>
    public static IReadOnlyList<UnlockStepRow> FirstRoomWithCashier { get; } =
    [
        RestaurantProgression.MainDoor, RestaurantProgression.Table1, RestaurantProgression.BurgerMachine,
        RestaurantProgression.Counter, RestaurantProgression.Cashier,
    ];

    /// <summary>A restaurant with both offices open: the first room with all four tables, then the HR office and the upgrade office.</summary>
    public static IReadOnlyList<UnlockStepRow> WithOffices { get; } =
    [
        .. FirstRoomWithCashier, RestaurantProgression.Table2, RestaurantProgression.Table3, RestaurantProgression.Table4,
        RestaurantProgression.HrOffice, RestaurantProgression.UpgradeOffice,
    ];

    /// <summary>Every step of the table bought, the drive-through's two last: the whole restaurant open and cars coming.</summary>
    public static IReadOnlyList<UnlockStepRow> WithDriveThrough => RestaurantProgression.UnlockSteps;

    /// <summary>Every step before the drive-through's bought: the package area's step is the next to buy.</summary>
    public static IReadOnlyList<UnlockStepRow> BeforeDriveThrough { get; } =
        [.. RestaurantProgression.UnlockSteps.TakeWhile(row => row != RestaurantProgression.PackageMaker)];

    /// <summary>What a player who has come as far as the drive-through has bought on the way: carrying more, and a bigger, faster burger machine.</summary>
    public static IReadOnlyList<UpgradeRowSettings> UpgradedKitchen { get; } =
        [RestaurantProgression.PlayerCapacity, RestaurantProgression.MachineCapacity, RestaurantProgression.MachineGrowTime];

    /// <summary>The hints a player has dismissed on the way: the counter's, the cashier's, the table's and the trash box's.</summary>
    public const int HintsDismissedOnTheWay = 4;

    /// <summary>
    /// Writes the record into <paramref name="store"/> (replacing any), with <paramref name="money"/>
    /// to spend, the upgrades of <paramref name="upgraded"/> bought to their last level and
    /// <paramref name="staff"/> employees hired. The
    /// serving hints count as seen once the counter is bought, as they would be by the time anyone
    /// buys past it; before that, none of them has come up yet. <paramref name="servingHintsSeen"/>
    /// false writes a player who has just bought the counter and has yet to meet its hints.
    /// </summary>
    public static void Write(KeyValueStore store, IReadOnlyList<UnlockStepRow> bought, int money = 0, IReadOnlyList<UpgradeRowSettings>? upgraded = null,
        int staff = 0, bool servingHintsSeen = true)
    {
        bool served = servingHintsSeen && bought.Contains(RestaurantProgression.Counter);
        var data = new PlayerData
        {
            GameStartPriceGiven = true,
            PickupBurgerTextShown = served,
            AddBurgerTextShown = served,
            EmptyTableTextShown = served,
            ThrowTrashTextShown = served,
            SaleBurgerTextShown = served,
            BurgerSale = served,
            ResourcesCounts = [money],
            TutorialNumber = bought.Count + (served ? HintsDismissedOnTheWay : 0),
            EmployeeCount = staff,
        };
        foreach (var row in bought) data.UnlockableItemsData.Add(new UnlockableItemData { Id = row.Id, IsUnlocked = true });
        foreach (var row in upgraded ?? [])
        {
            data.UpgradableItemsData.Add(new UpgradableItemData { Id = row.Id, UpgradeLevel = row.MaxLevel });
            // The walking, carrying and the rack's levels are kept a second time in the record, as buying them does.
            if (row == RestaurantProgression.PlayerSpeed) data.PlayerSpeedLevel = row.MaxLevel;
            if (row == RestaurantProgression.PlayerCapacity) data.PlayerCapacityLevel = row.MaxLevel;
            if (row == RestaurantProgression.MachineCapacity) data.BurgerFactoryCapacity = row.MaxLevel;
        }
        store.SetString(SaveSystem.DataKey, Json.Serialize(data));
        store.Flush();
    }

    /// <summary>Stores where the player stood when the game was last closed, as the tutorial keeps it, so the next run starts there.</summary>
    public static void PlacePlayer(KeyValueStore store, System.Numerics.Vector3 position)
    {
        string prefix = new Tutorial().objectPositionKey;
        store.SetFloat(prefix + "X", position.X);
        store.SetFloat(prefix + "Y", position.Y);
        store.SetFloat(prefix + "Z", position.Z);
        store.Flush();
    }
}
