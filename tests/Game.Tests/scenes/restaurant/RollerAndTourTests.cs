using System.Numerics;
using Engine.Persistence;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

public class RollerAndTourTests
{
    private static readonly Vector3 _inTheRoom = new(0, 0, 3f);

    [Fact]
    public void Each_start_flies_the_camera_to_the_next_step_to_buy_and_back_to_the_player()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        // Everything bought up to the HR office, which is next.
        RestaurantTestSave.Write(store, [.. RestaurantTestSave.WithOffices.TakeWhile(row => row != RestaurantProgression.HrOffice)]);
        RestaurantTestSave.PlacePlayer(store, _inTheRoom);
        var run = new RestaurantRun(store);
        var camera = run.Camera;
        var next = run.Step(RestaurantProgression.HrOffice);
        var over = StepTour.Over(next.Transform.Position).Point;
        Assert.True(camera.Enabled);

        Assert.True(run.WaitFor(() => Vector3.Distance(camera.Transform.Position, over) < 0.05f, 4f), $"the camera stopped at {camera.Transform.Position}");
        Assert.False(camera.Enabled);
        Assert.True(run.WaitFor(() => camera.Enabled, 5f), "the camera never came back to the player");
        // Back where the following wants it: over the player, leaning as the framing leans (towards the office the hint names).
        var lean = camera.GetComponent<CameraFraming>()!.Lean;
        Assert.True(Vector3.Distance(run.Player.Position + RestaurantLayout.CameraOffset + lean, camera.Transform.Position) < 0.05f);
        // The steps already bought and the one still hidden behind the next do not tour.
        Assert.Equal([next.GameObject], run.Scene.FindComponents<CameraMovementAtStart>(includeInactive: true).Where(t => t.Enabled).Select(t => t.GameObject));
        run.F.StepSeconds(3f);
        Assert.True(camera.Enabled);
    }

    [Fact]
    public void The_roller_turns_up_in_the_dining_room_and_gives_a_ninety_second_ride_for_an_advert_at_the_walking_speed()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.FirstRoomWithCashier);
        RestaurantTestSave.PlacePlayer(store, _inTheRoom);
        var run = new RestaurantRun(store);
        var roller = run.Scene.FindComponents<UseSpeedRoller>(includeInactive: true).Single();
        var trailButton = run.Scene.Find("Trail Button")!;
        var movement = run.Player.GameObject.GetComponent<PlayerMovement>()!;
        Assert.False(roller.GameObject.ActiveSelf);
        Assert.True(trailButton.ActiveSelf);

        Assert.True(run.WaitFor(() => roller.GameObject.ActiveSelf, RestaurantTuning.RollerAwaySeconds + 1f), "the roller never turned up");
        Assert.Contains(RestaurantLayout.RollerPlaces, p => Vector3.Distance(p, roller.Transform.Position) < 0.01f);
        // On foot, a few steps north across the room's middle, clear of every roller place.
        float walking = SpeedHeldTowards(run, run.Player.Position + new Vector3(0, 0, 1));
        Assert.Equal(RestaurantTuning.PlayerSpeedByLevel[0], walking, 0.01f);
        // The advert card comes up as the player steps onto the pickup, and holds the player while it shows.
        var way = roller.Transform.Position - run.Player.Position;
        run.F.Platform.Input.Stick = Vector2.Normalize(new Vector2(way.X, way.Z));
        Assert.True(run.WaitFor(() => AdsManager.Instance!.IsShowingAdvert, 3f), "no advert was offered");
        run.F.Platform.Input.Stick = Vector2.Zero;
        Assert.False(roller.isRolling);
        Assert.True(run.WaitFor(() => roller.isRolling, 6f), "the advert's reward never came");

        Assert.Equal("01:30", roller._timerText!.Value);
        Assert.True(roller._timerText.GameObject.ActiveInHierarchy);
        Assert.False(trailButton.ActiveSelf);
        // The character stands on the board, and the ride changes no speed.
        Assert.True(run.Player.GameObject.GetComponent<PlayerPicker>()!._speedRoller!.ActiveSelf);
        Assert.Equal(walking, SpeedHeldTowards(run, _diningRoomMiddle), 0.01f);
        Assert.Equal(RestaurantTuning.PlayerSpeedByLevel[0], movement._movementSpeed);
        run.F.StepSeconds(30.5f - HeldSeconds);
        Assert.Equal("01:00", roller._timerText.Value);

        // The ride ends while the settings panel is open: the player stays put and the trail
        // button hidden until the panel is closed.
        run.F.StepSeconds(55f);
        var settings = run.Scene.FindComponents<SettingsPanel>(includeInactive: true).Single();
        Assert.True(RunScreen.Click(run, run.Scene.Find("Settings Button")!.GetComponent<Engine.Interface.Button>()!));
        Assert.True(settings.IsShowed);
        Assert.True(run.WaitFor(() => !roller.isRolling, 6f), "the ride did not end");
        Assert.True(run.Scene.Time.Now > 90f);
        Assert.False(roller.GameObject.ActiveSelf);
        Assert.False(roller._timerText.GameObject.ActiveInHierarchy);
        run.F.Step();
        Assert.False(trailButton.ActiveSelf);
        Assert.True(PlayerController.Instance!.IsStopped);
        Assert.True(RunScreen.Click(run, settings._close!));
        Assert.True(trailButton.ActiveSelf);
        Assert.False(PlayerController.Instance.IsStopped);
        run.F.StepSeconds(0.1f);
        Assert.Equal(RestaurantTuning.PlayerSpeedByLevel[0], movement._movementSpeed);
    }

    private const float HeldSeconds = 0.4f;
    private static readonly Vector3 _diningRoomMiddle = new(0, 0, 4.8f);

    // The player's speed with the stick held towards a point for a moment; then it stands again.
    private static float SpeedHeldTowards(RestaurantRun run, Vector3 point)
    {
        var way = point - run.Player.Position;
        run.F.Platform.Input.Stick = Vector2.Normalize(new Vector2(way.X, way.Z));
        run.F.StepSeconds(HeldSeconds / 2);
        var velocity = run.Player.GameObject.GetComponent<Engine.Physics.Rigidbody>()!.Velocity;
        run.F.Platform.Input.Stick = Vector2.Zero;
        run.F.StepSeconds(HeldSeconds / 2);
        return new Vector2(velocity.X, velocity.Z).Length();
    }
}
