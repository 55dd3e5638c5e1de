using System.Runtime.InteropServices;

namespace Engine.Rendering.Frame;

/// <summary>
/// The tops of the static scenery on a coarse grid, so a blob shadow lands on the highest surface
/// below its caster: the floor, a counter top, a table. Without scenery the ground is at zero.
/// </summary>
public sealed class ShadowGround
{
    private const float CellSize = 0.5f;
    private const float Tolerance = 0.05f;

    // The grass under the street alone covers tens of thousands of cells, so each cell is the head
    // of a chain through two flat arrays instead of a list of its own; a rebuild refills them.
    private readonly Dictionary<(int X, int Z), int> _first = [];
    private float[] _tops = new float[256];
    private int[] _next = new int[256];
    private int _count;

    /// <summary>Forgets every surface.</summary>
    public void Clear()
    {
        _first.Clear();
        _count = 0;
    }

    /// <summary>Records the top of a static shape covering this world box.</summary>
    public void AddSurface(DrawBounds bounds)
    {
        if (bounds.IsEmpty) return;
        // Thin slivers (posts, wall edges) catch nothing; only cells a surface mostly covers count.
        int x0 = Cell(bounds.Min.X + CellSize * 0.25f), x1 = Cell(bounds.Max.X - CellSize * 0.25f);
        int z0 = Cell(bounds.Min.Z + CellSize * 0.25f), z1 = Cell(bounds.Max.Z - CellSize * 0.25f);
        if (x1 < x0 || z1 < z0) return;
        float top = bounds.Max.Y;
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++) Add((x, z), top);
        }
    }

    /// <summary>
    /// Height of the surface a caster whose bottom is at <paramref name="bottom"/> rests above, or
    /// null when it hangs below every surface there (under the floor).
    /// </summary>
    public float? SurfaceBelow(float x, float z, float bottom)
    {
        float? best = bottom >= -Tolerance ? 0f : null;
        if (!_first.TryGetValue((Cell(x), Cell(z)), out int at)) return best;
        for (; at >= 0; at = _next[at])
        {
            float top = _tops[at];
            if (top <= bottom + Tolerance && (best == null || top > best)) best = top;
        }
        return best;
    }

    private void Add((int X, int Z) cell, float top)
    {
        ref int head = ref CollectionsMarshal.GetValueRefOrAddDefault(_first, cell, out bool known);
        if (!known) head = -1;
        // Tiles of one floor share their height; once per cell is enough.
        for (int at = head; at >= 0; at = _next[at])
        {
            if (_tops[at] == top) return;
        }
        if (_count == _tops.Length)
        {
            Array.Resize(ref _tops, _count * 2);
            Array.Resize(ref _next, _count * 2);
        }
        _tops[_count] = top;
        _next[_count] = head;
        head = _count++;
    }

    private static int Cell(float v) => (int)MathF.Floor(v / CellSize);
}
