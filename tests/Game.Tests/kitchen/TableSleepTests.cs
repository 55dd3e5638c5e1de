/*
 * Checks what happens when a guest falls asleep at its table after the meal, and how the player or
 * a worker then deals with that table. The usual path is to seat guests, reseed the chances of
 * leaving, step until the meal ends and then let a player or worker enter; Asleep bundles this for
 * a single guest. A player has to stay for three seconds in one go to wake the sleeper, and plates
 * are taken only after that. Workers do not wake anyone and leave with empty hands.
 */
using System.Numerics;
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

public class TableSleepTests
{
    [Fact]
    public void A_customer_drawn_to_sleep_stays_in_its_seat_while_the_table_still_pays_and_trashes_its_chair()
    {
        var t = new TableFixture();
        var guests = t.Seat(1, 1);
        // One flag per guest in seating order: true makes guests[0] fall asleep, false lets
        // guests[1] leave. The returned notes are the payment that the last check adds up.
        int[] notes = t.ReseedForLeaving(true, false);
        var seat = t.Table._sittingPositions[0]!.Position;

        t.StepUntilMealEnds();
        t.F.StepSeconds(1f);

        var (sleeper, leaver) = (guests[0], guests[1]);
        Assert.True(t.Table.isSleeping);
        Assert.Same(sleeper, t.Table.sleepingCustomer);
        Assert.True(sleeper.isSleeping);
        Assert.True(sleeper.sleepingParticles!.ActiveSelf);
        Assert.Equal(seat, sleeper.Transform.Position);
        Assert.False(leaver.isSleeping);
        Assert.Equal(TableFixture.ExitAt, leaver.customerNavmeshAgent!.Destination);
        // The sleeper's chair counts as trashed even while it is still sitting there, so both used
        // chairs and both plates are present.
        Assert.Equal([ChairStatus.Trashed, ChairStatus.Trashed, ChairStatus.Vaccant, ChairStatus.Vaccant], t.Chairs);
        Assert.Equal(2, t.Plates);
        Assert.Equal(notes.Sum(), t.NotesAfterLanding());
    }

    [Fact]
    public void The_player_at_a_table_with_a_sleeper_wakes_it_in_three_seconds_before_taking_any_plate()
    {
        var t = new TableFixture();
        var sleeper = Asleep(t);

        t.PlayerEnters();
        // 2.8 of 3 seconds fill the ring to about 0.93, inside the range checked below, with the
        // guest still asleep and the plate untouched.
        t.F.StepSeconds(2.8f);
        Assert.True(sleeper.isSleeping);
        Assert.Equal(1f, sleeper._timer!.Alpha);
        Assert.InRange(sleeper.fill!.FillAmount, 0.9f, 0.99f);
        Assert.Equal(1, t.Plates);

        // Brings the stay to 3.1 seconds, just past the three needed.
        t.F.StepSeconds(0.3f);
        Assert.False(sleeper.isSleeping);
        Assert.False(t.Table.isSleeping);
        Assert.Equal(0f, sleeper._timer.Alpha);
        Assert.Equal(TableFixture.ExitAt, sleeper.customerNavmeshAgent!.Destination);
        t.F.StepSeconds(1f);
        Assert.Equal(0, t.Plates);
        Assert.Equal(1, t.PlayerStack.ItemsCount);
    }

    [Fact]
    public void A_customer_falling_asleep_while_the_player_stands_there_is_woken_before_its_plate_goes()
    {
        var t = new TableFixture();
        // The player is already inside when the guest falls asleep, so waking has to begin without
        // a new trigger entry.
        t.PlayerEnters();
        var sleeper = Asleep(t);

        t.F.StepSeconds(2.5f);
        Assert.True(sleeper.isSleeping);
        Assert.Equal(ChairStatus.Trashed, t.Chairs[0]);
        Assert.Equal(1, t.Plates);
        Assert.Equal(1f, sleeper._timer!.Alpha);

        // Five seconds in all: three for waking, which leaves two for the plate to go and the
        // chair to become vacant.
        t.F.StepSeconds(2.5f);
        Assert.False(sleeper.isSleeping);
        Assert.Equal(0, t.Plates);
        Assert.Equal(ChairStatus.Vaccant, t.Chairs[0]);
    }

    [Fact]
    public void Leaving_after_two_of_the_three_waking_seconds_loses_all_progress()
    {
        var t = new TableFixture();
        var sleeper = Asleep(t);

        t.PlayerEnters();
        // Two of three seconds give a fill of about 0.67.
        t.F.StepSeconds(2f);
        Assert.InRange(sleeper.fill!.FillAmount, 0.6f, 0.7f);
        t.PlayerLeaves();

        Assert.Equal(0f, sleeper.fill.FillAmount);
        Assert.Equal(0f, sleeper._timer!.Alpha);
        t.PlayerEnters();
        // Had the earlier 2 seconds been kept, 2.5 more would make 4.5 and wake the guest. From
        // zero it takes this and the next 0.6, 3.1 in all.
        t.F.StepSeconds(2.5f);
        Assert.True(sleeper.isSleeping);
        t.F.StepSeconds(0.6f);
        Assert.False(sleeper.isSleeping);
    }

    [Fact]
    public void Stepping_out_and_in_within_one_frame_wakes_the_sleeper_once_and_clears_each_plate_once()
    {
        var t = new TableFixture();
        var guests = t.Seat(1, 1);
        t.ReseedForLeaving(true, false);
        t.StepUntilMealEnds();

        t.TableTrigger.OnEnter(t.Player);
        t.F.Step();
        // No step runs between leaving and entering, so whatever the first entry started gets no
        // frame in which to notice the exit.
        t.TableTrigger.OnExit(t.Player);
        t.TableTrigger.OnEnter(t.Player);
        t.F.StepSeconds(2.5f);
        Assert.True(guests[0].isSleeping);
        t.F.StepSeconds(3f);

        Assert.False(guests[0].isSleeping);
        Assert.Equal(0, t.Plates);
        // Two plates must give exactly two items; a second clearing run beside the first could
        // show up here as a wrong number.
        Assert.Equal(2, t.PlayerStack.ItemsCount);
        Assert.Equal(0, t.Table.reservationCount);
    }

    [Fact]
    public void A_worker_sent_to_a_table_with_a_sleeper_goes_back_to_the_burger_machine()
    {
        var t = new TableFixture();
        Asleep(t);
        var worker = t.Employee(new Vector3(-6, 0, 0));
        // Its chooser passes over a table with a sleeper; this worker was sent before the customer fell asleep.
        Assert.Empty(t.Table._employeesToDealOnly);
        t.Table.EmployeesToDealOnly(worker.GameObject);

        t.TableTrigger.OnEnter(worker.GameObject);
        t.F.StepSeconds(1f);

        Assert.False(t.Table.employeeHandling);
        Assert.Equal(TableFixture.BurgerMachineAt, worker.employeeNavmeshAgent!.Destination);
        Assert.Equal(1, t.Plates);
        Assert.Equal(0, worker.EmployeeItemsCount());
    }

    [Fact]
    public void A_worker_waiting_for_the_player_takes_nothing_once_someone_has_fallen_asleep()
    {
        var t = new TableFixture();
        t.FinishedMeal(1);
        // With burgers in hand the player does not pick up the plate, so it is still there for the
        // worker.
        t.PlayerStack.AddItems(1, SpecialBackpack.ResourceType.Burger);
        t.PlayerEnters();
        var worker = t.Employee(new Vector3(-6, 0, 0));
        Walking.StepUntil(t.F, () => t.Table.employeeHandling, 10f);
        // Falls asleep after the table has taken the worker on but before the player leaves, so
        // the table must look for a sleeper again once the wait is over.
        Asleep(t);

        t.PlayerLeaves();
        Walking.StepUntil(t.F, () => !t.Table.employeeHandling, 5f);

        // One plate from the finished meal and one from the sleeper's own.
        Assert.Equal(2, t.Plates);
        Assert.Equal(0, worker.EmployeeItemsCount());
        Assert.Equal(TableFixture.BurgerMachineAt, worker.employeeNavmeshAgent!.Destination);
        Assert.Equal([ChairStatus.Trashed, ChairStatus.Trashed, ChairStatus.Vaccant, ChairStatus.Vaccant], t.Chairs);
    }

    /// <summary>
    /// Seats one guest and brings it to sleep through a whole meal; the check inside stops a test
    /// from going on with a guest that is awake.
    /// </summary>
    private static Customer Asleep(TableFixture t)
    {
        var guest = t.Seat(1)[0];
        t.ReseedForLeaving(true);
        t.StepUntilMealEnds();
        Assert.True(guest.isSleeping);
        return guest;
    }
}
