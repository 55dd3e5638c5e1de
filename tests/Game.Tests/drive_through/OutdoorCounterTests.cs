/*
 * Checks the window counter where the player's packages are handed to waiting cars. Each test
 * builds a WindowFixture, which joins a car lane, a counter and a player, and drives it by loading
 * the player's stack and walking the player into or out of the counter's volume. The tests cover
 * partial and completed orders, unloading, the tutorial gate, the delayed opening of the volume
 * and the advert on the eighth delivery. Tests that concern only the player use a queue size of 0,
 * so no car takes packages away.
 */
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.DriveThrough;

public class OutdoorCounterTests
{
    [Fact]
    public void A_car_ordering_three_at_a_counter_holding_two_takes_them_waits_and_pays_once_a_delivery_completes_its_order()
    {
        var w = new WindowFixture(queueSize: 1, orderSizes: [3]);
        w.Counter.SpawnPackage();
        w.Counter.SpawnPackage();
        Walking.StepUntil(w.F, () => w.Lane.Queue.Length == 1 && w.Lane.Queue[0]._specialBackpack!.ItemsCount == 2, 30f);
        var car = w.Lane.Queue[0];
        // The extra seconds show that the car goes on waiting with a part order and is neither
        // paid for nor sent off.
        w.F.StepSeconds(3f);

        Assert.Equal(2, car._specialBackpack!.ItemsCount);
        Assert.Equal(0, w.Counter.SpawnPackageCount);
        Assert.Equal(1f, car._requiredText!.Alpha);
        Assert.Equal("Vehicle", car.Tag);
        Assert.False(car.vehicleNavmeshAgent!.Enabled);
        Assert.True(Walking.Ground(car.Transform.Position, LaneFixture.SpotPosition(0)) < 0.05f);

        float servedAt = -1f, leftAt = -1f;
        car.OrderCompleted += _ => leftAt = w.F.Scene.Time.Now;
        w.Carry(2);
        w.Walk(true);
        Walking.StepUntil(w.F, () =>
        {
            // The condition runs repeatedly while the scene steps, so it also notes the first
            // moment the tag reads "Customer", which marks the order as complete.
            if (servedAt < 0 && car.Tag == "Customer") servedAt = w.F.Scene.Time.Now;
            return leftAt >= 0;
        }, 20f);

        Assert.Equal(3, car._specialBackpack.ItemsCount);
        Assert.Equal(OrderStatus.Full, car.OrderStatus);
        Assert.Equal(0f, car._requiredText.Alpha);
        // The car leaves one second after its order is complete; up to two frames are allowed for
        // noticing it.
        Assert.InRange(leftAt - servedAt, 1f - 1e-3f, 1f + 2 * GameFixture.Frame);
        // The car needed only one of the two packages delivered, so one stays on the counter.
        Assert.Equal(1, w.Counter.SpawnPackageCount);
        w.F.StepSeconds(1f);
        Assert.Equal(5, w.NotesOnPile);
        Walking.StepUntil(w.F, () => car.IsDestroyed, 20f);
    }

    [Fact]
    public void A_car_arriving_while_a_sale_runs_is_not_taken_in()
    {
        var w = new WindowFixture(queueSize: 1, orderSizes: [1]);
        w.Counter.SpawnPackage();
        // Set by hand, this flag keeps the counter in the middle of a sale for the whole test, so
        // the arriving car must be left alone even though a package is ready for it.
        w.Counter._sellingStock = true;
        Walking.StepUntil(w.F, () => w.Lane.QueueStanding(), 30f);
        w.F.StepSeconds(2f);

        var car = w.Lane.Queue[0];
        Assert.Null(w.Counter.vehicle);
        Assert.Equal(1, w.Counter.SpawnPackageCount);
        Assert.Equal(0, car._specialBackpack!.ItemsCount);
    }

    [Theory]
    [InlineData(5, 3, 3, 2)]   // the counter fills up first
    [InlineData(2, 6, 2, 0)]   // the stack runs empty first
    public void A_player_who_walks_away_during_a_delivery_keeps_unloading_until_the_stack_is_empty_or_the_counter_full(int carried, int slots, int onCounter, int left)
    {
        var w = new WindowFixture(queueSize: 0, slots: slots);
        w.F.StepSeconds(1f);
        w.Carry(carried);
        w.Walk(true);
        w.Walk(false);
        // The walk out follows at once, so most of the unloading happens with the player gone;
        // playerTriggered drops only when the run is over.
        Walking.StepUntil(w.F, () => !w.Counter.playerTriggered, 20f);

        Assert.Equal(onCounter, w.Counter.SpawnPackageCount);
        Assert.Equal(left, w.Stack.ItemsCount);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 2)]
    public void Before_the_tutorial_has_passed_step_three_the_player_walks_through_without_unloading(int tutorial, int unloaded)
    {
        var w = new WindowFixture(queueSize: 0, tutorial: tutorial);
        w.F.StepSeconds(1f);
        w.Carry(2);
        w.Walk(true);
        w.F.StepSeconds(3f);

        Assert.Equal(unloaded, w.Counter.SpawnPackageCount);
        Assert.Equal(2 - unloaded, w.Stack.ItemsCount);
    }

    [Fact]
    public void The_counter_volume_comes_on_0_65_seconds_after_the_counter_opens_and_then_notices_the_player_already_standing_in_it()
    {
        var w = new WindowFixture(queueSize: 0, open: false);
        w.Carry(2);
        // The player is inside before the counter opens, so no later step into the volume can
        // start the delivery; switching the volume on has to do it.
        w.Walk(true);
        w.Counter.GameObject.SetActive(true);
        float openedAt = w.F.Scene.Time.Now;
        // This stops just short of the 0.65 seconds, while the volume must still be off and the
        // stack untouched.
        w.F.StepSeconds(0.6f);

        Assert.False(w.Counter._boxCollider!.Enabled);
        Assert.Equal(2, w.Stack.ItemsCount);

        Walking.StepUntil(w.F, () => w.Counter._boxCollider.Enabled, 1f);
        Assert.InRange(w.F.Scene.Time.Now - openedAt, 0.65f - 1e-3f, 0.65f + 2 * GameFixture.Frame);
        Walking.StepUntil(w.F, () => w.Counter.SpawnPackageCount == 2, 5f);
    }

    [Fact]
    public void The_eighth_delivery_run_shows_the_loading_panel_holds_the_player_two_seconds_and_asks_for_the_package_counter_interstitial()
    {
        var w = new WindowFixture(queueSize: 0, slots: 12);
        ShowAds.isAdStart = true;
        w.F.StepSeconds(1f);
        // Seven single deliveries bring the counter's run count to 7 without an advert; the eighth
        // run resets it to 0 and triggers the panel. Twelve slots leave room for all eight
        // packages.
        for (int run = 1; run <= 7; run++) w.Deliver(1);
        Assert.Empty(w.Network.Interstitials);
        Assert.Equal(7, w.Counter.count);

        w.Carry(1);
        w.Walk(true);
        Walking.StepUntil(w.F, () => w.LoadingPanel.ActiveSelf, 0.2f);
        Assert.True(w.Controller.IsStopped);
        Assert.Equal(0, w.Counter.count);
        w.F.StepSeconds(1.9f);
        Assert.True(w.Controller.IsStopped);
        Assert.Empty(w.Network.Interstitials);
        // The two waits add up to 2.1 seconds after the panel was seen, so they fall on either
        // side of the two-second hold.
        w.F.StepSeconds(0.2f);

        Assert.Single(w.Network.Interstitials);
        Assert.Equal(GatewayPackageCounter.AdvertPlacement, AnalyticsManager.PlacementName);
        Assert.False(w.LoadingPanel.ActiveSelf);
        Assert.False(w.Controller.IsStopped);
        // The eighth package is still delivered, so the hold does not cost the player the run.
        Assert.Equal(8, w.Counter.SpawnPackageCount);
    }

    [Fact]
    public void Without_an_interstitial_ready_the_eighth_run_never_holds_the_player()
    {
        var w = new WindowFixture(queueSize: 0, slots: 12);
        w.Network.HasInterstitial = false;
        ShowAds.isAdStart = true;
        w.F.StepSeconds(1f);
        for (int run = 1; run <= 7; run++) w.Deliver(1);

        w.Carry(1);
        w.Walk(true);
        bool held = false;
        // Three seconds outlast the usual two-second hold, and looking after each frame catches
        // even a brief stop.
        for (int i = 0; i < 180; i++)
        {
            w.F.Step();
            held |= w.Controller.IsStopped || w.LoadingPanel.ActiveSelf;
        }

        Assert.False(held);
        // The count goes back to 0 even though no advert was shown, so the next attempt comes only
        // after another full round of runs.
        Assert.Equal(0, w.Counter.count);
        Assert.Equal(8, w.Counter.SpawnPackageCount);
    }
}
