/*
 * Turns the Joystick on the same object into motion: the physics step sets the Rigidbody's
 * velocity and rotation, while the frame step only feeds the stick's length to the Animator.
 * Without a body nothing moves.
 */
using Engine.Input;

namespace Game.Scenes.Demo;

/// <summary>Walks the player where the joystick points (screen up is north), turning to face the way it goes.</summary>
public sealed class DemoPlayer : Component
{
    public float Speed = 4f;
    public float TurnDegreesPerSecond = 720f;

    private Joystick? _joystick;
    private Rigidbody? _body;
    private Animator? _animator;

    protected override void OnFirstActivate()
    {
        _joystick = GetComponent<Joystick>();
        _body = GetComponent<Rigidbody>();
        _animator = GetComponent<Animator>();
    }

    protected override void OnPhysicsStep()
    {
        if (_body == null) return;
        var stick = _joystick?.Direction ?? Vector2.Zero;
        var velocity = new Vector3(stick.X, 0, stick.Y) * Speed;
        // Keeps the body's own vertical speed, so falling isn't cancelled on each step.
        _body.Velocity = new Vector3(velocity.X, _body.Velocity.Y, velocity.Z);
        // Below a stick length of 0.01 there is no usable direction to face, so the last facing
        // stays.
        if (stick.LengthSquared() > 0.0001f)
        {
            var facing = EngineMath.LookRotation(new Vector3(stick.X, 0, stick.Y), Vector3.UnitY);
            _body.MoveRotation(EngineMath.RotateTowards(Transform.Rotation, facing, TurnDegreesPerSecond * Time.DeltaTime));
        }
    }

    protected override void OnFrame()
    {
        float push = _joystick?.Direction.Length() ?? 0f;
        _animator?.SetFloat("SpeedMultiplier", push);
    }
}
