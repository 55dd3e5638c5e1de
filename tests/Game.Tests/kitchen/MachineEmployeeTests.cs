/*
 * Sends workers into the burger machine and checks who is served, how many burgers leave the rack
 * and where the worker walks next. A visit starts with Enter on the machine's trigger; a worker
 * served empty-handed stands with its agent off until employeeHandling drops, then walks to a new
 * destination. Baking goes on during a visit, so an exact rack count after a burger was taken
 * holds only until the next one is due, a second later at the fixture's default pace.
 */
using System.Numerics;
using Velmora.SimpleGame;
using static Velmora.SimpleGame.SpecialBackpack.ResourceType;

namespace Game.Tests.Kitchen;

public class MachineEmployeeTests
{
    private static readonly Vector3 _nextToMachine = new(1.5f, 0, 0);

    private static Employee Hire(MachineFixture m, EmployeeType type = EmployeeType.ToPickBurgers, int capacityToPick = 3, string name = "Employee") =>
        m.K.Hire(type, _nextToMachine, machinePoint: m.Machine.Transform, capacityToPick: capacityToPick, name: name);

    /// <summary>
    /// Call it after Enter: it waits for employeeHandling to drop, and that flag is also down
    /// before a visit begins.
    /// </summary>
    private static void EndVisit(MachineFixture m) => Walking.StepUntil(m.F, () => !m.Machine.employeeHandling, maxSeconds: 3);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_employee_gets_one_burger_per_visit_and_goes_to_the_counter_or_half_the_time_the_package_counter_once_it_is_open(bool packageCounterOpen)
    {
        var m = new MachineFixture(capacity: [12]);
        if (packageCounterOpen) m.K.Store.SetInt(AvailableDestinations.PackageCounterKey, 1);
        var employee = Hire(m);
        var agent = employee.employeeNavmeshAgent!;
        int toCounter = 0, toPackageCounter = 0;

        for (int visit = 0; visit < 20; visit++)
        {
            m.BakeUntil(4);
            m.Enter(employee.GameObject);
            Assert.False(agent.Enabled);
            EndVisit(m);
            m.Exit(employee.GameObject);

            Assert.Equal(1, employee.EmployeeItemsCount());
            Assert.Equal(Burger, employee._specialBackpack!.ShowedItemsType);
            Assert.True(agent.Enabled);
            Assert.True(employee.employeeAnimator!.GetBool("StackWalk"));
            if (agent.Destination == MachineFixture.CounterAt) toCounter++;
            else if (agent.Destination == MachineFixture.PackageCounterAt) toPackageCounter++;
            // Empties the stack so that the next visit again starts with free hands; a worker
            // already carrying is sent walking at once, and the count of one would no longer hold.
            employee._specialBackpack.RemoveItems(1);
        }

        Assert.Equal(20, toCounter + toPackageCounter);
        // Of 20 even draws ten are expected; a count outside 4 to 16 would turn up about once in
        // 390 runs, so the wide range makes a failure by chance rare.
        if (packageCounterOpen) Assert.InRange(toPackageCounter, 4, 16);
        else Assert.Equal(0, toPackageCounter);
    }

    [Theory]
    [InlineData(0, 3, 1)]   // room for three, still only one
    [InlineData(1, 3, 2)]   // already carrying: set walking at once, and one more on its way out
    [InlineData(3, 3, 3)]   // at its limit: nothing, sent on at once
    public void An_employee_gets_at_most_one_burger_and_never_past_its_limit(int held, int capacityToPick, int expected)
    {
        var m = new MachineFixture(capacity: [6]);
        var employee = Hire(m, capacityToPick: capacityToPick);
        if (held > 0) employee._specialBackpack!.AddItems(held, Burger);
        m.BakeUntil(6);

        m.Enter(employee.GameObject);
        m.F.Step(2);
        // Two frames in, a worker that came with burgers is already walking, while an empty-handed
        // one still stands waiting.
        Assert.Equal(held > 0, employee.employeeNavmeshAgent!.Enabled);
        EndVisit(m);

        Assert.Equal(expected, employee.EmployeeItemsCount());
        // With one held and two expected, one burger left the rack: 6 − (2 − 1) = 5. The visit has
        // to end before its replacement is baked a second later.
        Assert.Equal(6 - (expected - held), m.Rack);
        Assert.Equal(MachineFixture.CounterAt, employee.employeeNavmeshAgent.Destination);
    }

    [Theory]
    [InlineData(true, 6)]    // the player is at the machine
    [InlineData(false, 0)]   // the rack is empty
    public void An_employee_arriving_while_the_player_is_in_or_the_rack_is_empty_walks_on_to_the_counter_without_stopping(bool playerInside, int rack)
    {
        // A grow time of 350 s means a burger every 100 s, so an empty rack stays empty through
        // the second stepped below; filling it to six takes 600 simulated seconds.
        var m = new MachineFixture(capacity: [6], growTime: 350);
        var employee = Hire(m);
        if (rack > 0) m.BakeUntil(rack);
        if (playerInside)
        {
            // The plate keeps the player from taking burgers, so all six should still lie on the
            // rack at the end.
            m.K.GivePlayer(1, Plate);
            m.Enter(m.K.Player);
        }

        m.Enter(employee.GameObject);
        Assert.True(employee.employeeNavmeshAgent!.Enabled);
        Assert.False(m.Machine.employeeHandling);
        Assert.Equal(MachineFixture.CounterAt, employee.employeeNavmeshAgent.Destination);
        m.F.StepSeconds(1);
        Assert.Equal((0, rack), (employee.EmployeeItemsCount(), m.Rack));
    }

    [Fact]
    public void Employees_of_other_jobs_are_left_alone()
    {
        var m = new MachineFixture(capacity: [6]);
        m.BakeUntil(6);
        var cleaner = Hire(m, EmployeeType.ToHandleTable);
        var before = cleaner.employeeNavmeshAgent!.Destination;

        m.Enter(cleaner.GameObject);
        m.F.StepSeconds(1);
        Assert.Equal((0, 6), (cleaner.EmployeeItemsCount(), m.Rack));
        Assert.Equal(before, cleaner.employeeNavmeshAgent.Destination);
        Assert.False(m.Machine.employeeHandling);
    }

    [Fact]
    public void An_employee_arriving_during_another_ones_visit_is_sent_to_the_counter_or_the_sleeping_point_at_random()
    {
        var m = new MachineFixture(capacity: [6]);
        m.BakeUntil(6);
        var first = Hire(m, name: "First");
        var second = Hire(m, name: "Second");
        m.Enter(first.GameObject);

        var destinations = new List<Vector3>();
        for (int i = 0; i < 20; i++)
        {
            // No frame passes inside the loop, so the first worker's visit stays open and each
            // entry meets a busy machine.
            m.Enter(second.GameObject);
            destinations.Add(second.employeeNavmeshAgent!.Destination);
        }
        Assert.True(second.employeeNavmeshAgent!.Enabled);
        Assert.True(second.employeeAnimator!.GetBool("Walk"));
        Assert.Contains(MachineFixture.CounterAt, destinations);
        Assert.Contains(m.K.SleepPoint.Position, destinations);
        Assert.All(destinations, d => Assert.Contains(d, new[] { MachineFixture.CounterAt, m.K.SleepPoint.Position }));

        EndVisit(m);
        Assert.Equal((1, 0), (first.EmployeeItemsCount(), second.EmployeeItemsCount()));
    }

    [Fact]
    public void An_employee_sent_on_and_walking_out_does_not_cost_the_served_one_its_burger()
    {
        var m = new MachineFixture(capacity: [6]);
        m.BakeUntil(6);
        var first = Hire(m, name: "First");
        var second = Hire(m, name: "Second");

        m.Enter(first.GameObject);
        m.Enter(second.GameObject);
        // This exit comes from a worker that is not being served, and it must not end the first
        // one's visit, which is still under way.
        m.Exit(second.GameObject);
        EndVisit(m);

        Assert.Equal(1, first.EmployeeItemsCount());
        Assert.True(first.employeeNavmeshAgent!.Enabled);
    }

    [Fact]
    public void An_employee_carrying_something_else_gets_nothing_and_the_machine_serves_the_next_one()
    {
        var m = new MachineFixture(capacity: [6]);
        m.BakeUntil(6);
        var odd = Hire(m, name: "Odd");
        odd._specialBackpack!.AddItems(1, Plate);
        var next = Hire(m, name: "Next");

        m.Enter(odd.GameObject);
        // A stack holding a plate takes no burger, yet the machine must become free again, or the
        // next worker would be sent away unserved.
        m.F.StepSeconds(1);
        Assert.Equal((1, Plate), (odd.EmployeeItemsCount(), odd._specialBackpack.ShowedItemsType));

        m.Enter(next.GameObject);
        EndVisit(m);
        Assert.Equal(1, next.EmployeeItemsCount());
        Assert.Equal(5, m.Rack);
    }

    [Fact]
    public void A_worker_carrying_burgers_elsewhere_crosses_the_machine_without_being_stopped_or_sent_back()
    {
        var m = new MachineFixture(capacity: [6]);
        m.K.Store.SetInt(AvailableDestinations.PackageCounterKey, 1);
        var employee = Hire(m);
        m.F.Step();
        m.BakeUntil(4);
        employee._specialBackpack!.AddItems(1, Burger);
        var agent = employee.employeeNavmeshAgent!;
        // The agent is enabled and stepped before it gets its destination, then stepped again, so
        // it is already on its way when it enters.
        agent.Enabled = true;
        m.F.Step();
        agent.SetDestination(MachineFixture.PackageCounterAt);
        m.F.Step();

        // In the limit test a worker holding one burger with room for more gets a second. Here the
        // package counter is open and the walk there already set, and that walk must go on
        // untouched.
        m.Enter(employee.GameObject);
        m.F.StepSeconds(1);

        Assert.True(agent.Enabled);
        Assert.Equal(MachineFixture.PackageCounterAt, agent.Destination);
        Assert.Equal(1, employee.EmployeeItemsCount());
        // The rack kept baking and gave nothing away.
        Assert.InRange(m.Rack, 4, 6);
        Assert.False(m.Machine.employeeHandling);
    }
}
