using Engine.Persistence;
using Game.Scenes.Restaurant;
using Velmora;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// Paying for the restaurant's steps over two runs: a step bought with a last step of money that
/// passed its price, the next one left half paid as the game is closed, and both finished in the
/// next run. No money is lost or made up on the way, and every label shows what is left to pay.
/// </summary>
public class StepPaymentRestartTests
{
    [Fact]
    public void A_step_bought_with_an_overshooting_last_step_and_the_next_one_quit_half_paid_cost_their_prices_exactly()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.FirstRoomWithCashier, money: 2);
        var run = new RestaurantRun(store);
        var table2 = run.Step(RestaurantProgression.Table2);
        var table3 = run.Step(RestaurantProgression.Table3);

        // Two paid in first, so that the steps of 5 end two past the price.
        run.StandIn(table2._placement!);
        Assert.True(run.WaitFor(() => run.Money == 0, 2f));
        run.LeaveStation();
        Assert.Equal(2, table2._placement!.resourcesInHand);
        ResourcesSystem.Instance!.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, 1000);
        run.StandIn(table2._placement);
        Assert.True(run.WaitFor(() => table2.IsUnlocked, 5f), $"table 2 was not bought with {run.Money}");
        run.F.Step();
        Assert.Equal(RestaurantProgression.Table2.Price + 2, table2._placement.resourcesInHand);
        Assert.Equal(1002 - RestaurantProgression.Table2.Price, run.Money);
        run.LeaveStation();
        Assert.True(run.WaitForTourEnd());

        // Half of the next step paid, and the window closed while the money still flows.
        Assert.True(table3._placement!.GameObject.ActiveInHierarchy, "table 3's zone is not out");
        run.StandIn(table3._placement);
        run.F.Step(10);
        int paidIn = table3._placement.resourcesInHand;
        Assert.InRange(paidIn, 1, RestaurantProgression.Table3.Price - 1);
        int balance = run.Money;
        Assert.Equal(1002 - RestaurantProgression.Table2.Price, balance + paidIn);
        run.Quit();

        // The next run starts where the player stood, on the zone, so the money flows on at once;
        // what it pays in is on top of the last run's amount, taken once from the balance.
        var next = new RestaurantRun(store);
        var nextTable2 = next.Step(RestaurantProgression.Table2);
        var nextTable3 = next.Step(RestaurantProgression.Table3);
        Assert.True(nextTable2.IsUnlocked);
        Assert.False(nextTable3.IsUnlocked);
        next.F.Step(4);
        next.LeaveStation();
        next.F.StepSeconds(0.5f);
        Assert.False(nextTable2._placement!.IsShowed);
        Assert.False(nextTable3.IsUnlocked);
        int nextPaidIn = nextTable3._placement!.resourcesInHand;
        Assert.True(nextPaidIn > paidIn, $"{nextPaidIn} paid in after the restart, {paidIn} before it");
        Assert.Equal(balance + paidIn, next.Money + nextPaidIn);
        Assert.Equal((RestaurantProgression.Table3.Price - nextPaidIn).ToString(System.Globalization.CultureInfo.InvariantCulture), nextTable3._priceText!.Value);

        next.StandIn(nextTable3._placement);
        Assert.True(next.WaitFor(() => nextTable3.IsUnlocked, 5f), $"table 3 was not bought with {next.Money}");
        next.F.Step();
        Assert.Equal(1002 - RestaurantProgression.Table2.Price - RestaurantProgression.Table3.Price, next.Money);
        Assert.Empty(run.Problems);
        Assert.Empty(next.Problems);
    }
}
