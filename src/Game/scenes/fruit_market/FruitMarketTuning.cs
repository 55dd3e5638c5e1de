namespace Game.Scenes.FruitMarket;

/// <summary>Every number a designer tunes in the fruit market, in one place.</summary>
public static class FruitMarketTuning
{
    // The trees: seconds to grow a full set, and apples or oranges on the tree per harvest level.
    public const float TreeGrowTime = 9f;
    public static readonly IReadOnlyList<int> TreeCapacityByLevel = [3, 4, 6];
    public const int TreeSpawnPoints = 6;
    public const float TreeRegrowDelay = 0.4f;

    // The orange tree is bought on its drop zone.
    public const int OrangeTreePrice = 30;
    public const int OrangeTreeId = 300;
    public const string OrangeTreeSaveKey = "OrangeTreePaid";

    // The apple stand: slots on the counter, the hand-over pause, notes per customer.
    public const int StandSlots = 6;
    public const float StandGrowTime = 1.2f;
    public const int StandNotesPerSale = 5;

    // The market's price per item at each price level.
    public static readonly IReadOnlyList<int> ApplePrices = [3, 4, 5, 6];
    public static readonly IReadOnlyList<int> OrangePrices = [5, 6, 8, 10];
    public static readonly IReadOnlyList<int> BurgerPrices = [7];

    // Customers: queue length and apples per order.
    public const int QueueSize = 4;
    public static readonly IReadOnlyList<int> OrderSizes = [1, 2, 3];
    public const float CustomerSpeed = 2.2f;
    public const float CustomerSpawnDelay = 1.5f;

    // Upgrades: save id, first price and levels of each board row.
    public const int ApplePriceUpgradeId = 310;
    public const int ApplePriceUpgradePrice = 40;
    public const int OrangePriceUpgradeId = 311;
    public const int OrangePriceUpgradePrice = 60;
    public const int HarvestUpgradeId = 312;
    public const int HarvestUpgradePrice = 50;
    public const int SpeedUpgradeId = 313;
    public const int SpeedUpgradePrice = 40;
    public const int CapacityUpgradeId = 314;
    public const int CapacityUpgradePrice = 45;
    public const float UpgradeGrowth = 1.6f;

    // The player: speed factor and fruit carried per level.
    public static readonly IReadOnlyList<float> PlayerSpeedByLevel = [6.0f, 7.0f, 8.0f, 9.0f];
    public static readonly IReadOnlyList<int> PlayerCapacityByLevel = [5, 7, 9, 12];
    public const int PlayerStackAnchors = 12;
}
