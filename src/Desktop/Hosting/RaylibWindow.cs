using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>The raylib window: opened resizable, closed on dispose, full screen on request.</summary>
internal sealed class RaylibWindow : IDisposable
{
    private int _windowedWidth;
    private int _windowedHeight;

    private RaylibWindow(int width, int height)
    {
        _windowedWidth = width;
        _windowedHeight = height;
    }

    public static RaylibWindow Open(int width, int height, string title, Log log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        Raylib.SetWindowMinSize(1, 1);
        // Escape belongs to the game's menus, not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        log.Info($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} open.");
        return new RaylibWindow(width, height);
    }

    /// <summary>Full screen on the current monitor at its size, or back to the earlier window size.</summary>
    public void ToggleFullscreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
            return;
        }
        _windowedWidth = Raylib.GetScreenWidth();
        _windowedHeight = Raylib.GetScreenHeight();
        int monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    public void Dispose() => Raylib.CloseWindow();
}
