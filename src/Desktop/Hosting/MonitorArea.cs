namespace Desktop.Hosting;

/// <summary>One monitor's part of the desktop, in screen pixels from the desktop's top-left corner.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public long Overlap(int x, int y, int width, int height)
    {
        long w = Math.Max(0, Math.Min(X + Width, x + width) - Math.Max(X, x));
        long h = Math.Max(0, Math.Min(Y + Height, y + height) - Math.Max(Y, y));
        return w * h;
    }
}
