/*
 * Runs an endless pair of tweens on the object's local position: Rise and Fall each start the
 * other from OnComplete, so a broken link would end the motion. With the defaults one cycle lasts
 * 0.4 + 0.45 + 0.9 = 1.75 seconds.
 */
using Engine.Tweening;

namespace Game.Scenes.Demo;

/// <summary>Throws its object up and lets it bounce back down to where it started, again and again.</summary>
public sealed class DemoBouncer : Component
{
    public float Height = 1.6f;
    public float RiseSeconds = 0.45f;
    public float FallSeconds = 0.9f;
    public float RestSeconds = 0.4f;

    /// <summary>
    /// Captured once at first activation; both tweens aim from it, so errors can't add up from
    /// bounce to bounce.
    /// </summary>
    private Vector3 _ground;

    protected override void OnFirstActivate()
    {
        _ground = Transform.LocalPosition;
        Rise();
    }

    private void Rise()
    {
        Scene.Tweens.MoveLocal(Transform, _ground + new Vector3(0, Height, 0), RiseSeconds)
            .SetEase(Ease.OutCirc)
            .SetDelay(RestSeconds)
            .LinkTo(GameObject)
            .OnComplete(Fall);
    }

    private void Fall()
    {
        Scene.Tweens.MoveLocal(Transform, _ground, FallSeconds)
            .SetEase(Ease.OutBounce)
            .LinkTo(GameObject)
            .OnComplete(Rise);
    }
}
