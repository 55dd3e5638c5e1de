/*
 * Covers the setup checks a burger counter reports through the log once the scene has stepped. Two
 * tests build a deliberately incomplete counter by hand, and the last takes the complete one from
 * CounterFixture.
 */
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

public class CounterChecksTests
{
    [Fact]
    public void A_counter_that_takes_no_drops_or_never_pauses_is_warned_about()
    {
        TestSystems.ResetStatics();
        var f = new GameFixture();
        using (f.Scene.BeginBuild())
        {
            // The item type keeps its default and the delay is zero, while the cashier child is
            // present, so just two warnings are expected, in this order.
            var counter = f.Add<BurgerCounter>("Counter");
            counter._delayTime = 0;
            f.Scene.CreateObject("Spot", counter.Transform).AddComponent<Cashier>();
        }
        f.Step();

        Assert.Equal(["Burger Counter: item type is not DropItem.", "Burger Counter: delay time is 0."], f.Warnings.Where(w => w.StartsWith("Burger Counter", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_counter_that_takes_drops_needs_a_cashier_spot_among_its_children()
    {
        TestSystems.ResetStatics();
        var f = new GameFixture();
        // Only the item type is set; with no child object there is no cashier to find.
        using (f.Scene.BeginBuild()) f.Add<BurgerCounter>("Counter")._itemType = AnimationType.DropItem;
        f.Step();

        Assert.Contains("Burger Counter: cashier is null.", f.Errors);
    }

    [Fact]
    public void A_complete_counter_reports_nothing()
    {
        var c = new CounterFixture();

        Assert.DoesNotContain(c.F.Log.Lines, l => l.Text.StartsWith("Burger Counter", StringComparison.Ordinal) || l.Text.StartsWith("Cashier", StringComparison.Ordinal));
    }
}
