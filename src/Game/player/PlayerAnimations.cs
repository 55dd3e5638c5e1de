namespace Velmora;

/// <summary>
/// The one place that sets the player character's animator: walking speed (unless riding the
/// speed roller) and the carrying pose. Also holds the hand point cash notes fly from.
/// </summary>
public sealed class PlayerAnimations : Component
{
    public const string SPEED_MULTIPLIER = "SpeedMultiplier";
    public const string CARRYING = "Carrying";

    public bool _useAnotherAnimator;
    public Animator? _animator;
    public Transform? _startPoint;
    public bool _useRolling;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        if (!_useAnotherAnimator) _animator = GetComponent<Animator>();
    }

    public void UpdateAnimator(float speedMultiplier)
    {
        if (!_useRolling) _animator?.SetFloat(SPEED_MULTIPLIER, speedMultiplier);
    }

    public void UpdateAnimator(bool carrying) => _animator?.SetBool(CARRYING, carrying);

    public void StopWalking()
    {
        _useRolling = true;
        _animator?.SetFloat(SPEED_MULTIPLIER, 0);
    }

    public void StartWalking() => _useRolling = false;

    public Transform? AnimationEndPoint() => _startPoint;

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Player Animations");
        if (_useAnotherAnimator) check.NotNull(_animator, "animator");
    }
}
