using System.Numerics;
using Engine.Interface;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>The restaurant run's screen on a 1280x720 window, clicked through the pointer as a person clicks.</summary>
internal static class RunScreen
{
    public static readonly Vector2 Size = new(1280, 720);

    /// <summary>Presses and releases the pointer on the middle of the button's picture, then steps a frame; true when a button took the click.</summary>
    public static bool Click(RestaurantRun run, Button button)
    {
        var ui = InterfaceSystem.Of(run.Scene);
        ui.ScreenSize = Size;
        var picture = button.GetComponent<Image>()!;
        var at = ui.Resolve(Size).Single(i => i.Source == picture).Rect.Center;
        ui.PointerDown(at);
        bool clicked = ui.PointerUp(at);
        run.F.Step();
        return clicked;
    }
}
