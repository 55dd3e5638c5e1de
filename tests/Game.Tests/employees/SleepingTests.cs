/*
 * Checks when workers fall asleep, how long they stay asleep and what sends them on, along with
 * the zone that turns workers back to a sleeping point and the delayed switching on of a worker
 * object. Sleeping zones start with their collider off, and EmployeeSleeping turns it on after a
 * delay, so a worker is caught only after that. The tests wait for the sleeping flag to change,
 * note the scene time and compare durations in game seconds. Zones are put on the straight path of
 * the worker under test, so the geometry matters as much as the timing.
 */
using System.Numerics;
using Engine.Physics;
using Velmora.SimpleGame;

namespace Game.Tests.Employees;

public class SleepingTests
{
    [Fact]
    public void A_table_worker_sleeps_four_seconds_at_a_time_until_a_table_has_plates()
    {
        var e = new EmployeeFixture();
        e.SleepingZone(EmployeeFixture.SleepAt);
        var employee = e.Hire(EmployeeType.ToHandleTable);
        Walking.StepUntil(e.F, () => employee.sleeping);
        float asleep = e.F.Scene.Time.Now;
        Assert.False(employee.employeeNavmeshAgent!.Enabled);
        Assert.False(employee.employeeAnimator!.GetBool("Walk"));
        Assert.True(employee.sleepingParticles!.ActiveSelf);

        // This stops one second into the third nap. The plate left now does not wake the worker at
        // once; it is noticed when that nap ends, which is why the total below is three naps.
        e.F.StepSeconds(2 * Employee.SleepSeconds + 1f);
        Assert.True(employee.sleeping);
        Assert.True(employee.sleepingParticles.ActiveSelf);
        e.LeavePlate(0);

        Walking.StepUntil(e.F, () => !employee.sleeping);
        Assert.Equal(3 * Employee.SleepSeconds, e.F.Scene.Time.Now - asleep, 1);
        Assert.False(employee.sleepingParticles.ActiveSelf);
        Assert.Equal([employee.GameObject], e.Tables[0]._employeesToDealOnly);
        // From the sleeping point to the first table is about 16.1 units, or 4.6 s of walking.
        e.F.StepSeconds(6f);
        Assert.True(EmployeeFixture.IsAt(employee, EmployeeFixture.TablesAt[0]));
    }

    [Fact]
    public void A_burger_worker_naps_once_and_goes_back_to_the_machine()
    {
        var e = new EmployeeFixture();
        // The point (4, 0, 4) lies halfway on the line from the middle to the burger machine at
        // (8, 0, 8), so the worker must cross the zone.
        var zone = e.SleepingZone(new Vector3(4, 0, 4));
        var employee = e.Hire(EmployeeType.ToPickBurgers);
        Walking.StepUntil(e.F, () => employee.sleeping);
        float asleep = e.F.Scene.Time.Now;

        Walking.StepUntil(e.F, () => !employee.sleeping);
        Assert.Equal(Employee.SleepSeconds, e.F.Scene.Time.Now - asleep, 1);
        e.F.StepSeconds(5f);
        Assert.True(EmployeeFixture.IsAt(employee, EmployeeFixture.BurgerMachineAt));
        // The zone was made with its collider off, so this shows that it was switched on and stays
        // on after the nap.
        Assert.True(zone.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_worker_standing_in_a_sleeping_zone_as_it_opens_is_caught_only_once_its_collider_is_on()
    {
        var e = new EmployeeFixture();
        // Package workers stand still until the package counter opens.
        var employee = e.Hire(EmployeeType.ToPickPackages, at: new Vector3(4, 0, 0));
        e.SleepingZone(new Vector3(4, 0, 0));
        float opened = e.F.Scene.Time.Now;

        // The worker already stands inside the zone, so only the collider delay can hold sleep
        // back. Checking 0.1 s before the delay ends, and then within 0.1 s after it, pins the
        // moment from both sides.
        e.F.StepSeconds(EmployeeSleeping.ColliderDelaySeconds - 0.1f);
        Assert.False(employee.sleeping);
        Walking.StepUntil(e.F, () => employee.sleeping, maxSeconds: 1f);
        Assert.InRange(e.F.Scene.Time.Now - opened, EmployeeSleeping.ColliderDelaySeconds, EmployeeSleeping.ColliderDelaySeconds + 0.1f);
    }

    [Fact]
    public void Two_workers_entering_a_sleeping_zone_one_after_the_other_both_sleep()
    {
        var e = new EmployeeFixture();
        e.SleepingZone(EmployeeFixture.SleepAt, size: 3f);
        var first = e.Hire(EmployeeType.ToHandleTable);
        // One second gives the first worker a lead of about 3.5 units, so the two enter the zone
        // at different times.
        e.F.StepSeconds(1f);
        var second = e.Hire(EmployeeType.ToHandleTable);

        Walking.StepUntil(e.F, () => first.sleeping && second.sleeping);
        // Five more seconds outlast a nap, so both must have gone back to sleep for want of
        // plates.
        e.F.StepSeconds(5f);
        Assert.True(first.sleeping && second.sleeping);
    }

    [Theory]
    [InlineData(0, false)]   // empty-handed: sent to the zone's sleeping point
    [InlineData(2, true)]    // carrying plates: walks on to the trash box
    public void A_back_to_sleep_zone_redirects_only_empty_handed_workers(int plates, bool reachesTrash)
    {
        var e = new EmployeeFixture();
        // The zone sits halfway between the middle and the trash box at (8, 0, -8), so the walk
        // there passes through it.
        var zone = Walking.Zone(e.F, "BackToSleep", new Vector3(4, 0, -4), 1.5f, "Employee");
        zone.GetComponent<BoxCollider>()!.Enabled = false;
        var back = zone.AddComponent<EmployeeBackToSleep>();
        back._sleepingPoint = Walking.Point(e.F, "Bench", new Vector3(-8, 0, 8));
        var employee = e.Hire(EmployeeType.ToHandleTable);
        if (plates > 0) employee._specialBackpack!.AddItems(plates, SpecialBackpack.ResourceType.Plate);

        // As the table sends it off with what it picked up.
        employee.employeeNavmeshAgent!.SetDestination(employee.availableDestinations!.TrashBoxPos());
        // The redirected route is the longer one, at most about 22.6 units or 6.5 s, so ten
        // seconds cover both cases.
        e.F.StepSeconds(10f);

        Assert.True(EmployeeFixture.IsAt(employee, reachesTrash ? EmployeeFixture.TrashAt : new Vector3(-8, 0, 8)),
            $"stands at {employee.Transform.Position}");
        if (!reachesTrash) Assert.True(employee.employeeAnimator!.GetBool("Walk"));
    }

    [Fact]
    public void A_worker_object_is_switched_on_one_second_after_its_enabler()
    {
        var e = new EmployeeFixture();
        var worker = e.F.Scene.CreateObject("Cashier");
        worker.SetActive(false);
        var enabler = e.F.Add<EnableWorkers>("Enabler");
        enabler._worker = worker;
        e.F.Step();

        // The two waits straddle the delay, 0.1 s before it and 0.1 s after.
        e.F.StepSeconds(EnableWorkers.DelaySeconds - 0.1f);
        Assert.False(worker.ActiveSelf);
        e.F.StepSeconds(0.2f);
        Assert.True(worker.ActiveSelf);
    }
}
