namespace Velmora;

/// <summary>
/// Makes the camera (or its rig root, <see cref="_pivot"/>) follow the target every physics step:
/// on the chosen position axes at most <see cref="_movementSpeed"/> units per second, and on the
/// chosen rotation angles at most <see cref="_rotationSpeed"/> degrees a step. Axes left off keep
/// their own value. Following stops while there is no target. When the moved transform carries a
/// kinematic body, it is moved through that body, so with interpolation on it glides between steps
/// as smoothly as the player does. It starts on its goal: when first activated it stands at the
/// target (plus the offset) on the followed axes, wherever the target was put back to.
/// </summary>
public sealed class PlayerCamera : Component
{
    public Transform? Target;
    public Vector3 Offset;
    public Transform? _pivot;
    public float _movementSpeed;
    public bool _followPositionX;
    public bool _followPositionY;
    public bool _followPositionZ;
    public float _rotationSpeed;
    public bool _followRotationX;
    public bool _followRotationY;
    public bool _followRotationZ;
    public Transform? _mainTransform;

    private Rigidbody? _body;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        _mainTransform = _pivot ?? Transform;
        _body = _mainTransform.GameObject.GetComponent<Rigidbody>() is { IsKinematic: true } body ? body : null;
        Transform.LocalPosition = Offset;
        // A continued game has already put the player back where it stood; starting from the bare
        // offset would open on an empty street and sweep across to it.
        if (Target.IsAlive()) _mainTransform.Position = PositionGoal(Target!, _mainTransform);
    }

    protected override void OnPhysicsStep()
    {
        if (!Target.IsAlive() || _mainTransform == null) return;
        FollowPosition(Target!, _mainTransform);
        FollowRotation(Target!, _mainTransform);
    }

    /// <summary>
    /// Where following would put the camera now, starting from <paramref name="place"/>: on the
    /// followed axes at the target plus the offset, on the others at the place's own coordinates.
    /// Without a target, or with a rig root (which moves instead of the camera), the place itself.
    /// A tour flies back to it, so the following takes over where the tour lands.
    /// </summary>
    public Vector3 FollowedPlace(Vector3 place)
    {
        if (!Target.IsAlive() || _pivot != null) return place;
        var aim = Target!.Position;
        return new Vector3(
            _followPositionX ? aim.X + Offset.X : place.X,
            _followPositionY ? aim.Y + Offset.Y : place.Y,
            _followPositionZ ? aim.Z + Offset.Z : place.Z);
    }

    /// <summary>Takes the object tagged "Player" as the target; a set-up aid for scene builders.</summary>
    public void TryFindPlayer() => Target = Scene.FindWithTag("Player")?.Transform;

    /// <summary>Takes the camera's topmost parent as the rig root, or none when the camera has no parent.</summary>
    public void TryFindPivot() => _pivot = Transform.Parent == null ? null : Transform.Root;

    private void FollowPosition(Transform target, Transform moved)
    {
        var own = moved.Position;
        var goal = PositionGoal(target, moved);
        if (goal == own) return;
        var next = EngineMath.MoveTowards(own, goal, _movementSpeed * Time.PhysicsStep);
        if (_body != null) _body.MovePosition(next);
        else moved.Position = next;
    }

    /// <summary>Where the moved transform belongs: on the target (plus the offset without a rig root) on the followed axes.</summary>
    private Vector3 PositionGoal(Transform target, Transform moved)
    {
        var own = moved.Position;
        var aim = target.Position;
        // With a rig root the camera keeps its offset as its local position under the root.
        var offset = _pivot == null ? Offset : Vector3.Zero;
        return new Vector3(
            _followPositionX ? aim.X + offset.X : own.X,
            _followPositionY ? aim.Y + offset.Y : own.Y,
            _followPositionZ ? aim.Z + offset.Z : own.Z);
    }

    private void FollowRotation(Transform target, Transform moved)
    {
        if (!_followRotationX && !_followRotationY && !_followRotationZ) return;
        var own = moved.EulerAngles;
        var aim = target.EulerAngles;
        var goal = new Vector3(
            _followRotationX ? aim.X : own.X,
            _followRotationY ? aim.Y : own.Y,
            _followRotationZ ? aim.Z : own.Z);
        var turned = EngineMath.RotateTowards(moved.Rotation, EngineMath.FromEuler(goal), _rotationSpeed);
        if (_body != null) _body.MoveRotation(turned);
        else moved.Rotation = turned;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Player Camera");
        check.NotNull(Target, "target");
    }
}
