/*
 * Checks how agents push each other apart, both standing and walking. Agents are placed close
 * together or sent along crossing ways, the scene is stepped, and the distance between them is
 * measured on the ground plane. Two rules are tested against each other: agents make room for one
 * another, yet the push must not put them on a blocked cell or keep them from reaching their
 * goals.
 */
using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class SeparationTests
{
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0f)]
    public void Agents_standing_on_top_of_each_other_ease_apart_to_their_radii(float gap)
    {
        var f = new NavFixture();
        f.Floor(0f, 0f, 20f, 20f);
        var a = f.Agent(0f, 0f);
        // With a gap of 0 there is no direction from one agent to the other, so the push has to
        // find one by itself.
        var b = f.Agent(gap, 0f);

        f.Step(60);

        // The agents end up just touching; the push stops there and does not drive them further
        // apart.
        Assert.Equal(a.Radius + b.Radius, NavFixture.Ground(a.Transform.Position, b.Transform.Position), 0.01f);
    }

    [Fact]
    public void Separation_is_gentle_and_can_be_switched_off()
    {
        var f = new NavFixture();
        f.Floor(0f, 0f, 20f, 20f);
        var a = f.Agent(0f, 0f);
        var b = f.Agent(0.1f, 0f);

        f.Step();
        // Each agent moves by at most the separation speed (1 m/s) for one frame.
        Assert.InRange(NavFixture.Ground(a.Transform.Position, b.Transform.Position), 0.1f, 0.1f + 2f / 60f + 1e-4f);

        f.World.SeparationSpeed = 0f;
        // The agents still overlap here, so staying put shows that the push is off rather than
        // finished.
        var held = a.Transform.Position;
        f.Step(30);
        Assert.Equal(held, a.Transform.Position);
    }

    [Fact]
    public void Agent_pushed_toward_an_obstacle_never_steps_onto_a_blocked_cell()
    {
        var f = new NavFixture();
        f.Floor(0f, 0f, 20f, 20f);
        f.Box(0f, 0f, 4f, 1f);
        // The box's south face is at z = -0.5; the last walkable row ends at z = -0.75.
        var nearWall = f.Agent(0f, -0.8f);
        var pusher = f.Agent(0.05f, -1.2f);
        // The pusher's goal is 0.05 m beside the standing agent, on the last walkable strip, so it
        // presses in with the box close behind.
        pusher.SetDestination(new Vector3(0.05f, 0f, -0.8f));

        for (int i = 0; i < 120; i++)
        {
            f.Step();
            Assert.True(f.World.IsWalkable(nearWall.Transform.Position), $"Pushed onto a blocked cell at {nearWall.Transform.Position}.");
            Assert.True(f.World.IsWalkable(pusher.Transform.Position), $"Pusher on a blocked cell at {pusher.Transform.Position}.");
        }
        Assert.True(NavFixture.Ground(nearWall.Transform.Position, pusher.Transform.Position) > 0.5f);
    }

    [Fact]
    public void Agents_walking_head_on_along_one_line_step_aside_and_both_arrive()
    {
        var f = new NavFixture();
        // The floor is only 3 m wide and both agents keep to z = 0, so without a side step they
        // would pass through each other.
        f.Floor(0f, 0f, 20f, 3f);
        var east = new Vector3(6f, 0f, 0f);
        var west = new Vector3(-6f, 0f, 0f);
        var a = f.Agent(-6f, 0f, acceleration: 8f);
        var b = f.Agent(6f, 0f, acceleration: 8f);
        a.SetDestination(east);
        b.SetDestination(west);

        float closest = float.MaxValue;
        f.StepUntil(() => !a.HasPath && !b.HasPath, maxFrames: 600, everyFrame: () =>
            closest = MathF.Min(closest, NavFixture.Ground(a.Transform.Position, b.Transform.Position)));

        // Each steps to its right as they meet, so they brush past rather than walk through each other.
        Assert.True(closest > 0.1f, $"closest {closest}");
        Assert.True(NavFixture.Ground(a.Transform.Position, east) < 1e-3f);
        Assert.True(NavFixture.Ground(b.Transform.Position, west) < 1e-3f);
    }

    [Fact]
    public void Crowd_crossing_a_room_of_tables_all_arrive_and_never_stand_on_blocked_cells()
    {
        var f = new NavFixture();
        f.Floor(0f, 0f, 16f, 12f);
        // Twelve tables stand at 3 m spacing, and the rows are turned by 0, 20 and 40 degrees.
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 4; col++) f.Box(-4.5f + col * 3f, -3f + row * 3f, 1.2f, 1.2f, yaw: row * 20f);
        }
        var goals = new List<Vector3>();
        var crowd = new List<NavAgent>();
        for (int i = 0; i < 12; i++)
        {
            // Six walk east and six walk west through the same tables, swapping sides.
            bool east = i % 2 == 0;
            // Integer division gives walkers 0 and 1 the same z of -4.5, walkers 2 and 3 -2.7, and
            // so on up to 4.5. Goals use -z, so most ways run diagonally through the room and
            // cross.
            float z = -4.5f + (i / 2) * 1.8f;
            var agent = f.Agent(east ? -7f : 7f, z, acceleration: 8f);
            var goal = new Vector3(east ? 7f : -7f, 0f, -z);
            Assert.True(agent.SetDestination(goal));
            crowd.Add(agent);
            goals.Add(goal);
        }

        // About 15 m each at 3.5 m/s: ten seconds leaves plenty of room for jostling, none for getting stuck.
        f.StepUntil(() => crowd.TrueForAll(a => !a.HasPath), maxFrames: 600, everyFrame: () =>
        {
            foreach (var a in crowd) Assert.True(f.World.IsWalkable(a.Transform.Position), $"{a} on a blocked cell at {a.Transform.Position}.");
        });

        // Goals were added in the same order as the walkers, so the indexes match.
        for (int i = 0; i < crowd.Count; i++) Assert.True(NavFixture.Ground(crowd[i].Transform.Position, goals[i]) < 1e-3f);
    }
}
