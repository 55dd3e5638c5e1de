/*
 * Checks that a stopping point halts the one object assigned to it and lets others pass, for
 * customers and for vehicles. The customer tests take spots from a QueueFixture, mostly with a
 * queue size of 0 so that the manager adds nobody and the test sets _objectToAssign itself. The
 * vehicle test builds its own floor, zone and car. The last test lets the manager run and checks
 * that it rewrites the assignments when the queue moves up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Customers;

public class StoppingPointTests
{
    [Fact]
    public void A_customer_arriving_the_wrong_way_round_ends_exactly_on_its_spot_half_a_second_after_entering()
    {
        var q = new QueueFixture(queueSize: 0);
        var point = q.StoppingPoints[0];
        // Turning the spot gives the customer a rotation to make on arrival; without it the
        // rotation checks below could pass with no turning at all.
        point.Transform.Rotation = EngineMath.FromEuler(0, 90, 0);
        var customer = q.Stray(new Vector3(0, 0, -2));
        // The assignment has to be in place before the customer reaches the spot, because it
        // decides whether the spot stops whoever enters.
        point._objectToAssign = customer.GameObject;
        // NaN means "not entered yet", since any real time, including 0, would be a valid entry
        // time.
        float entered = float.NaN;
        point.GetComponent<Trigger>()!.OnEnterTrigger.AddListener(_ => entered = q.F.Scene.Time.Now);

        customer.SetDestination(q.Spots[0]);
        Walking.StepUntil(q.F, () => !float.IsNaN(entered));
        Assert.False(customer.customerNavmeshAgent!.Enabled);
        Assert.False(customer.customerAnimator!.GetBool("Walk"));
        Assert.True(customer.customerAnimator.GetBool("Idle"));
        Assert.Same(customer.customerAnimator, point.customerAnim);

        // Two frames before the alignment ends, the customer must still be off the spot in both
        // position and rotation, which shows that it glides there and does not jump.
        Walking.StepUntil(q.F, () => q.F.Scene.Time.Now - entered >= CustomerStoppingPoint.AlignSeconds - 2 * GameFixture.Frame);
        Assert.NotEqual(point.Transform.Position, customer.Transform.Position);
        // The dot product of two equal unit quaternions is 1, so a value below 0.9999 means the
        // customer is still visibly turned away from the spot.
        Assert.True(Quaternion.Dot(point.Transform.Rotation, customer.Transform.Rotation) < 0.9999f);

        Walking.StepUntil(q.F, () => q.F.Scene.Time.Now - entered >= CustomerStoppingPoint.AlignSeconds);
        Assert.Equal(point.Transform.Position, customer.Transform.Position);
        Assert.Equal(point.Transform.Rotation, customer.Transform.Rotation);
    }

    [Theory]
    [InlineData(true)]    // the spot waits for somebody else
    [InlineData(false)]   // the spot waits for nobody
    public void A_customer_walking_through_a_spot_that_is_not_its_own_keeps_walking(bool assignedToAnother)
    {
        var q = new QueueFixture(queueSize: 0);
        var owner = q.Stray(new Vector3(-8, 0, 0), "Owner");
        if (assignedToAnother) q.StoppingPoints[0]._objectToAssign = owner.GameObject;
        var passer = q.Stray(new Vector3(0, 0, -2), "Passer");

        passer.SetDestination(Walking.Point(q.F, "Beyond", new Vector3(0, 0, 8)));
        q.F.StepSeconds(4f);

        // The exact end position shows that the spot neither stopped the passer nor pulled it
        // aside on the way.
        Assert.Equal(new Vector3(0, 0, 8), passer.Transform.Position);
        Assert.True(passer.customerNavmeshAgent!.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_vehicle_spot_stops_only_the_car_sent_to_it(bool assigned)
    {
        var f = new GameFixture();
        Walking.Floor(f);
        var spot = Walking.Zone(f, "CarSpot", new Vector3(0, 0, 4), 2f, "Vehicle").AddComponent<StoppingPoint>();
        var car = f.Scene.CreateObject("Car");
        car.Tag = "Vehicle";
        car.Transform.Position = new Vector3(0, 0, -4);
        var agent = Walking.Walker(car, speed: 5f);
        if (assigned) spot._objectToAssign = car;
        f.Step();

        agent.SetDestination(new Vector3(0, 0, 10));
        // Unhindered, the car covers the 14 m from z = -4 to z = 10 at speed 5 in about 2.8
        // seconds, so 4 seconds are enough to arrive.
        f.StepSeconds(4f);

        Assert.Equal(!assigned, agent.Enabled);
        // An assigned car halts near where it enters the zone and is not drawn to the centre at z
        // = 4, unlike a customer on its spot.
        if (assigned) Assert.InRange(car.Transform.Position.Z, 2.5f, 3.5f);
        else Assert.Equal(10f, car.Transform.Position.Z, 3);
    }

    [Fact]
    public void The_manager_writes_each_spot_the_customer_now_heading_for_it()
    {
        var q = new QueueFixture(queueSize: 3);
        q.F.StepSeconds(3f);
        var before = q.Queue.Select(c => c.GameObject).ToArray();

        before[0].GetComponent<Customer>()!.OrderFilled();
        // The assignments are copied before another frame runs, so they show what OrderFilled
        // itself wrote.
        GameObject?[] assigned = [.. q.StoppingPoints.Select(p => p._objectToAssign)];

        // Until the loop adds the next customer the last spot still names the one that left it.
        Assert.Equal([before[1], before[2], before[2]], assigned);
        q.F.Step(2);
        Assert.Same(q.Manager._spawnedCustomers[2], q.StoppingPoints[2]._objectToAssign);
        Assert.NotSame(before[2], q.StoppingPoints[2]._objectToAssign);
    }
}
