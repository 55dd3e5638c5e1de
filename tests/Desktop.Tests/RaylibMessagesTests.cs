/*
 * Sends messages through raylib's own trace logging and checks what reaches the engine's Log. Each
 * test installs a new Log with RaylibTraceLog.Install before it makes a raylib call, because the
 * lines it asserts on can only arrive through that hook.
 */
using Desktop.Audio;
using Desktop.Hosting;
using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>Raylib's own messages, as the game passes them on (raylib's logging needs no window).</summary>
public class RaylibMessagesTests
{
    [Fact]
    public void Raylib_warnings_and_errors_reach_the_log_and_its_chatter_does_not()
    {
        var log = new Log();
        RaylibTraceLog.Install(log);

        Raylib.TraceLog(TraceLogLevel.Info, "TEXTURE: loaded");
        Raylib.TraceLog(TraceLogLevel.Warning, "FILEIO: shot.png Failed to open file");
        Raylib.TraceLog(TraceLogLevel.Error, "SHADER: failed to compile");

        // Comparing the whole list checks the two kept messages, their levels and the "raylib: "
        // prefix, and also that the Info message left no line.
        Assert.Equal([new LogLine(LogLevel.Warning, "raylib: FILEIO: shot.png Failed to open file"), new LogLine(LogLevel.Error, "raylib: SHADER: failed to compile")], log.Lines);
    }

    [Fact]
    public void While_captured_raylib_messages_are_held_back_for_the_caller_and_flow_again_after()
    {
        var log = new Log();
        RaylibTraceLog.Install(log);

        IReadOnlyList<string> held;
        using (var capture = RaylibTraceLog.Capture())
        {
            Raylib.TraceLog(TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device");
            // Read while the capture is still open. Leaving the block ends it, so the next warning
            // goes to the log and not into this list.
            held = capture.Lines;
        }
        Raylib.TraceLog(TraceLogLevel.Warning, "AUDIO: later");

        Assert.Equal(["AUDIO: Failed to initialize playback device"], held);
        Assert.Equal([new LogLine(LogLevel.Warning, "raylib: AUDIO: later")], log.Lines);
    }

    [Fact]
    public void Opening_the_sound_costs_one_line_without_a_device_and_none_with_one()
    {
        var log = new Log();
        RaylibTraceLog.Install(log);

        using var audio = RaylibAudioOutput.TryOpen(log);

        // The machine running the test may or may not have an audio device, so both outcomes are
        // accepted. Without one, raylib's own reason is folded into a single Info line.
        if (audio != null)
        {
            Assert.Empty(log.Lines);
            return;
        }
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.StartsWith("No audio device is ready (raylib: AUDIO:", line.Text, StringComparison.Ordinal);
        Assert.EndsWith("; the game runs silently.", line.Text, StringComparison.Ordinal);
    }
}
