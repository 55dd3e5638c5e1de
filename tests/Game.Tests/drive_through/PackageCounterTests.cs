/*
 * Exercises the counter that turns carried burgers into boxed packages: burgers leave a carrier's
 * stack, rest in the counter's slots, go into an open box, and a full box becomes a package on the
 * maker's shelf. Each test builds its own PackingFixture and loads a stack before that carrier
 * enters, since entering starts the run. The player is moved into the volume and noticed there,
 * while employees are handed to OnPlayerEnter directly so that their order of arrival is fixed.
 * Results are read after stepping the simulation, from the stack, the slots, the box and the
 * shelf.
 */
using Velmora.SimpleGame;
using static Velmora.SimpleGame.SpecialBackpack;

namespace Game.Tests.DriveThrough;

public class PackageCounterTests
{
    [Fact]
    public void Burgers_are_unloaded_one_by_one_until_the_slots_are_full_and_the_rest_stay_in_the_stack()
    {
        var p = new PackingFixture(slots: 4, boxPlaces: 4);
        // The fallback of 0 makes a missing key fail, so the store must already hold 1 for the
        // open counter.
        Assert.Equal(1, p.F.Store.GetInt(Velmora.SimpleGame.AvailableDestinations.PackageCounterKey, 0));
        p.Carry(ResourceType.Burger, 6);
        int most = 0;

        p.Walk(p.Counter);
        // The condition doubles as a probe: each evaluation records the highest slot count and
        // checks that no burger is lost or doubled. Walk has already stepped twice, so the run has
        // begun; otherwise the wait would end at once with a peak of 0.
        Walking.StepUntil(p.F, () =>
        {
            most = Math.Max(most, p.Counter.SpawnBurgerCount);
            Assert.InRange(6 - p.Stack.ItemsCount - p.Counter.SpawnBurgerCount, 0, 1);   // at most one burger in the air
            return !p.Counter._fillingStock;
        });

        Assert.Equal(4, most);
        // Six carried less four slots leaves two on the stack.
        Assert.Equal(2, p.Stack.ItemsCount);
    }

    [Theory]
    [InlineData(ResourceType.Plate)]
    [InlineData(ResourceType.Package)]
    public void A_player_carrying_anything_but_burgers_walks_through_without_unloading(ResourceType type)
    {
        var p = new PackingFixture();
        p.Carry(type, 3);

        p.Walk(p.Counter);
        // The player stays in the volume for three seconds, time enough for a wrongly started run
        // to show in the counts below.
        p.F.StepSeconds(3f);

        Assert.Equal(3, p.Stack.ItemsCount);
        Assert.Equal(0, p.Counter.SpawnBurgerCount);
        Assert.Null(p.Counter.OpenBox);
    }

    [Fact]
    public void Three_burgers_leave_a_box_of_four_open_and_the_fourth_closes_it_into_one_package()
    {
        var p = new PackingFixture(boxPlaces: 4);
        int packages = 0;
        bool shutWhenDone = false;
        p.Counter.PackageCompleted += () => packages++;
        p.Carry(ResourceType.Burger, 3);
        p.Unload();
        // Gives the worker time to move all three burgers from the slots into the box, which then
        // stays one short of its four places.
        p.F.StepSeconds(8f);

        var box = p.Counter.OpenBox!;
        Assert.NotNull(box);
        Assert.Equal(3, p.Counter._spawnedBurgerInBox.Count);
        Assert.Equal(0, p.Counter.SpawnBurgerCount);
        Assert.False(box.GetComponent<BoxLid>()!.IsClosing);
        Assert.Equal(0, packages);
        Assert.False(p.Worker.GetBool(BurgerPackageCounter.IsWorking));
        Assert.True(p.Counter.sleepingParticles!.ActiveSelf);

        // This handler looks at the lid at the moment of the event. The box is destroyed by the
        // time the wait below ends, so a later look would come too late.
        p.Counter.PackageCompleted += () => shutWhenDone = box.GetComponent<BoxLid>()!.IsShut;
        p.Carry(ResourceType.Burger, 1);
        p.Walk(p.Counter);
        Walking.StepUntil(p.F, () => p.Packages == 1, 10f);

        Assert.Equal(1, packages);
        Assert.True(shutWhenDone, "The lid should be shut before the box turns into a package.");
        Assert.True(box.IsDestroyed);
        Assert.Empty(p.Counter._spawnedBurgerInBox);
        // More time passes to show that the event is not raised twice and that no new box opens
        // without burgers.
        p.F.StepSeconds(3f);
        Assert.Null(p.Counter.OpenBox);
        Assert.Equal(1, packages);
    }

    [Fact]
    public void A_full_shelf_opens_no_new_box_while_the_open_one_is_finished_and_burgers_wait_on_the_counter()
    {
        // A shelf of one: the first package is still in the air when the worker looks for a new box.
        var p = new PackingFixture(slots: 8, boxPlaces: 4, shelfPlaces: 1);
        int packages = 0;
        p.Counter.PackageCompleted += () => packages++;
        p.Carry(ResourceType.Burger, 8);
        p.Unload();
        p.F.StepSeconds(15f);

        Assert.Equal(1, packages);
        Assert.Equal(1, p.Packages);
        Assert.Null(p.Counter.OpenBox);
        // Eight burgers less the four in the finished package leaves four, which stay in the slots
        // because no box may open for them.
        Assert.Equal(4, p.Counter.SpawnBurgerCount);

        // Clears the stack so that the count after collecting is of packages alone.
        p.Carry(ResourceType.Burger, 0);
        p.Collect();
        // Taking the first package frees the only shelf place. Two are then completed in all, one
        // of them carried and one on the shelf.
        Walking.StepUntil(p.F, () => packages == 2 && p.Packages == 1, 15f);
        Assert.Equal(1, p.Stack.ItemsCount);
        Assert.Equal(0, p.Counter.SpawnBurgerCount);
    }

    [Fact]
    public void A_second_burger_employee_arriving_while_one_unloads_is_sent_on_to_the_sales_counter()
    {
        var p = new PackingFixture();
        var first = p.Hire(EmployeeType.ToPickBurgers, PackingFixture.CounterAt + new System.Numerics.Vector3(0.5f, 0, 0));
        var second = p.Hire(EmployeeType.ToPickBurgers, PackingFixture.CounterAt + new System.Numerics.Vector3(-0.5f, 0, 0));
        Carriers.StackOf(first).AddItems(3, ResourceType.Burger);
        Carriers.StackOf(second).AddItems(3, ResourceType.Burger);

        p.Counter.OnPlayerEnter(first.GameObject);
        p.Counter.OnPlayerEnter(second.GameObject);

        // The first employee holds the counter until its run ends. Its agent is off while it
        // unloads, whereas the second keeps its agent on because it has somewhere else to go.
        Assert.True(p.Counter.employeeHandling);
        Assert.False(first.employeeNavmeshAgent!.Enabled);
        Assert.True(second.employeeNavmeshAgent!.Enabled);
        Assert.Equal(PackingFixture.SalesCounterAt, second.employeeNavmeshAgent.Destination);

        Walking.StepUntil(p.F, () => !p.Counter.employeeHandling, 10f);
        Assert.Equal(0, Carriers.StackOf(first).ItemsCount);
        Assert.Equal(3, Carriers.StackOf(second).ItemsCount);
        Assert.True(first.employeeNavmeshAgent.Enabled);
        Assert.Equal(PackingFixture.BurgerMachineAt, first.employeeNavmeshAgent.Destination);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]   // plates: nothing for this counter, and the counter stays open to others
    public void A_burger_employee_with_nothing_to_unload_is_sent_to_rest_and_the_counter_takes_the_next(int plates)
    {
        var p = new PackingFixture();
        var idle = p.Hire(EmployeeType.ToPickBurgers, PackingFixture.CounterAt);
        if (plates > 0) Carriers.StackOf(idle).AddItems(plates, ResourceType.Plate);
        var loaded = p.Hire(EmployeeType.ToPickBurgers, PackingFixture.CounterAt);
        Carriers.StackOf(loaded).AddItems(2, ResourceType.Burger);

        p.Counter.OnPlayerEnter(idle.GameObject);
        // An employee with nothing to unload must not hold the counter, or the loaded one entering
        // next would be turned away.
        Assert.False(p.Counter.employeeHandling);
        Assert.Equal(PackingFixture.SleepAt, idle.employeeNavmeshAgent!.Destination);

        p.Counter.OnPlayerEnter(loaded.GameObject);
        Walking.StepUntil(p.F, () => Carriers.StackOf(loaded).ItemsCount == 0, 10f);
        Assert.Equal(plates, Carriers.StackOf(idle).ItemsCount);
    }

    [Fact]
    public void Stepping_out_and_in_while_a_run_waits_for_the_worker_moves_each_burger_once()
    {
        var p = new PackingFixture(slots: 8);
        p.Counter._addingStock = true;   // the worker is putting a burger into the box
        p.Carry(ResourceType.Burger, 3);
        // Entering, leaving and entering again while the run is held back must not start a second
        // run over the same three burgers.
        p.Walk(p.Counter);
        p.Walk(null);
        p.Walk(p.Counter);
        p.F.StepSeconds(0.5f);
        p.Counter._addingStock = false;
        Walking.StepUntil(p.F, () => !p.Counter._fillingStock && p.Stack.ItemsCount == 0, 10f);
        p.F.StepSeconds(1f);

        // The worker may already have boxed some burgers, so slots and box are added up. Three
        // cannot fill a box of four, so none can have left as a package.
        Assert.Equal(3, p.Counter.SpawnBurgerCount + p.Counter._spawnedBurgerInBox.Count);
    }
}
