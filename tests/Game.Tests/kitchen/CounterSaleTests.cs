/*
 * Checks a sale from the customer's arrival to the payment. A sale needs a customer entering the
 * counter's volume, somebody on the cashier spot and burgers in the slots; the burgers then fly to
 * the customer, who holds them for a while and is sent to a table once a seat is found. The tag
 * "CustomerStack" marks a customer who has been sent off, and most waits here poll for it or for
 * the hunger status. Notes are counted after a further wait, since NotesOnPile covers those that
 * have come to rest.
 */
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

public class CounterSaleTests
{
    /// <summary>
    /// Labels are shown and hidden through their alpha, 1 or 0; a label missing from the customer
    /// throws here and fails the test.
    /// </summary>
    private static float Shown(Engine.Interface.CanvasGroup? label) => label!.Alpha;

    [Fact]
    public void Nobody_on_the_cashier_spot_means_no_sale_and_the_customer_asks_for_its_burgers()
    {
        var c = new CounterFixture();
        c.PutOnCounter(3);
        var customer = c.MakeCustomer(order: 2);
        int completed = 0;
        customer.OrderCompleted += _ => completed++;

        c.CounterTrigger.OnEnter(customer.GameObject);
        c.F.StepSeconds(2f);

        Assert.Equal(0, customer._specialBackpack!.ItemsCount);
        Assert.Equal(3, c.Counter.SpawnBurgerCount);
        Assert.Equal(1f, Shown(customer._requiredText));
        Assert.False(customer.customerNavmeshAgent!.Enabled);
        Assert.Equal((false, true), (customer.customerAnimator!.GetBool("Walk"), customer.customerAnimator.GetBool("Idle")));
        Assert.False(c.Worker.GetBool("IsWorking"));

        // The customer does not enter again: one who is already waiting is served as soon as
        // somebody takes the spot.
        c.StepOntoCashierSpot();
        c.StepUntil(() => customer._specialBackpack.ItemsCount == 1);
        Assert.True(c.Worker.GetBool("IsWorking"));
        c.StepUntil(() => customer.HungerStatus == CustomerHungerStatus.Holding);

        Assert.Equal(2, customer._specialBackpack.ItemsCount);
        Assert.Equal("10000000", c.SlotContents);
        Assert.Equal(0f, Shown(customer._requiredText));
        // A full stack does not complete the order yet; that happens after the holding time, when
        // the customer is sent to its table.
        Assert.Equal(0, completed);

        c.F.StepSeconds(BurgerCounter.HoldingSeconds + 0.1f);
        Assert.False(c.Worker.GetBool("IsWorking"));
        Assert.Equal("CustomerStack", customer.Tag);
        Assert.Equal(1, completed);
        Assert.True(CounterFixture.HeadsFor(customer, CounterFixture.TableAt));
        Assert.Equal(0f, Shown(customer._noSeatText));
        c.F.StepSeconds(1f);
        // The pile gets 5 notes for this order of two, and the same 5 for the orders of one and
        // three below, so the payment follows the customer and not the burgers.
        Assert.Equal(5, c.NotesOnPile);
    }

    [Fact]
    public void A_customer_wanting_3_at_a_counter_holding_2_receives_2_and_waits_for_the_next_filling()
    {
        var c = new CounterFixture();
        c.PutOnCounter(2);
        c.StepOntoCashierSpot();
        var customer = c.MakeCustomer(order: 3);

        c.CounterTrigger.OnEnter(customer.GameObject);
        c.F.StepSeconds(4f);

        Assert.Equal(2, customer._specialBackpack!.ItemsCount);
        Assert.Equal(0, c.Counter.SpawnBurgerCount);
        // Two of three burgers leave the customer hungry, still asking and unpaid for, and the two
        // it has stay in its stack.
        Assert.Equal(CustomerHungerStatus.Hungry, customer.HungerStatus);
        Assert.Equal(1f, Shown(customer._requiredText));
        Assert.Equal("Customer", customer.Tag);
        Assert.Equal(0, c.NotesOnPile);

        // Sales wait while the counter is being filled.
        c.Carry(2);
        c.PlayerEnters();
        c.StepUntil(() => c.Counter.SpawnBurgerCount == 2);
        Assert.Equal(2, customer._specialBackpack.ItemsCount);

        c.StepUntil(() => customer.Tag == "CustomerStack");
        Assert.Equal(3, customer._specialBackpack.ItemsCount);
        // The customer lacked one burger, so of the two just put down 2 - 1 = 1 remains.
        Assert.Equal(1, c.Counter.SpawnBurgerCount);
        Assert.Equal(0f, Shown(customer._requiredText));
        c.F.StepSeconds(1f);
        Assert.Equal(5, c.NotesOnPile);
    }

    [Fact]
    public void A_served_customer_without_a_seat_holds_the_counter_and_pays_only_once_a_seat_frees_up()
    {
        var c = new CounterFixture(tableChairs: 1);
        // Takes the table's single chair, so the seat search finds nothing for the customer served
        // next.
        c.SeatSomebody(0);
        c.PutOnCounter(3);
        c.StepOntoCashierSpot();
        var customer = c.MakeCustomer(order: 1);
        int completed = 0;
        customer.OrderCompleted += _ => completed++;

        c.CounterTrigger.OnEnter(customer.GameObject);
        c.StepUntil(() => customer.HungerStatus == CustomerHungerStatus.Holding);
        c.F.StepSeconds(BurgerCounter.HoldingSeconds + 7f);

        Assert.Equal(1f, Shown(customer._noSeatText));
        Assert.Equal("Customer", customer.Tag);
        Assert.Equal(0, c.NotesOnPile);
        Assert.Equal(0, completed);
        // The sale stays open while its customer waits for a seat, and this flag is what keeps
        // others from being served.
        Assert.True(c.Counter._sellingStock);

        // The next customer is not taken in meanwhile.
        var next = c.MakeCustomer(order: 1);
        c.CounterTrigger.OnEnter(next.GameObject);
        c.F.StepSeconds(1f);
        // The arrival is not even queued, and the stock stays at 3 - 1 = 2.
        Assert.Empty(c.Counter.customerQueue);
        Assert.Equal(0, next._specialBackpack!.ItemsCount);
        Assert.Equal(2, c.Counter.SpawnBurgerCount);

        c.ClearChair(0);
        // The search is repeated at intervals, so a freed seat must be found within one retry
        // period; the 0.1 is a margin for frame steps.
        c.StepUntil(() => customer.Tag == "CustomerStack", maxSeconds: BurgerCounter.SeatRetrySeconds + 0.1f);
        Assert.Equal(0f, Shown(customer._noSeatText));
        Assert.True(CounterFixture.HeadsFor(customer, CounterFixture.TableAt));
        Assert.False(c.Counter._sellingStock);
        // After a wait for a seat, completion comes later than the departure, within one more
        // retry period.
        Assert.Equal(0, completed);
        c.F.StepSeconds(BurgerCounter.SeatRetrySeconds);
        Assert.Equal(1, completed);

        c.F.StepSeconds(5f);
        Assert.Equal(5, c.NotesOnPile);
        Assert.Equal([customer.GameObject], c.Table._customersToDealOnly);
    }

    [Fact]
    public void Two_customers_arriving_together_are_served_one_after_the_other()
    {
        // Two chairs, so the second customer is not held up by the seat search.
        var c = new CounterFixture(tableChairs: 2);
        c.PutOnCounter(4);
        c.StepOntoCashierSpot();
        var first = c.MakeCustomer(order: 2);
        var second = c.MakeCustomer(order: 2);

        c.CounterTrigger.OnEnter(first.GameObject);
        c.CounterTrigger.OnEnter(second.GameObject);
        c.StepUntil(() => first.Tag == "CustomerStack");
        // The second customer has received nothing by the time the first is sent off, so the two
        // sales do not overlap.
        Assert.Equal(0, second._specialBackpack!.ItemsCount);
        c.StepUntil(() => second.Tag == "CustomerStack");
        c.F.StepSeconds(1f);

        Assert.Equal((2, 2), (first._specialBackpack!.ItemsCount, second._specialBackpack.ItemsCount));
        Assert.Equal(0, c.Counter.SpawnBurgerCount);
        Assert.Equal(10, c.NotesOnPile);
    }

    [Fact]
    public void A_customer_whose_stack_fills_before_its_order_is_complete_takes_no_more_burgers()
    {
        var c = new CounterFixture();
        c.PutOnCounter(5);
        c.StepOntoCashierSpot();
        // The stack holds fewer burgers than the order asks for: the sale ends at two, and 5 - 2 =
        // 3 stay on the counter.
        var customer = c.MakeCustomer(order: 3, stackSlots: 2);

        c.CounterTrigger.OnEnter(customer.GameObject);
        c.StepUntil(() => customer.Tag == "CustomerStack");

        Assert.Equal(2, customer._specialBackpack!.ItemsCount);
        Assert.Equal(3, c.Counter.SpawnBurgerCount);
    }

    [Fact]
    public void A_sale_landing_during_a_filling_run_never_puts_down_a_burger_the_player_did_not_carry()
    {
        var c = new CounterFixture();
        c.PutOnCounter(7);
        c.StepOntoCashierSpot();
        // The customer stands nearer than usual and the player much farther away, so the burger
        // from the player has a far longer way to go than the one being sold.
        var customer = c.MakeCustomer(order: 3, at: CounterFixture.CustomerAt with { Z = 0.5f });
        c.Player.Transform.Position = new(0, 0, -6);
        c.Carry(1);

        c.CounterTrigger.OnEnter(customer.GameObject);
        c.StepUntil(() => c.Flying == 1);
        c.PlayerEnters();
        // Waits until the one carried burger has left the stack, nothing is in the air and the run
        // is released, so the filling is over before the sale is judged.
        c.StepUntil(() => c.Stack.ItemsCount == 0 && c.Flying == 0 && !c.Counter._fillingStock, maxSeconds: 10f);
        c.StepUntil(() => customer.Tag == "CustomerStack");

        Assert.Equal(3, customer._specialBackpack!.ItemsCount);
        // Seven on the counter and one carried, less three sold, leaves 5; a burger made up by the
        // crossing flights would leave 6.
        Assert.Equal(7 + 1 - 3, c.Counter.SpawnBurgerCount);
    }
}
