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
/// presses and releases to the scene's buttons. The arithmetic is the engine's
/// <see cref="StickMath"/>; only reading the devices happens here.
/// </summary>
internal sealed class DesktopInput
{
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

        var drag = Vector2.Zero;
        if (_dragging)
        {
            float radius = scene.FindComponent<Joystick>()?.RadiusPixels ?? StickMath.DragRadius(screenSize.Y, Joystick.DefaultRadiusShare);
            _dragOrigin = StickMath.FollowOrigin(_dragOrigin, pointer, radius);
            drag = StickMath.FromDrag(_dragOrigin, pointer, radius);
        }

        input.Stick = StickMath.Combine(drag, Keys(), Gamepad());
        input.IsDragging = _dragging;
        input.DragOrigin = _dragging ? _dragOrigin : Vector2.Zero;
        input.DragCurrent = _dragging ? pointer : Vector2.Zero;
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
