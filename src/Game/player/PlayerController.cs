using Engine.Animation;
using Engine.Core;
using Engine.Input;

namespace Velmora;

/// <summary>
/// The one switch that freezes the player (movement off, joystick hidden and zeroed) while a panel,
/// an advert or a camera flight has the screen, and releases it again. Calls do not nest.
/// </summary>
public sealed class PlayerController : Component
{
    public const string SpeedMultiplier = "SpeedMultiplier";

    public static PlayerController? Instance;

    public GameObject? rewardedRoller;
    public GameObject? _joystick;
    public Component? _playerMovement;
    public Animator? _playerAnimator;
    public CharacterTochange _currentAvatar;

    // The one this replaced, published again if this one goes while it still lives.
    private PlayerController? _replaced;

    /// <summary>True while the player is frozen.</summary>
    public bool IsStopped { get; private set; }

    protected override void OnCreate()
    {
        _replaced = Instance;
        Instance = this;
    }

    // A scene switch builds the next scene before the old one goes, so the old one must not take
    // the new one's place away; a switch that fails destroys the half-built scene instead, and the
    // scene that stays gets its own system back. Links are cut so no old scene is kept in memory.
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = _replaced is { IsDestroyed: false } kept && kept != this ? kept : null;
        else if (Instance != null && Instance._replaced == this) Instance._replaced = null;
        _replaced = null;
    }

    public void StopPlayer()
    {
        IsStopped = true;
        if (_playerMovement != null) _playerMovement.Enabled = false;
        _playerAnimator?.SetFloat(SpeedMultiplier, 0);
        _joystick?.GetComponent<Joystick>()?.ResetInput();
        _joystick?.SetActive(false);
    }

    public void StartPlayer()
    {
        IsStopped = false;
        if (_playerMovement != null) _playerMovement.Enabled = true;
        _playerAnimator?.SetFloat(SpeedMultiplier, 0);
        _joystick?.SetActive(true);
    }
}
