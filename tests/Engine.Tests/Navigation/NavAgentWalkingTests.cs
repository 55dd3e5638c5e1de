/*
 * Walks single agents through small scenes and checks where they end up, how fast they move and
 * which way they face. A test builds floors and boxes with NavFixture, places an agent, calls
 * SetDestination and steps the scene, either for a fixed number of frames or until HasPath turns
 * false, which marks the end of the walk. Conditions that must hold on the way are asserted in the
 * everyFrame callback. Frames are 1/60 s long, so expected positions follow from speed and frame
 * count.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class NavAgentWalkingTests
{
    private static readonly Vector3 _goal = new(5f, 0f, 0f);

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(8f)]
    public void Agent_walks_around_an_obstacle_to_its_goal_without_ever_standing_on_a_blocked_cell(float acceleration)
    {
        var f = NavFixture.WithWall();
        var agent = f.Agent(-5f, 0f, acceleration);
        float widest = 0f;

        Assert.True(agent.SetDestination(_goal));
        // The callback runs after the step and before the HasPath check, so the final resting
        // position is tested as well.
        f.StepUntil(() => !agent.HasPath, everyFrame: () =>
        {
            var p = agent.Transform.Position;
            Assert.True(f.World.IsWalkable(p), $"Agent stood on a blocked cell at {p}.");
            widest = MathF.Max(widest, MathF.Abs(p.Z));
        });

        Assert.True(NavFixture.Ground(agent.Transform.Position, _goal) < 1e-3f);
        // The wall ends at z = 5 and the clearance adds 0.3 m, so 5.3 is the tightest legal turn;
        // 6 rejects a needlessly wide detour.
        Assert.InRange(widest, 5.3f, 6f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void Agent_walks_at_its_speed_on_scaled_time()
    {
        var f = new NavFixture();
        f.Floor(0f, 0f, 20f, 20f);
        var agent = f.Agent(-5f, 0f);
        agent.Speed = 2f;
        agent.SetDestination(_goal);

        f.Step(60);
        // 60 frames are one second, so at 2 m/s the agent goes from x = -5 to -3 with no ramp-up,
        // because the fixture's default acceleration is infinite.
        Assert.Equal(-3f, agent.Transform.Position.X, 0.01f);
        Assert.Equal(2f, agent.Velocity.Length(), 0.001f);

        // Frames still run at time scale zero, but the scaled time they carry is nothing, so the
        // agent must hold its place.
        f.Scene.Time.TimeScale = 0f;
        f.Step(30);
        Assert.Equal(-3f, agent.Transform.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(0f, float.PositiveInfinity)]
    [InlineData(0.5f, float.PositiveInfinity)]
    [InlineData(2f, float.PositiveInfinity)]
    [InlineData(0.5f, 8f)]
    [InlineData(2f, 8f)]
    public void Agent_stops_its_stopping_distance_short_of_the_goal(float stoppingDistance, float acceleration)
    {
        var f = new NavFixture();
        f.Floor(0f, 0f, 20f, 20f);
        var agent = f.Agent(-5f, 0f, acceleration);
        agent.StoppingDistance = stoppingDistance;
        agent.SetDestination(_goal);

        f.StepUntil(() => !agent.HasPath);
        var stoppedAt = agent.Transform.Position;
        // Half a second more shows that the agent has really stopped and does not coast on or
        // creep closer to the goal.
        f.Step(30);

        Assert.Equal(stoppingDistance, NavFixture.Ground(stoppedAt, _goal), 0.01f);
        Assert.Equal(stoppedAt, agent.Transform.Position);
    }

    [Fact]
    public void Remaining_distance_follows_the_path_and_falls_to_zero_at_the_goal()
    {
        var f = NavFixture.WithWall();
        var agent = f.Agent(-5f, 0f);
        agent.SetDestination(_goal);
        float previous = agent.RemainingDistance;
        Assert.Equal(NavFixture.Length(agent.Path), previous, 0.001f);
        // The straight line is only 10 m, so a value above 14 proves that the distance is measured
        // along the legs around the wall.
        Assert.True(previous > 14f);

        f.StepUntil(() => !agent.HasPath, everyFrame: () =>
        {
            float now = agent.RemainingDistance;
            Assert.True(now < previous);
            previous = now;
        });

        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void Obstacle_dropped_across_the_way_of_a_walking_agent_makes_it_walk_around()
    {
        var f = new NavFixture();
        f.Floor(0f, 0f, 20f, 20f);
        var agent = f.Agent(-5f, 0f);
        agent.SetDestination(_goal);
        f.Step(30);
        // Two points mean a straight line, so the detour below can only come from the box.
        // SetDestination is not called again: the agent has to replan by itself.
        Assert.Equal(2, agent.Path.Count);

        f.Box(0f, 0f, 1f, 6f);
        float widest = 0f;
        f.StepUntil(() => !agent.HasPath, everyFrame: () =>
        {
            var p = agent.Transform.Position;
            Assert.True(f.World.IsWalkable(p), $"Agent stood on a blocked cell at {p}.");
            widest = MathF.Max(widest, MathF.Abs(p.Z));
        });

        // The box reaches z = 3 on either side, plus 0.3 m of clearance.
        Assert.True(widest > 3.3f);
        Assert.True(NavFixture.Ground(agent.Transform.Position, _goal) < 1e-3f);
    }

    [Fact]
    public void Agent_inside_a_new_obstacle_walks_out_the_short_way()
    {
        var f = new NavFixture();
        f.Floor(0f, 0f, 20f, 20f);
        var agent = f.Agent(-5f, 0f);
        agent.SetDestination(_goal);
        f.Step(10);
        var at = agent.Transform.Position;

        // The box spans z from 0.8 m south of the agent to 0.2 m north of it. With clearance the
        // way out is 0.5 m north, against 0.8 m sideways and 1.1 m south, hence the check for a
        // larger Z.
        f.Box(at.X, at.Z - 0.3f, 1f, 1f);
        f.StepUntil(() => f.World.IsWalkable(agent.Transform.Position), maxFrames: 20);
        Assert.True(agent.Transform.Position.Z > at.Z);
        f.StepUntil(() => !agent.HasPath);
        Assert.True(NavFixture.Ground(agent.Transform.Position, _goal) < 1e-3f);
    }

    [Fact]
    public void Unreachable_goal_is_walked_toward_as_far_as_the_floor_allows()
    {
        var f = new NavFixture();
        f.Floor(-5f, 0f, 10f, 10f);
        // The floors cover x from -10 to 0 and from 4 to 10, leaving a 4 m gap before the goal.
        f.Floor(7f, 0f, 6f, 10f);
        var agent = f.Agent(-5f, 0f);

        Assert.True(agent.SetDestination(new Vector3(6f, 0f, 0f)));
        Assert.True(agent.IsPathPartial);
        f.StepUntil(() => !agent.HasPath);

        Assert.InRange(agent.Transform.Position.X, -0.25f, 0f);
        Assert.True(agent.IsPathPartial);
    }

    [Fact]
    public void Agent_keeps_its_feet_on_the_height_of_the_floor_it_stands_on()
    {
        var f = new NavFixture();
        f.Floor(-3f, 0f, 6f, 6f, y: 0f);
        f.Floor(3f, 0f, 6f, 6f, y: 0.4f);
        var agent = f.Agent(-2f, 0f);
        agent.SetDestination(new Vector3(2f, 0f, 0f));

        f.StepUntil(() => !agent.HasPath, everyFrame: () =>
        {
            var p = agent.Transform.Position;
            // The floors meet at x = 0 with a 0.4 m step. Exact equality means the height comes
            // straight from the floor underfoot, with no blending across the edge.
            Assert.Equal(p.X < 0f ? 0f : 0.4f, p.Y);
        });
        Assert.Equal(0.4f, agent.Transform.Position.Y);
    }

    [Fact]
    public void Agent_turns_toward_its_way_no_faster_than_its_angular_speed()
    {
        var f = new NavFixture();
        f.Floor(0f, 0f, 20f, 20f);
        var agent = f.Agent(0f, 5f);
        agent.AngularSpeed = 90f;
        agent.SetDestination(new Vector3(0f, 0f, -5f));

        f.Step(30);
        // The agent starts at heading 0 and must turn to 180. At 90 degrees a second, 30 frames
        // give 45 degrees and the 90 after them complete the turn.
        Assert.Equal(45f, EngineMath.Heading(agent.Transform.Forward), 1f);
        f.Step(90);
        Assert.Equal(180f, EngineMath.Heading(agent.Transform.Forward), 0.5f);

        agent.UpdateRotation = false;
        // The new goal lies off to the side, so a heading that stays at 180 shows that walking no
        // longer turns the agent.
        agent.SetDestination(new Vector3(5f, 0f, -5f));
        f.Step(30);
        Assert.Equal(180f, EngineMath.Heading(agent.Transform.Forward), 0.5f);
    }
}
