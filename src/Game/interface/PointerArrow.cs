namespace Velmora;

/// <summary>
/// An arrow that hovers beside the player on the side of its target, turned toward the target, and
/// goes away (deactivated or destroyed) in the first frame the player is within reach of it.
/// </summary>
public sealed class PointerArrow : Component
{
    public enum ReachAction
    {
        Disable = 0,
        Destroy = 1,
    }

    public const string PlayerTag = "Player";

    public bool _setTargetFromInspector;
    public Transform? Target;
    public bool _setPlayerManually;
    public Transform? _player;
    public float _distanceToPlayer;
    public float _reachDistance;
    public Vector3 _positionOffset;
    public Vector3 _eulerAnglesOffset;
    public ReachAction _reachAction;

    public readonly GameEvent OnReach = new();

    private bool _missingPlayerReported;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        if (!_setPlayerManually) _player = Scene.FindWithTag(PlayerTag)?.Transform;
    }

    protected override void OnFrame()
    {
        if (!Target.IsAlive()) return;
        if (!_player.IsAlive())
        {
            ReportMissingPlayer();
            return;
        }
        var playerPosition = _player!.Position;
        var targetPosition = Target!.Position;
        var difference = targetPosition - playerPosition;
        var direction = difference.Length() > 0.00001f ? Vector3.Normalize(difference) : Vector3.Zero;
        Transform.Position = playerPosition + direction * _distanceToPlayer + _positionOffset;

        float heading = EngineMath.ToEuler(Extensions.Math.LookAt(targetPosition, Transform)).Y;
        Transform.EulerAngles = new Vector3(_eulerAnglesOffset.X, heading + _eulerAnglesOffset.Y, _eulerAnglesOffset.Z);

        if (Vector3.Distance(targetPosition, playerPosition) < _reachDistance) Reach();
    }

    private void Reach()
    {
        OnReach.Invoke();
        if (_reachAction == ReachAction.Destroy) Scene.Destroy(GameObject);
        else GameObject.SetActive(false);
    }

    // Without a player the arrow has nothing to hover around; say so once rather than every frame.
    private void ReportMissingPlayer()
    {
        if (_missingPlayerReported) return;
        _missingPlayerReported = true;
        Log.Warning($"Pointer Arrow: no player to follow on '{Name}'; the arrow stays where it is.");
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.WithoutColon(this, "Pointer Arrow");
        check.Warn(Target == null, "target is null");
        if (_setPlayerManually) check.NotNull(_player, "player");
    }
}
