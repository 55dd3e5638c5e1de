using Engine.Input;

namespace Velmora;

/// <summary>
/// Turns the on-screen stick into the player's velocity and heading every physics step (stick
/// right is world +X, stick up is world +Z), turning at most <see cref="_rotationSpeed"/> degrees a
/// step, and reports the push to the animator. The speed comes from the saved speed level. The
/// stick counts only while the player controller lets the player walk (<see cref="PlayerController.MayWalk"/>).
/// Switching it off (the player frozen) ends the walk: the body keeps only its fall.
/// </summary>
public sealed class PlayerMovement : Component
{
    public enum MovementType
    {
        MoveAndRotate = 0,
        RotateAndMove = 1,
    }

    public Joystick? _joystick;
    public MovementType _movementType;
    public float _movementSpeed = 10;
    public float _rotationSpeed = 6;
    public UpgradableItem? _speedUpgradable;
    public float[] _speeedLevel = [];
    public Rigidbody? _rigidbody;
    public PlayerAnimations? _playerAnimations;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        _rigidbody = GetComponent<Rigidbody>() ?? _rigidbody;
        _playerAnimations = GetComponent<PlayerAnimations>() ?? _playerAnimations;
        _speedUpgradable?.OnUpgradeItem.AddListener(OnUpgradePlayerSpeed);
        _movementSpeed = SpeedLevel();
    }

    protected override void OnDisable()
    {
        // Nothing slows a body down here, so a frozen player would glide on at walking speed.
        if (_rigidbody != null) _rigidbody.Velocity = _rigidbody.Velocity with { X = 0, Z = 0 };
    }

    protected override void OnPhysicsStep()
    {
        var stick = _joystick != null && MayWalk() ? _joystick.Direction : Vector2.Zero;
        float push = stick.Length();
        // Only a stick at rest stops the player: walking straight up or down has no sideways part.
        if (push == 0)
        {
            if (_rigidbody != null) _rigidbody.Velocity = Vector3.Zero;
        }
        else if (_rigidbody != null)
        {
            var direction = new Vector3(stick.X, 0, stick.Y);
            _rigidbody.Velocity = _movementType == MovementType.RotateAndMove
                ? _rigidbody.Transform.Forward * (_movementSpeed * push)
                : direction * (_movementSpeed * push);
            var goal = EngineMath.LookRotation(direction, EngineMath.Up);
            _rigidbody.MoveRotation(EngineMath.RotateTowards(_rigidbody.Transform.Rotation, goal, _rotationSpeed));
        }
        _playerAnimations?.UpdateAnimator(push);
    }

    /// <summary>The speed for the saved speed level; the last entry (and one error line) when the list is too short.</summary>
    public float SpeedLevel() => SpeedAt(SaveSystem.Instance?.Data.PlayerSpeedLevel ?? 0);

    /// <summary>Saves the new speed level at once and moves at its speed from the next step.</summary>
    public void OnUpgradePlayerSpeed(int speedLevel)
    {
        if (SaveSystem.Instance is { } save)
        {
            save.Data.PlayerSpeedLevel = speedLevel;
            save.SaveData();
        }
        _movementSpeed = SpeedAt(speedLevel);
    }

    /// <summary>The player controller decides whether the player may walk; without one the stick always walks.</summary>
    private static bool MayWalk() => PlayerController.Instance is not { IsDestroyed: false } controller || controller.MayWalk;

    /// <summary>Takes the first joystick in the scene; a set-up aid for scene builders.</summary>
    public void TryFindJoystick() => _joystick = Scene.FindComponent<Joystick>();

    private float SpeedAt(int level)
    {
        if (LevelTable.TryRead(_speeedLevel, level, _movementSpeed, out float speed)) return speed;
        Log.Error($"Player Movement: speed level {level} has no entry in the speed list ({LevelTable.Count(_speeedLevel)} entries); using speed {speed}.");
        return speed;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Player Movement");
        check.NotNull(_joystick, "joystick");
        check.CoversLevels(_speeedLevel, "speed level", _speedUpgradable, "speed upgrade");
    }
}
