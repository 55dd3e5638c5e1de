using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// The scene's tweens, advanced once per frame after the frame-phase routines. A new tween on the
/// same property of the same target cancels the old one at once (its callback never runs). A
/// tween whose target is destroyed ends quietly; one whose object is merely inactive keeps going.
/// Callbacks run inside the update that reaches the end value; tweens made by a callback start
/// updating in the next frame.
/// </summary>
public sealed class TweenRunner
{
    private readonly Scene _scene;
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _pass = [];
    private readonly Dictionary<TweenKey, Tween> _byProperty = [];

    internal TweenRunner(Scene scene) => _scene = scene;

    /// <summary>The scene whose clocks time the tweens.</summary>
    public Scene Scene => _scene;

    /// <summary>Tweens that are waiting or running.</summary>
    public int Count => _tweens.Count(t => !t.IsFinished);

    /// <summary>Moves the transform to a world position, starting from where it is when the tween starts.</summary>
    public Tween Move(Transform transform, Vector3 worldTarget, float seconds)
    {
        var from = Vector3.Zero;
        return Add(transform, TweenProperties.Position, seconds,
            () => from = transform.Position,
            e => transform.Position = Vector3.Lerp(from, worldTarget, e),
            () => transform.Position = worldTarget);
    }

    /// <summary>Moves the transform to a position local to its parent.</summary>
    public Tween MoveLocal(Transform transform, Vector3 localTarget, float seconds)
    {
        var from = Vector3.Zero;
        return Add(transform, TweenProperties.Position, seconds,
            () => from = transform.LocalPosition,
            e => transform.LocalPosition = Vector3.Lerp(from, localTarget, e),
            () => transform.LocalPosition = localTarget);
    }

    /// <summary>Turns the transform's local rotation to <paramref name="localTarget"/> the shortest way round.</summary>
    public Tween RotateLocal(Transform transform, Quaternion localTarget, float seconds)
    {
        var from = Quaternion.Identity;
        return Add(transform, TweenProperties.Rotation, seconds,
            () => from = transform.LocalRotation,
            e => transform.LocalRotation = Quaternion.Slerp(from, localTarget, e),
            () => transform.LocalRotation = localTarget);
    }

    /// <summary>Scales the transform's local scale to <paramref name="target"/>.</summary>
    public Tween Scale(Transform transform, Vector3 target, float seconds)
    {
        var from = Vector3.Zero;
        return Add(transform, TweenProperties.Scale, seconds,
            () => from = transform.LocalScale,
            e => transform.LocalScale = Vector3.Lerp(from, target, e),
            () => transform.LocalScale = target);
    }

    /// <summary>
    /// Drives any float through <paramref name="setter"/> from <paramref name="from"/> to <paramref name="to"/>
    /// (an opacity fade, a fill amount). <paramref name="property"/> names what is tweened on
    /// <paramref name="target"/>, for replacement.
    /// </summary>
    public Tween Value(object target, string property, float from, float to, float seconds, Action<float> setter)
    {
        return Add(target, property, seconds,
            static () => { },
            e => setter(from + (to - from) * e),
            () => setter(to));
    }

    /// <summary>True while a tween on this property of this target is waiting or running.</summary>
    public bool IsTweening(object target, string property) =>
        _byProperty.TryGetValue(new TweenKey(target, property), out var t) && !t.IsFinished;

    /// <summary>Cancels the tween on this property of this target, if any; its callback does not run.</summary>
    public void Cancel(object target, string property)
    {
        if (_byProperty.TryGetValue(new TweenKey(target, property), out var t)) t.Cancel();
    }

    /// <summary>Cancels every tween on this target.</summary>
    public void CancelAll(object target)
    {
        foreach (var t in _tweens.ToArray())
        {
            if (ReferenceEquals(t.Target, target)) t.Cancel();
        }
    }

    internal void Update()
    {
        _pass.Clear();
        _pass.AddRange(_tweens);
        foreach (var tween in _pass)
        {
            try
            {
                tween.Advance(_scene.Time);
            }
            catch (Exception ex)
            {
                tween.Abort();
                _scene.Log.Error($"{tween} failed: {ex}");
            }
        }
        _tweens.RemoveAll(static t => t.IsFinished);
        foreach (var tween in _pass)
        {
            if (tween.IsFinished) Forget(tween);
        }
    }

    internal void Forget(Tween tween)
    {
        var key = new TweenKey(tween.Target, tween.Property);
        if (_byProperty.TryGetValue(key, out var current) && current == tween) _byProperty.Remove(key);
    }

    private Tween Add(object target, string property, float seconds, Action begin, Action<float> apply, Action finish)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(property);
        if (!float.IsFinite(seconds) || seconds < 0)
        {
            _scene.Log.Warning($"Tween {property} of {target}: duration {seconds} is not a positive number; using 0.");
            seconds = 0;
        }
        var key = new TweenKey(target, property);
        if (_byProperty.TryGetValue(key, out var old)) old.Cancel();
        var tween = new Tween(this, target, property, seconds, begin, apply, finish);
        _tweens.Add(tween);
        _byProperty[key] = tween;
        return tween;
    }

    private readonly struct TweenKey(object target, string property) : IEquatable<TweenKey>
    {
        private readonly object _target = target;
        private readonly string _property = property;

        public bool Equals(TweenKey other) => ReferenceEquals(_target, other._target) && _property == other._property;

        public override bool Equals(object? obj) => obj is TweenKey other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(_target), _property);
    }
}
