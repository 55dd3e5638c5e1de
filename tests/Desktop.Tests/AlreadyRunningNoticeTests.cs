/*
 * Steps the notice's host by hand at 1/60 second with silent audio, so its texts, focus and quit
 * request can be checked without a running loop. Each test gets its own temporary folder, since
 * xUnit builds a new instance per test and disposes of it afterwards. The last test runs the
 * headless loop instead and checks only its exit code and the missing image.
 */
using Desktop.Hosting;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Interface;

namespace Desktop.Tests;

/// <summary>The window of a second copy of the game: it says what is going on, names the folder, quits, and writes nothing.</summary>
public sealed class AlreadyRunningNoticeTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "burger-notice-" + Guid.NewGuid().ToString("N"));

    public AlreadyRunningNoticeTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_notice_names_the_folder_and_enter_on_its_focused_quit_button_ends_the_game_without_touching_the_folder()
    {
        var host = AlreadyRunningNotice.CreateHost(_dir, new Log(), new SilentAudioOutput())!;
        host.Step(1f / 60f);
        var scene = host.Current!;

        var texts = scene.FindComponents<Text>().Select(t => t.Value).ToList();
        Assert.Contains(AlreadyRunningNotice.Title, texts);
        Assert.Contains(texts, t => t.Contains(_dir, StringComparison.Ordinal));
        Assert.False(host.QuitRequested);

        // Nothing here moves the focus, so a true result shows that the notice focused a button
        // itself.
        Assert.True(InterfaceSystem.Of(scene).SubmitFocus());
        host.Step(1f / 60f);
        Assert.True(host.QuitRequested);
        host.Quit();
        // Checked after Quit, so a file written during shutdown would fail the test too.
        Assert.Empty(Directory.GetFileSystemEntries(_dir));
    }

    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("Start")]
    public void A_gamepad_alone_quits_the_notice(string button)
    {
        var host = AlreadyRunningNotice.CreateHost(_dir, new Log(), new SilentAudioOutput())!;
        var input = host.Current!.Platform.Input;
        var rest = new Engine.Input.GamepadState { Connected = true };
        // The pad rests for one step first, so the next step sees the button go from up to down.
        input.Pad = rest;
        host.Step(1f / 60f);
        Assert.Equal("Quit", InterfaceSystem.Of(host.Current!).FocusedButton?.Name);

        input.Pad = button switch
        {
            "A" => rest with { South = true },
            "B" => rest with { East = true },
            _ => rest with { Start = true },
        };
        host.Step(1f / 60f);
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void A_headless_run_asked_for_a_screenshot_ends_with_the_screenshot_code()
    {
        // The image path lies inside the temporary folder, so Dispose would remove a screenshot
        // written by mistake.
        var options = new LaunchOptions { Headless = true, Seconds = 0.1, Scene = "menu", DataDir = _dir, Screenshot = Path.Combine(_dir, "shot.png") };

        Assert.Equal(ExitCodes.ScreenshotFailed, HeadlessLoop.Run(options, new Log()));
        Assert.False(File.Exists(options.Screenshot));
    }
}
