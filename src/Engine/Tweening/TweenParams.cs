namespace Engine.Tweening;

/// <summary>
/// Tween settings a component can make once and hand to many tweens with <see cref="Tween.SetParams"/>.
/// The tween copies the values when they are applied; changing the object later affects only later tweens.
/// </summary>
public sealed class TweenParams
{
    /// <summary>The curve; <see cref="Ease.Default"/> (out-quad) unless set.</summary>
    public Ease Ease { get; set; } = Ease.Default;

    /// <summary>Seconds to wait before the tween starts, on the tween's clock.</summary>
    public float Delay { get; set; }

    /// <summary>Runs once when the tween reaches its end value; null keeps the tween's own callback.</summary>
    public Action? OnComplete { get; set; }

    public TweenParams SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public TweenParams SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    public TweenParams SetOnComplete(Action? callback)
    {
        OnComplete = callback;
        return this;
    }
}
