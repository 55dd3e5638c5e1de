namespace Engine.Navigation;

/// <summary>
/// The walkable grid: square cells on the XZ plane, each either walkable or not, with the height
/// of the surface that covers it. A cell is covered when its centre lies on a surface, and it is
/// walkable when it is covered and its centre is farther than the clearance from every obstacle.
/// Cells are numbered row by row with a ring of never-walkable cells around the grid, so a search
/// can look at the neighbours of any walkable cell without bounds checks.
/// </summary>
internal sealed class NavGrid
{
    // Beyond this the grid is built with coarser cells rather than eating the memory.
    private const int MaxCells = 4_000_000;

    private bool[] _walkable = [];
    private bool[] _covered = [];
    private float[] _height = [];

    public float CellSize { get; private set; } = 0.25f;
    public float OriginX { get; private set; }
    public float OriginZ { get; private set; }
    public int Width { get; private set; }
    public int Depth { get; private set; }
    public bool IsEmpty => Width == 0 || Depth == 0;

    /// <summary>Distance between the numbers of two cells one row apart.</summary>
    public int Stride => Width + 2;

    /// <summary>How many cell numbers there are, the ring around the grid included.</summary>
    public int Count => IsEmpty ? 0 : Stride * (Depth + 2);

    /// <summary>True when the grid had to use cells coarser than asked for.</summary>
    public bool WasCoarsened { get; private set; }

    public void Build(List<NavFootprint> surfaces, List<NavFootprint> obstacles, float cellSize, float clearance)
    {
        if (!surfaces.Exists(static s => s.IsFinite))
        {
            Width = Depth = 0;
            return;
        }
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var s in surfaces)
        {
            if (!s.IsFinite) continue;
            minX = MathF.Min(minX, s.X - s.ExtentX);
            maxX = MathF.Max(maxX, s.X + s.ExtentX);
            minZ = MathF.Min(minZ, s.Z - s.ExtentZ);
            maxZ = MathF.Max(maxZ, s.Z + s.ExtentZ);
        }
        WasCoarsened = false;
        while (true)
        {
            // Snapping the origin to whole cells keeps cell borders in place when surfaces change.
            OriginX = MathF.Floor(minX / cellSize) * cellSize;
            OriginZ = MathF.Floor(minZ / cellSize) * cellSize;
            Width = Math.Max(1, (int)MathF.Ceiling((maxX - OriginX) / cellSize));
            Depth = Math.Max(1, (int)MathF.Ceiling((maxZ - OriginZ) / cellSize));
            if ((long)Width * Depth <= MaxCells) break;
            cellSize *= 2f;
            WasCoarsened = true;
        }
        CellSize = cellSize;
        if (_walkable.Length < Count)
        {
            _walkable = new bool[Count];
            _covered = new bool[Count];
            _height = new float[Count];
        }
        Array.Clear(_covered, 0, Count);
        // The ring around the grid is cleared with the rest and never stamped, so it stays blocked.
        foreach (var s in surfaces) NavRasterizer.Stamp(this, s, 0f, cover: true);
        Array.Copy(_covered, _walkable, Count);
        foreach (var o in obstacles) NavRasterizer.Stamp(this, o, clearance, cover: false);
    }

    public bool InBounds(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public bool IsWalkable(int cell) => _walkable[cell];

    public bool IsWalkable(int x, int z) => InBounds(x, z) && _walkable[Index(x, z)];

    public int Index(int x, int z) => (z + 1) * Stride + x + 1;

    /// <summary>Column of a cell, from 0 at the grid's west edge.</summary>
    public int Column(int cell) => cell % Stride - 1;

    /// <summary>Row of a cell, from 0 at the grid's south edge.</summary>
    public int Row(int cell) => cell / Stride - 1;

    public bool IsWalkableAt(float x, float z) => CellOf(x, z, out int cell) && _walkable[cell];

    /// <summary>The cell holding a ground point; false when the point lies outside the grid.</summary>
    public bool CellOf(float x, float z, out int cell)
    {
        int cx = (int)MathF.Floor((x - OriginX) / CellSize);
        int cz = (int)MathF.Floor((z - OriginZ) / CellSize);
        if (!InBounds(cx, cz) || !float.IsFinite(x) || !float.IsFinite(z))
        {
            cell = -1;
            return false;
        }
        cell = Index(cx, cz);
        return true;
    }

    public float CenterX(int cell) => OriginX + (Column(cell) + 0.5f) * CellSize;

    public float CenterZ(int cell) => OriginZ + (Row(cell) + 0.5f) * CellSize;

    /// <summary>Height of the surface under a ground point, or false off every surface.</summary>
    public bool TryGetHeight(float x, float z, out float height)
    {
        if (CellOf(x, z, out int cell) && _covered[cell])
        {
            height = _height[cell];
            return true;
        }
        height = 0f;
        return false;
    }

    /// <summary>
    /// True when every cell the segment passes through is walkable, treating the segment as
    /// <paramref name="margin"/> cells thick so rounding cannot slip it past a blocked corner.
    /// </summary>
    public bool IsClear(float ax, float az, float bx, float bz, float margin)
    {
        float x0 = (ax - OriginX) / CellSize, z0 = (az - OriginZ) / CellSize;
        float x1 = (bx - OriginX) / CellSize, z1 = (bz - OriginZ) / CellSize;
        if (!float.IsFinite(x0 + z0 + x1 + z1)) return false;
        float zLo = MathF.Min(z0, z1), zHi = MathF.Max(z0, z1);
        int firstRow = (int)MathF.Floor(zLo - margin), lastRow = (int)MathF.Floor(zHi + margin);
        if (firstRow < 0 || lastRow >= Depth) return false;
        float dx = x1 - x0, dz = z1 - z0;
        bool flat = MathF.Abs(dz) < 1e-9f;
        for (int row = firstRow; row <= lastRow; row++)
        {
            float xa, xb;
            if (flat)
            {
                xa = x0;
                xb = x1;
            }
            else
            {
                // The stretch of the segment whose z falls inside this row.
                float ta = (Math.Clamp(row, zLo, zHi) - z0) / dz;
                float tb = (Math.Clamp(row + 1, zLo, zHi) - z0) / dz;
                xa = x0 + dx * Math.Clamp(ta, 0f, 1f);
                xb = x0 + dx * Math.Clamp(tb, 0f, 1f);
            }
            int firstCol = (int)MathF.Floor(MathF.Min(xa, xb) - margin);
            int lastCol = (int)MathF.Floor(MathF.Max(xa, xb) + margin);
            if (firstCol < 0 || lastCol >= Width) return false;
            int rowStart = Index(0, row);
            for (int col = firstCol; col <= lastCol; col++)
            {
                if (!_walkable[rowStart + col]) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The walkable cell nearest to a ground point, measured to the cell's area, and the point of
    /// that cell nearest to the given one. False when nothing is walkable.
    /// </summary>
    public bool TryNearest(float x, float z, out int cell, out float nearX, out float nearZ)
    {
        cell = -1;
        nearX = x;
        nearZ = z;
        if (IsEmpty || !float.IsFinite(x) || !float.IsFinite(z)) return false;
        int cx = Math.Clamp((int)MathF.Floor((x - OriginX) / CellSize), 0, Width - 1);
        int cz = Math.Clamp((int)MathF.Floor((z - OriginZ) / CellSize), 0, Depth - 1);
        float offX = x - (OriginX + (cx + 0.5f) * CellSize), offZ = z - (OriginZ + (cz + 0.5f) * CellSize);
        float offset = MathF.Sqrt(offX * offX + offZ * offZ);
        float best = float.MaxValue;
        int maxRing = Math.Max(Width, Depth);
        for (int ring = 0; ring <= maxRing; ring++)
        {
            // Every cell of this ring is at least this far from the point.
            if ((ring - 1) * CellSize - offset > MathF.Sqrt(best)) break;
            for (int gz = cz - ring; gz <= cz + ring; gz++)
            {
                if (gz < 0 || gz >= Depth) continue;
                bool edgeRow = gz == cz - ring || gz == cz + ring;
                // Inner rows of a ring hold only its first and last cell.
                int step = edgeRow ? 1 : 2 * ring;
                for (int gx = cx - ring; gx <= cx + ring; gx += step)
                {
                    if (gx < 0 || gx >= Width || !_walkable[Index(gx, gz)]) continue;
                    float d = DistanceToCellSquared(gx, gz, x, z);
                    if (d < best)
                    {
                        best = d;
                        cell = Index(gx, gz);
                    }
                }
            }
        }
        if (cell < 0) return false;
        ClampIntoCell(cell, x, z, out nearX, out nearZ);
        return true;
    }

    /// <summary>The point of a cell nearest to a ground point, kept a hair inside its borders.</summary>
    public void ClampIntoCell(int cell, float x, float z, out float cx, out float cz)
    {
        float inset = CellSize * 0.02f;
        float left = OriginX + Column(cell) * CellSize, bottom = OriginZ + Row(cell) * CellSize;
        cx = Math.Clamp(x, left + inset, left + CellSize - inset);
        cz = Math.Clamp(z, bottom + inset, bottom + CellSize - inset);
    }

    private float DistanceToCellSquared(int gx, int gz, float x, float z)
    {
        float left = OriginX + gx * CellSize, bottom = OriginZ + gz * CellSize;
        float dx = MathF.Max(MathF.Max(left - x, x - (left + CellSize)), 0f);
        float dz = MathF.Max(MathF.Max(bottom - z, z - (bottom + CellSize)), 0f);
        return dx * dx + dz * dz;
    }

    /// <summary>Marks a cell as lying on a floor at height <paramref name="y"/>; where floors overlap, the higher one is walked on.</summary>
    public void Cover(int cell, float y)
    {
        _height[cell] = _covered[cell] ? MathF.Max(_height[cell], y) : y;
        _covered[cell] = true;
    }

    /// <summary>As <see cref="Cover"/> for a run of cells along one row.</summary>
    public void CoverRun(int start, int count, float y)
    {
        if (_covered.AsSpan(start, count).Contains(true))
        {
            for (int cell = start; cell < start + count; cell++) Cover(cell, y);
            return;
        }
        _covered.AsSpan(start, count).Fill(true);
        _height.AsSpan(start, count).Fill(y);
    }

    public void Block(int cell) => _walkable[cell] = false;

    public void BlockRun(int start, int count) => _walkable.AsSpan(start, count).Clear();
}
