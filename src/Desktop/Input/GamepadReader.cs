using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>Reads the first gamepad's D-pad, face buttons, Start and left stick as the engine's <see cref="GamepadState"/>.</summary>
internal static class GamepadReader
{
    public const int Pad = 0;

    public static GamepadState Read()
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return default;
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        return new GamepadState
        {
            Connected = true,
            // The pad reports y down; the game's sticks are y up.
            LeftStick = new Vector2(stick.X, -stick.Y),
            DpadUp = Down(GamepadButton.LeftFaceUp),
            DpadDown = Down(GamepadButton.LeftFaceDown),
            DpadLeft = Down(GamepadButton.LeftFaceLeft),
            DpadRight = Down(GamepadButton.LeftFaceRight),
            South = Down(GamepadButton.RightFaceDown),
            East = Down(GamepadButton.RightFaceRight),
            Start = Down(GamepadButton.MiddleRight),
        };
    }

    private static bool Down(GamepadButton button) => Raylib.IsGamepadButtonDown(Pad, button);
}
