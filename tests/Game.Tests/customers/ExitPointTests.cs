/*
 * Checks that the exit removes customers who have eaten and lets others pass. Customers really
 * walk into the exit zone of a QueueFixture, so the agent, the zone and the removal are tested
 * together. The last test repeats the cycle on a live queue to show that served customers do not
 * pile up.
 */
using System.Numerics;
using Velmora.SimpleGame;

namespace Game.Tests.Customers;

public class ExitPointTests
{
    [Theory]
    [InlineData("CustomerStack")]   // as the counter re-tags a served customer
    [InlineData("Customer")]
    public void A_customer_that_has_eaten_is_removed_when_it_reaches_the_exit(string tag)
    {
        var q = new QueueFixture(queueSize: 0);
        // Starts 6 units west of the exit at the same Z, so the walk leads straight into the zone.
        var customer = q.Stray(new Vector3(2, 0, -6));
        customer.GameObject.Tag = tag;
        customer.HungerStatus = CustomerHungerStatus.Full;

        customer.GoHome();
        q.F.StepSeconds(4f);

        Assert.True(customer.GameObject.IsDestroyed);
        Assert.Empty(q.F.Scene.FindComponents<Customer>());
    }

    [Theory]
    [InlineData(CustomerHungerStatus.Hungry, "Customer")]         // on its way in to the queue
    [InlineData(CustomerHungerStatus.Holding, "CustomerStack")]   // on its way to a table
    public void A_customer_walking_past_the_exit_before_it_has_eaten_walks_on(CustomerHungerStatus status, string tag)
    {
        var q = new QueueFixture(queueSize: 0);
        var customer = q.Stray(new Vector3(2, 0, -6));
        customer.GameObject.Tag = tag;
        customer.HungerStatus = status;

        // The goal lies at X = 14 and the exit at X = 8 on the same line, so the customer has to
        // cross the zone to arrive.
        customer.SetDestination(Walking.Point(q.F, "Beyond", new Vector3(14, 0, -6)));
        q.F.StepSeconds(5f);

        Assert.False(customer.GameObject.IsDestroyed);
        Assert.Equal(new Vector3(14, 0, -6), customer.Transform.Position);
    }

    [Fact]
    public void Served_customers_leave_the_scene_once_home_so_the_crowd_stays_the_size_of_the_queue()
    {
        var q = new QueueFixture(queueSize: 3);
        // Gives the queue time to fill and reach its spots before the first customer is served.
        q.F.StepSeconds(3f);
        for (int round = 0; round < 4; round++)
        {
            // Queue is rebuilt from the manager's list on each read, so index 0 is a different
            // customer every round.
            var front = q.Queue[0];
            front.HungerStatus = CustomerHungerStatus.Holding;
            front.GameObject.Tag = "CustomerStack";
            front.OrderFilled();
            // Eaten at once: what matters here is where it goes afterwards.
            front.HungerStatus = CustomerHungerStatus.Full;
            front.GoHome();
            // From the front spot to the exit is about 12.8 units, and this wait covers that walk
            // before the next round.
            q.F.StepSeconds(8f);
        }

        // Three starters and four replacements make seven customers, so finding three means that
        // the four served ones were removed.
        Assert.Equal(3, q.F.Scene.FindComponents<Customer>().Count());
        Assert.Equal(3, q.Manager._spawnedCustomers.Count);
    }
}
