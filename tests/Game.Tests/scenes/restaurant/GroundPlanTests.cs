using System.Numerics;
using Engine.Core;
using Engine.Persistence;
using Engine.Physics;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// The ground plan at each step of the first room, with the next step's zone out: the queue stands
/// on the lane up from the door, on walkable floor, and no two places a player walks onto for
/// different things overlap, so standing on one never also pays into, collects from or serves at
/// another.
/// </summary>
public class GroundPlanTests
{
    private static readonly UnlockStepRow[] _inOrder =
    [
        RestaurantProgression.MainDoor, RestaurantProgression.Table1, RestaurantProgression.BurgerMachine, RestaurantProgression.Counter,
        RestaurantProgression.Cashier, RestaurantProgression.Table2, RestaurantProgression.Table3,
    ];

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_queue_runs_up_the_lane_from_the_door_and_no_zone_pile_or_station_volume_overlaps_another(int stepsBought)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, _inOrder[..stepsBought]);
        var run = new RestaurantRun(store);
        var scene = run.Scene;
        Assert.Empty(run.Problems);

        var queue = scene.FindComponents<CustomerStoppingPoint>().Select(p => p.Transform.Position).ToList();
        Assert.Equal(stepsBought > 3 ? RestaurantTuning.QueueSize : 0, queue.Count);
        Assert.All(queue, spot =>
        {
            Assert.True(MathF.Abs(spot.X) < RestaurantLayout.DoorHalfWidth - 0.5f, $"the queue spot {spot} is off the door's lane");
            Assert.True(scene.Navigation.IsWalkable(spot), $"the queue spot {spot} is not walkable");
        });

        // Every place the player stands on for something: the next step's zone, the piles, and the
        // stations' own volumes. The counter's volume holds its cashier
        // spot and its fill side by design, so the spot is left out of the counter's comparison.
        var places = new List<(string Name, Component Owner, Box Box)>();
        var zones = scene.FindComponents<Placement>().ToList();
        Assert.Single(zones);
        foreach (var zone in zones) places.Add((zone.Name, zone, Volume(zone)));
        foreach (var pile in scene.FindComponents<MoneyPack>()) places.Add((pile.Name, pile, Volume(pile)));
        foreach (var station in scene.FindComponents<HamBurgerMachine>().Cast<Component>()
            .Concat(scene.FindComponents<BurgerCounter>()).Concat(scene.FindComponents<EatingTable>()).Concat(scene.FindComponents<TrashBox>()))
        {
            places.Add((station.Name, station, Volume(station)));
        }
        var overlaps = new List<string>();
        for (int i = 0; i < places.Count; i++)
        {
            for (int j = i + 1; j < places.Count; j++)
            {
                if (places[i].Box.Overlaps(places[j].Box)) overlaps.Add($"{places[i].Name} and {places[j].Name}");
            }
        }
        Assert.Empty(overlaps);

        if (scene.FindComponent<Cashier>() is not { } spot) return;
        var cashier = Volume(spot);
        foreach (var (name, owner, box) in places.Where(p => p.Owner is not BurgerCounter))
        {
            Assert.False(cashier.Overlaps(box), $"the cashier spot overlaps {name}");
        }
    }

    /// <summary>The ground rectangle of a component's own trigger volume (its first trigger box on the object).</summary>
    private static Box Volume(Component owner)
    {
        var box = owner.GameObject.GetComponents<BoxCollider>().FirstOrDefault(b => b.IsTrigger)
            ?? throw new Xunit.Sdk.XunitException($"{owner.Name} has no trigger volume");
        var t = owner.Transform;
        var half = box.Size * t.LocalScale / 2f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (float x in new[] { -half.X, half.X })
        {
            foreach (float z in new[] { -half.Z, half.Z })
            {
                var corner = t.Position + Vector3.Transform(box.Center * t.LocalScale + new Vector3(x, 0, z), t.Rotation);
                min = Vector2.Min(min, new Vector2(corner.X, corner.Z));
                max = Vector2.Max(max, new Vector2(corner.X, corner.Z));
            }
        }
        return new Box(min, max);
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public bool Overlaps(Box other) =>
            Min.X < other.Max.X - 0.01f && other.Min.X < Max.X - 0.01f && Min.Y < other.Max.Y - 0.01f && other.Min.Y < Max.Y - 0.01f;
    }
}
