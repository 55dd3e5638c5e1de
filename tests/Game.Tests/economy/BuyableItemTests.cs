/*
 * Checks that a click on the buy button takes the price from the Banknotes balance and raises
 * OnBought, or does neither when the balance is too small, and that an item without a button logs
 * an error.
 */
using Velmora;

namespace Game.Tests.Economy;

public class BuyableItemTests
{
    /// <summary>
    /// The price is 50: 49 is one short and stays untouched, 50 is just enough and leaves 0, 120
    /// leaves 70.
    /// </summary>
    [Theory]
    [InlineData(49, 0, 49)]
    [InlineData(50, 1, 0)]
    [InlineData(120, 1, 70)]
    public void Pressing_the_button_buys_only_when_the_balance_covers_the_price(int balance, int bought, int balanceAfter)
    {
        TestSystems.ResetStatics();
        var f = new GameFixture();
        ButtonBuy buy = null!;
        BuyableItem item = null!;
        f.BuildCore(extra: g =>
        {
            buy = UnlockableItemTests.MakeButtonBuy(g.Scene);
            item = g.Add<BuyableItem>("Buyable");
            item._buttonBuy = buy;
            item._price = 50;
        });
        f.Step();
        int raised = 0;
        item.OnBought.AddListener(() => raised++);
        ResourcesSystem.Instance!.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, balance);

        Assert.Equal("50", buy._text!.Value);
        buy.Button!.Click();

        Assert.Equal((bought, balanceAfter), (raised, ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes)));
    }

    [Fact]
    public void Without_a_buy_button_it_reports_the_fault_and_carries_on()
    {
        TestSystems.ResetStatics();
        var f = new GameFixture();
        f.BuildCore(extra: g => g.Add<BuyableItem>("Buyable"));
        // Three frames but one expected error: the fault is reported once, not on each frame.
        f.Step(3);
        Assert.Equal(["Buyable Item: button buy is null."], f.Errors);
    }
}
