using System.Numerics;
using Engine.Input;

namespace Engine.Interface;

/// <summary>
/// Turns a gamepad's levels, frame by frame, into interface commands: a focus move when a D-pad
/// button or the stick is pushed (one step per push, then, while held, another after
/// <see cref="RepeatDelay"/> and every <see cref="RepeatInterval"/> after that), and a press of A,
/// B or Start when the button goes down. The stick counts as pushed past <see cref="PushAt"/> and
/// as let go under <see cref="ReleaseAt"/>, so a stick resting near the edge of its dead zone never
/// flickers into extra steps. Whatever is held when the navigator first sees the pad (a button
/// still down from the scene before) does nothing until it is let go.
/// </summary>
public sealed class PadNavigator
{
    public const float PushAt = 0.6f;
    public const float ReleaseAt = 0.35f;
    public const float RepeatDelay = 0.45f;
    public const float RepeatInterval = 0.15f;

    private bool _seen;
    private GamepadState _before;
    private FocusDirection? _held;
    private bool _heldSinceBefore;
    private float _untilRepeat;

    /// <summary>
    /// The commands of a frame <paramref name="realSeconds"/> long with the pad in
    /// <paramref name="pad"/>. <paramref name="stickMoves"/> false leaves the stick to walking, so
    /// only the D-pad moves the focus.
    /// </summary>
    public PadCommands Update(GamepadState pad, float realSeconds, bool stickMoves)
    {
        if (!pad.Connected)
        {
            Forget();
            return default;
        }
        var direction = Direction(pad, stickMoves);
        if (!_seen)
        {
            _seen = true;
            _before = pad;
            _held = direction;
            _heldSinceBefore = direction != null;
            return default;
        }

        FocusDirection? move = null;
        if (direction != _held)
        {
            _held = direction;
            _heldSinceBefore = false;
            if (direction != null)
            {
                move = direction;
                _untilRepeat = RepeatDelay;
            }
        }
        else if (direction != null && !_heldSinceBefore)
        {
            _untilRepeat -= float.IsFinite(realSeconds) ? Math.Max(0f, realSeconds) : 0f;
            if (_untilRepeat <= 0f)
            {
                move = direction;
                _untilRepeat += RepeatInterval;
                if (_untilRepeat <= 0f) _untilRepeat = RepeatInterval;
            }
        }

        var commands = new PadCommands(move, pad.South && !_before.South, pad.East && !_before.East, pad.Start && !_before.Start);
        _before = pad;
        return commands;
    }

    /// <summary>Forgets the pad, as when it is unplugged: what is held when it comes back waits to be let go.</summary>
    public void Forget()
    {
        _seen = false;
        _held = null;
        _before = default;
    }

    private FocusDirection? Direction(GamepadState pad, bool stickMoves)
    {
        if (pad.DpadUp) return FocusDirection.Up;
        if (pad.DpadDown) return FocusDirection.Down;
        if (pad.DpadLeft) return FocusDirection.Left;
        if (pad.DpadRight) return FocusDirection.Right;
        if (!stickMoves) return null;
        var stick = pad.LeftStick;
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return null;
        float length = stick.Length();
        if (length >= PushAt) return Along(stick);
        // Between the two lines a held stick keeps its way; anything else there is at rest.
        return _held != null && length >= ReleaseAt && Along(stick) == _held ? _held : null;
    }

    private static FocusDirection Along(Vector2 stick) =>
        MathF.Abs(stick.X) > MathF.Abs(stick.Y)
            ? (stick.X > 0 ? FocusDirection.Right : FocusDirection.Left)
            : (stick.Y > 0 ? FocusDirection.Up : FocusDirection.Down);
}
