/*
 * Checks how a hired worker takes items, gets its carrying limit and picks its first destination.
 * Each test builds its own EmployeeFixture, prepares the floor, hires a worker and lets game time
 * pass before looking at position, stack and animator flags. Plates are left before hiring because
 * Hire normally steps the game, and the worker chooses its table as it comes to life. The waits
 * rest on the fixture's walking speed of 3.5 units a second with no time lost to acceleration.
 */
using System.Numerics;
using Velmora.SimpleGame;
using static Velmora.SimpleGame.SpecialBackpack;

namespace Game.Tests.Employees;

public class EmployeeTests
{
    /// <summary>
    /// The rows give the stack before, the arriving item and the stack after. ResourceType.None as
    /// the arriving type stands for a plain object made without an item type.
    /// </summary>
    [Theory]
    [InlineData(0, ResourceType.None, ResourceType.Plate, 1, ResourceType.Plate)]
    [InlineData(1, ResourceType.Burger, ResourceType.Burger, 2, ResourceType.Burger)]
    [InlineData(1, ResourceType.Burger, ResourceType.Plate, 1, ResourceType.Burger)]   // a burger carrier ignores a plate
    [InlineData(4, ResourceType.Burger, ResourceType.Burger, 4, ResourceType.Burger)]  // full stack
    [InlineData(1, ResourceType.Burger, ResourceType.None, 1, ResourceType.Burger)]    // not an item at all
    public void A_handed_over_item_joins_the_stack_only_when_it_fits(int held, ResourceType heldType, ResourceType arriving, int expectedCount, ResourceType expectedType)
    {
        var e = new EmployeeFixture();
        var employee = e.Hire(EmployeeType.ToPickBurgers);
        if (held > 0) employee._specialBackpack!.AddItems(held, heldType);
        EmployeeFixture.Hold(employee);
        var item = arriving == ResourceType.None ? e.F.Scene.CreateObject("Napkin") : Walking.ItemOf(e.F, arriving);

        // Stations hand items over by raising the worker's own trigger.
        employee.GetComponent<Velmora.Trigger>()!.OnEnterTrigger.Invoke(item);

        // A grown count means the item was accepted: 1 to 2 is taken, 4 to 4 is refused. Hold
        // switched the agent off, so finding it enabled again shows that acceptance also sent the
        // worker on, while a refusal leaves it held.
        bool taken = expectedCount > held;
        Assert.Equal(expectedCount, employee.EmployeeItemsCount());
        Assert.Equal(expectedType, employee._specialBackpack!.ShowedItemsType);
        Assert.Equal(taken, employee.employeeAnimator!.GetBool("Stack"));
        Assert.Equal(taken, employee.employeeNavmeshAgent!.Enabled);
    }

    [Fact]
    public void A_single_capacity_choice_gives_every_worker_that_limit()
    {
        var e = new EmployeeFixture();
        var workers = Enumerable.Range(0, 4).Select(_ => e.Hire(EmployeeType.ToPickBurgers, capacity: [3])).ToList();

        Assert.All(workers, w => Assert.Equal(3, w.CapacityToPick));
    }

    [Fact]
    public void Carrying_limits_are_drawn_from_every_choice_of_the_template()
    {
        var e = new EmployeeFixture();
        // Forty workers make a missed choice very unlikely: with even odds, the chance that one of
        // three limits never appears is about 3 × (2/3)^40, far below one in a million. They are
        // hired without stepping and come to life together in the single step below.
        var limits = Enumerable.Range(0, 40).Select(_ => e.Hire(EmployeeType.ToPickBurgers, capacity: [2, 5, 7], step: false)).ToList();
        e.F.Step();

        Assert.Equal([2, 5, 7], limits.Select(w => w.CapacityToPick).Distinct().Order());
    }

    [Theory]
    [InlineData(EmployeeType.ToPickBurgers, false, "burger machine")]
    [InlineData(EmployeeType.ToPickBurgers, true, "burger machine")]
    [InlineData(EmployeeType.ToPickPackages, true, "package maker")]
    [InlineData(EmployeeType.ToPickPackages, false, "nowhere")]        // no package counter yet
    [InlineData(EmployeeType.ToHandleTable, false, "sleeping point")]  // no table has plates
    [InlineData(EmployeeType.None, true, "nowhere")]
    public void A_new_worker_walks_to_the_place_its_job_starts(EmployeeType type, bool packageCounterOpen, string place)
    {
        var e = new EmployeeFixture(packageCounterOpen);
        var employee = e.Hire(type);

        // The corner places are about 11.3 units from the middle, a walk of some 3.2 s, so 5 s is
        // enough to arrive.
        e.F.StepSeconds(5f);

        var expected = place switch
        {
            "burger machine" => EmployeeFixture.BurgerMachineAt,
            "package maker" => EmployeeFixture.PackageMakerAt,
            "sleeping point" => EmployeeFixture.SleepAt,
            _ => Vector3.Zero,
        };
        Assert.True(EmployeeFixture.IsAt(employee, expected), $"{type} stands at {employee.Transform.Position}");
        // Both flags are expected even for the workers that stay in the middle, so "Walk" does not
        // prove movement.
        Assert.True(employee.employeeAnimator!.GetBool("Walk"));
        Assert.True(employee.employeeAnimator.GetBool("Simple"));
    }

    [Fact]
    public void A_table_worker_goes_to_the_first_table_with_plates_and_only_that_table_expects_it()
    {
        var e = new EmployeeFixture();
        e.LeavePlate(1);
        var employee = e.Hire(EmployeeType.ToHandleTable);

        e.F.StepSeconds(4f);

        Assert.True(EmployeeFixture.IsAt(employee, EmployeeFixture.TablesAt[1]));
        Assert.Equal([employee.GameObject], e.Tables[1]._employeesToDealOnly);
        Assert.Empty(e.Tables[0]._employeesToDealOnly);
        // Asking has a side effect: the first call for an expected worker answers true and uses up
        // the expectation, so the same question then answers false. The list has to be compared
        // before these calls.
        Assert.False(e.Tables[0].CheckEmployeeToDeal(employee.GameObject));
        Assert.True(e.Tables[1].CheckEmployeeToDeal(employee.GameObject));
        Assert.False(e.Tables[1].CheckEmployeeToDeal(employee.GameObject));
    }

    [Fact]
    public void A_table_worker_prefers_the_earlier_table_when_both_have_plates()
    {
        var e = new EmployeeFixture();
        // The later table gets its plate first, so the result shows that table order decides, not
        // the order in which plates appeared.
        e.LeavePlate(1);
        e.LeavePlate(0);
        var employee = e.Hire(EmployeeType.ToHandleTable);

        e.F.StepSeconds(4f);

        Assert.True(EmployeeFixture.IsAt(employee, EmployeeFixture.TablesAt[0]));
        Assert.Empty(e.Tables[1]._employeesToDealOnly);
    }
}
