using System.Numerics;
using Engine.Interface;
using Engine.Persistence;
using Engine.Rendering;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// The camera's flights when a step is bought, from the new framing and back to it: the main
/// door's keeps the door in view while it flies in and turns (no sweep over bare road) and shows
/// it whole under its sign as the ribbon falls; every tour ends where the following camera takes
/// over, so it never jumps.
/// </summary>
public class TourFramingTests
{
    private static readonly Vector2 _hd = new(1280, 720);

    [Fact]
    public void The_main_doors_tour_keeps_the_door_in_view_shows_it_whole_under_its_sign_as_the_ribbon_falls_and_lands_on_the_follow()
    {
        var run = new RestaurantRun(new KeyValueStore(new MemoryStoreBackend()));
        Assert.True(run.WalkTo(RestaurantLayout.GiftPile), "the player never reached the gift");
        Assert.True(run.WaitFor(() => run.Money == 180), $"the gift paid {run.Money}");
        // The opening tour to the door's step is over.
        Assert.True(run.WaitFor(() => run.Camera.Enabled, 5f));
        Assert.True(WalkUntilTheTourStarts(run, RestaurantLayout.MainDoorZone), "the door's tour never started");
        var step = run.Step(RestaurantProgression.MainDoor).GetComponent<UnlockItem>()!;

        // The door itself: its frame and its two leaves (not the confetti and ribbon pieces flying about it).
        var doorRoot = run.Scene.FindComponent<DoorObject>()!.Transform;
        var door = new[] { "Frame", "Left Hinge", "Right Hinge" }
            .Select(name => RenderBounds.Of(doorRoot.Find(name)!.GameObject))
            .Aggregate(DrawBounds.Empty, (all, part) => all.Encapsulate(part));
        var letters = run.Scene.Find("Sign Letters")!.GetComponent<Canvas>()!;
        int frames = 0, celebrating = 0;
        // Until the ribbon is gone the camera is out at the door: the door's middle stays on screen.
        while (step._ribbon!.ActiveSelf)
        {
            var screen = new OnScreen(run.Scene, _hd);
            var middle = screen.Of(new DrawBounds(door.Center, door.Center));
            Assert.True(screen.Shows(middle), $"{frames} frames in, the door's middle is at {middle.Min}, off the screen");
            // The ribbon falls with the camera out at the door, turned to face it.
            bool atTheDoor = Vector3.Distance(run.Camera.Transform.Position, step.targetPosition!.Position) < 0.01f;
            if (step._particlesConfetti!.ActiveSelf && atTheDoor && !step.isMoving)
            {
                celebrating++;
                Assert.True(screen.Shows(screen.Of(door)), "the door is cut as the ribbon falls");
                var up = run.Camera.Transform.Up * (letters.WorldSize.Y / 2f * letters.UnitsPerPixel);
                var right = run.Camera.Transform.Right * (letters.WorldSize.X / 2f * letters.UnitsPerPixel);
                var sign = new DrawBounds(letters.Transform.Position - up - right, letters.Transform.Position + up + right);
                Assert.True(screen.Shows(screen.Of(sign)), $"the sign is cut as the ribbon falls: {screen.Of(sign)}");
            }
            run.F.Step();
            Assert.True(++frames < 60 * 10, "the ribbon never went");
        }
        Assert.True(celebrating > 30, $"the ribbon fell for only {celebrating} frames");

        AssertLandsOnTheFollow(run);
    }

    [Fact]
    public void A_steps_tour_flies_out_and_back_and_the_following_camera_takes_over_where_it_lands()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, [RestaurantProgression.MainDoor], money: 200);
        RestaurantTestSave.PlacePlayer(store, new Vector3(-3f, 0, 6f));
        var run = new RestaurantRun(store);
        // Past the opening tour to the first table's step, then onto it.
        run.F.StepSeconds(4f);
        Assert.True(run.Camera.Enabled);
        Assert.True(WalkUntilTheTourStarts(run, RestaurantLayout.Tables[0]), "the table's tour never started");

        AssertLandsOnTheFollow(run);
    }

    [Fact]
    public void The_opening_tour_comes_back_to_where_the_player_has_walked_meanwhile()
    {
        var run = new RestaurantRun(new KeyValueStore(new MemoryStoreBackend()));
        // The tour to the door's step starts a moment in; the player walks west along the pavement all the while.
        run.F.Platform.Input.Stick = new Vector2(-1, 0);
        Assert.True(run.WaitFor(() => !run.Camera.Enabled, 2f), "no opening tour");
        var start = run.Player.Position;

        AssertLandsOnTheFollow(run, walking: true);
        Assert.True(start.X - run.Player.Position.X > 3f, $"the player only got from {start} to {run.Player.Position}");
    }

    // Holds the stick towards the step's zone (letting go on it) until buying it sends the camera off.
    private static bool WalkUntilTheTourStarts(RestaurantRun run, Vector3 zone)
    {
        bool started = run.WaitFor(() =>
        {
            var way = zone - run.Player.Position;
            var flat = new Vector2(way.X, way.Z);
            run.F.Platform.Input.Stick = flat.Length() > 0.25f ? Vector2.Normalize(flat) : Vector2.Zero;
            return !run.Camera.Enabled;
        }, 15f);
        run.F.Platform.Input.Stick = Vector2.Zero;
        return started;
    }

    // Steps to the frame the following camera is back on, then checks it stood where the follow
    // wants it and does not jump in the frames after.
    // Walking, the camera moves with the player each frame, but never by much more than the player does.
    private static void AssertLandsOnTheFollow(RestaurantRun run, bool walking = false)
    {
        var camera = run.Camera;
        Assert.True(run.WaitFor(() => camera.Enabled, 15f), "the camera never came back to the player");
        var framing = camera.GetComponent<CameraFraming>()!;
        var goal = run.Player.Position + RestaurantLayout.CameraOffset + framing.Lean;
        // Walking, up to a frame of walking behind: the tour's last frame came before the player's
        // last step; and the following camera shows its pose blended between physics steps, a
        // fraction of a step behind the place the tour kept it on, so the first frame it follows
        // again may differ by less than a frame of walking (0.1 m) from the player's.
        float slack = walking ? 0.25f : 0.02f;
        float jumpAtMost = walking ? 0.06f : 0.03f;
        Assert.True(Vector3.Distance(goal, camera.Transform.Position) < slack, $"the tour left the camera at {camera.Transform.Position}, the follow wants {goal}");
        var last = camera.Transform.Position;
        var lastPlayer = run.Player.Position;
        for (int frame = 0; frame < 30; frame++)
        {
            run.F.Step();
            float jump = Vector3.Distance(last, camera.Transform.Position) - Vector3.Distance(lastPlayer, run.Player.Position);
            Assert.True(jump < jumpAtMost, $"the camera jumped to {camera.Transform.Position}, {jump:0.000} m more than the player moved");
            last = camera.Transform.Position;
            lastPlayer = run.Player.Position;
        }
    }
}
