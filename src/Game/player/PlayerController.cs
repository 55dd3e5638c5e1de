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

    /// <summary>True while the player is frozen.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>
    /// Whether the stick walks the player now: not while frozen, nor while an advert card has the
    /// screen (the keys pressed at the card must not walk the player once the world runs on).
    /// </summary>
    public bool MayWalk => !IsStopped && AdsManager.Instance is not { IsShowingAdvert: true, IsDestroyed: false };

    protected override void OnCreate()
    {
        Instance = SystemInstance<PlayerController>.Publish(Instance, this);
    }

    protected override void OnDestroy()
    {
        Instance = SystemInstance<PlayerController>.Withdraw(Instance, this);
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
