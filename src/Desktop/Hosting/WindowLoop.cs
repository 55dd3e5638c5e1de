using System.Numerics;
using Desktop.Audio;
using Desktop.Input;
using Desktop.Rendering;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// The game in a window: reads input, steps the scene host on real frame time, draws the scene
/// and its interface, takes the screenshot, and tells the game about pauses (minimised or
/// unfocused) and the quit. The window's place, size and full-screen state are kept in window.json
/// in the data folder and restored at the next start.
/// </summary>
internal static class WindowLoop
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Burger Restaurant";

    /// <summary>Below this many pixels a side the window is too small to draw into; frames are skipped.</summary>
    private const int MinDrawSize = 8;

    /// <summary>Plays the game in a window; the exit code is <see cref="ExitCodes.Ok"/>, or says what went wrong.</summary>
    public static int Run(LaunchOptions options, Log log) =>
        Run(options, log, (audio, window) => HostServices.CreateHost(HostServices.CreatePlatform(options, log, audio, new RaylibDisplay(window, options.FixedStep)), options.Scene), ownsFolder: true);

    /// <summary>
    /// Shows, in a window, that another copy holds the data folder, until the player quits (or the
    /// --seconds run out); returns <see cref="ExitCodes.AlreadyRunning"/>. Nothing in the folder is written.
    /// </summary>
    public static int RunAlreadyRunning(LaunchOptions options, Log log, string dataDir)
    {
        int code = Run(options with { Autoplay = false, ReportSeconds = null, SoakReportSeconds = null }, log,
            (audio, _) => AlreadyRunningNotice.CreateHost(dataDir, log, audio), ownsFolder: false);
        return code == ExitCodes.Ok ? ExitCodes.AlreadyRunning : code;
    }

    /// <param name="ownsFolder">False for a copy that must leave the data folder alone: the window's place is then not remembered.</param>
    private static int Run(LaunchOptions options, Log log, Func<IAudioOutput, RaylibWindow, SceneHost?> createHost, bool ownsFolder)
    {
        string dataDir = DataFolder.Resolve(options.DataDir);
        // A copy that must leave the folder alone does not even read window.json: a damaged one would be moved aside.
        using var window = RaylibWindow.Open(DefaultWidth, DefaultHeight, Title, ownsFolder ? WindowPlacementFile.Load(dataDir, log) : null, log);
        // A fixed step makes the frames the same at every run, whatever each took to draw; uncapped, the run takes less waiting.
        if (options.FixedStep) Raylib.SetTargetFPS(0);
        using var audio = RaylibAudioOutput.TryOpen(log);
        var host = createHost(audio ?? (IAudioOutput)new SilentAudioOutput(), window);
        if (host == null) return ExitCodes.Fatal;
        if (options.Pace != null) log.Warning("--pace is for headless runs; the window plays in real time.");

        using var drawer = new FrameDrawer(log);
        var input = new DesktopInput();
        var pause = new PauseTracker();
        var autoplay = options.Autoplay ? new AutoplaySession(log, showsCaption: true) : null;
        var reports = DiagnosticReports.From(options);
        var taps = new ScriptedTaps(options.Taps, log);
        using var stop = new StopSignals();
        double elapsed = 0;
        bool screenshotTaken = false;
        bool screenshotTried = false;
        bool firstFrameShown = false;

        while (true)
        {
            // The window's close button, a menu's Quit, or Ctrl+C / a polite kill from outside.
            bool closing = Raylib.WindowShouldClose() || host.QuitRequested || stop.Requested;
            bool timeUp = options.Seconds != null && elapsed >= options.Seconds.Value;
            bool last = closing || timeUp;
            bool focused = Raylib.IsWindowFocused();

            if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullscreen();
            window.Track();
            if (pause.Update(Raylib.IsWindowMinimized(), focused) is bool paused)
            {
                log.Info(paused ? "Paused." : "Resumed.");
                host.Pause(paused);
            }
            // The framebuffer's size is what is really drawn on; raylib's window size can lag behind it.
            var screen = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            if (!last && !pause.IsPaused && host.Current != null)
            {
                // Any key or click hands the demo back to the person.
                if (autoplay is { IsPlaying: true } && (PersonReachedOut() || elapsed >= options.HandOverSeconds)) autoplay.HandOver();
                if (autoplay is { IsPlaying: true })
                {
                    if (screen.X >= 1 && screen.Y >= 1) host.Current.Platform.Input.ScreenSize = screen;
                    autoplay.BeforeFrame(host);
                }
                else if (screen.X >= 1 && screen.Y >= 1)
                {
                    input.Update(host.Current, screen, focused || !pause.HadFocus);
                    MenuKeys.Update(host.Current, focused || !pause.HadFocus);
                }
                taps.BeforeFrame(host.Current, elapsed);
                float dt = options.FixedStep ? HeadlessLoop.FrameStep : Raylib.GetFrameTime();
                host.Step(dt);
                autoplay?.AfterFrame();
                reports.AfterFrame(host.Current);
                elapsed += dt;
            }
            audio?.Update();

            var scene = host.Current;
            int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
            Raylib.BeginDrawing();
            if (scene != null && width >= MinDrawSize && height >= MinDrawSize && !Raylib.IsWindowMinimized())
            {
                drawer.Draw(scene, width, height, screen);
                if (last && options.Screenshot != null && !screenshotTried)
                {
                    screenshotTried = true;
                    screenshotTaken = ScreenCapture.Save(options.Screenshot, log.Info, log.Error);
                }
            }
            Raylib.EndDrawing();
            if (!firstFrameShown && scene != null)
            {
                firstFrameShown = true;
                log.Info($"First frame shown {LaunchClock.MillisecondsSinceLaunch():0} ms after launch.");
            }
            if (last) break;
        }

        if (options.Screenshot != null && !screenshotTaken && !screenshotTried) log.Warning("No screenshot was written: the window was too small to draw.");
        host.Quit();
        if (ownsFolder) WindowPlacementFile.Save(dataDir, window.Placement, log);
        autoplay?.Finish();
        taps.Finish(elapsed);
        if (options.Screenshot != null && !screenshotTaken) return ExitCodes.ScreenshotFailed;
        return taps.Missed > 0 ? ExitCodes.Fatal : ExitCodes.Ok;
    }

    private static bool PersonReachedOut()
    {
        int key = Raylib.GetKeyPressed();
        bool pressedKey = key != 0 && key != (int)KeyboardKey.F11;
        bool clicked = Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right);
        bool pad = Raylib.IsGamepadAvailable(0) && Raylib.GetGamepadButtonPressed() != 0;
        return pressedKey || clicked || pad;
    }
}
