using System.Numerics;
using Engine.Interface;
using Engine.Persistence;
using Engine.Rendering;
using Game.Scenes.Restaurant;
using Velmora;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// Nothing stands between the camera and the player: the street front (its tall posts, the door,
/// the sign and its letters) is cut away while the player is inside and back once outside; the low
/// wall under it stays; the back and office walls go while the player stands behind them.
/// </summary>
public class SeeThroughWallTests
{
    private static RestaurantRun RunAt(Vector3 place)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.WithDriveThrough);
        RestaurantTestSave.PlacePlayer(store, place);
        var run = new RestaurantRun(store);
        run.F.StepSeconds(1f);
        return run;
    }

    private static SeeThroughWall Wall(RestaurantRun run, string name) =>
        run.Scene.Find($"See-Through {name}")!.GetComponent<SeeThroughWall>()!;

    private static IEnumerable<MeshRenderer> Named(RestaurantRun run, string name) =>
        run.Scene.FindComponents<MeshRenderer>(includeInactive: true).Where(r => r.GameObject.Name == name || r.Transform.Parent?.Name == name);

    [Theory]
    [InlineData(0f, 3f, "Street Front,Drive Window Awning")]                                 // in the dining room by the door
    [InlineData(-10.2f, 3.4f, "Street Front,Drive Window Awning")]                           // in the HR office
    [InlineData(0f, -2f, "")]                                                                // on the street
    [InlineData(0f, 19.5f, "Back Wall")]                                                     // on the lawn behind the kitchen
    [InlineData(-10.2f, 7f, "Street Front,Drive Window Awning,Office Partition")]            // in the upgrade office by the wall to the HR office
    [InlineData(-10.4f, 11f, "Street Front,Drive Window Awning")]                            // at the upgrade office's desk, clear of its walls
    [InlineData(-10f, 13f, "Street Front,Drive Window Awning,Upgrade Office Back Wall")]     // in the corner behind the upgrade office
    [InlineData(10.5f, 11f, "Street Front,Drive Window Awning")]                             // at the drive-through window
    public void A_wall_between_the_camera_and_the_player_is_cut_away_and_the_others_stay(float x, float z, string cut)
    {
        var run = RunAt(new Vector3(x, 0, z));
        var walls = run.Scene.FindComponents<SeeThroughWall>().ToList();
        Assert.Equal(5, walls.Count);
        var away = cut.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(name => Wall(run, name)).ToList();

        foreach (var wall in walls)
        {
            float expected = away.Contains(wall) ? 0f : 1f;
            Assert.True(expected == wall.Opacity, $"{wall.GameObject.Name} is at {wall.Opacity}");
            Assert.All(wall.Shapes, s => Assert.Equal(expected, s.Opacity));
        }
        Assert.All(away, wall => Assert.NotEmpty(wall.Shapes));
    }

    [Fact]
    public void Inside_the_front_posts_door_and_sign_go_and_the_low_wall_stays_and_out_on_the_street_they_all_come_back()
    {
        var run = RunAt(new Vector3(0, 0, 3f));
        var front = Wall(run, "Street Front");
        var letters = run.Scene.Find("Sign Letters")!;
        Assert.All(Named(run, "Sign").Concat(Named(run, "Door Post")).Concat(Named(run, "Left Leaf")), r => Assert.Contains(r, front.Shapes));
        var lowWall = run.Scene.FindComponents<MeshRenderer>().Where(r => r.GameObject.Name == "Front Wall").ToList();
        Assert.Equal(2, lowWall.Count);
        Assert.All(lowWall, r => Assert.DoesNotContain(r, front.Shapes));
        Assert.Equal(0f, letters.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0f, run.Scene.Find("Open Sign")!.GetComponentInChildren<CanvasGroup>()!.Alpha);

        run.Player.Position = new Vector3(0, 0, -2.2f);
        // Half-way through coming back: fading, neither gone nor solid.
        run.F.StepSeconds(RestaurantTuning.SeeThroughWallFadeSeconds / 2f);
        Assert.InRange(front.Opacity, 0.05f, 0.95f);
        run.F.StepSeconds(RestaurantTuning.SeeThroughWallFadeSeconds);
        Assert.Equal(1f, front.Opacity);
        Assert.All(front.Shapes, s => Assert.Equal(1f, s.Opacity));
        Assert.Equal(1f, letters.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void At_the_drive_through_window_the_awning_and_the_blade_sign_go_and_the_lane_stays()
    {
        var run = RunAt(new Vector3(10.5f, 0, 11f));
        var awning = Wall(run, "Drive Window Awning");
        Assert.All(Named(run, "Drive-Thru Board").Concat(Named(run, "Awning")), r => Assert.Contains(r, awning.Shapes));
        Assert.Contains(run.Scene.Find("Drive-Thru Sign")!.GetComponentInChildren<CanvasGroup>(), awning.Labels);
        // The road and the cars are no part of it: nothing low, nothing out over the lane's middle where they drive.
        Assert.DoesNotContain(awning.Shapes, s => s.Bounds.Max.Y < RestaurantLayout.DriveWindowTop - 0.2f);
        Assert.All(awning.Shapes, s => Assert.True(s.Bounds.Max.X < RestaurantLayout.CarLaneX, s.GameObject.Name));
    }

    [Theory]
    [InlineData(0f, 0.6f)]   // just in through the door
    [InlineData(1.5f, 1f)]
    [InlineData(-4f, 1.2f)]
    public void From_inside_by_the_front_nothing_of_the_building_still_drawn_hides_the_speed_rollers_places(float x, float z)
    {
        var run = RunAt(new Vector3(x, 0, z));
        var eye = run.Camera.Transform.Position;
        var shell = run.Scene.Find(BuildingBuilder.AreaName)!.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.IsDrawn && r.Opacity > 0).ToList();
        foreach (var place in RestaurantLayout.RollerPlaces)
        {
            // The roller's board turns at 0.7 m over its place.
            var board = place + new Vector3(0, 0.7f, 0);
            var hiding = shell.FirstOrDefault(r => Crosses(eye, board, r.Bounds));
            Assert.True(hiding == null, $"{hiding?.Transform.Parent?.Name}/{hiding?.GameObject.Name} hides the roller at {place}");
        }
    }

    [Fact]
    public void A_game_started_inside_opens_with_the_front_already_cut_away()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.FirstRoomWithCashier);
        RestaurantTestSave.PlacePlayer(store, new Vector3(2f, 0, 4f));
        var run = new RestaurantRun(store);

        Assert.Equal(0f, Wall(run, "Street Front").Opacity);
        Assert.All(Named(run, "Sign"), r => Assert.Equal(0f, r.Opacity));
    }

    // Whether the straight way from a to b passes through the box (the slab test).
    private static bool Crosses(Vector3 a, Vector3 b, DrawBounds box)
    {
        float enter = 0f, leave = 1f;
        var d = b - a;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = a[axis], way = d[axis], min = box.Min[axis], max = box.Max[axis];
            if (MathF.Abs(way) < 1e-6f)
            {
                if (start < min || start > max) return false;
                continue;
            }
            float t1 = (min - start) / way, t2 = (max - start) / way;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
            if (enter > leave) return false;
        }
        return true;
    }
}
