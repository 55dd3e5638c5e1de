namespace Velmora;

/// <summary>
/// Frames the player for the following camera (<see cref="_camera"/>): its offset is
/// <see cref="_offset"/>, the usual place above and behind a player standing still, plus a lean
/// the way the player walks, so what lies ahead comes into view, and towards what the player is
/// busy with (<see cref="_interests"/>), so it stays in view. The lean eases in and out
/// (<see cref="_smoothSeconds"/>), so starting, stopping and turning never jerk the view. It goes on
/// while a tour has the camera: the tour flies back to where the following wants it by then
/// (<see cref="PlayerCamera.FollowedPlace"/>, lean included), so the view goes on from there
/// without a jump. Teleports (a player put back in its place) do not count as walking.
/// </summary>
public sealed class CameraFraming : Component
{
    /// <summary>Faster than this between two physics steps is a teleport, not walking.</summary>
    public const float TeleportSpeed = 30f;
    /// <summary>The interests are looked at once in this many physics steps (a tenth of a second); the lean eases between.</summary>
    public const int StepsBetweenInterests = 5;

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

    /// <summary>
    /// Places the player should see, asked every physics step (the queue being served, the place a
    /// hint names); the view shifts just enough to keep those within reach of the player in
    /// comfortable view. Null or none: no shift.
    /// </summary>
    public Func<IEnumerable<Vector3>>? _interests;
    /// <summary>Interests further than this from the player (across the ground) are left out of view.</summary>
    public float _interestReach = 12f;
    /// <summary>The part of the screen an interest is kept in: clear of the corners' buttons, the banner and the hint.</summary>
    public ViewFitting.Window _comfort = new(0.2f, 0.2f, 0.8f, 0.82f);

    /// <summary>
    /// The most the view moves off the player, walking lean and interests together, across the
    /// ground: this far to either side, ahead (up the screen, the player going down it) and behind.
    /// </summary>
    public float _maxSideLean = 2.5f;
    public float _maxAheadLean = 1.2f;
    public float _maxBehindLean = 4f;

    private Vector3 _lean;
    private Vector3 _leanVelocity;
    private Vector3 _forward = -Vector3.UnitY;
    private Quaternion _rotation = Quaternion.Identity;
    private Engine.Rendering.Camera? _lens;
    private readonly List<Vector3> _inReach = [];
    private Vector3 _interestShift;
    private int _steps;
    private Vector3? _lastPosition;

    /// <summary>The lean now, across the ground.</summary>
    public Vector3 Lean => _lean;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        if (_camera == null) return;
        _camera.Offset = _offset;
        // The way the camera usually looks; a tour may turn it for a while.
        _rotation = _camera.Transform.Rotation;
        _forward = _camera.Transform.Forward;
        _lens = _camera.GetComponent<Engine.Rendering.Camera>();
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
        var walking = LeanFor(velocity);
        if (_steps++ % StepsBetweenInterests == 0) _interestShift = InterestShift(position, walking);
        _lean = EngineMath.SmoothDamp(_lean, Within(walking + _interestShift), ref _leanVelocity, _smoothSeconds, dt);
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

    /// <summary>
    /// The least shift, beyond the walking lean, that brings the interests within reach into
    /// comfortable view, as the camera would see them from its usual place.
    /// </summary>
    private Vector3 InterestShift(Vector3 player, Vector3 walking)
    {
        if (_interests == null || _lens == null || !TryGroundAxes(out var ahead, out var side)) return Vector3.Zero;
        _inReach.Clear();
        foreach (var point in _interests())
        {
            var across = point - player;
            if (new Vector2(across.X, across.Z).Length() <= _interestReach) _inReach.Add(point);
        }
        if (_inReach.Count == 0) return Vector3.Zero;
        var screen = Engine.Interface.InterfaceSystem.Of(Scene).ScreenSize;
        float aspect = screen.X > 0 && screen.Y > 0 ? screen.X / screen.Y : 16f / 9f;
        return ViewFitting.ShiftToShow(_lens, player + _offset + walking, _rotation, aspect, _inReach, _comfort, side, ahead);
    }

    /// <summary>The lean kept within its limits, so the player stays well inside the view.</summary>
    private Vector3 Within(Vector3 lean)
    {
        if (!TryGroundAxes(out var ahead, out var side)) return lean;
        float across = Math.Clamp(Vector3.Dot(lean, side), -_maxSideLean, _maxSideLean);
        float along = Math.Clamp(Vector3.Dot(lean, ahead), -_maxBehindLean, _maxAheadLean);
        return side * across + ahead * along;
    }

    // The camera's way ahead across the ground (up the screen) and its right; false when it looks too flat to have them.
    private bool TryGroundAxes(out Vector3 ahead, out Vector3 side)
    {
        ahead = _forward with { Y = 0 };
        ahead = ahead.LengthSquared() > 1e-8f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        side = new Vector3(ahead.Z, 0, -ahead.X);
        return _forward.Y < -0.05f;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Camera Framing");
        check.NotNull(_camera, "camera");
    }
}
