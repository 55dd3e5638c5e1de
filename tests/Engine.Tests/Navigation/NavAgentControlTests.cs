/*
 * Covers control of a NavAgent from outside: stopping, switching off, refusing or deferring a
 * destination, warping, and walking without allocating. A typical test puts an agent at x -5,
 * sends it to the goal at x 5, steps the fixture and looks at position and path. HasPath turning
 * false is the sign of arrival that StepUntil waits for. Stopping keeps the path, while switching
 * off or warping drops it, so a new SetDestination is then needed.
 */
using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class NavAgentControlTests
{
    private static readonly Vector3 _goal = new(5f, 0f, 0f);

    [Fact]
    public void Stopped_agent_holds_still_keeps_its_path_and_walks_on_when_released()
    {
        var f = NavFixture.WithWall();
        var agent = f.Agent(-5f, 0f);
        agent.SetDestination(_goal);
        // The agent must be under way first, otherwise holding still would prove nothing.
        f.Step(20);

        agent.IsStopped = true;
        // One step passes before the position is recorded, so the stop has taken effect and the
        // later comparisons can be exact.
        f.Step();
        var held = agent.Transform.Position;
        float remaining = agent.RemainingDistance;
        f.Step(60);

        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);
        Assert.Equal(remaining, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.IsStopped = false;
        // No new destination is given: the agent finishes the path it kept.
        f.StepUntil(() => !agent.HasPath);
        Assert.True(NavFixture.Ground(agent.Transform.Position, _goal) < 1e-3f);
    }

    [Theory]
    [InlineData("component")]
    [InlineData("object")]
    [InlineData("destroy")]
    public void Switched_off_agent_stops_drops_its_path_and_does_not_walk_again_by_itself(string how)
    {
        var f = NavFixture.WithWall();
        var agent = f.Agent(-5f, 0f);
        agent.SetDestination(_goal);
        f.Step(20);

        // Disabling the component, deactivating its object and destroying it must have the same
        // effect on the path and on the world's agent list.
        if (how == "component") agent.Enabled = false;
        else if (how == "object") agent.GameObject.SetActive(false);
        else agent.Destroy();
        f.Step();
        var held = agent.Transform.Position;

        Assert.False(agent.HasPath);
        Assert.DoesNotContain(agent, f.World.Agents);
        f.Step(30);
        Assert.Equal(held, agent.Transform.Position);
        // A destroyed agent cannot be switched back on, so the rest applies to the other two
        // cases.
        if (how == "destroy") return;

        if (how == "component") agent.Enabled = true;
        else agent.GameObject.SetActive(true);
        f.Step(30);
        // Being active again does not bring the old path back. Walking resumes after the fresh
        // SetDestination below.
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.SetDestination(_goal));
        f.StepUntil(() => !agent.HasPath);
        Assert.True(NavFixture.Ground(agent.Transform.Position, _goal) < 1e-3f);
    }

    [Fact]
    public void Destination_set_on_a_disabled_agent_is_refused_with_one_warning()
    {
        var f = NavFixture.WithWall();
        var agent = f.Agent(-5f, 0f);
        agent.Enabled = false;

        Assert.False(agent.SetDestination(_goal));
        // The second refusal must not log again, which the single matching line at the end
        // confirms.
        Assert.False(agent.SetDestination(_goal));
        f.Step(30);

        Assert.Equal(new Vector3(-5f, 0f, 0f), agent.Transform.Position);
        Assert.Single(f.Scene.Log.Lines, l => l.Text.Contains("not active", StringComparison.Ordinal));
    }

    [Fact]
    public void Destination_given_while_the_object_is_being_built_is_walked_once_it_is_live()
    {
        var f = NavFixture.WithWall();
        NavAgent agent;
        // Inside the build scope the agent is not live yet, but the destination is accepted and
        // kept.
        using (f.Scene.BeginBuild())
        {
            agent = f.Agent(-5f, 0f);
            Assert.True(agent.SetDestination(_goal));
        }

        // No step has run since the scope closed, so the path must be there as soon as the agent
        // goes live.
        Assert.True(agent.HasPath);
        f.StepUntil(() => !agent.HasPath);
        Assert.True(NavFixture.Ground(agent.Transform.Position, _goal) < 1e-3f);
    }

    [Fact]
    public void Warp_moves_at_once_onto_walkable_ground_and_drops_the_path()
    {
        var f = NavFixture.WithWall();
        var agent = f.Agent(-5f, 0f);
        agent.SetDestination(_goal);

        Assert.True(agent.Warp(new Vector3(3f, 7f, 2f)));
        // X and Z are kept, and the height of 7 is replaced by that of the ground.
        Assert.Equal(new Vector3(3f, 0f, 2f), agent.Transform.Position);
        Assert.False(agent.HasPath);
        // Further steps show that the old destination no longer pulls the agent away.
        f.Step(10);
        Assert.Equal(new Vector3(3f, 0f, 2f), agent.Transform.Position);

        // This point is not walkable for the agent, so it is set down beside it on the +X side,
        // between 0.675 and 1.05.
        Assert.True(agent.Warp(new Vector3(0.1f, 0f, 0f)));
        Assert.True(f.World.IsWalkable(agent.Transform.Position));
        Assert.InRange(agent.Transform.Position.X, 0.5f + 0.3f - 0.125f, 0.5f + 0.3f + 0.25f);
    }

    [Fact]
    public void Steady_walking_allocates_nothing()
    {
        var f = NavFixture.WithWall();
        f.Box(4f, 6f, 2f, 2f);
        var agents = new List<NavAgent>();
        for (int i = 0; i < 8; i++)
        {
            // Starts run from z -8 to 6 and goals from 8 to -6, so the agents cross over on their
            // way.
            var agent = f.Agent(-8f, -8f + 2f * i);
            agent.SetDestination(new Vector3(8f, 0f, 8f - 2f * i));
            agents.Add(agent);
        }
        // Ten updates let start-up work finish before anything is measured.
        for (int i = 0; i < 10; i++) f.World.Update(NavFixture.Frame);

        // Three windows of 40 frames: the runtime may allocate once on this thread while it swaps in
        // faster code for a method (a busy machine moves when), but an allocation made by the
        // walking itself shows in every window.
        long fewest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Updating the world directly keeps the fixture's own stepping out of the measurement.
            for (int i = 0; i < 40; i++) f.World.Update(NavFixture.Frame);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // After 130 updates the agents are still walking, so the measured frames were not idle
        // ones.
        Assert.All(agents, a => Assert.True(a.HasPath));
        Assert.Equal(0, fewest);
    }
}
