/*
 * Checks how a table serves the employees that come to clear it. A worker is announced in
 * _employeesToDealOnly, and entering the trigger moves it from that list into handling, during
 * which its agent is off. When the player is out of the way it gets one plate and heads for the
 * trash box, or is sent elsewhere if there is none. Only one worker is handled at a time, which
 * employeeHandling and employee show.
 */
using System.Numerics;
using Velmora.SimpleGame;
using static Velmora.SimpleGame.SpecialBackpack;

namespace Game.Tests.Kitchen;

public class TableWorkerTests
{
    [Fact]
    public void A_worker_arriving_while_the_player_stands_at_the_table_waits_then_takes_one_plate_to_the_trash_box()
    {
        var t = new TableFixture();
        t.FinishedMeal(2);
        // Burgers in the player's hands keep the player from clearing the plates, so both are left
        // for the worker.
        t.PlayerStack.AddItems(2, ResourceType.Burger);
        t.PlayerEnters();
        var worker = t.Employee(new Vector3(-6, 0, 0));
        Assert.Equal([worker.GameObject], t.Table._employeesToDealOnly);

        // The worker walks to the table by itself here; handling starts when it reaches the
        // trigger.
        Walking.StepUntil(t.F, () => t.Table.employeeHandling, 10f);
        var agent = worker.employeeNavmeshAgent!;
        Assert.False(agent.Enabled);
        Assert.Empty(t.Table._employeesToDealOnly);
        // Four seconds with the player still present must change nothing: both plates stay and the
        // worker's hands remain empty.
        t.F.StepSeconds(4f);
        Assert.Equal(2, t.Plates);
        Assert.Equal(0, worker.EmployeeItemsCount());

        t.PlayerLeaves();
        Walking.StepUntil(t.F, () => !t.Table.employeeHandling, 5f);

        Assert.Equal(1, t.Plates);
        Assert.Equal(1, worker.EmployeeItemsCount());
        Assert.Equal(ResourceType.Plate, worker._specialBackpack!.ShowedItemsType);
        // One plate frees one chair, the first trashed one, and gives back one promise: the count
        // goes from 2 to 1.
        Assert.Equal([ChairStatus.Vaccant, ChairStatus.Trashed, ChairStatus.Vaccant, ChairStatus.Vaccant], t.Chairs);
        Assert.Equal(1, t.Table.reservationCount);
        Assert.True(agent.Enabled);
        Assert.Equal(TableFixture.TrashBoxAt, agent.Destination);
        Assert.True(worker.employeeAnimator!.GetBool("StackWalk"));
        t.F.StepSeconds(1f);
        // The table stands at the origin, so the worker must have come more than 2 units closer to
        // the trash box than the table is; a destination set on an agent that does not move would
        // fail.
        Assert.True(Walking.Ground(worker.Transform.Position, TableFixture.TrashBoxAt) < Walking.Ground(Vector3.Zero, TableFixture.TrashBoxAt) - 2f);
    }

    [Fact]
    public void A_worker_that_finds_no_plate_left_is_sent_on_to_rest()
    {
        var t = new TableFixture();
        var worker = t.Employee(new Vector3(-6, 0, 0));
        // Sent here for a plate that somebody else has taken meanwhile.
        worker.employeeNavmeshAgent!.SetDestination(Vector3.Zero);
        t.Table.EmployeesToDealOnly(worker.GameObject);

        t.TableTrigger.OnEnter(worker.GameObject);
        t.F.StepSeconds(0.5f);

        Assert.False(t.Table.employeeHandling);
        Assert.True(worker.employeeNavmeshAgent!.Enabled);
        // Differs from the zero destination set above, so the table must really have sent the
        // worker on.
        Assert.Equal(new Vector3(-8, 0, -8), worker.employeeNavmeshAgent.Destination);
        Assert.Empty(t.Table._employeesToDealOnly);
    }

    [Fact]
    public void A_worker_taking_the_plate_behind_a_cleared_chair_is_not_announced_here_again()
    {
        var t = new TableFixture();
        t.FinishedMeal(2);
        var worker = t.Employee(new Vector3(-6, 0, 0));
        t.TableTrigger.OnEnter(worker.GameObject);
        Walking.StepUntil(t.F, () => !t.Table.employeeHandling, 5f);
        // Chair 0 is now vacant while chair 1 still has its plate, so the second trip has to look
        // past a cleared chair to find it.
        Assert.Equal([ChairStatus.Vaccant, ChairStatus.Trashed, ChairStatus.Vaccant, ChairStatus.Vaccant], t.Chairs);

        // Back from the trash box with empty hands and sent here again.
        worker._specialBackpack!.RemoveItems(1);
        t.Table.EmployeesToDealOnly(worker.GameObject);
        t.TableTrigger.OnEnter(worker.GameObject);
        Walking.StepUntil(t.F, () => !t.Table.employeeHandling, 5f);

        Assert.Equal(0, t.Plates);
        Assert.Equal(1, worker.EmployeeItemsCount());
        // With the last plate taken nothing is left to clear, so the worker must not be listed for
        // this table again.
        Assert.Empty(t.Table._employeesToDealOnly);
        Assert.Equal(TableFixture.TrashBoxAt, worker.employeeNavmeshAgent!.Destination);
    }

    [Fact]
    public void A_second_worker_arriving_while_one_is_served_is_sent_back_to_its_chooser()
    {
        var t = new TableFixture();
        t.FinishedMeal(2);
        // The player's presence holds the first worker in its wait, which keeps the table busy
        // when the second one arrives.
        t.PlayerStack.AddItems(1, ResourceType.Burger);
        t.PlayerEnters();
        var first = t.Employee(new Vector3(-6, 0, 0));
        Walking.StepUntil(t.F, () => t.Table.employeeHandling, 10f);
        var second = t.Employee(new Vector3(-6, 0, 2));
        // Only the second worker is listed, because the table dropped the first from the list when
        // it took it on.
        Assert.Equal([second.GameObject], t.Table._employeesToDealOnly);

        t.TableTrigger.OnEnter(second.GameObject);
        t.F.Step();

        // The chooser knows only this table, so it announces the worker here once more.
        Assert.Equal([second.GameObject], t.Table._employeesToDealOnly);
        Assert.True(second.employeeNavmeshAgent!.Enabled);
        // The newcomer must not replace the worker being served, or the plate would go to the
        // wrong one once the player leaves.
        Assert.Equal(first.GameObject, t.Table.employee);
        t.PlayerLeaves();
        Walking.StepUntil(t.F, () => !t.Table.employeeHandling, 5f);
        Assert.Equal(1, first.EmployeeItemsCount());
        Assert.Equal(0, second.EmployeeItemsCount());
    }
}
