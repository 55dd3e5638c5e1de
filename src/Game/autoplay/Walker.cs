using System.Numerics;
using Engine.Core;

namespace Game.Autoplay;

/// <summary>
/// Walks the automatic player to a goal by steering the stick: along a path on the scene's
/// walkable grid where there is one under both ends, else straight on, letting walls slide it
/// along. A walk that makes no headway is planned again, then dodged sideways, and given up
/// after <see cref="MaxStucks"/> tries.
/// </summary>
internal sealed class Walker
{
    public const float CornerReach = 0.3f;
    public const float CheckSeconds = 0.75f;
    public const float Headway = 0.2f;
    public const float DodgeSeconds = 0.6f;
    public const int MaxStucks = 6;

    // Ends this far off the walkable grid are still planned on it.
    private const float GridReach = 1.2f;

    private readonly List<Vector3> _path = [];
    private int _next;
    private Vector3 _goal;
    private float _checkAt;
    private Vector3 _checkPosition;
    private int _stucks;
    private float _dodgeUntil;
    private Vector2 _dodge;

    /// <summary>True once the walk was given up.</summary>
    public bool Failed { get; private set; }

    public Vector3 Goal => _goal;

    /// <summary>Plans a new walk from <paramref name="from"/> to <paramref name="goal"/>.</summary>
    public void Go(Scene scene, Vector3 from, Vector3 goal, float now)
    {
        _goal = goal;
        _stucks = 0;
        Failed = false;
        _dodgeUntil = float.NegativeInfinity;
        Plan(scene, from);
        _checkAt = now + CheckSeconds;
        _checkPosition = from;
    }

    /// <summary>
    /// The stick for this frame from <paramref name="position"/>. <paramref name="paused"/> (the
    /// player frozen) holds still without counting as stuck.
    /// </summary>
    public Vector2 Steer(Scene scene, Vector3 position, float now, bool paused)
    {
        if (Failed) return Vector2.Zero;
        if (paused)
        {
            _checkAt = now + CheckSeconds;
            _checkPosition = position;
            return Vector2.Zero;
        }
        if (now >= _checkAt) CheckHeadway(scene, position, now);
        if (Failed) return Vector2.Zero;
        if (now < _dodgeUntil) return _dodge;

        while (_next < _path.Count - 1 && Flat(_path[_next] - position).Length() < CornerReach) _next++;
        var aim = _next < _path.Count ? _path[_next] : _goal;
        var way = Flat(aim - position);
        float distance = way.Length();
        if (distance < 1e-4f) return Vector2.Zero;
        // Slower on the last stretch so a fast player does not run past a small spot.
        bool last = _next >= _path.Count - 1;
        float push = last ? Math.Clamp(distance / 0.6f, 0.35f, 1f) : 1f;
        return way / distance * push;
    }

    private void CheckHeadway(Scene scene, Vector3 position, float now)
    {
        bool stuck = Flat(position - _checkPosition).Length() < Headway;
        _checkAt = now + CheckSeconds;
        _checkPosition = position;
        if (!stuck) return;
        _stucks++;
        if (_stucks > MaxStucks)
        {
            Failed = true;
            return;
        }
        if (_stucks % 2 == 1)
        {
            Plan(scene, position);
            return;
        }
        // Sideways to the way ahead, to the other side each time.
        var ahead = Flat((_next < _path.Count ? _path[_next] : _goal) - position);
        if (ahead.LengthSquared() < 1e-6f) ahead = Vector2.UnitY;
        ahead = Vector2.Normalize(ahead);
        var side = new Vector2(-ahead.Y, ahead.X) * ((_stucks / 2) % 2 == 0 ? 1f : -1f);
        _dodge = Vector2.Normalize(side - ahead * 0.3f);
        _dodgeUntil = now + DodgeSeconds;
        _checkAt = now + DodgeSeconds + CheckSeconds;
    }

    private void Plan(Scene scene, Vector3 from)
    {
        _path.Clear();
        _next = 0;
        var nav = scene.Navigation;
        if (OnGrid(nav, from) && OnGrid(nav, _goal) && nav.FindPath(from, _goal, _path) && _path.Count > 0)
        {
            // The path starts where the player stands; its end is the walkable point nearest the goal.
            _next = _path.Count > 1 ? 1 : 0;
            return;
        }
        _path.Add(_goal);
    }

    private static bool OnGrid(Engine.Navigation.NavigationWorld nav, Vector3 point)
    {
        if (nav.IsWalkable(point)) return true;
        var near = nav.NearestWalkable(point);
        return near != point && Flat(near - point).Length() <= GridReach;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
