/*
 * Tests a market that buys the player's stack, raises its prices with upgrades and plays a burger
 * animation. MarketRig builds the scene inside BuildCore and steps it once; the tests then fill
 * the player's stack, raise the zone's player event by hand and read the banknote balance or the
 * labels. The balance is read through the static ResourcesSystem, so each rig resets the statics
 * before building. Passing the same store to two rigs plays a restart.
 */
using Engine.Core;
using Engine.Interface;
using Engine.Persistence;
using Quorvane_Components.Scripts.Systems;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Samples;

public class MarketTests
{
    /// <summary>A started market zone (apples 3 then 5, oranges 2 then 4, burgers 7), its price labels and upgrades, and a player with a stack of 10.</summary>
    private sealed class MarketRig
    {
        public MarketRig(KeyValueStore? store = null)
        {
            // This comes before the fixture is made, so a second rig on the same store starts from
            // what was saved and not from values left in memory.
            TestSystems.ResetStatics();
            F = new GameFixture(store);
            F.BuildCore(extra: f =>
            {
                var obj = f.Scene.CreateObject("Market");
                obj.AddComponent<Trigger>();
                Zone = obj.AddComponent<Placement>();
                Market = obj.AddComponent<Market>();
                Market._placement = Zone;
                Market.AppleSettings._prices = [3, 5];
                Market.OrangeSettings._prices = [2, 4];
                Market.BurgerSettings._prices = [7];
                Market._applePrice = Label(f, "Apple Price", out AppleLabel);
                Market._orangePrice = Label(f, "Orange Price", out _);
                Market._burgerPrice = Label(f, "Burger Price", out BurgerLabel);
                Market._appleUpgradableItem = Upgrade(f, 61);
                Market._orangeUpgradableItem = Upgrade(f, 62);
                Market._burgerUpgradableItem = Upgrade(f, 63);
                // This stack belongs to the market and takes the animation's burgers; it is
                // separate from the player's Stack, which the market buys from.
                Own = Walking.Stack(obj, 6);

                var player = f.Scene.CreateObject("Player");
                player.Tag = "Player";
                Player = player;
                // The stack hangs on a child, while the tests pass the player itself to
                // OnPlayerEnter, so the sale has to find it below the player.
                Stack = Walking.Stack(f.Scene.CreateObject("Hands", player.Transform), 10);
            });
            F.Step();
        }

        public GameFixture F { get; }
        public Placement Zone { get; private set; } = null!;
        public Market Market { get; private set; } = null!;
        public SpecialBackpack Own { get; private set; } = null!;
        public GameObject Player { get; private set; } = null!;
        public SpecialBackpack Stack { get; private set; } = null!;
        /// <summary>
        /// The two labels are fields because they are filled through out arguments, which C#
        /// doesn't allow for properties.
        /// </summary>
        public Text AppleLabel = null!;
        public Text BurgerLabel = null!;

        public int Balance => ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);

        private static PriceItem Label(GameFixture f, string name, out Text text)
        {
            var item = f.Add<PriceItem>(name);
            // The caller gets the very Text the price item writes to, so a test reads the label
            // the market has set.
            text = item.GameObject.AddComponent<Text>();
            item._price = text;
            return item;
        }

        private static UpgradableItem Upgrade(GameFixture f, int id)
        {
            var item = f.Add<UpgradableItem>($"Upgrade {id}");
            item._id = id;
            // With one level, a single OnUpgrade reaches the maximum; the restart test depends on
            // that.
            item._maxUpgradeLevel = 1;
            // Each upgrade is entered in the bootstrap's list of scripts to initialize. Single
            // throws unless the scene has exactly one Bootstrap, and the search includes inactive
            // objects.
            f.Scene.FindComponents<Bootstrap>(includeInactive: true).Single()._scriptsToInitializeOnAwake.Add(item);
            return item;
        }
    }

    /// <summary>
    /// The prices are those of the first level: 5 apples at 3 make 15, 4 oranges at 2 make 8, and 2
    /// burgers at 7 make 14. Plates have no price list in the rig, and their row expects 2 each.
    /// </summary>
    [Theory]
    [InlineData(SpecialBackpack.ResourceType.Apple, 5, 15)]
    [InlineData(SpecialBackpack.ResourceType.Orange, 4, 8)]
    [InlineData(SpecialBackpack.ResourceType.Burger, 2, 14)]
    [InlineData(SpecialBackpack.ResourceType.Plate, 3, 6)]
    public void The_market_buys_the_whole_stack_at_the_price_of_its_type(SpecialBackpack.ResourceType type, int count, int paid)
    {
        var m = new MarketRig();
        m.Stack.AddItems(count, type);

        m.Zone.OnPlayerEnter(m.Player);

        Assert.Equal(paid, m.Balance);
        Assert.Equal(0, m.Stack.ItemsCount);
    }

    [Fact]
    public void An_empty_stack_is_paid_nothing()
    {
        var m = new MarketRig();
        m.Zone.OnPlayerEnter(m.Player);
        Assert.Equal(0, m.Balance);
    }

    [Fact]
    public void An_upgrade_raises_its_price_and_label_and_the_raise_outlives_a_restart_even_at_the_last_level()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var m = new MarketRig(store);
        Assert.Equal(("3", "7"), (m.AppleLabel.Value, m.BurgerLabel.Value));

        m.Market._appleUpgradableItem!.OnUpgrade();
        Assert.Equal("5", m.AppleLabel.Value);
        m.Stack.AddItems(5, SpecialBackpack.ResourceType.Apple);
        m.Zone.OnPlayerEnter(m.Player);
        // Five apples at the raised price of 5 make 25; at the old price it would be 15.
        Assert.Equal(25, m.Balance);

        var again = new MarketRig(store);
        // That was the last level: no upgrade can ever be raised again to bring the price back, so
        // the market must take it from the saved level.
        Assert.True(again.Market._appleUpgradableItem!.IsAtMaxLevel);
        Assert.Equal("5", again.AppleLabel.Value);
        again.Stack.AddItems(1, SpecialBackpack.ResourceType.Apple);
        again.Zone.OnPlayerEnter(again.Player);
        // The 25 from before the restart is still there and one apple at 5 is added, so this
        // checks the saved balance as well as the price.
        Assert.Equal(30, again.Balance);
    }

    [Fact]
    public void The_market_animation_adds_one_burger_more_than_asked_one_every_0_15_seconds()
    {
        var m = new MarketRig();
        float start = m.F.Scene.Time.Now;
        m.Market.ParabolicAnimation(2);
        // The first burger is there at once, before any step, so the two still to come fall at
        // 0.15 and 0.3 seconds.
        Assert.Equal(1, m.Own.ItemsCount);

        var later = new List<float>();
        // The step is the loop's iterator, so continue still advances time. Running on to 2
        // seconds, well past the last burger, would reveal a fourth.
        for (int seen = 1; m.F.Scene.Time.Now < start + 2f; m.F.Step())
        {
            if (m.Own.ItemsCount == seen) continue;
            seen = m.Own.ItemsCount;
            later.Add(MathF.Round(m.F.Scene.Time.Now - start, 2));
        }

        Assert.Equal(3, m.Own.ItemsCount);
        Assert.Equal(SpecialBackpack.ResourceType.Burger, m.Own.ShowedItemsType);
        Assert.Equal([0.15f, 0.3f], later);
    }
}
