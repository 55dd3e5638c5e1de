/*
 * Follows guests at an eating table from being sent there, through sitting down and eating, to
 * leaving with payment, plates and trashed chairs behind them. TableFixture supplies the scene:
 * Customer makes a guest, Seat also assigns it and fires the table's trigger by hand, and
 * FinishedMeal plays a whole meal. Where a test depends on who falls asleep or what is paid,
 * ReseedForLeaving must run before the guests leave, because it fixes the draws made at that
 * moment. The last tests read the messages logged when the scene starts.
 */
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

public class TableMealTests
{
    [Fact]
    public void A_customer_sent_by_the_counter_walks_in_sits_down_and_puts_its_burgers_on_the_table()
    {
        var t = new TableFixture();
        var guest = t.Customer(2);
        // Only the assignment is made here; the guest then has to walk into the trigger itself,
        // unlike guests from Seat.
        Assert.True(t.Search.AssignAvailableTabels(guest.GameObject));

        Walking.StepUntil(t.F, () => t.Table._spawnedBurger.Count == 2, 10f);

        var seat = t.Table._sittingPositions[0]!;
        Assert.Equal(seat.Position, guest.Transform.Position);
        Assert.Equal(ChairStatus.Occupied, t.Chairs[0]);
        Assert.Equal(0, guest.ChairNumber);
        Assert.Equal(0, guest._specialBackpack!.ItemsCount);
        Assert.False(guest.customerNavmeshAgent!.Enabled);
        Assert.True(guest.customerAnimator!.GetBool("Sitting"));
        Assert.False(guest.customerAnimator.GetBool("StackWalk"));
        Assert.Equal(1, guest.customerAnimator.TriggerCount("Eating"));
        // Burgers fill the tabletop slots in index order, the first in slot 0 and the second in
        // slot 1.
        Assert.Equal([t.Table._placedPoints[0]!.Position, t.Table._placedPoints[1]!.Position],
            t.Table._spawnedBurger.Select(b => b.Transform.Position));
        Assert.Empty(t.Table._customersToDealOnly);
    }

    [Theory]
    [InlineData(false, CustomerHungerStatus.Holding)]   // walking past without being sent here
    [InlineData(true, CustomerHungerStatus.Hungry)]     // sent, but holding no order
    public void Only_a_customer_sent_here_and_holding_its_order_sits_down(bool sent, CustomerHungerStatus status)
    {
        var t = new TableFixture();
        var guest = t.Customer(2);
        // Customer returns a guest that is already Holding, so the status is overwritten to set up
        // the Hungry case.
        guest.HungerStatus = status;
        if (sent) t.Table.CustomersToDealOnly(guest.GameObject);

        // The trigger is fired directly, so a guest left standing was turned down by the table and
        // did not merely fail to arrive. Each case breaks one condition and keeps the other.
        t.TableTrigger.OnEnter(guest.GameObject);
        t.F.StepSeconds(3f);

        Assert.All(t.Chairs, c => Assert.Equal(ChairStatus.Vaccant, c));
        Assert.Empty(t.Table._allCustomers);
        Assert.Equal(2, guest._specialBackpack!.ItemsCount);
    }

    [Fact]
    public void A_stranger_walking_in_does_not_seat_the_last_guest_a_second_time()
    {
        var t = new TableFixture();
        var guest = t.Seat(3)[0];
        var stranger = t.Customer(1);

        t.TableTrigger.OnEnter(stranger.GameObject);
        t.F.Step();

        // Seating the earlier guest again would occupy a second chair or list that guest twice.
        Assert.Equal([ChairStatus.Occupied, ChairStatus.Vaccant, ChairStatus.Vaccant, ChairStatus.Vaccant], t.Chairs);
        Assert.Equal([guest], t.Table._allCustomers);
    }

    [Fact]
    public void Two_customers_of_three_burgers_eat_in_six_eating_times_and_leave_together_paying_each()
    {
        var t = new TableFixture();
        var guests = t.Seat(3, 3);
        // Neither guest sleeps with this seed, and the returned array predicts each payment in
        // leaving order, which the pile is compared with at the end.
        int[] notes = t.ReseedForLeaving(false, false);

        Walking.StepUntil(t.F, () => t.Table.eatingStarted, 10f);
        float eatingFrom = t.F.Scene.Time.Now;
        Assert.Equal(6, t.Table._spawnedBurger.Count);
        // Waiting for any guest to be full and then requiring all of them to be, with no step
        // between, proves that they finish together.
        Walking.StepUntil(t.F, () => guests.Any(g => g.HungerStatus == CustomerHungerStatus.Full), 20f);
        float eatingTook = t.F.Scene.Time.Now - eatingFrom;

        // Six burgers at 1 s each plus 0.1 s give 6.1 s; the tolerance accepts 6.08 to 6.15 s.
        Assert.InRange(eatingTook, 6 * TableFixture.EatingTime + 0.1f - 0.02f, 6 * TableFixture.EatingTime + 0.1f + 0.05f);
        Assert.All(guests, g => Assert.Equal(CustomerHungerStatus.Full, g.HungerStatus));
        Assert.All(guests, g => Assert.True(g.customerNavmeshAgent!.Enabled));
        Assert.All(guests, g => Assert.Equal(TableFixture.ExitAt, g.customerNavmeshAgent!.Destination));
        Assert.All(guests, g => Assert.Equal(EatingTable.CustomerFillLayer, g.GameObject.Layer));
        Assert.Empty(t.Table._spawnedBurger);
        Assert.Empty(t.Table._allCustomers);
        Assert.Equal([ChairStatus.Trashed, ChairStatus.Trashed, ChairStatus.Vaccant, ChairStatus.Vaccant], t.Chairs);
        Assert.Equal(2, t.Plates);
        Assert.All(notes, n => Assert.InRange(n, 3, 5));
        Assert.Equal(notes.Sum(), t.NotesAfterLanding());
    }

    [Fact]
    public void No_burger_is_eaten_while_any_newcomer_is_still_putting_its_burgers_down()
    {
        // Quick eaters: the first guest's meal starts while the second is still putting burgers down.
        var t = new TableFixture(configure: table => table._eatingTime = 0.1f);
        var first = t.Seat(3)[0];
        Walking.StepUntil(t.F, () => first._specialBackpack!.ItemsCount == 0, 5f);
        var second = t.Seat(3)[0];

        // A guest is done putting its burgers down when it cheers up.
        bool eatingWhileSecondBusy = false;
        bool eaten = false;
        int before = 0;
        // The condition doubles as a probe: it compares the burger count with the one from its
        // previous call, and a drop means that one was eaten. A burger eaten just as another is
        // put down would leave the count level, which the total of 6 below rules out.
        Walking.StepUntil(t.F, () =>
        {
            int now = t.Table._spawnedBurger.Count;
            eaten |= now < before;
            before = now;
            // Without proof that the meal had started while the second guest was busy, the check
            // that nothing was eaten could pass for the wrong reason.
            eatingWhileSecondBusy |= t.Table.eatingStarted && !second.happyParticles!.ActiveSelf;
            return second.happyParticles!.ActiveSelf;
        }, 10f);

        Assert.True(first.happyParticles!.ActiveSelf);
        Assert.True(eatingWhileSecondBusy);
        Assert.False(eaten);
        Assert.Equal(6, t.Table._spawnedBurger.Count);
        Assert.Equal([first, second], t.Table._allCustomers);
        // 0.15 s covers one eating time of 0.1 s but not two, so exactly one burger goes.
        t.F.StepSeconds(0.15f);
        Assert.Equal(5, t.Table._spawnedBurger.Count);
    }

    [Fact]
    public void A_pushed_out_chair_stands_at_its_disturbed_place_and_the_finished_meal_asks_to_clean_the_table()
    {
        var t = new TableFixture();
        t.FinishedMeal(1);

        var chair = t.Table._chairs[0]!;
        var pushed = t.Table._chairDisturbPositions[0]!;
        Assert.Equal(pushed.Position, chair.Position);
        Assert.Equal(pushed.Rotation, chair.Rotation);
        Assert.True(t.Table._tableArrow!.ActiveSelf);
        Assert.Equal("Clean the table!", t.HintText.Value);
        Assert.Equal(1, t.Table._platePoints[0]!.ChildCount);
    }

    [Fact]
    public void Burgers_beyond_the_tabletop_slots_are_put_on_the_table_and_still_eaten()
    {
        var t = new TableFixture();
        // Cut down before anyone sits, the table has one slot for three burgers.
        t.Table._placedPoints = t.Table._placedPoints[..1];
        var guest = t.Seat(3)[0];

        Walking.StepUntil(t.F, () => t.Table.eatingStarted, 10f);
        Assert.Equal(3, t.Table._spawnedBurger.Count);
        Assert.Equal(0, guest._specialBackpack!.ItemsCount);

        // Eating has only just started with three burgers to go, so the leaving draws still lie
        // ahead and the seed applies to them.
        t.ReseedForLeaving(false);
        t.StepUntilMealEnds();
        Assert.Equal(CustomerHungerStatus.Full, guest.HungerStatus);
        Assert.Equal(1, t.Plates);
    }

    [Fact]
    public void The_table_and_the_search_are_quiet_about_a_well_built_scene()
    {
        var t = new TableFixture();

        // Messages are filtered by their opening name, so only those of the table and the search
        // can fail this test.
        Assert.DoesNotContain(t.F.Errors.Concat(t.F.Warnings), l => l.StartsWith("Eating Table", StringComparison.Ordinal) || l.StartsWith("Check Available Tables", StringComparison.Ordinal));
    }

    [Fact]
    public void A_table_missing_its_cash_pile_and_plate_slots_says_so_at_start()
    {
        // The callback runs after the table is built but before the fixture's first step, so the
        // start checks see the broken setup. The missing pile is logged as an error, too few plate
        // points as a warning.
        var t = new TableFixture(configure: table =>
        {
            table.moneyPack = null;
            table._platePoints = table._platePoints[..2];
        });

        Assert.Contains("Eating Table: money pack is null.", t.F.Errors);
        Assert.Contains("Eating Table: plate points has 2 points for 4 chairs.", t.F.Warnings);
    }
}
