/*
 * Turns a tween's linear progress into the fraction its start and end values are blended by.
 * Evaluate settles both ends itself, then picks a formula, handing longer curves to helpers that
 * receive t strictly between 0 and 1. Nothing is stored between calls.
 */
namespace Engine.Tweening;

/// <summary>The easing curves: each maps progress 0..1 to eased progress, 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    /// <summary>Eased progress for <paramref name="t"/>, which is clamped to 0..1 first; back and elastic overshoot 1 on the way.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (float.IsNaN(t) || t <= 0f) return 0f;
        // Pins the end exactly: the elastic formula would give about 1.0005 at t = 1.
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.OutBack => OutBack(t),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * (2f * MathF.PI / 3f)) + 1f,
            Ease.OutBounce => OutBounce(t),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;

    private static float OutBack(float t)
    {
        const float overshoot = 1.70158f;
        float u = t - 1f;
        // Peaks near 1.1 at t of about 0.58, then falls back to 1.
        return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
    }

    private static float OutBounce(float t)
    {
        // As n equals d squared, each arc meets the next at 1: at t = 1/d, n * t * t is 1, and the
        // second arc starts at 0.25 + 0.75.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
