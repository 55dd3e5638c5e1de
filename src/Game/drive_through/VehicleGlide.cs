namespace Velmora.SimpleGame;

/// <summary>
/// Eases a car to rest when something switches its agent off while it is still rolling: it slides
/// on along its last heading, braking so that it comes to rest on its destination (never past it),
/// instead of stopping dead at the edge of the volume that caught it.
/// </summary>
internal sealed class VehicleGlide
{
    public const float LeastBraking = 2f;
    public const float HardestBraking = 12f;

    private Vector3 _heading;
    private float _speed;
    private float _braking;
    private bool _gliding;

    public bool IsGliding => _gliding;

    /// <summary>Remembers how the car rolls while its agent drives it.</summary>
    public void Track(Vector3 velocity)
    {
        _gliding = false;
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        _speed = flat.Length();
        _heading = _speed > 1e-4f ? flat / _speed : Vector3.Zero;
    }

    /// <summary>Stops any slide and forgets the speed, as for a hard stop.</summary>
    public void Cancel()
    {
        _gliding = false;
        _speed = 0f;
    }

    /// <summary>One frame of sliding after the agent went off; <paramref name="destination"/> is where the car was heading.</summary>
    public void Step(Transform car, Vector3? destination, float dt)
    {
        if (_speed <= 0f || dt <= 0f) return;
        float left = destination is { } d ? Vector3.Dot(d - car.Position, _heading) : _speed * _speed / (2f * HardestBraking);
        if (!_gliding)
        {
            if (left <= 1e-3f)
            {
                Cancel();
                return;
            }
            _gliding = true;
            _braking = Math.Clamp(_speed * _speed / (2f * left), LeastBraking, HardestBraking);
        }
        float step = MathF.Min(_speed * dt, MathF.Max(left, 0f));
        car.Position += _heading * step;
        _speed -= _braking * dt;
        if (_speed <= 0f || step >= left) Cancel();
    }
}
