/*
 * Runs a live scene with a customer queue and checks how CustomerManager fills it, moves it up and
 * copes with too few spots. Each test builds a QueueFixture, steps the scene through its game
 * fixture, then compares the manager's list of spawned customers with the spots and stopping
 * points. Those three must agree by index: the customer at position i stands on spot i and is the
 * object stopping point i waits for.
 */
using System.Numerics;
using Velmora.SimpleGame;

namespace Game.Tests.Customers;

public class QueueTests
{
    [Fact]
    public void The_queue_fills_one_customer_every_delay_and_then_waits_for_someone_to_leave()
    {
        var q = new QueueFixture(queueSize: 3);
        var spawnTimes = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            // The list is read after each frame, so a customer's spawn time is the time of the
            // first frame that shows it in the queue.
            q.F.Step();
            while (spawnTimes.Count < q.Manager._spawnedCustomers.Count) spawnTimes.Add(q.F.Scene.Time.Now);
        }

        Assert.Equal(3, spawnTimes.Count);
        for (int i = 1; i < 3; i++)
        {
            float gap = spawnTimes[i] - spawnTimes[i - 1];
            // A delay can run out between two frames and is then noticed on the next one, so a gap
            // may exceed the delay by up to one frame; 1e-4 absorbs float rounding.
            Assert.InRange(gap, CustomerManager.DefaultDelayTime - 1e-4f, CustomerManager.DefaultDelayTime + GameFixture.Frame + 1e-4f);
        }

        q.F.StepSeconds(5f);
        Assert.Equal(3, q.F.Scene.FindComponents<Customer>().Count());
        for (int i = 0; i < 3; i++)
        {
            var customer = q.Queue[i];
            Assert.Equal(q.Spots[i].Position, customer.Transform.Position);
            // A customer that has arrived has its agent switched off, so standing exactly on the
            // spot and a disabled agent go together.
            Assert.False(customer.customerNavmeshAgent!.Enabled);
            Assert.Same(customer.GameObject, q.StoppingPoints[i]._objectToAssign);
        }
    }

    [Fact]
    public void Serving_the_front_customer_moves_the_queue_up_and_adds_one_for_the_last_spot()
    {
        var q = new QueueFixture(queueSize: 3);
        q.F.StepSeconds(5f);
        var before = q.Queue;
        var served = before[0];

        // What the counter does once a table is found: re-tag, send to the table, report the order.
        served.HungerStatus = CustomerHungerStatus.Holding;
        served.GameObject.Tag = "CustomerStack";
        served.SetDestination(Walking.Point(q.F, "Table", new Vector3(8, 0, 4)));
        served.OrderFilled();

        // No frame runs between OrderFilled and these checks, so the queue, the assignments and
        // the walking state must all change within that call.
        Assert.Equal([before[1], before[2]], q.Queue);
        Assert.Same(before[1].GameObject, q.StoppingPoints[0]._objectToAssign);
        Assert.Same(before[2].GameObject, q.StoppingPoints[1]._objectToAssign);
        Assert.True(before[1].customerNavmeshAgent!.Enabled);
        Assert.True(before[1].customerAnimator!.GetBool("Walk"));

        q.F.StepSeconds(5f);
        var after = q.Queue;
        Assert.Equal(3, after.Length);
        Assert.Equal([before[1], before[2]], after[..2]);
        // The newcomer must be a new customer, not the served one put back at the end.
        Assert.DoesNotContain(after[2], before);
        Assert.Same(after[2].GameObject, q.StoppingPoints[2]._objectToAssign);
        for (int i = 0; i < 3; i++) Assert.Equal(q.Spots[i].Position, after[i].Transform.Position);
        // Three customers queue and the served one still exists at its table, which makes four.
        Assert.Equal(4, q.F.Scene.FindComponents<Customer>().Count());
        Assert.True(Walking.Ground(served.Transform.Position, new Vector3(8, 0, 4)) < 0.05f);
    }

    [Fact]
    public void A_queue_longer_than_its_spots_stops_at_the_last_spot_and_is_reported()
    {
        var q = new QueueFixture(queueSize: 5, spots: 2);
        q.F.StepSeconds(3f);

        // With a queue size of 5 and 2 spots, spawning ends at 2 customers because a third would
        // have no spot to walk to.
        Assert.Equal(2, q.Manager._spawnedCustomers.Count);
        Assert.Contains("Customer Manager: customer destination has 2 spots for a queue of 5.", q.F.Errors);
    }
}
