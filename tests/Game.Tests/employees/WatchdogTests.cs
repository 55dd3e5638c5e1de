/*
 * Checks the timers that free a worker left standing with its agent off. A test hires a worker,
 * holds it as a station would, and looks just before and just after the limit, counted from hiring
 * and not from the hold. It then lets the worker walk and checks where it ends up.
 */
using Velmora.SimpleGame;

namespace Game.Tests.Employees;

public class WatchdogTests
{
    [Fact]
    public void A_burger_worker_a_station_never_released_is_sent_on_after_twenty_seconds()
    {
        var e = new EmployeeFixture();
        var employee = e.Hire(EmployeeType.ToPickBurgers);
        float hired = e.F.Scene.Time.Now;
        e.F.StepSeconds(1f);
        EmployeeFixture.Hold(employee);
        var heldAt = employee.Transform.Position;

        // Subtracting the time already spent since hiring puts this check 0.1 s before the limit;
        // the 0.2 s step below then crosses it.
        e.F.StepSeconds(Employee.StuckWatchdogSeconds - (e.F.Scene.Time.Now - hired) - 0.1f);
        Assert.False(employee.employeeNavmeshAgent!.Enabled);
        Assert.Equal(heldAt, employee.Transform.Position);

        e.F.StepSeconds(0.2f);
        Assert.True(employee.employeeNavmeshAgent.Enabled);
        e.F.StepSeconds(5f);
        Assert.True(EmployeeFixture.IsAt(employee, EmployeeFixture.BurgerMachineAt));
    }

    [Fact]
    public void A_walking_burger_worker_is_left_alone_by_its_watchdog()
    {
        var e = new EmployeeFixture();
        var employee = e.Hire(EmployeeType.ToPickBurgers);
        // Walking on to the counter, as a station sends it.
        var counter = Walking.Point(e.F, "Counter", new System.Numerics.Vector3(-12, 0, 12));
        // The walk of about 20.4 units takes 5.8 s and starts 2 s before the limit, so the
        // watchdog comes due midway. A redirect would leave the worker at the burger machine
        // instead of the counter.
        e.F.StepSeconds(Employee.StuckWatchdogSeconds - 2f);
        employee.employeeNavmeshAgent!.SetDestination(counter.Position);

        e.F.StepSeconds(10f);

        Assert.True(EmployeeFixture.IsAt(employee, counter.Position));
    }

    [Theory]
    [InlineData(2, "trash box")]   // still carrying plates: they go to the trash box
    [InlineData(0, "table")]       // empty: it looks for plates again
    public void A_table_worker_held_too_long_is_sent_on_after_fifteen_seconds(int plates, string place)
    {
        var e = new EmployeeFixture();
        var employee = e.Hire(EmployeeType.ToHandleTable);
        float hired = e.F.Scene.Time.Now;
        e.F.StepSeconds(1f);
        EmployeeFixture.Hold(employee);
        if (plates > 0) employee._specialBackpack!.AddItems(plates, SpecialBackpack.ResourceType.Plate);
        // The plate appears only after the hold, so the worker cannot have chosen this table when
        // hired.
        e.LeavePlate(1);

        e.F.StepSeconds(Employee.TableWatchdogSeconds - (e.F.Scene.Time.Now - hired) - 0.1f);
        Assert.False(employee.employeeNavmeshAgent!.Enabled);
        e.F.StepSeconds(0.2f);
        Assert.True(employee.employeeNavmeshAgent.Enabled);
        e.F.StepSeconds(6f);

        var expected = place == "trash box" ? EmployeeFixture.TrashAt : EmployeeFixture.TablesAt[1];
        Assert.True(EmployeeFixture.IsAt(employee, expected), $"stands at {employee.Transform.Position}");
        // Only the empty-handed worker is booked at the table; one carrying plates goes to the
        // trash box without a booking.
        Assert.Equal(plates == 0 ? 1 : 0, e.Tables[1]._employeesToDealOnly.Count);
    }
}
