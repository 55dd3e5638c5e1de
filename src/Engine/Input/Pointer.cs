using System.Numerics;
using Engine.Core;
using Engine.Interface;

namespace Engine.Input;

/// <summary>
/// The one way a pointer reaches the game, whoever holds it: the desktop's mouse and the automatic
/// player's hand both report where it is and whether its button is down, and this turns that into
/// what the game reads. The button going down presses the interface there, or, off the interface,
/// starts the floating stick, whose base is dragged along behind a pointer that goes farther than
/// the stick's radius; going up releases the interface there (a click when it comes up on the
/// button it went down on) and ends the drag; a move with the button up changes which button is
/// hovered. Its state is the platform's <see cref="InputState"/>, so a scene that changes under a
/// held button keeps the drag.
/// </summary>
public sealed class Pointer
{
    private readonly Scene _scene;

    public Pointer(Scene scene) => _scene = scene;

    private InputState Input => _scene.Platform.Input;
    private InterfaceSystem Ui => InterfaceSystem.Of(_scene);

    /// <summary>True while the button is down.</summary>
    public bool IsDown => Input.PointerDown;

    /// <summary>The screen the interface is laid out for: the window's, or the interface's own default without one.</summary>
    public Vector2 Screen => Input.ScreenSize is { X: > 0, Y: > 0 } s ? s : Ui.ScreenSize;

    /// <summary>The floating stick's radius in pixels on <see cref="Screen"/>.</summary>
    public float StickRadius => StickMath.DragRadius(Screen.Y, _scene.FindComponent<Joystick>()?.RadiusShare ?? Joystick.DefaultRadiusShare);

    /// <summary>The stick the drag holds this frame (zero without a drag).</summary>
    public Vector2 DragStick => Input.IsDragging ? StickMath.FromDrag(Input.DragOrigin, Input.DragCurrent, StickRadius) : Vector2.Zero;

    /// <summary>Called first in every frame: last frame's press and release are over.</summary>
    public void BeginFrame()
    {
        Input.PointerPressed = false;
        Input.PointerReleased = false;
    }

    /// <summary>
    /// The pointer is at <paramref name="position"/> (screen pixels, y down) with its button
    /// <paramref name="down"/> or not; may be called more than once a frame (a press and a release
    /// in one frame click). Returns true when this release clicked a button.
    /// </summary>
    public bool Update(Vector2 position, bool down)
    {
        bool wasDown = Input.PointerDown;
        Input.PointerPosition = position;
        if (down && !wasDown)
        {
            Press(position);
            return false;
        }
        if (down)
        {
            if (Input.IsDragging)
            {
                Input.DragOrigin = StickMath.FollowOrigin(Input.DragOrigin, position, StickRadius);
                Input.DragCurrent = position;
            }
            return false;
        }
        if (wasDown) return Release(position);
        Ui.PointerMove(position);
        return false;
    }

    /// <summary>Forgets a press and a drag without clicking, as when the window loses the pointer.</summary>
    public void Cancel()
    {
        if (Input.IsDragging || Input.PointerDown) Ui.PointerCancel();
        Input.PointerDown = Input.PointerPressed = Input.PointerReleased = false;
        EndDrag();
    }

    private void Press(Vector2 position)
    {
        Input.PointerDown = true;
        Input.PointerPressed = true;
        bool onInterface = Ui.PointerDown(position);
        Input.IsDragging = !onInterface;
        Input.DragOrigin = onInterface ? Vector2.Zero : position;
        Input.DragCurrent = onInterface ? Vector2.Zero : position;
    }

    private bool Release(Vector2 position)
    {
        Input.PointerDown = false;
        Input.PointerReleased = true;
        EndDrag();
        return Ui.PointerUp(position);
    }

    private void EndDrag()
    {
        Input.IsDragging = false;
        Input.DragOrigin = Vector2.Zero;
        Input.DragCurrent = Vector2.Zero;
    }
}
