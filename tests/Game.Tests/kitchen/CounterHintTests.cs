/*
 * Checks the hints of a first run: their text, panel, arrow and the flags saved for them. The
 * saved record decides which hints are still due, so the tests start from FirstRun or from the
 * record an earlier fixture left. A hint's text is set at once but its panel appears after
 * Tutorial.ShowDelaySeconds, which is why the tests step that long before they expect it.
 */
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

public class CounterHintTests
{
    [Fact]
    public void The_first_run_hints_come_in_order_each_with_its_arrow()
    {
        var c = new CounterFixture(saved: CounterFixture.FirstRun());

        // The counter opens: the player is sent to the machine.
        c.F.StepSeconds(Tutorial.ShowDelaySeconds);
        Assert.Equal(BurgerCounter.PickUpBurgersText, c.HintText.Value);
        Assert.True(c.HintShown);
        Assert.True(c.FactoryArrow.ActiveSelf);
        Assert.True(c.Saved.PickupBurgerTextShown);

        // The cashier spot has nothing to put away yet.
        c.StepOntoCashierSpot();
        c.StepOffCashierSpot();
        Assert.True(c.HintShown);

        // The first burgers on the counter: that hint goes, the sale hint comes.
        c.Carry(2);
        c.PlayerEnters();
        // One frame is enough to hide the old panel and set the next text, but too short for the
        // new panel to appear.
        c.F.Step();
        Assert.False(c.HintShown);
        Assert.False(c.CounterArrow.ActiveSelf);
        Assert.Equal(Cashier.SellBurgersText, c.HintText.Value);
        Assert.True(c.CashierArrow.ActiveSelf);
        Assert.True(c.Saved.BurgerSale);
        Assert.True(c.Saved.SaleBurgerTextShown);
        c.F.StepSeconds(Tutorial.ShowDelaySeconds);
        Assert.True(c.HintShown);

        // Stepping onto the cashier spot puts the sale hint away.
        c.StepOntoCashierSpot();
        Assert.False(c.HintShown);
        Assert.False(c.CashierArrow.ActiveSelf);
    }

    [Fact]
    public void The_cashier_spot_puts_away_only_its_own_hint_not_a_later_one()
    {
        var c = new CounterFixture(saved: CounterFixture.FirstRun());
        c.Carry(1);
        c.PlayerEnters();
        c.F.StepSeconds(Tutorial.ShowDelaySeconds);
        c.StepOntoCashierSpot();
        c.StepOffCashierSpot();
        // Taken after the sale hint is put away; the same number at the end proves that the second
        // step onto the spot dismissed nothing.
        int dismissed = c.Saved.TutorialNumber;

        Tutorial.Instance!.ShowTutorialText("Clean the table!");
        c.F.StepSeconds(Tutorial.ShowDelaySeconds);
        c.StepOntoCashierSpot();

        Assert.True(c.HintShown);
        Assert.Equal("Clean the table!", c.HintText.Value);
        Assert.Equal(dismissed, c.Saved.TutorialNumber);
    }

    [Fact]
    public void Hints_seen_in_an_earlier_run_are_not_shown_again()
    {
        var first = new CounterFixture(saved: CounterFixture.FirstRun());
        first.Carry(1);
        first.PlayerEnters();
        first.F.StepSeconds(3f);

        // Building a fixture resets the statics, so what the earlier run passes on is its store
        // and saved record.
        var next = new CounterFixture(store: first.F.Store, saved: first.Saved);
        next.Carry(2);
        next.PlayerEnters();
        next.F.StepSeconds(3f);

        // Shows that the filling did happen, so the missing hints are not just the result of an
        // idle counter.
        Assert.Equal(2, next.Counter.SpawnBurgerCount);
        Assert.False(next.HintShown);
        Assert.Equal("", next.HintText.Value);
        Assert.False(next.FactoryArrow.ActiveSelf);
        Assert.False(next.CashierArrow.ActiveSelf);
    }
}
