using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A* over the walkable grid (eight neighbours, never squeezing diagonally past a blocked cell),
/// followed by string pulling: corners are dropped wherever a straight walk stays on walkable
/// cells, and the corners left are pulled tight around what they turn about. Every buffer is
/// kept between searches, so a search allocates nothing once warmed up.
/// </summary>
internal sealed class NavPathfinder
{
    // Step costs in tenths of a cell, whole numbers so the frontier can use buckets.
    private const int Straight = 10;
    private const int Diagonal = 14;

    // Shortcuts keep this many cells of slack from blocked cells so rounding cannot graze them.
    private const float ShortcutMargin = 1e-3f;

    // Corner tightening looks this many cells around each corner, for at most this many rounds.
    private const int TightenReach = 2;
    private const int TightenPasses = 4;

    private readonly NavOpenSet _open = new();
    private readonly List<int> _cells = [];
    private int[] _cost = [];
    private int[] _from = [];
    private int[] _seen = [];
    private int[] _done = [];
    private int _search;
    private int _goalX;
    private int _goalZ;

    /// <summary>
    /// Writes a path from <paramref name="from"/> toward <paramref name="to"/>: the start (or the
    /// walkable point nearest to it), the corners, and the goal (or the walkable point nearest to
    /// it). When the goal cannot be reached the path ends at the reachable point nearest to it and
    /// <paramref name="partial"/> is set. False, with an empty path, when nothing is walkable.
    /// </summary>
    public bool Find(NavGrid grid, Vector3 from, Vector3 to, List<Vector3> path, out bool partial)
    {
        path.Clear();
        partial = false;
        if (grid.IsEmpty) return false;
        if (!Endpoint(grid, from, out int startCell, out float sx, out float sz)) return false;
        if (!Endpoint(grid, to, out int goalCell, out float gx, out float gz)) return false;
        int endCell = Search(grid, startCell, goalCell, to.X, to.Z);
        if (endCell != goalCell)
        {
            partial = true;
            grid.ClampIntoCell(endCell, to.X, to.Z, out gx, out gz);
        }
        Trace(endCell);
        Smooth(grid, sx, sz, gx, gz, from.Y, path);
        Tighten(grid, path);
        return true;
    }

    private static bool Endpoint(NavGrid grid, Vector3 point, out int cell, out float x, out float z)
    {
        if (grid.CellOf(point.X, point.Z, out cell) && grid.IsWalkable(cell))
        {
            x = point.X;
            z = point.Z;
            return true;
        }
        return grid.TryNearest(point.X, point.Z, out cell, out x, out z);
    }

    private int Search(NavGrid grid, int start, int goal, float targetX, float targetZ)
    {
        Prepare(grid.Count);
        int stride = grid.Stride;
        // Cells are numbered with a blocked ring around the grid, so neighbours need no bounds checks.
        int east = 1, north = stride;
        _goalX = goal % stride;
        _goalZ = goal / stride;
        int estimate = Estimate(start % stride, start / stride);
        _open.Clear(estimate);
        _cost[start] = 0;
        _from[start] = -1;
        _seen[start] = _search;
        _open.Push(start, estimate);
        int best = start;
        float bestDistance = float.MaxValue;
        float cellSize = grid.CellSize;
        float originX = grid.OriginX - 0.5f * cellSize, originZ = grid.OriginZ - 0.5f * cellSize;
        while (_open.Count > 0)
        {
            int cell = _open.Pop();
            if (_done[cell] == _search) continue;
            _done[cell] = _search;
            if (cell == goal) return goal;
            int cx = cell % stride, cz = cell / stride;
            // Padded column cx has its centre at origin + (cx - 1 + 0.5) cells.
            float ex = originX + cx * cellSize - targetX, ez = originZ + cz * cellSize - targetZ;
            float distance = ex * ex + ez * ez;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = cell;
            }
            int cost = _cost[cell];
            bool e = grid.IsWalkable(cell + east), w = grid.IsWalkable(cell - east);
            bool n = grid.IsWalkable(cell + north), s = grid.IsWalkable(cell - north);
            if (e) Relax(cell, cell + east, cost + Straight, cx + 1, cz);
            if (w) Relax(cell, cell - east, cost + Straight, cx - 1, cz);
            if (n) Relax(cell, cell + north, cost + Straight, cx, cz + 1);
            if (s) Relax(cell, cell - north, cost + Straight, cx, cz - 1);
            // A diagonal step needs both cells it passes between to be open.
            if (n && e && grid.IsWalkable(cell + north + east)) Relax(cell, cell + north + east, cost + Diagonal, cx + 1, cz + 1);
            if (n && w && grid.IsWalkable(cell + north - east)) Relax(cell, cell + north - east, cost + Diagonal, cx - 1, cz + 1);
            if (s && e && grid.IsWalkable(cell - north + east)) Relax(cell, cell - north + east, cost + Diagonal, cx + 1, cz - 1);
            if (s && w && grid.IsWalkable(cell - north - east)) Relax(cell, cell - north - east, cost + Diagonal, cx - 1, cz - 1);
        }
        return best;
    }

    private void Relax(int from, int next, int cost, int x, int z)
    {
        if (_done[next] == _search) return;
        if (_seen[next] == _search && cost >= _cost[next]) return;
        _seen[next] = _search;
        _cost[next] = cost;
        _from[next] = from;
        _open.Push(next, cost + Estimate(x, z));
    }

    /// <summary>Octile distance to the goal; with the same step costs it never overshoots a step.</summary>
    private int Estimate(int x, int z)
    {
        int dx = Math.Abs(x - _goalX), dz = Math.Abs(z - _goalZ);
        return Math.Abs(dx - dz) * Straight + Math.Min(dx, dz) * Diagonal;
    }

    private void Prepare(int count)
    {
        if (_cost.Length < count)
        {
            _cost = new int[count];
            _from = new int[count];
            _seen = new int[count];
            _done = new int[count];
            _search = 0;
        }
        if (_search == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_done);
            _search = 0;
        }
        _search++;
    }

    private void Trace(int end)
    {
        _cells.Clear();
        for (int cell = end; cell >= 0; cell = _from[cell]) _cells.Add(cell);
        _cells.Reverse();
    }

    private void Smooth(NavGrid grid, float sx, float sz, float gx, float gz, float fallbackY, List<Vector3> path)
    {
        Add(grid, path, sx, sz, fallbackY);
        // Waypoints are the centres of the cells after the start, except that the last is the goal itself.
        int count = Math.Max(1, _cells.Count - 1);
        float ax = sx, az = sz;
        int i = 0;
        while (i < count)
        {
            // The next waypoint is always reachable (the search only steps between open neighbours);
            // look as far ahead as a straight line allows.
            int j = i;
            while (j + 1 < count)
            {
                Waypoint(grid, j + 1, count, gx, gz, out float wx, out float wz);
                if (!grid.IsClear(ax, az, wx, wz, ShortcutMargin)) break;
                j++;
            }
            Waypoint(grid, j, count, gx, gz, out ax, out az);
            Add(grid, path, ax, az, fallbackY);
            i = j + 1;
        }
    }

    /// <summary>
    /// Pulls each corner onto the nearby cell centre that makes the two legs meeting there shortest,
    /// and drops corners that are no longer needed. The grid's search leaves corners a cell or so
    /// wide of the tightest turn; this takes that slack out.
    /// </summary>
    private static void Tighten(NavGrid grid, List<Vector3> path)
    {
        for (int pass = 0; pass < TightenPasses; pass++)
        {
            bool changed = false;
            for (int i = 1; i < path.Count - 1; i++)
            {
                var a = path[i - 1];
                var b = path[i + 1];
                if (grid.IsClear(a.X, a.Z, b.X, b.Z, ShortcutMargin))
                {
                    path.RemoveAt(i--);
                    changed = true;
                    continue;
                }
                var c = path[i];
                float best = Legs(a, c.X, c.Z, b);
                float bestX = c.X, bestZ = c.Z;
                grid.CellOf(c.X, c.Z, out int cell);
                int cx = grid.Column(cell), cz = grid.Row(cell);
                for (int dz = -TightenReach; dz <= TightenReach; dz++)
                {
                    for (int dx = -TightenReach; dx <= TightenReach; dx++)
                    {
                        if ((dx == 0 && dz == 0) || !grid.IsWalkable(cx + dx, cz + dz)) continue;
                        int other = grid.Index(cx + dx, cz + dz);
                        float x = grid.CenterX(other), z = grid.CenterZ(other);
                        float length = Legs(a, x, z, b);
                        if (length >= best - 1e-4f) continue;
                        if (!grid.IsClear(a.X, a.Z, x, z, ShortcutMargin) || !grid.IsClear(x, z, b.X, b.Z, ShortcutMargin)) continue;
                        best = length;
                        bestX = x;
                        bestZ = z;
                    }
                }
                if (bestX == c.X && bestZ == c.Z) continue;
                path[i] = new Vector3(bestX, grid.TryGetHeight(bestX, bestZ, out float h) ? h : c.Y, bestZ);
                changed = true;
            }
            if (!changed) break;
        }
    }

    private static float Legs(Vector3 a, float x, float z, Vector3 b)
    {
        float ax = x - a.X, az = z - a.Z, bx = b.X - x, bz = b.Z - z;
        return MathF.Sqrt(ax * ax + az * az) + MathF.Sqrt(bx * bx + bz * bz);
    }

    private void Waypoint(NavGrid grid, int index, int count, float gx, float gz, out float x, out float z)
    {
        if (index == count - 1)
        {
            x = gx;
            z = gz;
            return;
        }
        int cell = _cells[index + 1];
        x = grid.CenterX(cell);
        z = grid.CenterZ(cell);
    }

    private static void Add(NavGrid grid, List<Vector3> path, float x, float z, float fallbackY)
    {
        if (path.Count > 0)
        {
            var last = path[^1];
            if (MathF.Abs(last.X - x) < 1e-6f && MathF.Abs(last.Z - z) < 1e-6f) return;
        }
        float y = grid.TryGetHeight(x, z, out float h) ? h : fallbackY;
        path.Add(new Vector3(x, y, z));
    }
}
