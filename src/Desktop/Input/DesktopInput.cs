using System.Numerics;
using Engine.Core;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// Writes the player's hands into the platform's input before each frame: the mouse through the
/// engine's <see cref="Pointer"/> (its presses and releases on the interface, and the floating
/// stick of a drag that began off it), which the automatic player's hand drives the same way;
/// and the stick from that drag, WASD or the arrow keys, and a gamepad's left stick together. The
/// arithmetic is the engine's <see cref="StickMath"/>; only reading the devices happens here.
/// </summary>
internal sealed class DesktopInput
{
    private const float GamepadDeadZone = 0.15f;

    public void Update(Scene scene, Vector2 screenSize, bool focused)
    {
        var input = scene.Platform.Input;
        var pointer = new Pointer(scene);
        input.ScreenSize = screenSize;
        pointer.BeginFrame();
        if (!focused)
        {
            pointer.Cancel();
            input.Clear();
            return;
        }
        pointer.Update(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.Stick = StickMath.Combine(pointer.DragStick, Keys(), Gamepad());
    }
    private static Vector2 Keys() => StickMath.FromKeys(
        left: Down(KeyboardKey.A, KeyboardKey.Left),
        right: Down(KeyboardKey.D, KeyboardKey.Right),
        up: Down(KeyboardKey.W, KeyboardKey.Up),
        down: Down(KeyboardKey.S, KeyboardKey.Down));

    private static bool Down(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b);

    private static Vector2 Gamepad()
    {
        if (!Raylib.IsGamepadAvailable(0)) return Vector2.Zero;
        var raw = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        return StickMath.FromGamepad(raw, GamepadDeadZone);
    }
}
