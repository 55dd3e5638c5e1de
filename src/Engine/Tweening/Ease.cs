namespace Engine.Tweening;

/// <summary>
/// How a tween moves from its start to its end value over its duration. <see cref="Default"/> is
/// <see cref="OutQuad"/>: quick off the mark and settling gently, which suits most interface and
/// item motion in the game.
/// </summary>
public enum Ease
{
    Linear,
    OutBounce,
    OutCirc,
    OutQuad,
    InQuad,
    InOutQuad,
    OutBack,
    OutElastic,
    OutCubic,
    InOutSine,

    /// <summary>The ease a tween gets when none is set: <see cref="OutQuad"/>.</summary>
    Default = OutQuad,
}
