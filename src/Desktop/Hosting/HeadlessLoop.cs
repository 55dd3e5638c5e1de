using System.Diagnostics;
using Engine.Audio;
using Engine.Diagnostics;

namespace Desktop.Hosting;

/// <summary>The game loop without a window: fixed 1/60 s frames, as fast as the machine allows (or at the --pace asked for).</summary>
internal static class HeadlessLoop
{
    public const float FrameStep = 1f / 60f;

    public static int Run(LaunchOptions options, Log log)
    {
        var platform = HostServices.CreatePlatform(options, log, new SilentAudioOutput());
        var host = HostServices.CreateHost(platform, options.Scene);
        if (host == null) return ExitCodes.Fatal;
        if (options.Screenshot != null) log.Warning("--screenshot needs a window; no picture is written when running headless.");
        var stop = new StopSignals();
        var autoplay = options.Autoplay ? new AutoplaySession(log) : null;
        var reports = DiagnosticReports.From(options);
        var taps = new ScriptedTaps(options.Taps, log);
        var wall = Stopwatch.StartNew();
        try
        {
            long frames = 0;
            while (!stop.Requested && !host.QuitRequested && (options.Seconds == null || frames * (double)FrameStep < options.Seconds.Value - 1e-9))
            {
                double played = frames * (double)FrameStep;
                if (autoplay is { IsPlaying: true } && played >= options.HandOverSeconds) autoplay.HandOver();
                autoplay?.BeforeFrame(host);
                if (host.Current != null) taps.BeforeFrame(host.Current, played);
                host.Step(FrameStep);
                autoplay?.AfterFrame();
                reports.AfterFrame(host.Current);
                frames++;
                if (options.Pace is double pace) KeepPace(wall, frames * (double)FrameStep / pace);
            }
            if (stop.Requested) log.Info("Stopping on a signal: saving and quitting.");
            host.Quit();
            autoplay?.Finish();
            taps.Finish(frames * (double)FrameStep);
            log.Info($"Ran {frames} frames ({frames * FrameStep:0.##} s of game time) headless.");
            // The picture asked for was not written: a script waiting for it must hear so.
            if (options.Screenshot != null) return ExitCodes.ScreenshotFailed;
            return taps.Missed > 0 ? ExitCodes.Fatal : ExitCodes.Ok;
        }
        finally
        {
            stop.Dispose();
        }
    }

    // Waits until the wall clock has caught up with the game time played, divided by the pace.
    private static void KeepPace(Stopwatch wall, double dueSeconds)
    {
        double ahead = dueSeconds - wall.Elapsed.TotalSeconds;
        if (ahead > 0.001) Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }
}
