namespace Game.Scenes.Restaurant.DriveThrough;

/// <summary>
/// Shows what the package counter's worker is doing with the poses a figure has: arms out over
/// the counter while it works, leaning back asleep while its sleep sign is up between burgers.
/// </summary>
public sealed class PackerPose : Component
{
    public const string Working = "IsWorking";

    public Animator? _animator;
    public GameObject? _sleepSign;

    protected override void OnLateFrame()
    {
        if (_animator == null) return;
        _animator.SetBool("Carrying", _animator.GetBool(Working));
        _animator.SetBool("Sleeping", _sleepSign.IsAlive() && _sleepSign!.ActiveSelf && !_animator.GetBool(Working));
    }
}
