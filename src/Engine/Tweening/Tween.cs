using Engine.Core;
using Engine.Routines;

namespace Engine.Tweening;

/// <summary>
/// One tween, made by <see cref="TweenRunner"/>. Its value follows from its start and end time on its
/// clock (scaled game time unless <see cref="SetUnscaled"/>), so it freezes at time scale 0 and never
/// drifts. The start value is taken when the delay runs out. A routine can yield the tween to wait
/// for it; it counts as finished when done or cancelled.
/// </summary>
public sealed class Tween : IWaitable
{
    // Same slack as the routine deadlines, so 50 frames of 0.02 s finish a one-second tween.
    private const double EndSlack = 1e-6;

    private readonly TweenRunner _runner;
    private readonly Action _begin;
    private readonly Action<float> _apply;
    private readonly Action _finish;
    private readonly double _createdScaled;
    private readonly double _createdUnscaled;
    private Action? _onComplete;
    private GameObject? _link;

    internal Tween(TweenRunner runner, object target, string property, float duration, Action begin, Action<float> apply, Action finish)
    {
        _runner = runner;
        Target = target;
        Property = property;
        Duration = duration;
        _begin = begin;
        _apply = apply;
        _finish = finish;
        _createdScaled = runner.Scene.Time.PreciseNow;
        _createdUnscaled = runner.Scene.Time.PreciseUnscaledNow;
    }

    /// <summary>The object whose property is tweened; a transform, object or component that is destroyed ends the tween quietly.</summary>
    public object Target { get; }

    /// <summary>Name of the tweened property; a newer tween on the same target and property replaces this one.</summary>
    public string Property { get; }

    /// <summary>Seconds from start to end value, on the tween's clock.</summary>
    public float Duration { get; }

    /// <summary>Seconds on the tween's clock between its making and its start.</summary>
    public float Delay { get; private set; }

    /// <summary>The curve from start to end value; <see cref="Ease.Default"/> unless set.</summary>
    public Ease Ease { get; private set; } = Ease.Default;

    /// <summary>True when the tween runs on real time and keeps going at time scale 0.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>Waiting for its delay, running, done (callback ran) or cancelled (callback never runs).</summary>
    public TweenState State { get; private set; } = TweenState.Waiting;

    /// <summary>Share of the duration passed at the last update, 0..1 (before easing).</summary>
    public float Progress { get; private set; }

    /// <summary>Done or cancelled: a routine waiting for the tween resumes.</summary>
    public bool IsFinished => State is TweenState.Done or TweenState.Cancelled;

    /// <summary>Sets the curve; may be changed while running (the value follows the new curve from then on).</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Waits this many seconds (on the tween's clock) before starting; ignored once the tween has started.</summary>
    public Tween SetDelay(float seconds)
    {
        if (State != TweenState.Waiting) return this;
        Delay = float.IsFinite(seconds) && seconds > 0 ? seconds : 0f;
        return this;
    }

    /// <summary>Runs once, in the frame the tween reaches its end value; never after a cancel or a destroyed target.</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Moves the tween to real time, so it runs while the game is frozen; ignored once the tween has started.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (State == TweenState.Waiting) IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Takes ease, delay and (when set) the callback from shared settings.</summary>
    public Tween SetParams(TweenParams? settings)
    {
        if (settings == null) return this;
        SetEase(settings.Ease);
        SetDelay(settings.Delay);
        if (settings.OnComplete != null) _onComplete = settings.OnComplete;
        return this;
    }

    /// <summary>Also ends the tween quietly when <paramref name="owner"/> is destroyed (for value tweens on plain objects).</summary>
    public Tween LinkTo(GameObject? owner)
    {
        _link = owner;
        return this;
    }

    /// <summary>Stops the tween where it is; the callback does not run. A finished tween is left as it is.</summary>
    public void Cancel()
    {
        if (IsFinished) return;
        State = TweenState.Cancelled;
        _runner.Forget(this);
    }

    internal void Advance(SceneTime time)
    {
        if (IsFinished) return;
        if (!IsTargetAlive())
        {
            State = TweenState.Cancelled;
            return;
        }
        double now = IsUnscaled ? time.PreciseUnscaledNow : time.PreciseNow;
        double start = (IsUnscaled ? _createdUnscaled : _createdScaled) + Delay;
        if (now + EndSlack < start) return;
        if (State == TweenState.Waiting)
        {
            State = TweenState.Running;
            _begin();
        }
        double t = Duration > 0 ? (now - start) / Duration : 1.0;
        if (t + EndSlack < 1.0)
        {
            Progress = (float)Math.Max(0.0, t);
            _apply(Easing.Evaluate(Ease, Progress));
            return;
        }
        Progress = 1f;
        _finish();
        State = TweenState.Done;
        _onComplete?.Invoke();
    }

    internal void Abort()
    {
        if (!IsFinished) State = TweenState.Cancelled;
    }

    private bool IsTargetAlive()
    {
        if (_link is { IsDestroyed: true }) return false;
        return Target switch
        {
            Transform t => !t.GameObject.IsDestroyed,
            GameObject o => !o.IsDestroyed,
            Component c => !c.IsDestroyed,
            _ => true,
        };
    }

    public override string ToString() => $"Tween {Property} of {Target} ({State})";
}
