using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Velmora;

/// <summary>
/// Frames the player for the following camera (<see cref="_camera"/>): its offset is
/// <see cref="_offset"/>, the usual place above and behind a player standing still, plus a lean
/// the way the player walks, so what lies ahead comes into view. The lean eases in and out
/// (<see cref="_smoothSeconds"/>), so starting, stopping and turning never jerk the view. It goes on
/// while a tour has the camera: the tour flies back to where the following wants it by then
/// (<see cref="PlayerCamera.FollowedPlace"/>, lean included), so the view goes on from there
/// without a jump. Teleports (a player put back in its place) do not count as walking.
/// </summary>
public sealed class CameraFraming : Component
{
    /// <summary>Faster than this between two physics steps is a teleport, not walking.</summary>
    public const float TeleportSpeed = 30f;

    public PlayerCamera? _camera;
    public Vector3 _offset;
    /// <summary>How many seconds of walking ahead the camera leans.</summary>
    public float _lookAheadSeconds = 0.25f;
    /// <summary>The longest lean, in metres across the ground.</summary>
    public float _maxLean = 1.5f;
    /// <summary>About how long the lean takes to settle after the walk changes.</summary>
    public float _smoothSeconds = 0.6f;
    /// <summary>
    /// How much of the lean away from the camera (up the screen) is kept: the view already looks
    /// ahead that way, and the whole lean would push the player down to the bottom edge.
    /// </summary>
    public float _awayShare = 0.3f;

    private Vector3 _lean;
    private Vector3 _leanVelocity;
    private Vector3? _lastPosition;

    /// <summary>The lean now, across the ground.</summary>
    public Vector3 Lean => _lean;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        if (_camera != null) _camera.Offset = _offset;
    }

    protected override void OnPhysicsStep()
    {
        if (_camera == null || !_camera.Target.IsAlive()) return;
        var position = _camera.Target!.Position;
        var last = _lastPosition ?? position;
        _lastPosition = position;
        float dt = Time.PhysicsStep;
        var walked = new Vector3(position.X - last.X, 0, position.Z - last.Z);
        var velocity = dt > 0 && walked.Length() <= TeleportSpeed * dt ? walked / dt : Vector3.Zero;
        _lean = EngineMath.SmoothDamp(_lean, LeanFor(velocity), ref _leanVelocity, _smoothSeconds, dt);
        _camera.Offset = _offset + _lean;
    }

    /// <summary>The lean a steady walk at <paramref name="velocity"/> settles on.</summary>
    private Vector3 LeanFor(Vector3 velocity)
    {
        var lean = velocity * _lookAheadSeconds;
        if (lean.Length() > _maxLean) lean = Vector3.Normalize(lean) * _maxLean;
        // The camera looks from behind along -offset: away from it is up the screen.
        var away = new Vector3(-_offset.X, 0, -_offset.Z);
        if (away.LengthSquared() < 1e-6f) return lean;
        away = Vector3.Normalize(away);
        float along = Vector3.Dot(lean, away);
        return along > 0 ? lean - away * (along * (1f - _awayShare)) : lean;
    }

    private void CheckForErrors()
    {
        if (!ConfigurationCheck.IsOn(this)) return;
        if (_camera == null) ConfigurationCheck.Error(this, "Camera Framing: camera is null.");
    }
}
