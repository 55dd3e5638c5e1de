using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Interface;

namespace Game.Autoplay;

/// <summary>
/// The automatic player's hands on the same input a person uses: the stick as a floating drag on
/// the play area (drawn like a person's), and clicks as a press in one frame and a release in the
/// next on the button's place on screen. It writes the platform's input and tells the interface
/// about presses and releases, exactly as the desktop's devices do, and nothing else.
/// </summary>
internal sealed class Hands
{
    // Where the drag starts, as a share of the screen: low in the middle, clear of the corner buttons.
    private static readonly Vector2 _dragAnchor = new(0.5f, 0.72f);

    private readonly Scene _scene;
    private Vector2? _releaseAt;
    private bool _dragging;
    private Vector2 _dragOrigin;
    private Joystick? _joystick;
    private float _lookedAt = float.NegativeInfinity;
    private Vector2 _lookedPoint;
    private bool _overInterface;

    public Hands(Scene scene) => _scene = scene;

    private InputState Input => _scene.Platform.Input;
    private InterfaceSystem Ui => InterfaceSystem.Of(_scene);

    /// <summary>The screen the interface is laid out for: the window's, or the interface's own default without one.</summary>
    public Vector2 Screen => Input.ScreenSize is { X: > 0, Y: > 0 } s ? s : Ui.ScreenSize;

    /// <summary>True while a click is half done (pressed, to be released next frame).</summary>
    public bool IsClicking => _releaseAt != null;

    /// <summary>Clicks made so far.</summary>
    public int Clicks { get; private set; }

    /// <summary>Called first in every frame: clears last frame's edges and finishes a click begun then.</summary>
    public void BeginFrame()
    {
        Input.PointerPressed = false;
        Input.PointerReleased = false;
        if (_releaseAt is not Vector2 at) return;
        _releaseAt = null;
        Input.PointerPosition = at;
        Input.PointerDown = false;
        Input.PointerReleased = true;
        if (Ui.PointerUp(at)) Clicks++;
    }

    /// <summary>Holds the stick in a direction (x right, y up, length at most 1) by dragging; zero lets go.</summary>
    public void Steer(Vector2 stick)
    {
        if (stick == Vector2.Zero)
        {
            LetGo();
            return;
        }
        var screen = Screen;
        _joystick ??= _scene.FindComponent<Joystick>();
        float radius = StickMath.DragRadius(screen.Y, _joystick?.RadiusShare ?? Joystick.DefaultRadiusShare);
        if (!_dragging)
        {
            _dragOrigin = screen * _dragAnchor;
            // A press on the interface would not steer: with a panel over the play area, use the keys.
            if (OverInterface(_dragOrigin))
            {
                Input.Stick = stick;
                return;
            }
            Ui.PointerDown(_dragOrigin);
            _dragging = true;
            Input.PointerPressed = true;
        }
        var current = _dragOrigin + new Vector2(stick.X, -stick.Y) * radius;
        Input.PointerPosition = current;
        Input.PointerDown = true;
        Input.IsDragging = true;
        Input.DragOrigin = _dragOrigin;
        Input.DragCurrent = current;
        Input.Stick = StickMath.FromDrag(_dragOrigin, current, radius);
    }

    /// <summary>Presses on <paramref name="point"/> now and releases there next frame; the stick is let go first.</summary>
    public void Click(Vector2 point)
    {
        LetGo();
        Input.PointerPosition = point;
        Input.PointerDown = true;
        Input.PointerPressed = true;
        Ui.PointerDown(point);
        _releaseAt = point;
    }

    // Whether the place the drags start from is under the interface, looked at again every second at most.
    private bool OverInterface(Vector2 point)
    {
        float now = _scene.Time.UnscaledNow;
        if (now - _lookedAt < 1f && point == _lookedPoint) return _overInterface;
        _lookedAt = now;
        _lookedPoint = point;
        _overInterface = Ui.IsPointerOverInterface(point);
        return _overInterface;
    }

    /// <summary>Lets go of everything, as a person taking their hands off.</summary>
    public void LetGo()
    {
        Input.Stick = Vector2.Zero;
        if (!_dragging) return;
        _dragging = false;
        Ui.PointerUp(Input.PointerPosition);
        Input.PointerDown = false;
        Input.PointerReleased = true;
        Input.IsDragging = false;
        Input.DragOrigin = Vector2.Zero;
        Input.DragCurrent = Vector2.Zero;
    }
}
