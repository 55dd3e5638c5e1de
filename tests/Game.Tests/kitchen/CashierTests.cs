using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

public class CashierTests
{
    [Fact]
    public void The_cashier_spot_is_taken_while_somebody_stands_on_it()
    {
        // Left over from an earlier scene: the spot starts free whatever the last one said.
        var c = new CounterFixture(scene: _ => Cashier._cashierAvailable = true);
        Assert.False(Cashier._cashierAvailable);
        Assert.False(c.EnterImage.ActiveSelf);

        c.StepOntoCashierSpot();
        Assert.True(Cashier._cashierAvailable);
        Assert.True(c.EnterImage.ActiveSelf);

        c.StepOffCashierSpot();
        Assert.False(Cashier._cashierAvailable);
        Assert.False(c.EnterImage.ActiveSelf);

        // One of two people on the spot stepped off; the one still there keeps it taken.
        c.CashierTrigger.OnStay(c.Player);
        Assert.True(Cashier._cashierAvailable);
        Assert.True(c.EnterImage.ActiveSelf);
    }
}
