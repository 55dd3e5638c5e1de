/*
 * Covers items that are upgraded level by level, either for money or by watching a rewarded
 * advert. UpgradeFixture supplies the item, its two buttons, a balance, a fake advert network and
 * the list of announced levels. Clicking Buy pays immediately, while clicking Reward only opens an
 * advert, whose outcome the test decides through Network. Saved levels are checked by building
 * another fixture over the same store.
 */
using Engine.Persistence;
using Velmora;

namespace Game.Tests.Economy;

public class UpgradableItemTests
{
    [Theory]
    [InlineData(UpgradableItem.IncreaseType.Multiply, 1.5f, true, "100,150,225,337")]
    [InlineData(UpgradableItem.IncreaseType.Add, 50f, true, "100,150,200,250")]
    [InlineData(UpgradableItem.IncreaseType.Multiply, 1.5f, false, "100,100,100,100")]
    [InlineData(UpgradableItem.IncreaseType.Multiply, 1.25f, true, "100,125,156,195")]
    public void The_next_price_grows_level_by_level_and_is_charged_in_full(UpgradableItem.IncreaseType type, float value, bool increase, string prices)
    {
        // Each price is computed from the previous whole price and cut down, not rounded: 100,
        // 150, 225, then 337.5 becomes 337. With 1.25 the row is 100, 125, 156 (from 156.25) and
        // 195.
        var u = new UpgradeFixture(price: 100, maxLevel: 4, type: type, value: value, increase: increase);
        var shown = new List<string>();
        int spent = 0;
        for (int level = 0; level < 4; level++)
        {
            shown.Add(u.Buy._text!.Value);
            // The balance is refilled before each click, so the difference afterwards is the price
            // of that one level.
            u.Balance = 10_000;
            u.Buy.Button!.Click();
            spent += 10_000 - u.Balance;
        }
        Assert.Equal(prices, string.Join(",", shown));
        Assert.Equal(prices.Split(',').Sum(int.Parse), spent);
        Assert.Equal([1, 2, 3, 4], u.Levels);
    }

    // Prices near the 32-bit limit stop at the largest price instead of wrapping to a negative one,
    // and a level far past the table (a damaged save) is priced at once rather than step by step.
    [Theory]
    [InlineData(1_000_000_000, 1, UpgradableItem.IncreaseType.Multiply, 3f, 2147483647)]
    [InlineData(2_000_000_000, 1, UpgradableItem.IncreaseType.Add, 500_000_000f, 2147483647)]
    [InlineData(100, 200, UpgradableItem.IncreaseType.Multiply, 1.5f, 2147483647)]
    [InlineData(100, int.MaxValue, UpgradableItem.IncreaseType.Multiply, 1.5f, 2147483647)]
    [InlineData(100, int.MaxValue, UpgradableItem.IncreaseType.Add, 0.4f, 100)]
    [InlineData(0, int.MaxValue, UpgradableItem.IncreaseType.Add, 1f, 16777216)]
    [InlineData(1, int.MaxValue, UpgradableItem.IncreaseType.Multiply, 1.5f, 1)]
    public void A_growing_price_saturates_at_the_32_bit_limit(int price, int level, UpgradableItem.IncreaseType type, float value, int expected)
    {
        // Growth can also stall below the limit. 100 plus 0.4 is cut back to 100 at every level,
        // and 1 times 1.5 is cut back to 1. Adding 1 from zero ends at 16777216, which is 2 to the
        // power of 24, where a float can no longer represent the next whole number.
        Assert.Equal(expected, UpgradableItem.PriceAtLevel(price, level, true, type, value));
    }

    [Fact]
    public void At_the_maximum_level_the_button_shows_its_label_without_the_icon_and_both_buttons_do_nothing()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var first = new UpgradeFixture(maxLevel: 3, store: store);
        first.Balance = 10_000;
        for (int i = 0; i < 3; i++) first.Buy.Button!.Click();

        // The second fixture gets its level from the store, so the full look has to appear at
        // start-up and not just after a click.
        var u = new UpgradeFixture(maxLevel: 3, store: store);
        Assert.Equal(3, u.Item.UpgradeLevel);
        Assert.Equal("MAX", u.Buy._text!.Value);
        Assert.False(u.Buy._resourceIcon!.ActiveSelf);
        Assert.Equal("###", u.PipPattern);

        int balance = u.Balance;
        u.Buy.Button!.Click();
        u.Reward.Button!.Click();
        // The zero requests show that the reward button does not even open an advert once there is
        // no level left to give.
        Assert.Equal((3, balance, 0), (u.Item.UpgradeLevel, u.Balance, u.Network.RewardedRequests));
        Assert.Empty(u.Levels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rewarded_upgrade_is_announced_and_saved_exactly_like_a_bought_one(bool rewarded)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var u = new UpgradeFixture(price: 100, store: store);
        u.Balance = 500;
        if (rewarded)
        {
            u.Reward.Button!.Click();
            // The click alone grants nothing; the level arrives when the advert has been watched
            // to the end.
            Assert.Empty(u.Levels);
            Assert.Equal("_UpgradeProps", AnalyticsManager.PlacementName);
            u.Network.WatchToTheEnd();
        }
        else
        {
            u.Buy.Button!.Click();
        }

        Assert.Equal([1], u.Levels);
        // The reward costs no money, but the next price rises to 150 just as it does after a
        // purchase.
        Assert.Equal(rewarded ? 500 : 400, u.Balance);
        Assert.Equal(("150", "#.."), (u.Buy._text!.Value, u.PipPattern));
        Assert.Equal(1, new UpgradeFixture(store: store).Item.UpgradeLevel);
    }

    [Fact]
    public void A_rewarded_advert_closed_early_leaves_the_level_unchanged()
    {
        var u = new UpgradeFixture();
        u.Reward.Button!.Click();
        u.Network.CloseEarly();
        Assert.Equal(0, u.Item.UpgradeLevel);
        Assert.Empty(u.Levels);
    }

    [Fact]
    public void A_reward_that_arrives_after_the_maximum_was_bought_adds_no_level()
    {
        // With a single level, the advert is opened first and the level is then bought while it is
        // still running. The maximum therefore has to be checked again when the reward arrives,
        // not just at the click.
        var u = new UpgradeFixture(maxLevel: 1);
        u.Reward.Button!.Click();
        u.Balance = 1000;
        u.Buy.Button!.Click();
        u.Network.WatchToTheEnd();
        Assert.Equal(1, u.Item.UpgradeLevel);
        Assert.Equal([1], u.Levels);
    }

    [Fact]
    public void Too_little_money_buys_nothing()
    {
        var u = new UpgradeFixture(price: 100);
        // One short of the price, the closest balance that must still be refused.
        u.Balance = 99;
        u.Buy.Button!.Click();
        Assert.Equal((0, 99, "100"), (u.Item.UpgradeLevel, u.Balance, u.Buy._text!.Value));
    }

    [Fact]
    public void A_saved_level_beyond_a_lowered_maximum_counts_as_the_maximum()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var first = new UpgradeFixture(maxLevel: 5, store: store);
        first.Balance = 100_000;
        // Four of five levels are bought, so the saved level lies above the maximum of 3 used
        // next.
        for (int i = 0; i < 4; i++) first.Buy.Button!.Click();

        var u = new UpgradeFixture(maxLevel: 3, store: store);
        u.Balance = 100_000;
        u.Buy.Button!.Click();
        // The level stays at 4 and is not cut to 3, yet the item is treated as full: the label
        // reads MAX and nothing is charged.
        Assert.Equal((4, 100_000, "MAX"), (u.Item.UpgradeLevel, u.Balance, u.Buy._text!.Value));
    }
}
