using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// The raylib window: opened resizable with the game's title and icon where it was last time (or
/// at the default size), closed on dispose, full screen on request. It keeps track of its windowed
/// place and size, so the placement it reports is right even while full screen or minimised.
/// </summary>
internal sealed unsafe class RaylibWindow : IDisposable
{
    private WindowPlacement _windowed;

    private RaylibWindow(WindowPlacement windowed) => _windowed = windowed;

    /// <summary>
    /// Opens the window at the default size, then moves it to <paramref name="remembered"/> (fitted to
    /// the screens first, so a size no screen can show is never asked of the window system) or,
    /// with nothing remembered, fits the default window to the screen.
    /// </summary>
    public static RaylibWindow Open(int width, int height, string title, WindowPlacement? remembered, Log log)
    {
        RaylibTraceLog.Install(log);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        Raylib.SetWindowMinSize(1, 1);
        // Escape belongs to the game's menus, not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        SetIcon();

        var pos = Raylib.GetWindowPosition();
        var opened = new WindowPlacement((int)pos.X, (int)pos.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
        var target = WindowPlacement.Opening(remembered, width, height, Monitors(), log);
        var window = new RaylibWindow(target with { Fullscreen = false });
        if (target with { Fullscreen = false } != opened)
        {
            Raylib.SetWindowSize(target.Width, target.Height);
            Raylib.SetWindowPosition(target.X, target.Y);
        }
        if (target.Fullscreen) window.ToggleFullscreen();
        log.Info($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} open.");
        return window;
    }

    /// <summary>The windowed place and size and whether the window is full screen now, for window.json.</summary>
    public WindowPlacement Placement => _windowed with { Fullscreen = Raylib.IsWindowFullscreen() };

    /// <summary>Notes the windowed place and size; call once a frame.</summary>
    public void Track()
    {
        if (Raylib.IsWindowFullscreen() || Raylib.IsWindowMinimized()) return;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width < 1 || height < 1) return;
        var pos = Raylib.GetWindowPosition();
        _windowed = new WindowPlacement((int)pos.X, (int)pos.Y, width, height, false);
    }

    /// <summary>Full screen on the current monitor at its size, or back to the earlier window place and size.</summary>
    public void ToggleFullscreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(_windowed.Width, _windowed.Height);
            Raylib.SetWindowPosition(_windowed.X, _windowed.Y);
            return;
        }
        Track();
        int monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    public void Dispose() => Raylib.CloseWindow();

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }

    private static void SetIcon()
    {
        var pixels = WindowIcon.Pixels();
        fixed (byte* data = pixels)
        {
            // The window system copies the pixels, so they may go once the call returns.
            var image = new Image { Data = data, Width = WindowIcon.Size, Height = WindowIcon.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
