using System.Numerics;
using Engine.Interface;
using Engine.Persistence;
using Engine.Rendering;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// The first screens of a new game: every board standing on the street in front of the restaurant
/// that is in view (the door's price, the free-coins gauge, ...; not one at the very edge, which is
/// scrolling in or out) is whole on a 16:9 screen while the player walks from the start to the
/// door, not cut by its edge (walking further west or east scrolls them out of view as it should). The shop's sign is the building's, not a board: the
/// close camera shows it whole as the door opens (<see cref="TourFramingTests"/>).
/// </summary>
public class StreetLabelsTests
{
    private static readonly Vector2 _screen = new(1280, 720);

    [Theory]
    [InlineData(0f, -1.8f)]  // where a new game starts
    [InlineData(0f, -0.8f)]  // on the mat in front of the shut door
    [InlineData(3f, -1.5f)]  // on the door's square
    public void Every_board_on_the_street_is_whole_on_the_screen_while_the_player_walks_to_the_door(float x, float z)
    {
        var run = new RestaurantRun(new KeyValueStore(new MemoryStoreBackend()));
        run.Player.Position = new Vector3(x, 0, z);
        // The camera settles behind the player.
        run.F.StepSeconds(3f);
        var camera = run.Scene.FindWithTag(Camera.MainTag)!;
        var view = camera.GetComponent<Camera>()!.ViewFor(_screen.X / _screen.Y);
        var right = camera.Transform.Right;
        var sign = run.Scene.Find("Sign Letters")!.GetComponent<Canvas>();
        var boards = run.Scene.FindComponents<Canvas>()
            .Where(c => c.Mode == CanvasMode.World && c.IsActive && c.Transform.Position.Z < 0 && c != sign)
            // Boards floating at the edge of the close view are scrolling into it or out of it.
            .Where(c => view.TryWorldToScreen(c.Transform.Position, _screen, out var middle) && middle.X >= 0.1f * _screen.X && middle.X <= 0.9f * _screen.X)
            .ToList();
        Assert.NotEmpty(boards);

        foreach (var board in boards)
        {
            var half = right * (board.WorldSize.X / 2f * board.UnitsPerPixel * board.Transform.LossyScale.X);
            foreach (var end in new[] { board.Transform.Position - half, board.Transform.Position + half })
            {
                Assert.True(view.TryWorldToScreen(end, _screen, out var at), $"{board.Name} is behind the camera");
                Assert.True(at.X >= 0 && at.X <= _screen.X && at.Y >= 0 && at.Y <= _screen.Y,
                    $"{board.Transform.Parent?.Name}/{board.Name} reaches off the screen at {at}");
            }
        }
    }
}
