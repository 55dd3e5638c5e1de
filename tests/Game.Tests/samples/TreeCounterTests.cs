/*
 * Tests the fruit station as a sales counter: the player fills its slots, customers are served
 * from them, and a sale ends in payment and a walk to the exit or a table. Each test builds a
 * TreeFixture in drop mode, raises enter and exit events on its triggers, and steps until a
 * condition holds or for a fixed time when nothing should happen. Results are read from the slot
 * string, the stacks, the customer's tag and labels, and the notes on the cash pile.
 */
using Engine.Core;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Samples;

public class TreeCounterTests
{
    /// <summary>
    /// An alpha of 1 means the label is visible and 0 that it is hidden; a label that isn't set
    /// makes the test fail with an exception.
    /// </summary>
    private static float Shown(Engine.Interface.CanvasGroup? label) => label!.Alpha;

    [Fact]
    public void A_player_with_6_apples_at_a_4_slot_counter_puts_down_4_keeps_2_and_the_counter_shows_full()
    {
        var t = new TreeFixture(AnimationType.DropItem, spots: 4, growTime: 1f);
        t.Carry(6);

        t.PlayerEnters();
        // The fourth apple on the counter isn't enough: the filling must also have ended before
        // the leftover can be judged.
        t.StepUntil(() => !t.Tree._fillingStock && t.Grown == 4);

        Assert.Equal("1111", t.SlotContents);
        Assert.Equal(2, t.Stack.ItemsCount);
        Assert.True(t.TreeFull);
        // Two more seconds with the player still in the trigger show that the full counter doesn't
        // go on taking the remaining 2.
        t.F.StepSeconds(2f);
        Assert.Equal(2, t.Stack.ItemsCount);
    }

    [Fact]
    public void A_player_carrying_oranges_puts_nothing_on_the_apple_counter()
    {
        var t = new TreeFixture(AnimationType.DropItem, spots: 4, growTime: 1f);
        t.Carry(3, SpecialBackpack.ResourceType.Orange);

        t.PlayerEnters();
        t.F.StepSeconds(3f);

        Assert.Equal("0000", t.SlotContents);
        Assert.Equal(3, t.Stack.ItemsCount);
    }

    [Fact]
    public void A_stall_without_tables_sells_only_while_the_cashier_spot_is_taken_then_sends_the_customer_home_paid_and_moves_the_queue_up()
    {
        var t = new TreeFixture(AnimationType.DropItem, spots: 4, growTime: 1f);
        t.Carry(3);
        t.PlayerEnters();
        t.StepUntil(() => t.Grown == 3);
        var customer = t.MakeCustomer(order: 2);
        int completed = 0;
        customer.OrderCompleted += _ => completed++;

        t.TreeTrigger.OnEnter(customer.GameObject);
        // Apples are in stock and the customer is present, so the empty cashier spot is what holds
        // the sale back here.
        t.F.StepSeconds(2f);
        Assert.Equal(0, customer._specialBackpack!.ItemsCount);
        Assert.Equal(1f, Shown(customer._requiredText));

        t.Cashier.GetComponent<Trigger>()!.OnEnter(t.Player);
        t.StepUntil(() => customer.HungerStatus == CustomerHungerStatus.Holding);
        Assert.Equal(2, customer._specialBackpack.ItemsCount);
        Assert.Equal(SpecialBackpack.ResourceType.Apple, customer._specialBackpack.ShowedItemsType);
        // Three apples filled points 0 to 2 and two were sold; the one left is at point 0, so the
        // sale takes from the far end.
        Assert.Equal("1000", t.SlotContents);
        Assert.Equal(0f, Shown(customer._requiredText));

        t.StepUntil(() => completed == 1, maxSeconds: 2f);
        Assert.Equal(CustomerHungerStatus.Full, customer.HungerStatus);
        Assert.Equal("CustomerStack", customer.Tag);
        Assert.Equal(0f, Shown(customer._noSeatText));
        // Leaving the manager's list is what frees the customer's place in the queue.
        Assert.DoesNotContain(customer.GameObject, t.Manager._spawnedCustomers);
        Assert.True(customer.customerNavmeshAgent!.Enabled);
        Assert.True(Walking.Ground(customer.customerNavmeshAgent.Destination, t.Exit.Transform.Position) < 0.01f);
        t.F.StepSeconds(1f);
        // The pile gets 5 notes for this order of two, and the order of one in the table test also
        // brings 5.
        Assert.Equal(5, t.NotesOnPile);
        Assert.False(t.Tree._salingStock);
    }

    [Fact]
    public void With_a_table_search_and_no_free_seat_the_customer_waits_unpaid_until_a_seat_frees_up()
    {
        var t = new TreeFixture(AnimationType.DropItem, spots: 4, growTime: 1f, tableSearch: true, tableChairs: 1);
        // The only chair is blocked in both records, the table's reservation count and the chair's
        // own status; both are cleared again further down.
        t.Table!.reservationCount = 1;
        t.Table._eatingChairs[0]!.properties.chairStatus = ChairStatus.Occupied;
        t.Carry(1);
        t.PlayerEnters();
        t.StepUntil(() => t.Grown == 1);
        t.Cashier.GetComponent<Trigger>()!.OnEnter(t.Player);
        var customer = t.MakeCustomer(order: 1);

        t.TreeTrigger.OnEnter(customer.GameObject);
        t.StepUntil(() => customer._specialBackpack!.ItemsCount == 1);
        t.F.StepSeconds(5f);
        Assert.Equal("Customer", customer.Tag);
        Assert.Equal(1f, Shown(customer._noSeatText));
        Assert.Equal(0, t.NotesOnPile);
        // The sale stays open while the customer waits for a seat, although the order has already
        // been handed over.
        Assert.True(t.Tree._salingStock);

        t.Table.reservationCount = 0;
        t.Table._eatingChairs[0]!.properties.chairStatus = ChairStatus.Vaccant;
        // The stall looks for a seat again at intervals, so the test waits one whole interval,
        // plus a second for the customer to be sent off and the payment to land.
        t.F.StepSeconds(Tree.SeatRetrySeconds + 1f);
        Assert.Equal("CustomerStack", customer.Tag);
        Assert.Equal(0f, Shown(customer._noSeatText));
        Assert.True(Walking.Ground(customer.customerNavmeshAgent!.Destination, TreeFixture.TableAt) < 0.01f);
        Assert.Equal(5, t.NotesOnPile);
    }

    [Fact]
    public void A_customer_arriving_during_a_sale_is_not_taken_in()
    {
        var t = new TreeFixture(AnimationType.DropItem, spots: 4, growTime: 1f);
        // Nothing is on the counter and nobody is at the cashier spot, so this order can't be met
        // and the sale stays open for the second arrival.
        var first = t.MakeCustomer(order: 2);
        t.TreeTrigger.OnEnter(first.GameObject);
        t.F.Step();
        Assert.True(t.Tree._salingStock);

        var second = t.Scene.Instantiate(Game.Tests.Customers.QueueFixture.MakeCustomerTemplate([1]));
        t.F.Step();
        t.TreeTrigger.OnEnter(second);
        t.F.StepSeconds(1f);

        Assert.Empty(t.Tree.customerQueue);
        // An agent that is still enabled, together with the empty queue, shows that the second
        // customer was left alone.
        Assert.True(second.GetComponent<Customer>()!.customerNavmeshAgent!.Enabled);
    }

    [Fact]
    public void A_customer_walking_off_does_not_end_the_players_filling()
    {
        var t = new TreeFixture(AnimationType.DropItem, spots: 4, growTime: 1f);
        var passer = t.Scene.Instantiate(Game.Tests.Customers.QueueFixture.MakeCustomerTemplate([1]));
        t.Carry(4);
        t.PlayerEnters();
        t.StepUntil(() => t.Tree._fillingStock);

        // The same trigger reports whoever leaves, so the tree has to check that it was the player
        // before it ends the filling.
        t.TreeTrigger.OnExit(passer);
        Assert.True(t.Tree._fillingStock);
        t.PlayerLeaves();
        Assert.False(t.Tree._fillingStock);
    }
}
