/*
 * Covers what the burger counter does with an employee who walks into its trigger: unload, wait,
 * send on or ignore. Tests call the trigger's OnEnter by hand with a hired worker, step the
 * fixture and then read the slots, the worker's load and its destination. The employeeHandling
 * flag marks the counter as taken by one employee, and several tests check that it is let go. The
 * package counter counts as open only after OpenPackageCounter has written its key to the store.
 */
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

public class CounterEmployeeTests
{
    [Fact]
    public void An_employee_with_burgers_fills_the_free_slots_and_then_walks_to_rest_or_to_the_machine()
    {
        // Eight slots with six filled leave two free, so of the worker's four burgers two fly over
        // and two stay in its hands.
        var c = new CounterFixture(slots: 8);
        c.PutOnCounter(6);
        var worker = c.Hire(carrying: 4);

        c.CounterTrigger.OnEnter(worker.GameObject);
        Assert.True(c.Counter.employeeHandling);
        Assert.True(worker.employeeAnimator!.GetBool("StackIdle"));
        Assert.False(worker.employeeAnimator.GetBool("StackWalk"));
        // A burger may be counted before it has landed, so the wait also asks that nothing is in
        // flight. The step after it lets the counter send the worker off.
        c.StepUntil(() => c.Counter.SpawnBurgerCount == 8 && c.Flying == 0);
        c.F.Step();

        Assert.Equal("11111111", c.SlotContents);
        Assert.Equal(2, worker.EmployeeItemsCount());
        // Either place is a valid answer here, so the test accepts both.
        Assert.True(CounterFixture.HeadsFor(worker, CounterFixture.SleepAt) || CounterFixture.HeadsFor(worker, CounterFixture.MachineAt));
        Assert.True(worker.employeeAnimator.GetBool("Walk"));
        // The counter stays taken for ReleaseDelaySeconds after the worker has been sent off, so
        // the flag is checked on both sides of that delay.
        Assert.True(c.Counter.employeeHandling);
        c.F.StepSeconds(BurgerCounter.ReleaseDelaySeconds);
        Assert.False(c.Counter.employeeHandling);
        Assert.False(c.Counter._fillingStock);
    }

    [Fact]
    public void An_employee_reaching_the_counter_empty_is_sent_to_rest_or_to_the_machine_both_in_turn()
    {
        var c = new CounterFixture();
        var destinations = new HashSet<string>();

        // One worker shows only one of the two places, so 24 empty-handed ones are sent through
        // and the places gathered in a set. The flag must be down after each, or the next would
        // meet a busy counter.
        for (int i = 0; i < 24; i++)
        {
            var worker = c.Hire();
            c.CounterTrigger.OnEnter(worker.GameObject);

            Assert.False(c.Counter.employeeHandling);
            if (CounterFixture.HeadsFor(worker, CounterFixture.SleepAt)) destinations.Add("rest");
            else if (CounterFixture.HeadsFor(worker, CounterFixture.MachineAt)) destinations.Add("machine");
            else Assert.Fail($"Worker {i} heads for {worker.employeeNavmeshAgent!.Destination}.");
        }

        // The set is sorted before comparing, so it does not matter which place came up first.
        Assert.Equal(["machine", "rest"], destinations.Order());
    }

    [Fact]
    public void An_employee_reaching_a_full_counter_is_sent_to_the_package_counter_with_its_burgers()
    {
        var c = new CounterFixture(slots: 4);
        OpenPackageCounter(c);
        c.PutOnCounter(4);
        var worker = c.Hire(carrying: 3);

        c.CounterTrigger.OnEnter(worker.GameObject);
        // Leaves a second in which a wrongly started unloading would show up in the counts below.
        c.F.StepSeconds(1f);

        Assert.True(CounterFixture.HeadsFor(worker, CounterFixture.PackageCounterAt));
        Assert.Equal(3, worker.EmployeeItemsCount());
        Assert.Equal(4, c.Counter.SpawnBurgerCount);
        Assert.False(c.Counter.employeeHandling);
    }

    [Fact]
    public void A_second_employee_arriving_while_one_unloads_is_sent_to_the_package_counter()
    {
        var c = new CounterFixture();
        OpenPackageCounter(c);
        var first = c.Hire(carrying: 4);
        var second = c.Hire(carrying: 4);

        // Both enter with no frame between them, so the first still holds the counter when the
        // second arrives. The final count of 4 is therefore the first worker's load alone.
        c.CounterTrigger.OnEnter(first.GameObject);
        c.CounterTrigger.OnEnter(second.GameObject);
        c.F.StepSeconds(4f);

        Assert.True(CounterFixture.HeadsFor(second, CounterFixture.PackageCounterAt));
        Assert.Equal(4, second.EmployeeItemsCount());
        Assert.Equal(0, first.EmployeeItemsCount());
        Assert.Equal(4, c.Counter.SpawnBurgerCount);
    }

    /// <summary>
    /// Both reasons for being turned away are tried: four of four slots filled, or another worker
    /// with two burgers already unloading. OpenPackageCounter is not called, so that counter must
    /// not be chosen.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Before_the_package_counter_is_open_a_full_or_busy_counter_sends_the_employee_to_rest_or_to_the_machine(bool full)
    {
        var c = new CounterFixture(slots: 4);
        if (full) c.PutOnCounter(4);
        else c.CounterTrigger.OnEnter(c.Hire(carrying: 2).GameObject);
        var worker = c.Hire(carrying: 3);

        c.CounterTrigger.OnEnter(worker.GameObject);

        Assert.True(CounterFixture.HeadsFor(worker, CounterFixture.SleepAt) || CounterFixture.HeadsFor(worker, CounterFixture.MachineAt),
            $"the worker heads for {worker.employeeNavmeshAgent!.Destination}");
        Assert.True(worker.employeeAnimator!.GetBool("Walk"));
        Assert.Equal(3, worker.EmployeeItemsCount());
    }

    [Fact]
    public void Before_the_package_counter_is_open_the_employee_being_served_stepping_out_and_back_in_is_not_sent_to_its_empty_spot()
    {
        var c = new CounterFixture();
        var worker = c.Hire(carrying: 2);
        c.CounterTrigger.OnEnter(worker.GameObject);
        // Both burgers have landed and the worker is empty-handed, but the release delay still
        // keeps the counter taken. Coming back in at this moment makes the worker meet a counter
        // that is busy with itself.
        c.StepUntil(() => c.Counter.SpawnBurgerCount == 2 && c.Flying == 0);
        c.F.Step();
        Assert.True(c.Counter.employeeHandling);

        // Turning to walk off at the edge of the volume, as it does in the restaurant.
        c.CounterTrigger.OnExit(worker.GameObject);
        c.CounterTrigger.OnEnter(worker.GameObject);
        c.F.StepSeconds(1f);

        Assert.True(CounterFixture.HeadsFor(worker, CounterFixture.SleepAt) || CounterFixture.HeadsFor(worker, CounterFixture.MachineAt),
            $"the worker heads for {worker.employeeNavmeshAgent!.Destination}");
        // Stepping out and back must not leave the counter locked, nor add to the two burgers
        // already delivered.
        Assert.False(c.Counter.employeeHandling);
        Assert.Equal(2, c.Counter.SpawnBurgerCount);
    }

    [Theory]
    [InlineData(EmployeeType.ToHandleTable)]
    [InlineData(EmployeeType.ToPickPackages)]
    public void Employees_with_other_jobs_are_ignored(EmployeeType type)
    {
        var c = new CounterFixture();
        var worker = c.Hire(type, carrying: 2);
        // Noted before the trigger is entered, so the last assertion proves that the counter gave
        // the worker no new destination.
        var destination = worker.employeeNavmeshAgent!.Destination;

        c.CounterTrigger.OnEnter(worker.GameObject);
        c.F.StepSeconds(2f);

        Assert.False(c.Counter.employeeHandling);
        Assert.Equal(0, c.Counter.SpawnBurgerCount);
        Assert.Equal(destination, worker.employeeNavmeshAgent.Destination);
    }

    [Fact]
    public void An_employee_arriving_while_the_player_fills_waits_and_then_fills_on()
    {
        var c = new CounterFixture();
        c.Carry(3);
        c.PlayerEnters();
        // The player's first burger must be in the air when the employee arrives, so that the two
        // really overlap.
        c.StepUntil(() => c.Flying == 1);
        var worker = c.Hire(carrying: 2);

        c.CounterTrigger.OnEnter(worker.GameObject);
        int mostInFlight = 0;
        // The condition also records the highest number in flight each time it is asked. Three
        // burgers from the player and two from the employee make five, and a peak of 1 shows that
        // the two never fill side by side.
        c.StepUntil(() =>
        {
            mostInFlight = Math.Max(mostInFlight, c.Flying);
            return c.Counter.SpawnBurgerCount == 5 && c.Flying == 0;
        });

        Assert.Equal(1, mostInFlight);
        Assert.Equal(0, c.Stack.ItemsCount);
        Assert.Equal(0, worker.EmployeeItemsCount());
    }

    [Fact]
    public void An_employee_carrying_something_else_is_sent_on_and_does_not_lock_the_counter()
    {
        var c = new CounterFixture();
        var odd = c.Hire();
        // Two plates make the backpack non-empty without a single burger to unload, which differs
        // from arriving with nothing.
        odd._specialBackpack!.AddItems(2, SpecialBackpack.ResourceType.Plate);

        c.CounterTrigger.OnEnter(odd.GameObject);
        Assert.False(c.Counter.employeeHandling);
        Assert.True(CounterFixture.HeadsFor(odd, CounterFixture.SleepAt) || CounterFixture.HeadsFor(odd, CounterFixture.MachineAt));

        // A second worker with burgers proves that the counter is still usable: its two arrive,
        // while the first keeps both plates.
        var next = c.Hire(carrying: 2);
        c.CounterTrigger.OnEnter(next.GameObject);
        c.F.StepSeconds(2f);
        Assert.Equal(2, c.Counter.SpawnBurgerCount);
        Assert.Equal(2, odd.EmployeeItemsCount());
    }

    // What buying the package counter writes, and what sends employees there.
    private static void OpenPackageCounter(CounterFixture c) => c.F.Store.SetInt(AvailableDestinations.PackageCounterKey, 1);
}
