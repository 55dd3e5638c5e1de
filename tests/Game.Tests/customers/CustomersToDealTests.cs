/*
 * Checks the station's timed pass over its customers and how it reacts to someone entering.
 * MoveAllCustomerToCounter starts a pass, and when the pass ends the routine for the next one
 * appears in restartCustomers. The tests use that field as their signal: null means a first pass
 * is still running, and a different routine means a new pass has ended.
 */
using System.Numerics;
using Engine.Routines;
using Velmora.SimpleGame;

namespace Game.Tests.Customers;

public class CustomersToDealTests
{
    [Fact]
    public void An_empty_pass_ends_after_one_frame_and_comes_again_fifty_seconds_later()
    {
        var f = new GameFixture();
        var station = f.Add<CustomersToDeal>("FruitTree");
        f.Step();

        station.MoveAllCustomerToCounter();
        // Even with no customers the pass does not finish inside the call; the restart is
        // scheduled one frame later.
        Assert.Null(station.restartCustomers);
        f.Step();
        var first = station.restartCustomers;
        Assert.NotNull(first);
        float scheduled = f.Scene.Time.Now;

        // A changed reference marks the end of the automatic pass. The limit of 60 seconds leaves
        // room beyond the restart delay.
        Walking.StepUntil(f, () => station.restartCustomers != first, maxSeconds: 60f);
        Assert.Equal(CustomersToDeal.RestartSeconds, f.Scene.Time.Now - scheduled, 1);
        // Done means the routine ran to its end, unlike the Stopped state of a cancelled one.
        Assert.Equal(RoutineState.Done, first!.State);
    }

    [Fact]
    public void A_new_pass_cancels_the_pending_restart()
    {
        var f = new GameFixture();
        var station = f.Add<CustomersToDeal>("FruitTree");
        f.Step();
        station.MoveAllCustomerToCounter();
        f.Step();
        var pending = station.restartCustomers!;

        station.MoveAllCustomerToCounter();
        // The second pass needs frames to end and schedule its own restart, which must be a new
        // routine.
        f.Step(2);

        Assert.Equal(RoutineState.Stopped, pending.State);
        Assert.NotSame(pending, station.restartCustomers);
    }

    [Fact]
    public void The_pass_takes_its_listed_customers_on_real_time_even_while_the_game_is_frozen()
    {
        var f = new GameFixture();
        var station = f.Add<CustomersToDeal>("FruitTree");
        // Two listed customers stretch the pass to about 1.7 seconds. With the time scale at zero,
        // a pass waiting on game time would never end.
        station.customers.Add(f.Scene.CreateObject("First"));
        station.customers.Add(f.Scene.CreateObject("Second"));
        f.Step();
        f.Scene.Time.TimeScale = 0;

        station.MoveAllCustomerToCounter();
        f.Step(90);    // 1.5 s
        Assert.Null(station.restartCustomers);
        f.Step(20);    // past 1.7 s
        Assert.NotNull(station.restartCustomers);
    }

    [Theory]
    [InlineData("Customer", false)]
    [InlineData("Player", true)]
    public void Only_a_customer_entering_the_station_is_stopped(string tag, bool keepsWalking)
    {
        var f = new GameFixture();
        Walking.Floor(f);
        var station = f.Add<CustomersToDeal>("FruitTree");
        var walker = f.Scene.CreateObject("Walker");
        walker.Tag = tag;
        var agent = Walking.Walker(walker);
        f.Step();
        // The agent is given a goal first, so being disabled on entry is a real interruption.
        agent.SetDestination(new Vector3(5, 0, 0));

        station.OnPlayerEnter(walker);

        Assert.Equal(keepsWalking, agent.Enabled);
        Assert.Equal(keepsWalking ? null : walker, station.customer);
    }
}
