using Velmora.SimpleGame;

namespace Game.Tests.Employees;

/// <summary>
/// A customer asleep at a table: the table worker clears the other tables meanwhile, and comes
/// back to the sleeper's table once the player has woken its customer.
/// </summary>
public class SleeperTableTests
{
    [Fact]
    public void A_table_worker_passes_over_a_table_with_a_sleeper_and_clears_the_next_one()
    {
        var e = new EmployeeFixture();
        e.LeavePlate(0);
        e.LeavePlate(1);
        e.Tables[0].isSleeping = true;
        var employee = e.Hire(EmployeeType.ToHandleTable);

        e.F.StepSeconds(4f);

        Assert.True(EmployeeFixture.IsAt(employee, EmployeeFixture.TablesAt[1]), $"the worker stands at {employee.Transform.Position}");
        Assert.Empty(e.Tables[0]._employeesToDealOnly);
        Assert.Equal([employee.GameObject], e.Tables[1]._employeesToDealOnly);
    }

    [Fact]
    public void Every_choice_made_while_a_customer_sleeps_passes_over_its_table()
    {
        var e = new EmployeeFixture();
        e.LeavePlate(0);
        e.LeavePlate(1);
        e.Tables[0].isSleeping = true;
        var employee = e.Hire(EmployeeType.ToHandleTable);
        var chooser = employee.availableDestinations!;

        // As the table watchdog and every station sending the worker on ask, over and over.
        for (int i = 0; i < 5; i++) chooser.AssignAvailableDestination();
        e.F.Step();

        Assert.Empty(e.Tables[0]._employeesToDealOnly);
        Assert.Equal(6, e.Tables[1]._employeesToDealOnly.Count);
        Assert.Equal(EmployeeFixture.TablesAt[1], employee.employeeNavmeshAgent!.Destination);
    }

    [Fact]
    public void With_plates_only_at_the_sleepers_table_the_worker_sleeps_on_until_the_player_wakes_the_customer()
    {
        var e = new EmployeeFixture();
        e.SleepingZone(EmployeeFixture.SleepAt);
        e.LeavePlate(0);
        e.Tables[0].isSleeping = true;
        var employee = e.Hire(EmployeeType.ToHandleTable);

        Walking.StepUntil(e.F, () => employee.sleeping);
        Assert.False(employee.availableDestinations!.CheckAvailableTable());
        e.F.StepSeconds(3 * Employee.SleepSeconds);
        Assert.True(employee.sleeping);
        Assert.Empty(e.Tables[0]._employeesToDealOnly);

        // The player has woken the customer: the plates can go now.
        e.Tables[0].isSleeping = false;
        Assert.True(employee.availableDestinations.CheckAvailableTable());
        Walking.StepUntil(e.F, () => !employee.sleeping);
        Assert.Equal([employee.GameObject], e.Tables[0]._employeesToDealOnly);
        e.F.StepSeconds(8f);
        Assert.True(EmployeeFixture.IsAt(employee, EmployeeFixture.TablesAt[0]), $"the worker stands at {employee.Transform.Position}");
    }
}
