/*
 * Builds a running game around one upgradable item so tests can buy levels and read back what
 * changed. The constructor resets static state, makes the scene parts in the callback given to
 * BuildCore, wires them into the item, queues the item on the Bootstrap, then steps once. Tests
 * then set Balance, press the buttons or play an advert through Network, and read Levels and
 * PipPattern. Passing the store of an earlier fixture carries its saved state into this one.
 */
using Engine.Core;
using Engine.Interface;
using Engine.Persistence;
using Quorvane_Components.Scripts.Systems;
using Velmora;

namespace Game.Tests.Economy;

/// <summary>
/// A started game with one upgradable item, its money and advert buttons, a row of level pips and
/// the advert facade over a network the test controls.
/// </summary>
internal sealed class UpgradeFixture
{
    public UpgradeFixture(int price = 100, int maxLevel = 3, UpgradableItem.IncreaseType type = UpgradableItem.IncreaseType.Multiply,
        float value = 1.5f, bool increase = true, KeyValueStore? store = null, int pips = 3)
    {
        TestSystems.ResetStatics();
        F = new GameFixture(store);
        F.BuildCore(extra: f =>
        {
            TestSystems.MakeSoundManager(f);
            var ads = f.Add<AdsManager>("Ads");
            // Network comes from a property initializer, which runs before the constructor body,
            // so it already exists here.
            ads.Networks.Add(Network);

            Buy = UnlockableItemTests.MakeButtonBuy(f.Scene, "Buy");
            Reward = UnlockableItemTests.MakeButtonBuy(f.Scene, "Free");
            Pips = f.Add<ProgressBarWithItems>("Pips");
            Pips._unlockedItemIcon = new Sprite(BuiltInSprites.PipOn);
            Pips._lockedItemIcon = new Sprite(BuiltInSprites.PipOff);
            // The pip count is set apart from maxLevel, so a test can make a row shorter or longer
            // than the upgrade range.
            Pips._items = [.. Enumerable.Range(0, pips).Select(i => f.Scene.CreateObject($"Pip {i}", Pips.Transform).AddComponent<Image>())];

            Item = f.Add<UpgradableItem>("Speed");
            Item._id = 3;
            Item._buttonBuy = Buy;
            Item._rewardButtonBuy = Reward;
            Item._usePriceText = true;
            Item._buttonTextAfterMaxUpgrade = "MAX";
            Item._useProgressBar = true;
            Item._progressBar = Pips;
            Item._maxUpgradeLevel = maxLevel;
            Item._price = price;
            Item._increasePriceAfterUpgrade = increase;
            Item._increaseType = type;
            Item._increaseValue = value;
            Item.OnUpgradeItem.AddListener(Levels.Add);
            f.Scene.FindComponents<Bootstrap>(includeInactive: true).Single()._scriptsToInitializeOnAwake.Add(Item);
        });
        F.Step();
    }

    public GameFixture F { get; }
    public FakeAdvertNetwork Network { get; } = new() { HasInterstitial = false };
    public UpgradableItem Item { get; private set; } = null!;
    public ButtonBuy Buy { get; private set; } = null!;
    public ButtonBuy Reward { get; private set; } = null!;
    public ProgressBarWithItems Pips { get; private set; } = null!;
    public List<int> Levels { get; } = [];

    public int Balance
    {
        get => ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);
        // The system is given a difference, not a total: with 30 held, setting 100 adds 70 and
        // setting 10 adds -20.
        set => ResourcesSystem.Instance!.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, value - Balance);
    }

    /// <summary>
    /// Reads the row in order, so three pips with only the first lit give "#..".
    /// </summary>
    public string PipPattern => string.Concat(Pips._items.Select(p => p!.Sprite?.Name == BuiltInSprites.PipOn ? '#' : '.'));
}
