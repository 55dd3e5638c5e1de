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

    /// <summary>The hints a player has dismissed on the way: the counter's, the cashier's, the table's and the trash box's.</summary>
    public const int HintsDismissedOnTheWay = 4;

    /// <summary>Writes the record into <paramref name="store"/> (replacing any), with <paramref name="money"/> to spend.</summary>
    public static void Write(KeyValueStore store, IReadOnlyList<UnlockStepRow> bought, int money = 0)
    {
        var data = new PlayerData
        {
            GameStartPriceGiven = true,
            PickupBurgerTextShown = true,
            AddBurgerTextShown = true,
            EmptyTableTextShown = true,
            ThrowTrashTextShown = true,
            SaleBurgerTextShown = true,
            BurgerSale = true,
            ResourcesCounts = [money],
            TutorialNumber = bought.Count + HintsDismissedOnTheWay,
        };
        foreach (var row in bought) data.UnlockableItemsData.Add(new UnlockableItemData { Id = row.Id, IsUnlocked = true });
        store.SetString(SaveSystem.DataKey, Json.Serialize(data));
        store.Flush();
    }
}
