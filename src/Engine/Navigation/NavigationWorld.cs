using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// The scene's walkable grid and its agents. The grid is the union of every active
/// <see cref="NavSurface"/> minus every active <see cref="NavObstacle"/> grown by
/// <see cref="AgentRadius"/>; it is rebuilt lazily, before the next query or agent update, after a
/// surface or obstacle was enabled, disabled, destroyed, moved, turned or resized. Agents move in
/// <see cref="Update"/>, which the scene calls once per frame with the scaled frame delta.
/// </summary>
public sealed class NavigationWorld
{
    private readonly Scene _scene;
    private readonly NavGrid _grid = new();
    private readonly NavPathfinder _pathfinder = new();
    private readonly NavSeparation _separation = new();
    private readonly List<NavSurface> _surfaces = [];
    private readonly List<NavObstacle> _obstacles = [];
    private readonly List<NavAgent> _agents = [];
    private readonly List<NavFootprint> _surfaceShapes = [];
    private readonly List<NavFootprint> _obstacleShapes = [];
    private float _cellSize = 0.25f;
    private float _agentRadius = 0.3f;
    private bool _dirty = true;
    private bool _warnedCoarse;

    internal NavigationWorld(Scene scene) => _scene = scene;

    public Scene Scene => _scene;

    /// <summary>Edge of one grid cell in metres (default 0.25). A change rebuilds the grid.</summary>
    public float CellSize
    {
        get => _cellSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                _scene.Log.Warning($"Navigation cell size must be a positive number of metres, not {value}; keeping {_cellSize}.");
                return;
            }
            if (value == _cellSize) return;
            _cellSize = value;
            _dirty = true;
        }
    }

    /// <summary>Clearance kept between every agent's centre and every obstacle, in metres (default 0.3).</summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                _scene.Log.Warning($"Navigation agent radius must be zero or more metres, not {value}; keeping {_agentRadius}.");
                return;
            }
            if (value == _agentRadius) return;
            _agentRadius = value;
            _dirty = true;
        }
    }

    /// <summary>Fastest speed, in metres per scaled second, at which overlapping agents are eased apart; 0 turns it off.</summary>
    public float SeparationSpeed { get; set; } = 1f;

    /// <summary>Counts the rebuilds of the grid; it changes whenever the walkable area may have changed.</summary>
    public int GridVersion { get; private set; }

    /// <summary>Agents that are active now, in the order they became active.</summary>
    public IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>
    /// Fills <paramref name="path"/> with a short, straight-segmented way from <paramref name="from"/>
    /// to <paramref name="to"/>, starting with the start point. A start or goal off the walkable area
    /// is moved to the nearest walkable point; an unreachable goal gives a path to the reachable point
    /// nearest to it. False, with an empty list, only when there is no walkable ground at all.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path) => FindPath(from, to, path, out _);

    /// <summary>As <see cref="FindPath(Vector3, Vector3, List{Vector3})"/>; <paramref name="partial"/> tells that the goal was out of reach.</summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path, out bool partial)
    {
        ArgumentNullException.ThrowIfNull(path);
        EnsureGrid();
        return Plan(from, to, path, out partial);
    }

    /// <summary>True when an agent's centre may stand on this point (only X and Z matter).</summary>
    public bool IsWalkable(Vector3 point)
    {
        EnsureGrid();
        return _grid.IsWalkableAt(point.X, point.Z);
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/>, at the height of the surface there; the
    /// point itself (on the surface) when it is walkable, unchanged when nothing is walkable.
    /// </summary>
    public Vector3 NearestWalkable(Vector3 point)
    {
        return TrySnap(point, out var snapped) ? snapped : point;
    }

    internal void Update(float dt)
    {
        EnsureGrid();
        if (!(dt > 0f)) dt = 0f;
        Clock += dt;
        for (int i = 0; i < _agents.Count; i++) _agents[i].Advance(_grid, dt);
        _separation.Apply(_agents, _grid, SeparationSpeed, dt);
        for (int i = 0; i < _agents.Count; i++) _agents[i].Settle(_grid);
    }

    /// <summary>Scaled seconds of navigation updates so far; paces automatic re-planning.</summary>
    internal float Clock { get; private set; }

    /// <summary>Plans on the grid as it stands; callers have refreshed it this frame.</summary>
    internal bool Plan(Vector3 from, Vector3 to, List<Vector3> path, out bool partial)
    {
        if (!float.IsFinite(from.X + from.Z + to.X + to.Z))
        {
            path.Clear();
            partial = false;
            _scene.Log.Warning($"Navigation cannot find a path from {from} to {to}: the points must be finite.");
            return false;
        }
        return _pathfinder.Find(_grid, from, to, path, out partial);
    }

    /// <summary>The walkable point nearest to <paramref name="point"/>, on the surface; false when nothing is walkable.</summary>
    internal bool TrySnap(Vector3 point, out Vector3 snapped)
    {
        EnsureGrid();
        float x = point.X, z = point.Z;
        if (!_grid.IsWalkableAt(x, z) && !_grid.TryNearest(x, z, out _, out x, out z))
        {
            snapped = point;
            return false;
        }
        snapped = new Vector3(x, _grid.TryGetHeight(x, z, out float h) ? h : point.Y, z);
        return true;
    }

    internal void Add(NavSurface surface) => AddShape(_surfaces, surface);

    internal void Remove(NavSurface surface) => RemoveShape(_surfaces, surface);

    internal void Add(NavObstacle obstacle) => AddShape(_obstacles, obstacle);

    internal void Remove(NavObstacle obstacle) => RemoveShape(_obstacles, obstacle);

    internal void Add(NavAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    internal void Remove(NavAgent agent) => _agents.Remove(agent);

    private void AddShape<T>(List<T> list, T item)
    {
        if (list.Contains(item)) return;
        list.Add(item);
        _dirty = true;
    }

    private void RemoveShape<T>(List<T> list, T item)
    {
        if (list.Remove(item)) _dirty = true;
    }

    private void EnsureGrid()
    {
        if (!_dirty && !AnyShapeMoved()) return;
        _surfaceShapes.Clear();
        foreach (var s in _surfaces) _surfaceShapes.Add(s.Footprint());
        _obstacleShapes.Clear();
        foreach (var o in _obstacles) _obstacleShapes.Add(o.Footprint());
        _grid.Build(_surfaceShapes, _obstacleShapes, _cellSize, _agentRadius);
        _dirty = false;
        GridVersion++;
        if (_grid.WasCoarsened && !_warnedCoarse)
        {
            _scene.Log.Warning($"The walkable area is too large for {_cellSize} m cells; using {_grid.CellSize} m cells instead.");
        }
        _warnedCoarse = _grid.WasCoarsened;
    }

    private bool AnyShapeMoved()
    {
        // Objects tweened into place never say they moved; comparing footprints is cheap enough.
        for (int i = 0; i < _surfaces.Count; i++)
        {
            if (_surfaces[i].Footprint() != _surfaceShapes[i]) return true;
        }
        for (int i = 0; i < _obstacles.Count; i++)
        {
            if (_obstacles[i].Footprint() != _obstacleShapes[i]) return true;
        }
        return false;
    }
}
