using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What a gamepad's buttons and left stick are doing this frame, as levels (held or not), written
/// by the host before each scene step. The interface turns them into focus moves and presses; the
/// stick also walks through <see cref="InputState.Stick"/>. The stick is y up, each axis -1..1.
/// Buttons are named by place, as pads differ in their letters: south is A on most pads.
/// </summary>
public readonly record struct GamepadState
{
    /// <summary>True while a pad is plugged in.</summary>
    public bool Connected { get; init; }

    /// <summary>The left stick, x right and y up.</summary>
    public Vector2 LeftStick { get; init; }

    public bool DpadUp { get; init; }
    public bool DpadDown { get; init; }
    public bool DpadLeft { get; init; }
    public bool DpadRight { get; init; }

    /// <summary>The bottom face button (A): presses the focused button.</summary>
    public bool South { get; init; }

    /// <summary>The right face button (B): goes back or closes.</summary>
    public bool East { get; init; }

    /// <summary>Start: opens and closes the pause menu.</summary>
    public bool Start { get; init; }

    /// <summary>True when any button is held or the stick is pushed past <paramref name="deadZone"/>.</summary>
    public bool IsTouched(float deadZone) =>
        DpadUp || DpadDown || DpadLeft || DpadRight || South || East || Start || LeftStick.Length() >= deadZone;
}
