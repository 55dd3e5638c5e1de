namespace Game.Autoplay;

/// <summary>
/// Walks the automatic player to a goal by steering the stick: along a path on the scene's
/// walkable grid where there is one under both ends, else straight on, letting walls slide it
/// along. A path through a place to keep out of (a station that would hand over what is not
/// wanted) goes round it by one of its corners when one is clear. A walk that makes no headway
/// is planned again, then dodged sideways, and given up after <see cref="MaxStucks"/> tries.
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

    // How far round a place to keep out of the way passes, beyond the body's own reach.
    private const float DetourMargin = 0.7f;

    private readonly List<Vector3> _path = [];
    private readonly List<Vector3> _first = [];
    private IReadOnlyList<Bounds> _keepOut = [];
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

    /// <summary>Plans a new walk from <paramref name="from"/> to <paramref name="goal"/>, round the places in <paramref name="keepOut"/> where it can.</summary>
    public void Go(Scene scene, Vector3 from, Vector3 goal, float now, IReadOnlyList<Bounds>? keepOut = null)
    {
        _goal = goal;
        _keepOut = keepOut ?? [];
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
            if (Crosses(_path)) Detour(nav, from);
            // The path starts where the player stands; its end is the walkable point nearest the goal.
            _next = _path.Count > 1 ? 1 : 0;
            return;
        }
        _path.Add(_goal);
    }

    /// <summary>
    /// Replaces the path by the shortest one by way of one corner, or two neighbouring corners, of a
    /// place in the way that stays clear of them all; keeps it when there is none.
    /// </summary>
    private void Detour(NavigationWorld nav, Vector3 from)
    {
        float best = float.MaxValue;
        List<Vector3>? bestPath = null;
        var corners = new Vector3[4];
        var route = new List<Vector3>();
        foreach (var place in _keepOut)
        {
            if (!Crosses(_path, place)) continue;
            float m = Sight.BodyRadius + DetourMargin;
            corners[0] = new(place.Min.X - m, from.Y, place.Min.Z - m);
            corners[1] = new(place.Max.X + m, from.Y, place.Min.Z - m);
            corners[2] = new(place.Max.X + m, from.Y, place.Max.Z + m);
            corners[3] = new(place.Min.X - m, from.Y, place.Max.Z + m);
            for (int i = 0; i < 4; i++)
            {
                // By one corner, or by it and the next one round either way.
                foreach (int j in new[] { -1, (i + 1) % 4, (i + 3) % 4 })
                {
                    route.Clear();
                    route.Add(corners[i]);
                    if (j >= 0) route.Add(corners[j]);
                    if (!TryRoute(nav, from, route, out var path, out float length) || length >= best) continue;
                    best = length;
                    bestPath = path;
                }
            }
        }
        if (bestPath == null) return;
        _path.Clear();
        _path.AddRange(bestPath);
    }

    /// <summary>The path from <paramref name="from"/> through the waypoints to the goal, if every leg is walkable and clear.</summary>
    private bool TryRoute(NavigationWorld nav, Vector3 from, List<Vector3> waypoints, out List<Vector3> path, out float length)
    {
        path = [from];
        length = 0;
        var at = from;
        foreach (var next in waypoints.Append(_goal))
        {
            if (next != _goal && !nav.IsWalkable(next)) return false;
            if (!nav.FindPath(at, next, _first) || Crosses(_first)) return false;
            length += Length(_first);
            path.AddRange(_first.Skip(1));
            at = next;
        }
        return true;
    }

    private bool Crosses(List<Vector3> path)
    {
        foreach (var place in _keepOut)
        {
            if (Crosses(path, place)) return true;
        }
        return false;
    }

    /// <summary>True when a body walking the path would touch the place (ground plan only).</summary>
    private static bool Crosses(List<Vector3> path, Bounds place)
    {
        float r = Sight.BodyRadius;
        var min = new Vector2(place.Min.X - r, place.Min.Z - r);
        var max = new Vector2(place.Max.X + r, place.Max.Z + r);
        for (int i = 0; i + 1 < path.Count; i++)
        {
            if (SegmentHitsBox(Flat(path[i]), Flat(path[i + 1]), min, max)) return true;
        }
        return path.Count == 1 && Inside(Flat(path[0]), min, max);
    }

    // Slab test of a segment against an axis-aligned rectangle.
    private static bool SegmentHitsBox(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        for (int axis = 0; axis < 2; axis++)
        {
            float start = axis == 0 ? a.X : a.Y, delta = axis == 0 ? d.X : d.Y;
            float lo = axis == 0 ? min.X : min.Y, hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(delta) < 1e-8f)
            {
                if (start < lo || start > hi) return false;
                continue;
            }
            float ta = (lo - start) / delta, tb = (hi - start) / delta;
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            if (t0 > t1) return false;
        }
        return true;
    }

    private static bool Inside(Vector2 p, Vector2 min, Vector2 max) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;

    private static float Length(List<Vector3> path)
    {
        float sum = 0;
        for (int i = 0; i + 1 < path.Count; i++) sum += Flat(path[i + 1] - path[i]).Length();
        return sum;
    }

    private static bool OnGrid(NavigationWorld nav, Vector3 point)
    {
        if (nav.IsWalkable(point)) return true;
        var near = nav.NearestWalkable(point);
        return near != point && Flat(near - point).Length() <= GridReach;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
