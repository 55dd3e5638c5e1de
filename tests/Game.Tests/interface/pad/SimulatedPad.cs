using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Interface;

namespace Game.Tests.Interface.Pad;

/// <summary>
/// A gamepad held by a test: each press holds a button for a few frames and lets it go, as a
/// thumb does, and the stick walks as the desktop feeds it (to the pad's levels and to the
/// walking stick at once). <paramref name="step"/> runs one frame of whatever the test plays.
/// </summary>
internal sealed class SimulatedPad(Platform platform, Action step)
{
    private const int HeldFrames = 4;
    private static readonly GamepadState _rest = new() { Connected = true };

    /// <summary>Presses a button by its name on the pad: A, B, Start, Up, Down, Left, Right.</summary>
    public void Press(string button)
    {
        var held = button switch
        {
            "A" => _rest with { South = true },
            "B" => _rest with { East = true },
            "Start" => _rest with { Start = true },
            "Up" => _rest with { DpadUp = true },
            "Down" => _rest with { DpadDown = true },
            "Left" => _rest with { DpadLeft = true },
            "Right" => _rest with { DpadRight = true },
            _ => throw new ArgumentException($"no button {button} on the pad"),
        };
        Hold(held, HeldFrames);
        Hold(_rest, HeldFrames);
    }

    /// <summary>Presses the buttons named in <paramref name="presses"/>, separated by spaces; "Wait" rests the pad five seconds.</summary>
    public void PressAll(string presses)
    {
        foreach (var button in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (button == "Wait") Rest(5 * 60);
            else Press(button);
        }
    }

    /// <summary>Holds the stick for a number of frames, then lets it go for as many.</summary>
    public void Push(Vector2 stick, int frames = HeldFrames)
    {
        Hold(_rest with { LeftStick = stick }, frames);
        Hold(_rest, HeldFrames);
    }

    /// <summary>
    /// Holds the stick towards <paramref name="target"/> until the player stands within reach of it
    /// or <paramref name="arrived"/> says so; false if neither came about.
    /// </summary>
    public bool WalkTo(Func<Vector3> player, Vector3 target, Func<bool>? arrived = null, float seconds = 20f)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            var way = target - player();
            var flat = new Vector2(way.X, way.Z);
            if (flat.Length() <= 0.25f || arrived?.Invoke() == true)
            {
                Hold(_rest, 1);
                return true;
            }
            Hold(_rest with { LeftStick = Vector2.Normalize(flat) }, 1);
        }
        Hold(_rest, 1);
        return false;
    }

    /// <summary>Frames with the pad plugged in and at rest.</summary>
    public void Rest(int frames = HeldFrames) => Hold(_rest, frames);

    private void Hold(GamepadState pad, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            platform.Input.Pad = pad;
            // The desktop's walking stick takes the pad's stick with its small dead zone.
            platform.Input.Stick = StickMath.ApplyDeadZone(pad.LeftStick, 0.15f);
            platform.Input.BackPressed = false;
            step();
        }
    }

    /// <summary>The name of the focused button's object in <paramref name="scene"/> (a row's buttons with the row's name), or "nothing".</summary>
    public static string Focused(Scene scene)
    {
        var focused = InterfaceSystem.Of(scene).FocusedButton;
        if (focused == null) return "nothing";
        // Buttons named alike in different rows carry their row's name: "Walking speed Buy", "Music Volume Bar".
        var row = focused.Transform.Parent?.GameObject.Name;
        if (row == null) return focused.Name;
        if (row.EndsWith(" Row", StringComparison.Ordinal)) return $"{row[..^4]} {focused.Name}";
        return row.EndsWith(" Volume", StringComparison.Ordinal) || row.EndsWith(" Choices", StringComparison.Ordinal) ? $"{row} {focused.Name}" : focused.Name;
    }
}
