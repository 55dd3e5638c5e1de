/*
 * Checks how money flows from the player's balance into a drop zone. Entering starts a flow that
 * pays one step per frame, with the step sized by the money left: 5 from 150 up, 3 from 50 up,
 * otherwise 1. The flow ends when the price is reached, the money runs out or the player leaves,
 * and what was paid stays in resourcesInHand for the next visit. Reaching the price raises
 * OnEnterPlacement, and the item that owns the zone unlocks and pays back whatever the last step
 * took beyond the price.
 */
using Velmora;

namespace Game.Tests.Economy;

public class PlacementTransferTests
{
    [Fact]
    public void A_zone_of_100_paid_from_1000_completes_in_the_20th_frame()
    {
        var z = new ZoneFixture(price: 100);
        z.Balance = 1000;
        var steps = new List<int>();
        z.Zone.MoneyAdded.AddListener(steps.Add);
        int completions = 0;
        z.Zone.OnEnterPlacement.AddListener(_ => completions++);

        z.Enter();
        z.F.Step(19);
        // 19 frames at 5 each make 95, so entering by itself pays nothing and the zone is one step
        // short.
        Assert.Equal((0, false, 905), (completions, z.Item.IsUnlocked, z.Balance));

        z.F.Step();
        Assert.Equal((1, true, 900), (completions, z.Item.IsUnlocked, z.Balance));
        Assert.Equal(Enumerable.Repeat(5, 20), steps);

        // Standing on in the bought zone must neither take more money nor complete it again.
        z.F.Step(10);
        Assert.Equal((1, 900), (completions, z.Balance));
    }

    [Fact]
    public void The_zone_tells_that_it_takes_money_only_while_the_money_flows()
    {
        var z = new ZoneFixture(price: 100);
        // 30 is below the price, so the flow can only end because the money runs out.
        z.Balance = 30;
        Assert.False(z.Zone.IsTakingMoney);
        z.Enter();
        z.F.Step();
        Assert.True(z.Zone.IsTakingMoney);
        z.StepUntilFlowStops();
        // The balance ran out short of the price: standing on, the player pays nothing more.
        z.F.Step(2);
        Assert.False(z.Zone.IsTakingMoney);

        z.Balance = 30;
        // A flow starts on entering, so the player has to step out and in again before the new
        // money is taken.
        z.Exit();
        z.Enter();
        z.F.Step();
        Assert.True(z.Zone.IsTakingMoney);
        z.Exit();
        Assert.False(z.Zone.IsTakingMoney);
    }

    [Fact]
    public void Sixty_pays_in_steps_of_3_then_1_and_stops_short_of_the_price()
    {
        var z = new ZoneFixture(price: 100);
        z.Balance = 60;
        var steps = new List<int>();
        z.Zone.MoneyAdded.AddListener(steps.Add);
        int completions = 0;
        z.Zone.OnEnterPlacement.AddListener(_ => completions++);

        z.Enter();
        int frames = z.StepUntilFlowStops();

        // 60, 57, 54, 51 are at least 50: four steps of 3; the 48 left go one at a time.
        Assert.Equal([.. Enumerable.Repeat(3, 4), .. Enumerable.Repeat(1, 48)], steps);
        Assert.Equal(52, frames);
        Assert.Equal((60, 0, 0), (z.Zone.resourcesInHand, z.Balance, completions));
        Assert.Equal(0.6f, z.Fill.FillAmount, 5);
        Assert.Equal("40", z.Label.Value);
        Assert.False(z.Item.IsUnlocked);
    }

    [Fact]
    public void A_later_visit_continues_from_what_was_paid()
    {
        var z = new ZoneFixture(price: 100);
        z.Balance = 60;
        z.Enter();
        z.StepUntilFlowStops();
        z.Exit();

        z.Balance = 100;
        z.Enter();
        // 40 is missing and the balance stays at 50 or more, so the steps are 3: fourteen of them
        // take 42, and the 2 too many come back, giving 100 - 42 + 2 = 60.
        z.StepUntilFlowStops();

        Assert.True(z.Item.IsUnlocked);
        // 160 in all, of which exactly the price of 100 was kept, whatever the last step overshot.
        Assert.Equal(60, z.Balance);
    }

    [Fact]
    public void An_overshooting_last_step_is_paid_back_by_the_owner()
    {
        var z = new ZoneFixture(price: 100);
        z.Balance = 98;
        z.Enter();
        z.StepUntilFlowStops();
        z.Exit();
        Assert.Equal(98, z.Zone.resourcesInHand);

        // With 200 the step is 5 although only 2 are missing: 98 + 5 = 103, and the balance
        // becomes 200 - 5 + 3 = 198. The refund goes to the balance alone; resourcesInHand keeps
        // the 103.
        z.Balance = 200;
        int unlocks = 0;
        z.Item.OnUnlockItem.AddListener(() => unlocks++);
        z.Enter();
        z.F.Step();

        Assert.Equal(103, z.Zone.resourcesInHand);
        Assert.Equal((1, 198), (unlocks, z.Balance));
        z.F.Step(30);
        Assert.Equal((1, 198), (unlocks, z.Balance));
    }

    [Fact]
    public void Entering_a_hidden_zone_only_marks_the_player_inside()
    {
        var z = new ZoneFixture(price: 100);
        z.Balance = 1000;
        // The entry is still recorded in playerTriggered, but a hidden zone starts no flow and
        // sends no notes.
        z.Zone.HideElement();

        z.Enter();
        z.F.Step(30);

        Assert.True(z.Zone.playerTriggered);
        Assert.Equal((1000, 0), (z.Balance, z.Zone.resourcesInHand));
        Assert.Empty(z.Notes);
    }

    [Fact]
    public void Entering_with_no_money_does_nothing()
    {
        var z = new ZoneFixture(price: 100);
        z.Enter();
        z.F.Step(10);
        Assert.Equal(0, z.Zone.resourcesInHand);
        // With money in the balance, a first note would already leave the hand on entering.
        Assert.Empty(z.Notes);
    }

    [Fact]
    public void Leaving_stops_the_flow_and_keeps_what_was_paid()
    {
        // The reset on exit concerns the fill picture only: it drops to 0 while the label and the
        // paid amount stay.
        var z = new ZoneFixture(price: 100, configure: (zone, _) => zone._resetOnExit = true);
        z.Balance = 1000;
        int exits = 0;
        z.Zone.OnExitPlacement.AddListener(_ => exits++);
        z.Enter();
        z.F.Step(4);
        z.Exit();
        z.F.Step(10);

        Assert.Equal((20, 980, 1), (z.Zone.resourcesInHand, z.Balance, exits));
        Assert.Equal(0f, z.Fill.FillAmount);
        Assert.Equal("80", z.Label.Value);

        z.Enter();
        z.F.Step();
        // The fill is worked out from the total paid, (20 + 5) / 100, and does not start over from
        // the emptied picture.
        Assert.Equal(0.25f, z.Fill.FillAmount, 5);
    }

    [Fact]
    public void Leaving_and_coming_back_in_one_frame_runs_a_single_flow()
    {
        var z = new ZoneFixture(price: 100);
        z.Balance = 1000;
        z.Enter();
        z.F.Step(2);
        z.Exit();
        z.Enter();
        z.F.Step(3);

        // Five frames at 5 each make 25. Had the first flow lived on beside the second, the last
        // three frames would have paid double and the zone would hold 40.
        Assert.Equal(25, z.Zone.resourcesInHand);
        Assert.Equal(975, z.Balance);
    }

    [Fact]
    public void A_zone_without_delay_raises_its_enter_event_at_once_and_takes_nothing()
    {
        // Without the delay the event comes from entering itself, before any frame runs; in the
        // other zones here it marks the completed payment.
        var z = new ZoneFixture(price: 100, configure: (zone, _) => zone._useDelay = false);
        z.Balance = 1000;
        var entered = new List<string>();
        z.Zone.OnEnterPlacement.AddListener(go => entered.Add(go.Name));

        z.Enter();

        Assert.Equal(["Player"], entered);
        Assert.Equal(0, z.Zone.resourcesInHand);
        Assert.Empty(z.Notes);
    }

    /// <summary>
    /// The pairs 150 and 149, and 50 and 49, sit on the two edges where the step size changes.
    /// </summary>
    [Theory]
    [InlineData(1000, 5)]
    [InlineData(150, 5)]
    [InlineData(149, 3)]
    [InlineData(50, 3)]
    [InlineData(49, 1)]
    [InlineData(1, 1)]
    public void Step_size_follows_the_money_left_in_the_visit(int moneyLeft, int step)
    {
        // The high price keeps the zone from filling, and a single frame makes the paid amount
        // equal to one step.
        var z = new ZoneFixture(price: 10_000);
        z.Balance = moneyLeft;
        z.Enter();
        z.F.Step();
        Assert.Equal(step, z.Zone.resourcesInHand);
    }

    [Fact]
    public void Money_spent_elsewhere_during_a_visit_is_not_paid_in_twice()
    {
        var z = new ZoneFixture(price: 100);
        z.Balance = 60;
        z.Enter();
        z.F.Step();
        Assert.Equal((3, 57), (z.Zone.resourcesInHand, z.Balance));

        // A purchase elsewhere takes most of the money while the player still stands in the zone.
        ResourcesSystem.Instance!.TryToBuy(ResourcesSystem.ResourceType.Banknotes, 55, null);
        // 57 - 55 leaves 2, paid one at a time, so the zone ends at 3 + 2 = 5. A flow that trusted
        // the 60 counted on entering would go on to pay in money already spent.
        z.StepUntilFlowStops();

        Assert.Equal(0, z.Balance);
        Assert.Equal(60 - 55, z.Zone.resourcesInHand);
        Assert.Equal("95", z.Label.Value);
    }
}
