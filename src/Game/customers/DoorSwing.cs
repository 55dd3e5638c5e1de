using Engine.Tweening;

namespace Velmora.SimpleGame;

/// <summary>
/// The turn the door volumes share: a closed door opens away from the side it is approached from,
/// only the closing volume shuts an open one (with a bounce), and anything else leaves it be.
/// </summary>
internal static class DoorSwing
{
    public const float TurnSeconds = 0.25f;

    /// <summary>The state the door moves to, or null when this volume does not move it now.</summary>
    public static DoorState? Next(DoorState state, EnteringFrom from) => (state, from) switch
    {
        (DoorState.Close, EnteringFrom.Inside or EnteringFrom.Outside) => DoorState.Open,
        (DoorState.Open, EnteringFrom.ToClose) => DoorState.Close,
        _ => null,
    };

    /// <summary>Turns a leaf about its local vertical axis to <paramref name="y"/> degrees, the shortest way.</summary>
    public static void Turn(Scene scene, GameObject? leaf, float y, DoorState next)
    {
        if (!leaf.IsAlive()) return;
        scene.Tweens.RotateLocal(leaf!.Transform, EngineMath.FromEuler(0, y, 0), TurnSeconds)
            .SetEase(next == DoorState.Open ? Ease.Linear : Ease.OutBounce);
    }
}
