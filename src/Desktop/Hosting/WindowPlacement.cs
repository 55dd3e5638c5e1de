using Engine.Diagnostics;

namespace Desktop.Hosting;

/// <summary>
/// Where the window was and how big, as kept in window.json: the windowed place and size (also
/// while full screen, so leaving full screen goes back there) and whether it was full screen.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>Smallest window a remembered size is grown back to.</summary>
    public const int MinWidth = 480;
    public const int MinHeight = 270;

    /// <summary>
    /// The largest size and the farthest place window.json may name: X11 keeps window places and
    /// sizes in 16 bits, so anything beyond cannot be a window the game had.
    /// </summary>
    public const int LargestValue = 32767;

    /// <summary>With no monitor known, a remembered size is kept up to that of an 8K screen.</summary>
    public const int UnmeasuredMaxWidth = 7680;
    public const int UnmeasuredMaxHeight = 4320;

    /// <summary>Room kept above the window on its monitor for the title bar.</summary>
    public const int TitleBarRoom = 32;

    /// <summary>Whether every value lies where a real window's can (a size of at least 1 pixel).</summary>
    public bool IsWithinLimits =>
        Width is > 0 and <= LargestValue && Height is > 0 and <= LargestValue
        && X is >= -LargestValue and <= LargestValue && Y is >= -LargestValue and <= LargestValue;

    /// <summary>
    /// Where the window opens: the remembered placement when it still lies whole on the screens,
    /// else fitted to them (with one log line); the default size (<see cref="FirstStart"/>) when
    /// nothing is remembered.
    /// </summary>
    public static WindowPlacement Opening(WindowPlacement? remembered, int width, int height, IReadOnlyList<MonitorArea> monitors, Log log)
    {
        if (remembered == null)
        {
            var first = FirstStart(width, height, monitors);
            if (first.Width != width || first.Height != height)
                log.Info($"Window: {width}x{height} does not fit the screen; it opens at {first.X},{first.Y} {first.Width}x{first.Height}.");
            return first;
        }
        var fitted = remembered.FitTo(monitors);
        if (fitted != remembered)
        {
            string why = remembered.Width < MinWidth || remembered.Height < MinHeight ? $"is smaller than the least window, {MinWidth}x{MinHeight}" : "does not fit the screen now";
            log.Info($"Window: the remembered place {remembered.X},{remembered.Y} {remembered.Width}x{remembered.Height} {why}; it opens at {fitted.X},{fitted.Y} {fitted.Width}x{fitted.Height}.");
        }
        return fitted;
    }

    /// <summary>
    /// Where a window of the default size opens when nothing is remembered: centred on the first
    /// monitor, shrunk to it (with room for the title bar) only when the monitor is smaller than the
    /// default: a 1280x720 window on an 800x600 screen would hide the interface's right and bottom
    /// edges, while on a screen of just that size it is left as it is.
    /// </summary>
    public static WindowPlacement FirstStart(int width, int height, IReadOnlyList<MonitorArea> monitors)
    {
        var monitor = monitors.FirstOrDefault(m => m.Width > 0 && m.Height > 0);
        if (monitor.Width <= 0) return new WindowPlacement(0, 0, width, height, false).FitTo(monitors);
        var centred = new WindowPlacement(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height, false);
        return width <= monitor.Width && height <= monitor.Height ? centred : centred.FitTo(monitors);
    }

    /// <summary>
    /// The same placement where it lies whole on the monitors (it is where the player or the window
    /// manager put it, title bar and all); otherwise moved and shrunk so the whole window lies on
    /// the monitor it overlaps most, with room for the title bar, and a window on no monitor at all
    /// (its monitor was unplugged) is centred on the first one. Sizes are grown to the least window
    /// size. With no monitors known only the size is mended.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<MonitorArea> monitors)
    {
        int width = Math.Max(MinWidth, Width);
        int height = Math.Max(MinHeight, Height);
        var usable = monitors.Where(m => m.Width > 0 && m.Height > 0).ToList();
        if (usable.Count == 0) return this with { Width = Math.Min(width, UnmeasuredMaxWidth), Height = Math.Min(height, UnmeasuredMaxHeight) };
        if (MonitorArea.CoverTogether(usable, X, Y, width, height)) return this with { Width = width, Height = height };

        var monitor = usable.MaxBy(m => m.Overlap(X, Y, width, height));
        bool lost = monitor.Overlap(X, Y, width, height) == 0;
        if (lost) monitor = usable[0];

        int top = monitor.Y + Math.Min(TitleBarRoom, monitor.Height / 10);
        width = Math.Min(width, monitor.Width);
        height = Math.Min(height, monitor.Y + monitor.Height - top);
        int x = lost ? monitor.X + (monitor.Width - width) / 2 : X;
        int y = lost ? monitor.Y + (monitor.Height - height) / 2 : Y;
        x = Math.Clamp(x, monitor.X, monitor.X + monitor.Width - width);
        y = Math.Clamp(y, top, monitor.Y + monitor.Height - height);
        return new WindowPlacement(x, y, width, height, Fullscreen);
    }
}
