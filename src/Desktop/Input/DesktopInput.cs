using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Interface;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// Writes the player's hands into the platform's input before each frame: the stick from a mouse
/// drag that began off the interface (a floating stick whose base follows a pointer that goes too
/// far), from WASD or the arrow keys, and from a gamepad's left stick; the pointer itself; and
/// presses and releases to the scene's buttons.
/// </summary>
internal sealed class DesktopInput
{
    private const float DefaultRadiusShare = 0.09f;
    private const float GamepadDeadZone = 0.15f;
    private bool _dragging;
    private Vector2 _dragOrigin;

    public void Update(Scene scene, Vector2 screenSize, bool focused)
    {
        var input = scene.Platform.Input;
        var ui = InterfaceSystem.Of(scene);
        input.ScreenSize = screenSize;
        if (!focused)
        {
            if (_dragging || input.PointerDown) ui.PointerCancel();
            _dragging = false;
            input.Clear();
            return;
        }

        var pointer = Raylib.GetMousePosition();
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        input.PointerPosition = pointer;
        input.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.PointerPressed = pressed;
        input.PointerReleased = released;

        if (pressed)
        {
            bool onInterface = ui.PointerDown(pointer);
            if (!onInterface)
            {
                _dragging = true;
                _dragOrigin = pointer;
            }
        }
        else if (!input.PointerDown)
        {
            ui.PointerMove(pointer);
        }
        if (released)
        {
            ui.PointerUp(pointer);
            _dragging = false;
        }
        if (!input.PointerDown && !released) _dragging = false;

        var stick = Vector2.Zero;
        if (_dragging)
        {
            float radius = MathF.Max(1f, screenSize.Y * (scene.FindComponent<Joystick>()?.RadiusShare ?? DefaultRadiusShare));
            var offset = pointer - _dragOrigin;
            if (offset.Length() > radius) _dragOrigin = pointer - Vector2.Normalize(offset) * radius;
            offset = pointer - _dragOrigin;
            stick += new Vector2(offset.X, -offset.Y) / radius;
        }
        stick += Keys();
        stick += Gamepad();
        if (stick.Length() > 1f) stick = Vector2.Normalize(stick);
        // An advert card has the screen: the keys and the stick do not walk the player behind it.
        if (Velmora.AdsManager.Instance is { IsShowingAdvert: true }) stick = Vector2.Zero;

        input.Stick = stick;
        input.IsDragging = _dragging;
        input.DragOrigin = _dragging ? _dragOrigin : Vector2.Zero;
        input.DragCurrent = _dragging ? pointer : Vector2.Zero;
    }

    private static Vector2 Keys()
    {
        float x = Down(KeyboardKey.D, KeyboardKey.Right) - Down(KeyboardKey.A, KeyboardKey.Left);
        float y = Down(KeyboardKey.W, KeyboardKey.Up) - Down(KeyboardKey.S, KeyboardKey.Down);
        var keys = new Vector2(x, y);
        return keys.LengthSquared() > 1f ? Vector2.Normalize(keys) : keys;
    }

    private static float Down(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b) ? 1f : 0f;

    private static Vector2 Gamepad()
    {
        if (!Raylib.IsGamepadAvailable(0)) return Vector2.Zero;
        // Gamepads report down as positive; the stick's up is positive.
        var axis = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        return axis.Length() < GamepadDeadZone ? Vector2.Zero : axis;
    }
}
