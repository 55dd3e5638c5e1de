using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

public class CounterChecksTests
{
    [Fact]
    public void A_counter_missing_its_parts_names_each_one()
    {
        TestSystems.ResetStatics();
        var f = new GameFixture();
        using (f.Scene.BeginBuild())
        {
            var counter = f.Add<BurgerCounter>("Counter");
            counter._delayTime = 0;
            f.Scene.CreateObject("Spot", counter.Transform).AddComponent<Cashier>();
        }
        f.Step();

        Assert.Equal(
        [
            "Burger Counter: burger spawn points is empty.",
            "Burger Counter: burger prefab is null.",
            "Burger Counter: burger prefab to animate is null.",
            "Burger Counter: worker animation is null.",
            "Burger Counter: money pack is null.",
            "Burger Counter: burger machine is null.",
            "Burger Counter: package counter is null.",
            "Burger Counter: sleeping point is null.",
            "Burger Counter: burger factory arrow is null.",
            "Burger Counter: burger counter arrow is null.",
            "Burger Counter: trigger is null.",
            "Burger Counter: animate burgers is null.",
            "Burger Counter: check available tables is null.",
            "Cashier: trigger is null.",
            "Cashier: arrow is null.",
            "Cashier: enter image is null.",
        ], f.Errors.Where(e => e.StartsWith("Burger Counter", StringComparison.Ordinal) || e.StartsWith("Cashier", StringComparison.Ordinal)));
        Assert.Equal(["Burger Counter: item type is not DropItem.", "Burger Counter: delay time is 0."], f.Warnings.Where(w => w.StartsWith("Burger Counter", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_complete_counter_reports_nothing()
    {
        var c = new CounterFixture();

        Assert.DoesNotContain(c.F.Log.Lines, l => l.Text.StartsWith("Burger Counter", StringComparison.Ordinal) || l.Text.StartsWith("Cashier", StringComparison.Ordinal));
    }
}
