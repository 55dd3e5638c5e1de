using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Makes its object (and the colliders on it and its children) a physics body. A non-kinematic
/// body moves by <see cref="Velocity"/> every physics step, falls under gravity, lands on the
/// ground and on solid boxes, and slides along solid colliders that have no body or a kinematic
/// one. A kinematic body moves only by <see cref="MovePosition"/>, <see cref="MoveRotation"/> or
/// by game code setting its transform. Pairs of colliders are reported only when one side has a body.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool? _interpolate;
    private Vector3? _pendingPosition;
    private Quaternion? _pendingRotation;
    private bool _hasHistory;
    private Vector3 _previousPosition;
    private Vector3 _currentPosition;
    private Quaternion _previousRotation;
    private Quaternion _currentRotation;
    private bool _showingPosition;
    private bool _showingRotation;
    private Vector3 _shownPosition;
    private Quaternion _shownRotation;

    /// <summary>Metres per second (scaled time); collisions remove the part that pushes into a wall.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>A kinematic body ignores velocity and gravity and blocks moving bodies like a wall.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Whether a non-kinematic body falls under the world's gravity (on by default).</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>
    /// Between physics steps the transform shows the pose blended between the last two steps.
    /// Defaults to on for non-kinematic bodies and off for kinematic ones until set.
    /// </summary>
    public bool Interpolate
    {
        get => _interpolate ?? !IsKinematic;
        set => _interpolate = value;
    }

    /// <summary>True when the last physics step ended with the body resting on the ground or a box.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>The true position: the transform's, unless it is showing an interpolated pose, then the last step's.</summary>
    public Vector3 Position => _showingPosition && Transform.Position == _shownPosition ? _currentPosition : Transform.Position;

    /// <summary>Puts the body at <paramref name="position"/> (world) at the next physics step.</summary>
    public void MovePosition(Vector3 position) => _pendingPosition = position;

    /// <summary>Turns the body to <paramref name="rotation"/> (world) at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation) => _pendingRotation = Quaternion.Normalize(rotation);

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Slots of this body's colliders in the world's per-step table.</summary>
    internal List<int> Slots { get; } = [];

    protected internal override void OnEnable()
    {
        _hasHistory = false;
        Scene.Physics.Register(this);
    }

    protected internal override void OnDisable()
    {
        RestoreTruePose();
        _hasHistory = false;
        IsGrounded = false;
        Scene.Physics.Unregister(this);
    }

    /// <summary>Starts a physics step: accepts moves made by game code, then applies pending moves.</summary>
    internal void BeginStep()
    {
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        // A transform that differs from the last step's result was set by game code: a teleport.
        if (!_hasHistory || position != _currentPosition) _currentPosition = position;
        if (!_hasHistory || rotation != _currentRotation) _currentRotation = rotation;
        _hasHistory = true;
        _previousPosition = _currentPosition;
        _previousRotation = _currentRotation;
        if (_pendingRotation is { } turn)
        {
            t.Rotation = turn;
            _pendingRotation = null;
        }
        if (_pendingPosition is { } move)
        {
            t.Position = move;
            _pendingPosition = null;
        }
    }

    internal void EndStep()
    {
        _currentPosition = Transform.Position;
        _currentRotation = Transform.Rotation;
    }

    /// <summary>Puts back the true physics pose if the transform still shows the blended one.</summary>
    internal void RestoreTruePose()
    {
        if (!_showingPosition && !_showingRotation) return;
        var t = Transform;
        if (_showingPosition && t.Position == _shownPosition)
        {
            t.Position = _currentPosition;
            _currentPosition = t.Position;
        }
        if (_showingRotation && t.Rotation == _shownRotation)
        {
            t.Rotation = _currentRotation;
            _currentRotation = t.Rotation;
        }
        _showingPosition = false;
        _showingRotation = false;
    }

    /// <summary>Shows the pose <paramref name="alpha"/> of the way from the previous step to the last.</summary>
    internal void ShowBlend(float alpha)
    {
        if (!_hasHistory || !Interpolate) return;
        var t = Transform;
        var position = t.Position;
        if (position != _currentPosition)
        {
            _currentPosition = position;
            _previousPosition = position;
        }
        else if (_previousPosition != _currentPosition)
        {
            t.Position = Vector3.Lerp(_previousPosition, _currentPosition, alpha);
            _shownPosition = t.Position;
            _showingPosition = true;
        }
        var rotation = t.Rotation;
        if (rotation != _currentRotation)
        {
            _currentRotation = rotation;
            _previousRotation = rotation;
        }
        else if (_previousRotation != _currentRotation)
        {
            t.Rotation = Quaternion.Slerp(_previousRotation, _currentRotation, alpha);
            _shownRotation = t.Rotation;
            _showingRotation = true;
        }
    }
}
