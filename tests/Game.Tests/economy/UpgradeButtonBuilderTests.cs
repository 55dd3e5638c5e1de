/*
 * Checks the upgrade row that UpgradeButtonBuilder creates, both how it sells levels and how it
 * looks. Each test clears static state, builds a scene with a canvas and the row inside the
 * BuildCore callback, and registers the item with the object returned by Boot. A frame is stepped
 * before money is added through ResourcesSystem. The first test clicks the real buttons, while the
 * second asks the interface system what can be clicked and what is drawn.
 */
using System.Numerics;
using Engine.Interface;
using Game.Economy.Builders;
using Velmora;

namespace Game.Tests.Economy;

public class UpgradeButtonBuilderTests
{
    [Fact]
    public void A_built_row_sells_levels_for_money_and_for_a_rewarded_advert()
    {
        // Systems such as ResourcesSystem are reached through static members, so leftovers from an
        // earlier test have to be cleared before a new scene is built.
        TestSystems.ResetStatics();
        var f = new GameFixture();
        var network = new FakeAdvertNetwork { HasInterstitial = false };
        // Assigned inside the callback below, because the row needs the canvas that is created
        // there.
        UpgradableItem item = null!;
        f.BuildCore(extra: g =>
        {
            g.Add<AdsManager>("Ads").Networks.Add(network);
            var canvas = g.Add<Canvas>("Upgrade Panel");
            item = UpgradeButtonBuilder.Build(canvas.Transform, "Speed Row", new UpgradeRowSettings("Speed", 2, 100, 3), new Vector2(0.5f, 0.5f), Vector2.Zero);
            DropZoneBuilderTests.Boot(g).Add(item);
        });
        f.Step();
        ResourcesSystem.Instance!.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, 1000);
        var buy = item._buttonBuy!;
        var free = item._rewardButtonBuy!;
        Assert.Equal(("100", "FREE"), (buy._text!.Value, free._text!.Value));

        buy.Button!.Click();
        free.Button!.Click();
        network.WatchToTheEnd();

        // One level was bought and one came from the advert, so the balance drops by 100 only.
        Assert.Equal(2, item.UpgradeLevel);
        Assert.Equal(900, ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes));
        // The free level raises the price as well: 100 grows to 150 and then to 225.
        Assert.Equal("225", buy._text.Value);
        Assert.Equal([BuiltInSprites.PipOn, BuiltInSprites.PipOn, BuiltInSprites.PipOff], item._progressBar!._items.Select(p => p!.Sprite!.Name));

        // This third level costs 225 of the remaining 900 and reaches the row's maximum.
        buy.Button.Click();
        Assert.Equal("MAX", buy._text.Value);
        Assert.False(buy._resourceIcon!.ActiveSelf);
        Assert.Empty(f.Errors);
    }

    // A row of price 100 with two levels; the balance and the levels already bought vary.
    [Theory]
    [InlineData(99, 0, "unpayable")]
    [InlineData(100, 0, "payable")]
    [InlineData(1000, 1, "payable")]
    [InlineData(1000, 2, "max")]
    public void A_built_row_looks_as_a_click_on_it_would_act(int balance, int levelsBought, string expected)
    {
        TestSystems.ResetStatics();
        var f = new GameFixture();
        UpgradableItem item = null!;
        f.BuildCore(extra: g =>
        {
            var canvas = g.Add<Canvas>("Upgrade Panel");
            // A constant price keeps each level at 100, which makes the amount added below easy to
            // work out.
            item = UpgradeButtonBuilder.Build(canvas.Transform, "Speed Row", new UpgradeRowSettings("Speed", 2, 100, 2, IncreasePrice: false), new Vector2(0.5f, 0.5f), Vector2.Zero);
            DropZoneBuilderTests.Boot(g).Add(item);
        });
        f.Step();
        // The cost of the levels bought in advance is added on top, so the wanted balance is left
        // afterwards: for 1000 and one level, 1100 is added and 100 is spent.
        ResourcesSystem.Instance!.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, balance + 100 * levelsBought);
        for (int i = 0; i < levelsBought; i++) item.TryToUpgradeItem();
        // Another frame lets the row take on the look for its new balance and level before it is
        // inspected.
        f.Step();

        var ui = InterfaceSystem.Of(f.Scene);
        bool buyClickable = ui.TryGetClickPoint(item._buttonBuy!.Button!, out _);
        bool freeClickable = ui.TryGetClickPoint(item._rewardButtonBuy!.Button!, out _);
        var drawn = ui.Resolve(ui.ScreenSize);
        // A drawn text can consist of several runs, so they are joined before the comparison.
        bool maxShown = drawn.Any(d => d.Kind == DrawKind.Text && string.Concat(d.Text.Runs.Select(r => r.Text)) == "MAX");
        if (expected == "max")
        {
            Assert.False(buyClickable || freeClickable, "a maxed row still offers a button");
            Assert.True(maxShown, "a maxed row shows no MAX badge");
            // A full row has no price to judge, so the colour checks below do not apply to it.
            return;
        }
        // The buy button stays clickable even when the money is short; that state is shown by its
        // colours alone.
        Assert.True(buyClickable && freeClickable);
        Assert.False(maxShown);
        // Drawn elements are matched by the component they come from, and Single also fails if the
        // button face is missing or drawn twice.
        var face = drawn.Single(d => d.Source == item._buttonBuy.GetComponent<Image>());
        var price = drawn.Single(d => d.Source == item._buttonBuy._text);
        bool payable = expected == "payable";
        Assert.Equal(payable ? UpgradeRowLook.Payable : UpgradeRowLook.Unpayable, face.Color);
        Assert.Equal(payable ? UpgradeRowLook.PayableText : UpgradeRowLook.UnpayableText, price.Text.Runs[0].Color);
    }
}
