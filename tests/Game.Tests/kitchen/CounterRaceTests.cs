using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

/// <summary>
/// Filling runs, employees and sales crossing each other at the counter: whatever the order of
/// arrivals, landings and departures, the counter never holds more burgers than it has slots, no
/// slot holds two, and no burger is made up or lost between the stacks, the counter and the air.
/// </summary>
public class CounterRaceTests
{
    private const int Slots = 8;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void A_player_arriving_during_a_sale_flight_never_overfills_the_counter(int framesIntoTheSaleFlight)
    {
        var c = new CounterFixture(slots: Slots, tableChairs: 6);
        c.PutOnCounter(7);
        c.StepOntoCashierSpot();
        var customer = c.MakeCustomer(order: 1);
        c.CounterTrigger.OnEnter(customer.GameObject);
        c.StepUntil(() => c.Flying == 1);
        c.F.Step(framesIntoTheSaleFlight);

        c.Carry(5);
        c.PlayerEnters();
        int total = 7 + 5;
        WatchFor(c, 4f, () => c.Stack.ItemsCount + customer._specialBackpack!.ItemsCount, () => total);

        // Whichever landed first, one more visit tops the counter up: 6 after the sale, 2 put down, 3 kept.
        c.PlayerLeaves();
        c.PlayerEnters();
        WatchFor(c, 2f, () => c.Stack.ItemsCount + customer._specialBackpack!.ItemsCount, () => total);
        Assert.Equal((Slots, "11111111"), (c.Counter.SpawnBurgerCount, c.SlotContents));
        Assert.Equal(1, customer._specialBackpack!.ItemsCount);
        Assert.Equal(3, c.Stack.ItemsCount);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(16)]
    [InlineData(23)]
    [InlineData(31)]
    public void Stepping_off_and_on_again_and_again_while_customers_buy_never_overfills_the_counter(int framesBetweenSteps)
    {
        var c = new CounterFixture(slots: Slots, tableChairs: 40);
        c.PutOnCounter(6);
        c.StepOntoCashierSpot();
        var customers = new List<Customer>();
        c.Carry(10);
        int total = 6 + 10;
        bool on = false;
        int frame = 0;

        WatchFor(c, 12f, () => c.Stack.ItemsCount + customers.Sum(b => b._specialBackpack!.ItemsCount), () => total, () =>
        {
            frame++;
            if (frame % framesBetweenSteps == 0)
            {
                if (on) c.PlayerLeaves();
                else c.PlayerEnters();
                on = !on;
            }
            // A new customer walks in whenever the counter is free to serve one.
            if (frame % 20 == 0 && !c.Counter._sellingStock && c.Counter.customerQueue.Count == 0 && customers.Count < 20)
            {
                var buyer = c.MakeCustomer(order: 2);
                customers.Add(buyer);
                c.CounterTrigger.OnEnter(buyer.GameObject);
            }
            if (c.Stack.ItemsCount == 0 && frame % 120 == 0)
            {
                c.Carry(6);
                total += 6;
            }
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(6)]
    public void An_employee_and_the_player_arriving_together_never_overfill_the_counter(int framesBetween)
    {
        var c = new CounterFixture(slots: Slots);
        c.PutOnCounter(3);
        var worker = c.Hire(carrying: 4);
        c.Carry(4);
        int total = 3 + 4 + 4;

        c.CounterTrigger.OnEnter(worker.GameObject);
        c.F.Step(framesBetween);
        c.PlayerEnters();
        c.PlayerLeaves();
        c.PlayerEnters();
        WatchFor(c, 5f, () => c.Stack.ItemsCount + worker._specialBackpack!.ItemsCount, () => total);

        Assert.Equal(Slots, c.Counter.SpawnBurgerCount);
        Assert.Equal(3, c.Stack.ItemsCount + worker._specialBackpack!.ItemsCount);
    }

    // Steps the scene, checking after every frame that the counter stays within its slots, that at
    // most one burger flies to it (beside a sale's), and that the burgers held elsewhere and on the
    // counter still add up to the known total.
    private static void WatchFor(CounterFixture c, float seconds, Func<int> heldElsewhere, Func<int> total, Action? everyFrame = null)
    {
        int frames = (int)(seconds / GameFixture.Frame);
        for (int i = 0; i < frames; i++)
        {
            everyFrame?.Invoke();
            c.F.Step();
            Assert.True(c.Counter.SpawnBurgerCount <= Slots, $"frame {i}: {c.Counter.SpawnBurgerCount} burgers on {Slots} slots");
            Assert.DoesNotContain(c.SlotContents, d => d > '1');
            Assert.True(c.Counter.SpawnBurgerCount + c.Flying <= Slots + 1, $"frame {i}: {c.Counter.SpawnBurgerCount} on the counter and {c.Flying} in the air");
            // A sale's flying copy leaves its burger on the counter until it lands, so the count is
            // taken only while nothing is in the air.
            if (c.Flying == 0) Assert.True(total() == heldElsewhere() + c.Counter.SpawnBurgerCount, $"frame {i}: {heldElsewhere()} held and {c.Counter.SpawnBurgerCount} on the counter, of {total()}");
        }
    }
}
