using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>
/// Walks its object over the scene's walkable area. <see cref="SetDestination"/> plans a path at
/// once; the agent then follows it in the scene's navigation update (scaled time), turning toward
/// its way, and stops <see cref="StoppingDistance"/> before the end, where the path is finished.
/// It moves only while active and not <see cref="IsStopped"/>; disabling or destroying it drops
/// its path. Its height follows the surface it stands on.
/// </summary>
public sealed class NavAgent : Component
{
    private const float ArriveTolerance = 1e-4f;

    // Re-planning on its own (after the floor changed or a step was refused) waits this long between tries.
    private const float RepathInterval = 0.25f;

    private readonly NavPathFollower _follower = new();
    private Vector3 _destination;
    private Vector3 _velocity;
    private float _speedNow;
    private bool _pendingDestination;
    private bool _needsRepath;
    private bool _warnedInactive;
    private float _repathAllowedAt;
    private int _checkedVersion;

    /// <summary>Top walking speed in metres per scaled second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Fastest turn toward the way ahead, in degrees per scaled second.</summary>
    public float AngularSpeed { get; set; } = 720f;

    /// <summary>Speeding up and braking, in metres per scaled second squared; infinity starts and stops at once.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent stops this many metres (along the path) before the end of its path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Personal space used to ease agents apart (metres); the floor's clearance is the world's.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>While true the agent stands still and keeps its path; clearing it walks on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>When true the agent turns toward where it walks at <see cref="AngularSpeed"/>.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The point last asked for; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>True while the agent has a path it has not finished.</summary>
    public bool HasPath => _follower.HasCorners;

    /// <summary>Always false: paths are planned at once.</summary>
    public bool PathPending => false;

    /// <summary>True when the current path ends short of an unreachable destination.</summary>
    public bool IsPathPartial { get; private set; }

    /// <summary>The current path, start first; empty when there is none.</summary>
    public IReadOnlyList<Vector3> Path => _follower.Points;

    /// <summary>Walking velocity in metres per scaled second; zero when not walking (stopped, arrived, switched off).</summary>
    public Vector3 Velocity => _velocity;

    /// <summary>Metres left along the path (ground distance); 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var p = Transform.Position;
            return _follower.Remaining(p.X, p.Z);
        }
    }

    /// <summary>
    /// Plans a path to <paramref name="target"/> (or toward it, when it cannot be reached) and starts
    /// walking it. False when the agent is disabled, its object inactive, or there is no walkable
    /// ground. An agent whose object is still being built keeps the destination and plans as soon as
    /// it becomes active.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X + target.Y + target.Z))
        {
            Log.Warning($"{this}: destination {target} is not a finite point; ignored.");
            return false;
        }
        _destination = target;
        if (IsActive) return Plan(refresh: true);
        if (Enabled && !IsDestroyed && GameObject.ActiveInHierarchy)
        {
            // Still being brought to life (a template being built): plan once it is active.
            _pendingDestination = true;
            return true;
        }
        if (!_warnedInactive)
        {
            _warnedInactive = true;
            Log.Warning($"{this}: a destination was set while the agent is not active; enable it first.");
        }
        return false;
    }

    /// <summary>Moves the agent at once to the walkable point nearest to <paramref name="position"/>, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!float.IsFinite(position.X + position.Y + position.Z))
        {
            Log.Warning($"{this}: cannot warp to {position}, it is not a finite point.");
            return false;
        }
        if (!Scene.Navigation.TrySnap(position, out var snapped)) return false;
        Transform.Position = snapped;
        ResetPath();
        return true;
    }

    /// <summary>Drops the current path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        _follower.Clear();
        _needsRepath = false;
        _speedNow = 0f;
        _velocity = Vector3.Zero;
        IsPathPartial = false;
    }

    protected internal override void OnEnable()
    {
        Scene.Navigation.Add(this);
        if (!_pendingDestination) return;
        _pendingDestination = false;
        Plan(refresh: true);
    }

    protected internal override void OnDisable()
    {
        Scene.Navigation.Remove(this);
        _pendingDestination = false;
        ResetPath();
    }

    /// <summary>One step along the path; the world has brought the grid up to date.</summary>
    internal void Advance(NavGrid grid, float dt)
    {
        if (!HasPath) return;
        var world = Scene.Navigation;
        var position = Transform.Position;
        if (_checkedVersion != world.GridVersion)
        {
            // The floor changed: a way that is now blocked (or standing on ground that just became
            // blocked) calls for a fresh plan, so the way out or around is the short one.
            _checkedVersion = world.GridVersion;
            if (!_follower.IsClearFrom(grid, position.X, position.Z)) _needsRepath = true;
        }
        if (_needsRepath && world.Clock >= _repathAllowedAt && !Plan(refresh: false)) return;
        _velocity = Vector3.Zero;
        if (IsStopped)
        {
            _speedNow = 0f;
            return;
        }
        if (dt <= 0f) return;
        float stop = MathF.Max(StoppingDistance, 0f);
        float left = _follower.Remaining(position.X, position.Z) - stop;
        if (left <= ArriveTolerance)
        {
            Finish();
            return;
        }
        UpdateSpeed(left, dt);
        float x = position.X, z = position.Z;
        // A refused step means the way was blocked under the agent's feet: plan again.
        if (!_follower.Walk(grid, ref x, ref z, MathF.Min(_speedNow * dt, left), out float headingX, out float headingZ)) _needsRepath = true;
        Transform.Position = new Vector3(x, position.Y, z);
        _velocity = new Vector3(headingX, 0f, headingZ) * _speedNow;
        Turn(headingX, headingZ, dt);
        if (!HasPath || _follower.Remaining(x, z) - stop <= ArriveTolerance) Finish();
    }

    /// <summary>A sideways push from a neighbour; refused where it would leave walkable ground.</summary>
    internal void Nudge(NavGrid grid, float dx, float dz)
    {
        var p = Transform.Position;
        if (!grid.IsWalkableAt(p.X, p.Z)) return;
        float tx = p.X + dx, tz = p.Z + dz;
        if (!grid.IsClear(p.X, p.Z, tx, tz, 0f))
        {
            if (grid.IsClear(p.X, p.Z, tx, p.Z, 0f)) tz = p.Z;
            else if (grid.IsClear(p.X, p.Z, p.X, tz, 0f)) tx = p.X;
            else return;
        }
        Transform.Position = new Vector3(tx, p.Y, tz);
    }

    /// <summary>Keeps the agent's feet at the height of the surface under it.</summary>
    internal void Settle(NavGrid grid)
    {
        var p = Transform.Position;
        if (grid.TryGetHeight(p.X, p.Z, out float h) && h != p.Y) Transform.Position = new Vector3(p.X, h, p.Z);
    }

    private bool Plan(bool refresh)
    {
        var world = Scene.Navigation;
        _needsRepath = false;
        _repathAllowedAt = world.Clock + RepathInterval;
        bool found = refresh
            ? world.FindPath(Transform.Position, _destination, _follower.Points, out bool partial)
            : world.Plan(Transform.Position, _destination, _follower.Points, out partial);
        _checkedVersion = world.GridVersion;
        _follower.Restart();
        IsPathPartial = found && partial;
        if (!found) ResetPath();
        return found;
    }

    private void UpdateSpeed(float left, float dt)
    {
        float top = MathF.Max(Speed, 0f);
        float acceleration = Acceleration;
        if (!(acceleration > 0f) || float.IsPositiveInfinity(acceleration))
        {
            _speedNow = top;
            return;
        }
        _speedNow = MathF.Min(_speedNow + acceleration * dt, top);
        // Brake so that the agent comes to rest where it is meant to stop.
        _speedNow = MathF.Min(_speedNow, MathF.Sqrt(2f * acceleration * left));
    }

    private void Turn(float headingX, float headingZ, float dt)
    {
        if (!UpdateRotation || (headingX == 0f && headingZ == 0f)) return;
        var target = EngineMath.LookRotation(new Vector3(headingX, 0f, headingZ));
        Transform.Rotation = EngineMath.RotateTowards(Transform.Rotation, target, MathF.Max(AngularSpeed, 0f) * dt);
    }

    private void Finish()
    {
        bool partial = IsPathPartial;
        ResetPath();
        IsPathPartial = partial;
    }
}
