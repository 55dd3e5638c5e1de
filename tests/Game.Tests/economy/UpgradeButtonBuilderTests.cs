/*
 * Builds an upgrade row with UpgradeButtonBuilder inside a running game and takes it from its
 * first level to its maximum through both of its buttons, to show that the builder wired the item,
 * labels, icon and pips together.
 */
using System.Numerics;
using Engine.Interface;
using Game.Economy.Builders;
using Velmora;

namespace Game.Tests.economy;

public class UpgradeButtonBuilderTests
{
    [Fact]
    public void A_built_row_sells_levels_for_money_and_for_a_rewarded_advert()
    {
        TestSystems.ResetStatics();
        var f = new GameFixture();
        var network = new UpgradeFixture.TestNetwork();
        UpgradableItem item = null!;
        f.BuildCore(extra: g =>
        {
            g.Add<AdsManager>("Ads").Networks.Add(network);
            var canvas = g.Add<Canvas>("Upgrade Panel");
            item = UpgradeButtonBuilder.Build(canvas.Transform, "Speed Row", new UpgradeRowSettings("Speed", 2, 100, 3), new Vector2(0.5f, 0.5f), Vector2.Zero);
            // The row joins the start-up list while the scene is still being built, ahead of the
            // first step.
            DropZoneBuilderTests.Boot(g).Add(item);
        });
        f.Step();
        ResourcesSystem.Instance!.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, 1000);
        var buy = item._buttonBuy!;
        var free = item._rewardButtonBuy!;
        Assert.Equal(("100", "FREE"), (buy._text!.Value, free._text!.Value));

        buy.Button!.Click();
        free.Button!.Click();
        network.Earn();

        Assert.Equal(2, item.UpgradeLevel);
        // Two levels were gained but only the first was paid for, so 1000 drops by 100.
        Assert.Equal(900, ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes));
        // The free level raises the price as well: 100, then 150, then 225.
        Assert.Equal("225", buy._text.Value);
        Assert.Equal([BuiltInSprites.PipOn, BuiltInSprites.PipOn, BuiltInSprites.PipOff], item._progressBar!._items.Select(p => p!.Sprite!.Name));

        buy.Button.Click();
        Assert.Equal("MAX", buy._text.Value);
        Assert.False(buy._resourceIcon!.ActiveSelf);
        Assert.Empty(f.Errors);
    }
}
