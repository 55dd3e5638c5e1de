using Engine.Persistence;
using Velmora;

namespace Game.Tests.Economy;

/// <summary>
/// A last step that takes more than is left to pay, and quitting or dying around it: across the
/// runs the balance goes down by exactly the price, the step stays bought, and nothing the player
/// can see shows more than was paid.
/// </summary>
public class PlacementRestartTests
{
    [Theory]
    [InlineData(true)]   // quit as the window closes
    [InlineData(false)]  // the game died: only what every step stored is left
    public void An_overshooting_last_step_then_a_restart_costs_the_price_once_and_keeps_the_step_bought(bool quit)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var first = new ZoneFixture(price: 100, store: store, toStore: true);
        first.Balance = 98;
        first.Enter();
        first.StepUntilFlowStops();
        first.Exit();
        first.Balance = 200;
        first.Enter();
        first.F.Step(3);
        // 5 taken with 2 left to pay; the purchase gave the extra 3 back.
        Assert.True(first.Item.IsUnlocked);
        Assert.Equal(103, first.Zone.resourcesInHand);
        Assert.Equal(198, first.Balance);
        if (quit) first.F.Scene.NotifyQuit();

        var next = new ZoneFixture(price: 100, store: store, toStore: true);
        next.F.StepSeconds(0.5f);

        Assert.True(next.Item.IsUnlocked);
        Assert.Equal(198, next.Balance);
        Assert.False(next.Zone.IsShowed);
        Assert.Equal("Open", next.Label.Value);
        // Walking over the bought step takes nothing and buys nothing again.
        int unlocks = 0;
        next.Item.OnUnlockItem.AddListener(() => unlocks++);
        next.Enter();
        next.F.StepSeconds(1f);
        next.Exit();
        Assert.Equal((0, 198), (unlocks, next.Balance));
    }

    [Fact]
    public void Quitting_two_short_of_the_price_and_finishing_in_the_next_run_costs_the_price_once()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var first = new ZoneFixture(price: 100, store: store, toStore: true);
        first.Balance = 98;
        first.Enter();
        first.StepUntilFlowStops();
        Assert.Equal((98, 0), (first.Zone.resourcesInHand, first.Balance));
        first.F.Scene.NotifyQuit();

        var next = new ZoneFixture(price: 100, store: store, toStore: true);
        next.F.StepSeconds(0.3f);
        Assert.Equal((98, "2"), (next.Zone.resourcesInHand, next.Label.Value));
        Assert.Equal(0, next.Balance);
        next.Balance = 60;
        next.Enter();
        next.StepUntilFlowStops();

        // The step of 3 passed the price by 1, and that 1 came back.
        Assert.True(next.Item.IsUnlocked);
        Assert.Equal(58, next.Balance);
        Assert.Equal(101, next.Zone.resourcesInHand);
    }
}
