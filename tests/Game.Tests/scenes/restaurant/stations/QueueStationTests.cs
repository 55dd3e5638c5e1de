using Engine.Mathematics;

namespace Game.Tests.Scenes.Restaurant.Stations;

public class QueueStationTests
{
    [Fact]
    public void Customers_appearing_together_each_reach_their_own_spot_and_stand_lined_up_on_it()
    {
        // Nothing to sell: the queue fills and stays.
        var site = new StationSite(queueSize: 3, orders: [2]);
        site.StepUntil(() => site.Queued.Length == 3);
        var customers = site.Queued;
        var spots = site.Queue.Spots;

        site.StepUntil(() => customers.Select((c, i) => Walking.Ground(c.Transform.Position, spots[i].Position) < 0.01f).All(at => at));
        // The spot's alignment routine has half a second to turn the customer to the spot's way.
        site.F.StepSeconds(0.6f);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(Walking.Ground(customers[i].Transform.Position, spots[i].Position) < 0.01f, $"customer {i} off its spot");
            Assert.True(EngineMath.Angle(customers[i].Transform.Rotation, spots[i].Rotation) < 1f, $"customer {i} faces away");
            Assert.False(customers[i].customerNavmeshAgent!.Enabled);
        }
        // Lined up facing the counter, in a line running straight back from it a metre apart.
        var towardCounter = -site.Counter.Root.Transform.Forward;
        Assert.True(System.Numerics.Vector3.Dot(customers[0].Transform.Forward, towardCounter) > 0.99f, "the front customer faces the counter");
        Assert.Equal(1f, Walking.Ground(spots[0].Position, spots[1].Position), 3);
        Assert.True(Walking.Ground(spots[2].Position, site.Counter.Root.Transform.Position) > Walking.Ground(spots[0].Position, site.Counter.Root.Transform.Position));
        Assert.Equal(site.Queued[0], customers[0]);
    }
}
