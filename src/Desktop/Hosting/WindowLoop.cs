using Desktop.Rendering;
using Engine.Core;
using Engine.Scenes;
using Engine.Rendering.Frame;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// The game in a window: steps the scene on real frame time, draws it, takes the screenshot, and
/// tells the scene about pauses (minimised or unfocused) and the quit.
/// </summary>
internal static class WindowLoop
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Below this many pixels a side the window is too small to draw into; frames are skipped.</summary>
    private const int MinDrawSize = 8;

    public static int Run(SceneHost host, LaunchOptions options)
    {
        var log = host.Current!.Log;
        using var window = RaylibWindow.Open(DefaultWidth, DefaultHeight, "Burger Restaurant", log);
        using var renderer = new SceneRenderer();
        if (!renderer.ShadersValid) log.Warning("The lit shaders did not compile; the scene may draw wrongly.");
        using var fonts = new FontSet(log.Warning);
        var overlay = new OverlayPainter(fonts);
        var collector = new RenderCollector();
        Scene? collected = null;
        double elapsed = 0;
        var frame = new RenderFrame();
        var pause = new PauseTracker();
        bool screenshotTaken = false;

        while (true)
        {
            bool closing = Raylib.WindowShouldClose();
            bool timeUp = options.Seconds != null && elapsed >= options.Seconds.Value;
            bool last = closing || timeUp;

            if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullscreen();
            if (pause.Update(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused()) is bool paused)
            {
                log.Info(paused ? "Paused." : "Resumed.");
                host.Pause(paused);
            }
            if (!last && !pause.IsPaused)
            {
                float dt = Raylib.GetFrameTime();
                host.Step(dt);
                elapsed += dt;
            }
            var scene = host.Current;
            // A new scene brings new scenery: its static mesh is built afresh.
            if (scene != collected) collector = new RenderCollector();
            collected = scene;

            int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
            Raylib.BeginDrawing();
            if (scene != null && width >= MinDrawSize && height >= MinDrawSize && !Raylib.IsWindowMinimized())
            {
                collector.Collect(scene, width / (float)height, frame);
                var bg = frame.Background;
                Raylib.ClearBackground(Colors.From(bg));
                if (Environment.GetEnvironmentVariable("NO3D") == null) renderer.Draw(frame);
                overlay.Draw(scene, frame, width, height);
                if (last && options.Screenshot != null && !screenshotTaken)
                {
                    screenshotTaken = ScreenCapture.Save(options.Screenshot, log.Info);
                }
            }
            Raylib.EndDrawing();
            if (last) break;
        }

        if (options.Screenshot != null && !screenshotTaken) log.Warning("No screenshot was written: the window was too small to draw.");
        host.Quit();
        return 0;
    }
}
