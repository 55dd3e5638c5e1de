using System.Numerics;
using Engine.Mathematics;
using Engine.Persistence;
using Engine.Rendering;
using Game.Interface.Hud;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// How the camera frames the player, measured as the renderer projects: close (the figure about
/// twice the height it had from the camera's old, higher place), in the lower half of the view, the
/// way ahead above it; leaning the way the player walks and easing back; the same width on every
/// screen shape from 16:9 down, so the first screen shows what a new player needs at every size.
/// </summary>
public class CameraFramingTests
{
    /// <summary>Where the camera stood before it came closer: 12 m up and 10.5 m behind the player, looking at it, 38 degrees high.</summary>
    private static readonly Vector3 _oldOffset = new(0, 12f, -10.5f);

    private static readonly Vector2 _hd = new(1280, 720);

    public static TheoryData<string, float, float> Spots => new()
    {
        { "the street at the start", float.NaN, float.NaN },
        { "the dining room", 1.1f, 5.8f },
        { "the kitchen", 0f, 14.5f },
        { "the drive-through's package maker", 10.6f, 15.8f },
    };

    private static RestaurantRun RunAt(float x, float z)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        if (!float.IsNaN(x))
        {
            RestaurantTestSave.Write(store, RestaurantTestSave.WithDriveThrough);
            RestaurantTestSave.PlacePlayer(store, new Vector3(x, 0, z));
        }
        var run = new RestaurantRun(store);
        // Past the opening tour of a new game, the camera settled on the player.
        run.F.StepSeconds(4f);
        return run;
    }

    [Theory]
    [MemberData(nameof(Spots))]
    public void The_player_stands_about_twice_as_tall_as_before_in_the_lower_half_of_the_view(string where, float x, float z)
    {
        var run = RunAt(x, z);
        var screen = new OnScreen(run.Scene, _hd);
        var box = screen.Of(OnScreen.PlayerFigure(run));
        var player = run.Player.Position;
        var old = new OnScreen(CameraView.Create(player + _oldOffset, EngineMath.LookRotation(-_oldOffset), 38f, _hd.X / _hd.Y, 0.1f, 250f), _hd)
            .Of(OnScreen.PlayerFigure(run));

        float height = box.Max.Y - box.Min.Y;
        Assert.InRange(height / (old.Max.Y - old.Min.Y), 1.8f, 2.3f);
        float middle = (box.Min.Y + box.Max.Y) / 2f / _hd.Y;
        Assert.True(middle > 0.5f && box.Max.Y < 0.75f * _hd.Y, $"in {where} the player spans {box.Min.Y:0}-{box.Max.Y:0} px of {_hd.Y}");
        // About the middle across: a hint's place beside (the starting cash) may draw the view a little its way.
        Assert.InRange((box.Min.X + box.Max.X) / 2f / _hd.X, 0.4f, 0.6f);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_first_screen_shows_the_player_the_starting_cash_the_door_and_its_square_at_every_size(int width, int height)
    {
        var run = RunAt(float.NaN, float.NaN);
        var screen = new OnScreen(run.Scene, new Vector2(width, height));
        var things = new (string Name, DrawBounds Bounds)[]
        {
            ("the player", RenderBounds.Of(run.Player.GameObject)),
            ("the starting cash", RenderBounds.Of(run.Gift.GameObject)),
            ("the door's square", RenderBounds.Of(run.Step(RestaurantProgression.MainDoor).GameObject)),
            ("the door", RenderBounds.Of(run.Scene.FindComponent<DoorObject>()!.GameObject)),
        };
        // The hint panel hangs from the top of a screen canvas 1080 units high.
        float panelBottom = (HintPanelBuilder.TopMargin + HintPanelBuilder.Size.Y) / 1080f * height;
        foreach (var (name, bounds) in things)
        {
            var box = screen.Of(bounds);
            Assert.True(screen.Shows(box), $"{name} reaches off the {width}x{height} screen: {box.Min}-{box.Max}");
            if (name != "the door") Assert.True(box.Min.Y > panelBottom, $"{name} reaches under the hint panel at {width}x{height}");
        }
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Standing_before_the_next_step_to_buy_its_square_and_price_are_in_view_at_every_size(int width, int height)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.FirstRoomWithCashier);
        // Two and a half metres short of the second table's step, on the way up from the door.
        var step = RestaurantLayout.Tables[1];
        RestaurantTestSave.PlacePlayer(store, step - new Vector3(0, 0, 2.5f));
        var run = new RestaurantRun(store);
        run.F.StepSeconds(4f);
        Assert.True(run.Camera.Enabled);

        var screen = new OnScreen(run.Scene, new Vector2(width, height));
        var zone = run.Step(RestaurantProgression.Table2)._placement!.GameObject;
        var square = screen.Of(RenderBounds.Of(zone));
        Assert.True(screen.Shows(square), $"the step's square reaches off the {width}x{height} screen: {square.Min}-{square.Max}");
        var board = zone.GetComponentsInChildren<Engine.Interface.Canvas>().Single();
        var camera = run.Camera.Transform;
        var half = camera.Right * (board.WorldSize.X / 2f * board.UnitsPerPixel * board.Transform.LossyScale.X)
            + camera.Up * (board.WorldSize.Y / 2f * board.UnitsPerPixel * board.Transform.LossyScale.Y);
        var price = screen.Of(new DrawBounds(board.Transform.Position - half, board.Transform.Position + half));
        Assert.True(screen.Shows(price), $"the step's price reaches off the {width}x{height} screen: {price.Min}-{price.Max}");
        Assert.True(screen.Shows(screen.Of(OnScreen.PlayerFigure(run))), "the player is cut");
    }

    [Fact]
    public void Walking_leans_the_view_ahead_gently_and_standing_still_eases_it_back_onto_the_player()
    {
        var run = RunAt(0f, 6f);
        var camera = run.Camera.Transform;
        var framing = run.Camera.GetComponent<CameraFraming>()!;
        Assert.True(Vector3.Distance(run.Player.Position + RestaurantLayout.CameraOffset, camera.Position) < 1e-3f);

        // East across the dining room for a second and a half: the view leads the way, never
        // further than its longest lean, never jumping from one frame to the next.
        run.F.Platform.Input.Stick = new Vector2(1, 0);
        float biggestJump = 0;
        var lastLean = framing.Lean;
        for (int frame = 0; frame < 90; frame++)
        {
            run.F.Step();
            biggestJump = MathF.Max(biggestJump, Vector3.Distance(framing.Lean, lastLean));
            lastLean = framing.Lean;
        }
        var lead = camera.Position - (run.Player.Position + RestaurantLayout.CameraOffset);
        Assert.True(lead.X > 0.8f, $"the view leads by {lead}");
        Assert.True(lead.Length() <= RestaurantTuning.CameraMaxLean + 0.25f, $"the view leads by {lead}");
        Assert.True(biggestJump < 0.1f, $"the lean jumped {biggestJump} m in a frame");
        var box = new OnScreen(run.Scene, _hd).Of(OnScreen.PlayerFigure(run));
        Assert.InRange((box.Min.X + box.Max.X) / 2f / _hd.X, 0.3f, 0.5f);

        run.F.Platform.Input.Stick = Vector2.Zero;
        run.F.StepSeconds(3f);
        Assert.True(Vector3.Distance(run.Player.Position + RestaurantLayout.CameraOffset, camera.Position) < 0.01f, $"the camera stands at {camera.Position}");
    }

    [Theory]
    [InlineData(1f)]    // away from the camera, up the screen: the view looks that way already
    [InlineData(-1f)]   // towards the camera, down the screen: the way ahead comes up from the bottom
    public void Walking_up_or_down_the_screen_keeps_the_player_well_inside_the_view(float north)
    {
        var run = RunAt(-2f, north > 0 ? 4f : 10f);
        var framing = run.Camera.GetComponent<CameraFraming>()!;
        run.F.Platform.Input.Stick = new Vector2(0, north);
        float feet = 0, head = _hd.Y;
        for (int frame = 0; frame < 80; frame++)
        {
            run.F.Step();
            var box = new OnScreen(run.Scene, _hd).Of(OnScreen.PlayerFigure(run));
            feet = MathF.Max(feet, box.Max.Y);
            head = MathF.Min(head, box.Min.Y);
        }
        // Clear of a banner along the bottom edge and a hint along the top.
        Assert.True(feet < 0.78f * _hd.Y, $"the player's feet came down to {feet:0} px");
        Assert.True(head > 0.2f * _hd.Y, $"the player's head went up to {head:0} px");
        if (north > 0) Assert.InRange(framing.Lean.Z, 0.1f, RestaurantTuning.CameraMaxLean * RestaurantTuning.CameraLeanAwayShare + 0.01f);
        else Assert.True(framing.Lean.Z < -1f, $"walking towards the camera the view leans only {framing.Lean}");
    }

    [Fact]
    public void Serving_from_the_cashier_spot_the_view_shows_the_front_of_the_queue_and_comes_back_over_the_player_after()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.WithDriveThrough);
        RestaurantTestSave.PlacePlayer(store, new Vector3(-3f, 0, 13f));
        var run = new RestaurantRun(store);
        run.F.StepSeconds(1f);
        var spot = run.Scene.FindComponent<Cashier>()!.Transform.Position;
        var queue = run.Scene.FindComponents<CustomerStoppingPoint>(includeInactive: true)
            .Select(s => s.Transform.Position).OrderBy(p => Vector3.Distance(p, spot)).Take(RestaurantCameraInterest.QueueInView).ToList();
        var screen = new OnScreen(run.Scene, _hd);
        Assert.Contains(queue, p => !screen.Shows(screen.Of(new DrawBounds(p, p + new Vector3(0, RestaurantCameraInterest.OrderHeight, 0)))));

        Assert.True(run.WalkTo(spot with { Y = 0 }, reach: 0.3f), "the player never got to the cashier spot");
        run.F.StepSeconds(2f);
        screen = new OnScreen(run.Scene, _hd);
        foreach (var place in queue)
        {
            var box = screen.Of(new DrawBounds(place, place + new Vector3(0, RestaurantCameraInterest.OrderHeight, 0)));
            Assert.True(screen.Shows(box), $"the queue's spot {place} and its order reach off the screen: {box.Min}-{box.Max}");
        }
        Assert.True(screen.Shows(screen.Of(OnScreen.PlayerFigure(run))), "the server is cut");

        Assert.True(run.WalkTo(new Vector3(-3f, 0, 13f)), "the player never left the spot");
        run.F.StepSeconds(3f);
        Assert.True(run.Camera.GetComponent<CameraFraming>()!.Lean.Length() < 0.05f, "the view did not come back over the player");
    }

    [Fact]
    public void A_player_put_back_elsewhere_is_not_walking_and_the_view_does_not_lean()
    {
        var run = RunAt(0f, 6f);
        var framing = run.Camera.GetComponent<CameraFraming>()!;

        run.Player.Position = new Vector3(-6f, 0, 12f);
        run.F.StepSeconds(2f);

        Assert.True(framing.Lean.Length() < 1e-3f, $"the view leans {framing.Lean}");
        Assert.True(Vector3.Distance(run.Player.Position + RestaurantLayout.CameraOffset, run.Camera.Transform.Position) < 1e-3f);
    }
}
