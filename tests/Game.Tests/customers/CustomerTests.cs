/*
 * Checks one customer's purchases, order label, sleep, waking and reaction to being touched. Tests
 * use a QueueFixture with a queue of 0, so the customer made by Stray is the only one about. They
 * set HungerStatus by hand to put it at a given stage, call the method under test, then read its
 * animator, agent, labels and position.
 */
using System.Numerics;
using Velmora.SimpleGame;
using static Velmora.SimpleGame.SpecialBackpack;

namespace Game.Tests.Customers;

public class CustomerTests
{
    /// <summary>
    /// The stack holds three, so the row starting at three tests overflow. In the rows that refuse
    /// the item, the count and the shown type stay as they were.
    /// </summary>
    [Theory]
    [InlineData(0, ResourceType.None, ResourceType.Burger, 1, ResourceType.Burger)]     // first burger
    [InlineData(2, ResourceType.Burger, ResourceType.Burger, 3, ResourceType.Burger)]   // another burger
    [InlineData(2, ResourceType.Burger, ResourceType.Plate, 2, ResourceType.Burger)]    // a plate is not bought
    [InlineData(3, ResourceType.Burger, ResourceType.Burger, 3, ResourceType.Burger)]   // full stack
    [InlineData(1, ResourceType.Burger, ResourceType.None, 1, ResourceType.Burger)]     // an object that is no item
    public void Purchased_items_join_the_stack_only_when_they_fit(int held, ResourceType heldType, ResourceType arriving, int expectedCount, ResourceType expectedType)
    {
        var q = new QueueFixture(queueSize: 0);
        var customer = q.Stray(Vector3.Zero);
        // Filling the backpack directly bypasses PurchaseItem, so the animator's Stack flag is
        // still false when the tested purchase begins.
        if (held > 0) customer._specialBackpack!.AddItems(held, heldType);
        var item = arriving == ResourceType.None ? q.F.Scene.CreateObject("Napkin") : Walking.ItemOf(q.F, arriving);

        customer.PurchaseItem(item);

        Assert.Equal(expectedCount, customer._specialBackpack!.ItemsCount);
        Assert.Equal(expectedType, customer._specialBackpack.ShowedItemsType);
        // A count above held means the item was accepted, and only then is Stack expected. A full
        // stack of 3 stays at 3, so the flag must stay false.
        Assert.Equal(expectedCount > held, customer.customerAnimator!.GetBool("Stack"));
    }

    /// <summary>
    /// Each list holds a single size, which makes the draw predictable. The label keeps the plural
    /// even for one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, "1 Burgers")]
    [InlineData(new[] { 3 }, "3 Burgers")]
    public void The_order_size_is_drawn_from_the_template_and_shown_in_its_label(int[] sizes, string label)
    {
        var q = new QueueFixture(queueSize: 0, orderSizes: sizes);
        var customer = q.Stray(Vector3.Zero);

        Assert.Equal(sizes[0], customer.CapacityToEat);
        Assert.Equal(label, customer._text!.Value);
        Assert.False(customer.happyParticles!.ActiveSelf);
    }

    [Fact]
    public void A_sleeping_customer_sent_home_keeps_sleeping_at_its_table()
    {
        var q = new QueueFixture(queueSize: 0);
        var customer = q.Stray(new Vector3(-4, 0, 4));
        customer.HungerStatus = CustomerHungerStatus.Full;
        customer.CustomerSleep();

        customer.GoHome();
        q.F.StepSeconds(2f);

        Assert.True(customer.isSleeping);
        // Sleeping is expected twice over CustomerSleep and GoHome, with no Finish: sending a
        // sleeper home puts it to sleep again instead of starting the walk.
        Assert.Equal(2, customer.customerAnimator!.TriggerCount("Sleeping"));
        Assert.Equal(0, customer.customerAnimator.TriggerCount("Finish"));
        Assert.False(customer.customerNavmeshAgent!.Enabled);
        Assert.True(customer.sleepingParticles!.ActiveSelf);
        Assert.Equal(new Vector3(-4, 0, 4), customer.Transform.Position);
    }

    [Fact]
    public void A_woken_customer_hides_its_timer_and_walks_home_at_the_leaving_speed()
    {
        var q = new QueueFixture(queueSize: 0);
        var customer = q.Stray(new Vector3(-4, 0, 4));
        customer.HungerStatus = CustomerHungerStatus.Full;
        // Set by hand so that the later check for false proves that waking clears it.
        customer.customerAnimator!.SetBool("Sitting", true);
        customer.CustomerSleep();
        customer.ShowAwakeningTimer(true);

        // GoHome is not called here: waking alone has to set the speed and send the customer to
        // the exit.
        customer.CustomerAwake();

        Assert.Equal(0f, customer._timer!.Alpha);
        Assert.False(customer.isSleeping);
        Assert.False(customer.sleepingParticles!.ActiveSelf);
        Assert.False(customer.customerAnimator.GetBool("IsSleeping"));
        Assert.True(customer.customerAnimator.GetBool("IsAwake"));
        Assert.False(customer.customerAnimator.GetBool("Sitting"));
        Assert.Equal(1, customer.customerAnimator.TriggerCount("Finish"));
        Assert.Equal(Customer.GoHomeSpeed, customer.customerNavmeshAgent!.Speed);
        // The Speed checked above is only the setting; thirty frames give the agent time to reach
        // it, so the actual velocity can be compared.
        q.F.Step(30);
        Assert.Equal(Customer.GoHomeSpeed, customer.customerNavmeshAgent.Velocity.Length(), 3);
        Assert.Equal(QueueFixture.ExitAt, customer.customerNavmeshAgent.Destination);
    }

    [Theory]
    [InlineData(CustomerHungerStatus.Hungry, true)]
    [InlineData(CustomerHungerStatus.Holding, false)]
    [InlineData(CustomerHungerStatus.Full, false)]
    public void Only_a_hungry_customer_stops_when_its_own_volume_is_touched(CustomerHungerStatus status, bool stops)
    {
        var q = new QueueFixture(queueSize: 0);
        var bystander = q.F.Scene.CreateObject("Player");
        bystander.Tag = "Player";
        // The bystander stands at X = -6, halfway between the start at -10 and the goal at -2. It
        // needs the Player tag because the template's volume admits no other.
        bystander.Transform.Position = new Vector3(-6, 0, 0);
        Walking.Body(bystander);
        var customer = q.Stray(new Vector3(-10, 0, 0));
        customer.HungerStatus = status;
        var goal = Walking.Point(q.F, "Goal", new Vector3(-2, 0, 0));

        customer.SetDestination(goal);
        q.F.StepSeconds(4f);

        float x = customer.Transform.Position.X;
        if (stops)
        {
            // Stopping within 1 of the bystander shows that the touch ended the walk, not the goal
            // four units further on.
            Assert.InRange(x, -7f, -5f);
            Assert.False(customer.customerNavmeshAgent!.Enabled);
            Assert.False(customer.customerAnimator!.GetBool("Walk"));
        }
        else
        {
            Assert.Equal(-2f, x, 3);
        }
    }
}
