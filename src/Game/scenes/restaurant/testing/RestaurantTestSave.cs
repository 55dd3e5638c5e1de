using Engine.Core;
using Engine.Persistence;
using Quorvane_Components.Scripts.Components;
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

    /// <summary>The hints a player has dismissed on the way: the counter's, the cashier's, the table's and the trash box's.</summary>
    public const int HintsDismissedOnTheWay = 4;

    /// <summary>
    /// Writes the record into <paramref name="store"/> (replacing any), with <paramref name="money"/>
    /// to spend. The serving hints count as seen once the counter is bought, as they would be by
    /// the time anyone buys past it; before that, none of them has come up yet.
    /// </summary>
    public static void Write(KeyValueStore store, IReadOnlyList<UnlockStepRow> bought, int money = 0)
    {
        bool served = bought.Contains(RestaurantProgression.Counter);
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
        };
        foreach (var row in bought) data.UnlockableItemsData.Add(new UnlockableItemData { Id = row.Id, IsUnlocked = true });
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
