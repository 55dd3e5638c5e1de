namespace Engine.Rendering.Frame;

/// <summary>
/// The tops of the static scenery on a coarse grid, so a blob shadow lands on the highest surface
/// below its caster: the floor, a counter top, a table. Without scenery the ground is at zero.
/// </summary>
public sealed class ShadowGround
{
    private const float CellSize = 0.5f;
    private const float Tolerance = 0.05f;
    private readonly Dictionary<(int X, int Z), List<float>> _tops = [];

    /// <summary>Forgets every surface.</summary>
    public void Clear() => _tops.Clear();

    /// <summary>Records the top of a static shape covering this world box.</summary>
    public void AddSurface(DrawBounds bounds)
    {
        if (bounds.IsEmpty) return;
        // Thin slivers (posts, wall edges) catch nothing; only cells a surface mostly covers count.
        int x0 = Cell(bounds.Min.X + CellSize * 0.25f), x1 = Cell(bounds.Max.X - CellSize * 0.25f);
        int z0 = Cell(bounds.Min.Z + CellSize * 0.25f), z1 = Cell(bounds.Max.Z - CellSize * 0.25f);
        if (x1 < x0 || z1 < z0) return;
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                if (!_tops.TryGetValue((x, z), out var list)) _tops[(x, z)] = list = [];
                list.Add(bounds.Max.Y);
            }
        }
    }

    /// <summary>
    /// Height of the surface a caster whose bottom is at <paramref name="bottom"/> rests above, or
    /// null when it hangs below every surface there (under the floor).
    /// </summary>
    public float? SurfaceBelow(float x, float z, float bottom)
    {
        float? best = bottom >= -Tolerance ? 0f : null;
        if (!_tops.TryGetValue((Cell(x), Cell(z)), out var tops)) return best;
        foreach (var top in tops)
        {
            if (top <= bottom + Tolerance && (best == null || top > best)) best = top;
        }
        return best;
    }

    private static int Cell(float v) => (int)MathF.Floor(v / CellSize);
}
