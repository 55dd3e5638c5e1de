using Engine.Input;
using Velmora;

namespace Game.Interface.Hud;

/// <summary>
/// What every playable scene's screen starts with: its canvas, the money counter, the hint panel
/// and the joystick. Each scene adds its own panels on the canvas.
/// </summary>
public static class PlayScreenBuilder
{
    public sealed record Parts(GameObject Root, Canvas Canvas, ResourceCounter Money, HintPanel Hint, Joystick Joystick);

    public static Parts Build(Scene scene)
    {
        var hud = scene.CreateObject("HUD");
        var canvas = hud.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Screen;
        var money = MoneyCounterBuilder.Build(hud.Transform);
        var hint = HintPanelBuilder.Build(hud.Transform);
        var joystick = scene.CreateObject("Joystick", hud.Transform).AddComponent<Joystick>();
        return new Parts(hud, canvas, money, hint, joystick);
    }
}
