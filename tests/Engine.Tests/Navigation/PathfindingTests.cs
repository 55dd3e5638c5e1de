/*
 * Queries the navigation world directly, without agents: FindPath, IsWalkable and NearestWalkable
 * are checked against floors and boxes whose geometry is simple enough to work out by hand. A test
 * lays out a fixture, asks for a path into a list it owns, then checks the end points, the length,
 * the partial flag and whether the legs stay on walkable ground. Others change obstacles or the
 * agent radius between two queries, to show that the next answer reflects the change. Tolerances
 * of 0.125 and 0.25 m stand for half a grid cell and a whole one.
 */
using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class PathfindingTests
{
    private static readonly Vector3 _west = new(-5f, 0f, 0f);
    private static readonly Vector3 _east = new(5f, 0f, 0f);

    /// <summary>Floors and boxes for the path-shape cases, built into a fresh fixture.</summary>
    private static NavFixture Layout(string name)
    {
        var f = new NavFixture();
        f.Floor(0f, 0f, 20f, 20f);
        // A name without a case leaves the bare floor, the same as "open".
        switch (name)
        {
            case "open":
                break;
            case "wall":
                f.Box(0f, 0f, 1f, 10f);
                break;
            case "diamond":
                // Turned by 45 degrees, the 4 m square points its corners along the axes, about
                // 2.83 m from the centre, so the direct line runs into a corner.
                f.Box(0f, 0f, 4f, 4f, yaw: 45f);
                break;
            case "slalom":
                // The first wall covers z from -10 to 3 and the second from -3 to 10. Each touches
                // one edge of the floor, so the path must swing north past x = -2 and then south
                // past x = 2.
                f.Box(-2f, -3.5f, 0.5f, 13f);
                f.Box(2f, 3.5f, 0.5f, 13f);
                break;
        }
        return f;
    }

    [Theory]
    [InlineData("open", 2, 10.0f)]
    [InlineData("wall", 4, 14.91f)]
    [InlineData("diamond", 4, 11.80f)]
    [InlineData("slalom", 6, 17.06f)]
    public void Smoothed_path_is_a_few_straight_walkable_legs_close_to_the_shortest_way(string layout, int maxPoints, float shortest)
    {
        var f = Layout(layout);
        var path = new List<Vector3>();

        Assert.True(f.World.FindPath(_west, _east, path, out bool partial));

        Assert.False(partial);
        // The ends are the exact points asked for, not the centres of their cells.
        Assert.Equal(_west, path[0]);
        Assert.Equal(_east, path[^1]);
        // The limit allows the start, the goal and two corners per obstacle: 4 points for one box,
        // 6 for the two slalom walls. More would mean that the grid's zigzag was left in.
        Assert.InRange(path.Count, 2, maxPoints);
        Assert.True(f.StaysWalkable(path));
        // Shortest ways measured by hand around the obstacles grown by the clearance; the grid's
        // cells may widen the turns a little.
        Assert.InRange(NavFixture.Length(path), shortest * 0.98f, shortest * 1.06f);
    }

    [Fact]
    public void Goal_inside_an_obstacle_ends_at_the_nearest_walkable_point_beside_it()
    {
        var f = Layout("open");
        f.Box(3f, 0f, 2f, 2f);
        var path = new List<Vector3>();

        // The box covers x from 2 to 4, so this goal is 0.6 m from the west face, 0.9 m from the
        // north one and 1.4 m from the east one.
        Assert.True(f.World.FindPath(_west, new Vector3(2.6f, 0f, 0.1f), path, out bool partial));

        // Moving a blocked goal to the walkable point beside it does not make the path partial;
        // that flag is for goals that cannot be reached.
        Assert.False(partial);
        var end = path[^1];
        Assert.True(f.World.IsWalkable(end));
        // The nearest face is the west one at x = 2; the clearance is 0.3 m, give or take half a cell.
        Assert.InRange(end.X, 2f - 0.3f - 0.25f, 2f - 0.3f + 0.125f);
        Assert.InRange(end.Z, 0f, 0.25f);
    }

    [Fact]
    public void Start_inside_an_obstacle_begins_at_the_nearest_walkable_point()
    {
        var f = Layout("open");
        f.Box(-5f, 0f, 1f, 1f);
        var path = new List<Vector3>();

        // The start is 0.2 m inside the west face, so the path begins on the west side even though
        // the goal lies to the east.
        Assert.True(f.World.FindPath(new Vector3(-5.3f, 0f, 0f), _east, path));

        Assert.True(f.World.IsWalkable(path[0]));
        Assert.InRange(path[0].X, -5.5f - 0.3f - 0.25f, -5.5f - 0.3f + 0.125f);
        Assert.True(f.StaysWalkable(path));
    }

    [Fact]
    public void Goal_in_a_closed_room_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        var f = Layout("open");
        var goal = new Vector3(4f, 0f, 0f);
        // The four boxes overlap at the corners and close off a room of 2 m by 2 m inside, with
        // outer faces 1.5 m from the goal on all four sides.
        f.Box(4f, 1.25f, 3f, 0.5f);
        f.Box(4f, -1.25f, 3f, 0.5f);
        f.Box(2.75f, 0f, 0.5f, 3f);
        f.Box(5.25f, 0f, 0.5f, 3f);
        var path = new List<Vector3>();

        // The room is large enough for its centre to stay walkable, so the partial result below
        // comes from the goal being cut off and not from it being blocked.
        Assert.True(f.World.IsWalkable(goal));
        Assert.True(f.World.FindPath(_west, goal, path, out bool partial));

        Assert.True(partial);
        Assert.True(f.StaysWalkable(path));
        // The nearest ground outside is beyond a wall face 1.5 m away plus the 0.3 m clearance,
        // give or take half a cell.
        Assert.InRange(NavFixture.Ground(path[^1], goal), 1.8f - 0.125f, 1.8f + 0.25f);
    }

    [Fact]
    public void Goal_on_a_separate_floor_gives_a_partial_path_to_the_near_edge()
    {
        var f = new NavFixture();
        f.Floor(-5f, 0f, 10f, 10f);
        f.Floor(7f, 0f, 6f, 10f);
        var path = new List<Vector3>();

        Assert.True(f.World.FindPath(_west, new Vector3(6f, 0f, 1f), path, out bool partial));

        Assert.True(partial);
        Assert.InRange(path[^1].X, -0.25f, 0f);
        // The path ends level with the goal's z of 1, not the start's z of 0: the end point is the
        // reachable one nearest the goal.
        Assert.InRange(path[^1].Z, 0.75f, 1.25f);
    }

    [Fact]
    public void Obstacle_added_at_run_time_reroutes_the_next_path_and_removing_it_restores_the_straight_one()
    {
        var f = Layout("open");
        var path = new List<Vector3>();
        f.World.FindPath(_west, _east, path);
        Assert.Equal(2, path.Count);

        var wall = f.Box(0f, 0f, 1f, 6f);
        // The same list is passed again; a search replaces its contents, or the counts below would
        // add up.
        f.World.FindPath(_west, _east, path);
        Assert.True(path.Count > 2);
        Assert.True(f.StaysWalkable(path));
        Assert.Contains(path, p => MathF.Abs(p.Z) > 3.3f);

        // Disabling the obstacle is enough for the next query; no frame is stepped in between.
        wall.Enabled = false;
        f.World.FindPath(_west, _east, path);
        Assert.Equal(2, path.Count);

        // The wall is enabled again first, so that the straight path afterwards is owed to the
        // destruction and not to the earlier disabling.
        wall.Enabled = true;
        wall.GameObject.Destroy();
        f.Step();
        f.World.FindPath(_west, _east, path);
        Assert.Equal(2, path.Count);
    }

    [Fact]
    public void Obstacle_moved_by_its_transform_is_picked_up_without_any_other_call()
    {
        var f = Layout("open");
        var box = f.Box(0f, 8f, 1f, 1f);
        // This query comes before the move on purpose: a grid built for it would be out of date
        // afterwards, so the next answer shows that the change of transform is noticed.
        Assert.True(f.World.IsWalkable(Vector3.Zero));

        box.Transform.Position = Vector3.Zero;
        Assert.False(f.World.IsWalkable(Vector3.Zero));

        // Scale multiplies the size: 1 m becomes 4 m along X, so the face is at x = 2 and the
        // point at 1.9 lies inside.
        box.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        Assert.False(f.World.IsWalkable(new Vector3(1.9f, 0f, 0f)));

        box.Transform.Position = new Vector3(0f, 0f, 8f);
        Assert.True(f.World.IsWalkable(Vector3.Zero));
    }

    [Theory]
    [InlineData(0f, 1.9f, 0f, 0f, 1.9f)]
    [InlineData(90f, 0f, 1.9f, 1.9f, 0f)]
    [InlineData(270f, 0f, -1.9f, -1.9f, 0f)]
    [InlineData(45f, 1.2f, -1.2f, 1.2f, 1.2f)]
    [InlineData(-45f, 1.2f, 1.2f, 1.2f, -1.2f)]
    [InlineData(30f, 1.6f, -0.9f, 0.9f, 1.6f)]
    public void Obstacle_footprint_turns_with_its_object(float yaw, float blockedX, float blockedZ, float freeX, float freeZ)
    {
        // The rows pair a point along the turned box with one across it. At yaw 45 the box runs
        // toward (1, -1), so (1.2, -1.2) is 1.7 m along it and blocked, while (1.2, 1.2) is free.
        // A rotation of the wrong sign would swap the two.
        var f = Layout("open");
        // 4 m wide along its own X, 0.5 m deep; heading 90 turns its X axis onto -Z.
        f.Box(0f, 0f, 4f, 0.5f, yaw);

        Assert.False(f.World.IsWalkable(new Vector3(blockedX, 0f, blockedZ)));
        Assert.True(f.World.IsWalkable(new Vector3(freeX, 0f, freeZ)));
        Assert.False(f.World.IsWalkable(Vector3.Zero));
    }

    [Fact]
    public void Clearance_around_an_obstacle_follows_the_agent_radius()
    {
        var f = Layout("open");
        f.Box(0f, 0f, 1f, 1f);
        // The point is 0.4 m from the face: outside the default clearance of 0.3 m, inside one of
        // 0.5 m.
        var beside = new Vector3(0.5f + 0.4f, 0f, 0f);
        Assert.True(f.World.IsWalkable(beside));

        f.World.AgentRadius = 0.5f;
        Assert.False(f.World.IsWalkable(beside));

        // A negative radius is refused with a log line rather than an exception, and the last good
        // value stays.
        f.World.AgentRadius = -1f;
        Assert.Equal(0.5f, f.World.AgentRadius);
        Assert.Contains(f.Scene.Log.Lines, l => l.Text.Contains("radius", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_floor_there_is_no_path_and_nothing_is_walkable()
    {
        var f = new NavFixture();
        var floor = f.Floor(0f, 0f, 10f, 10f);
        Assert.True(f.World.IsWalkable(Vector3.Zero));

        floor.GameObject.Destroy();
        f.Step();
        // The list starts with a stale point to show that a failed search empties it.
        var path = new List<Vector3> { Vector3.One };

        Assert.False(f.World.FindPath(_west, _east, path));
        Assert.Empty(path);
        Assert.False(f.World.IsWalkable(Vector3.Zero));
        // With no ground to snap to, the point comes back unchanged, height included.
        Assert.Equal(new Vector3(1f, 2f, 3f), f.World.NearestWalkable(new Vector3(1f, 2f, 3f)));
    }

    [Fact]
    public void Nearest_walkable_point_sits_on_the_surface_height()
    {
        var f = new NavFixture();
        f.Floor(0f, 0f, 4f, 4f, y: 0.5f);

        var onFloor = f.World.NearestWalkable(new Vector3(1f, 3f, 1f));
        var offFloor = f.World.NearestWalkable(new Vector3(5f, 0f, 0f));

        Assert.Equal(new Vector3(1f, 0.5f, 1f), onFloor);
        // The floor ends at x = 2, so the nearest point lies within the last quarter metre before
        // that edge.
        Assert.InRange(offFloor.X, 1.75f, 2f);
        Assert.Equal(0.5f, offFloor.Y);
        Assert.True(f.World.IsWalkable(offFloor));
    }
}
