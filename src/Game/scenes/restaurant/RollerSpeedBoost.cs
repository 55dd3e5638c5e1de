using Engine.Core;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Scenes.Restaurant;

/// <summary>
/// Makes the speed roller's ride fast: while it lasts the player moves <see cref="_factor"/> times
/// the speed of its saved level, a speed upgrade bought during the ride included, and back at the
/// level's own speed when it ends. It sits beside the pickup, not on it, since the pickup goes
/// away as the ride ends.
/// </summary>
public sealed class RollerSpeedBoost : Component
{
    public UseSpeedRoller? _roller;
    public PlayerMovement? _movement;
    public float _factor = 1.5f;

    private bool _boosted;

    protected override void OnPhysicsStep()
    {
        if (_roller == null || _movement == null) return;
        bool rolling = _roller.isRolling;
        if (!rolling && !_boosted) return;
        _movement._movementSpeed = _movement.SpeedLevel() * (rolling ? _factor : 1f);
        _boosted = rolling;
    }
}
