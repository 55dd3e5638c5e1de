namespace Desktop.Hosting;

/// <summary>One monitor's part of the desktop, in screen pixels from the desktop's top-left corner.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public long Overlap(int x, int y, int width, int height)
    {
        long w = Math.Max(0, Math.Min((long)X + Width, (long)x + width) - Math.Max(X, x));
        long h = Math.Max(0, Math.Min((long)Y + Height, (long)y + height) - Math.Max(Y, y));
        return w * h;
    }

    /// <summary>
    /// Whether the monitors together show every pixel of the rectangle (a window may straddle two
    /// screens side by side). Mirrored monitors may overlap one another, so the rectangle is cut
    /// along every monitor edge and each piece is looked up, rather than adding up overlaps.
    /// </summary>
    public static bool CoverTogether(IReadOnlyList<MonitorArea> monitors, int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) return false;
        var xs = Edges(x, width, monitors.SelectMany(m => new[] { (long)m.X, (long)m.X + m.Width }));
        var ys = Edges(y, height, monitors.SelectMany(m => new[] { (long)m.Y, (long)m.Y + m.Height }));
        for (int i = 0; i + 1 < xs.Count; i++)
        {
            for (int j = 0; j + 1 < ys.Count; j++)
            {
                // Twice the piece's centre, so it stays a whole number.
                long cx = xs[i] + xs[i + 1], cy = ys[j] + ys[j + 1];
                if (!monitors.Any(m => 2L * m.X < cx && cx < 2L * ((long)m.X + m.Width) && 2L * m.Y < cy && cy < 2L * ((long)m.Y + m.Height))) return false;
            }
        }
        return true;
    }

    private static List<long> Edges(int from, int length, IEnumerable<long> cuts)
    {
        long to = (long)from + length;
        return cuts.Where(c => c > from && c < to).Append(from).Append(to).Distinct().Order().ToList();
    }
}
