using Engine.Input;

namespace Game.Autoplay;

/// <summary>
/// The automatic player's hands on the same input a person uses: a hand on the engine's
/// <see cref="Pointer"/>, which the desktop's mouse drives too, so a drag and a click of this hand
/// reach the floating stick and the buttons as the mouse's do. The stick is a drag held on the play
/// area, and a click a press in one frame and a release in the next on the button's place on
/// screen. With a panel over the place the drags start from, it steers with the keys instead.
/// </summary>
internal sealed class Hands
{
    // Where the drag starts, as a share of the screen: low in the middle, clear of the corner buttons.
    private static readonly Vector2 _dragAnchor = new(0.5f, 0.72f);

    private readonly Scene _scene;
    private readonly Pointer _pointer;
    private Vector2? _releaseAt;
    private float _lookedAt = float.NegativeInfinity;
    private Vector2 _lookedPoint;
    private bool _overInterface;

    public Hands(Scene scene)
    {
        _scene = scene;
        _pointer = new Pointer(scene);
    }

    private InputState Input => _scene.Platform.Input;

    /// <summary>True while a click is half done (pressed, to be released next frame).</summary>
    public bool IsClicking => _releaseAt != null;

    /// <summary>Clicks made so far.</summary>
    public int Clicks { get; private set; }

    /// <summary>Called first in every frame: clears last frame's edges and finishes a click begun then.</summary>
    public void BeginFrame()
    {
        _pointer.BeginFrame();
        if (_releaseAt is not Vector2 at) return;
        _releaseAt = null;
        if (_pointer.Update(at, down: false)) Clicks++;
    }

    /// <summary>Holds the stick in a direction (x right, y up, length at most 1) by dragging; zero lets go.</summary>
    public void Steer(Vector2 stick)
    {
        if (stick == Vector2.Zero)
        {
            LetGo();
            return;
        }
        if (!Input.IsDragging)
        {
            var origin = _pointer.Screen * _dragAnchor;
            if (!_pointer.IsDown && !OverInterface(origin)) _pointer.Update(origin, down: true);
            if (!Input.IsDragging)
            {
                // A press on the interface would not steer: with a panel over the play area, use the keys.
                Input.Stick = stick;
                return;
            }
        }
        _pointer.Update(Input.DragOrigin + new Vector2(stick.X, -stick.Y) * _pointer.StickRadius, down: true);
        Input.Stick = _pointer.DragStick;
    }

    /// <summary>Presses on <paramref name="point"/> now and releases there next frame; the stick is let go first.</summary>
    public void Click(Vector2 point)
    {
        LetGo();
        _pointer.Update(point, down: true);
        _releaseAt = point;
    }

    // Whether the place the drags start from is under the interface, looked at again every second at most.
    private bool OverInterface(Vector2 point)
    {
        float now = _scene.Time.UnscaledNow;
        if (now - _lookedAt < 1f && point == _lookedPoint) return _overInterface;
        _lookedAt = now;
        _lookedPoint = point;
        _overInterface = InterfaceSystem.Of(_scene).IsPointerOverInterface(point);
        return _overInterface;
    }

    /// <summary>Lets go of everything, as a person taking their hands off.</summary>
    public void LetGo()
    {
        Input.Stick = Vector2.Zero;
        // A click under way is finished by the next frame's release.
        if (_pointer.IsDown && _releaseAt == null) _pointer.Update(Input.PointerPosition, down: false);
    }
}
