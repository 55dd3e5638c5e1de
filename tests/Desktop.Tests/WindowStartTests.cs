/*
 * Runs whole launches without a window: Launch loads the file from the test's folder and hands the
 * result, null when there is nothing usable, to WindowPlacement.Opening with the default size and
 * the monitors. One theory saves and launches repeatedly to show that the window does not drift;
 * the other plants a file with bad or extreme values and expects a window on the screen. Load,
 * Save and Opening write to the same _log, so the line counts cover a launch as a whole.
 */
using Desktop.Hosting;
using Engine.Diagnostics;

namespace Desktop.Tests;

/// <summary>window.json read back at start and turned into the place the window opens at.</summary>
public sealed class WindowStartTests : IDisposable
{
    private const int DefaultWidth = 1280, DefaultHeight = 720;
    /// <summary>
    /// Exactly the default size, so a default window fills it and leaves no room above for a title
    /// bar.
    /// </summary>
    private static readonly MonitorArea[] _virtualScreen = [new(0, 0, 1280, 720)];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"window-start-tests-{Guid.NewGuid():N}");
    private readonly Log _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private WindowPlacement Launch(IReadOnlyList<MonitorArea> monitors) =>
        WindowPlacement.Opening(WindowPlacementFile.Load(_folder, _log), DefaultWidth, DefaultHeight, monitors, _log);

    /// <summary>
    /// A null placement means no file is saved before the first launch. The others are saved first
    /// and fit their screens, so they must come back exactly, including the full screen flag with
    /// the window's own size.
    /// </summary>
    public static TheoryData<string, MonitorArea[], WindowPlacement?> Screens => new()
    {
        { "a virtual screen of just the default size", _virtualScreen, null },
        { "a laptop screen", [new(0, 0, 1920, 1080)], null },
        { "a screen smaller than the default window", [new(0, 0, 800, 600)], null },
        { "moved by the player to the top of the second screen", [new(0, 0, 1920, 1080), new(1920, 0, 2560, 1440)], new(1920, 0, 2560, 1440, false) },
        { "left full screen on a laptop", [new(0, 0, 1920, 1080)], new(200, 100, 1000, 600, true) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_window_opens_where_it_closed_launch_after_launch(string why, MonitorArea[] monitors, WindowPlacement? movedTo)
    {
        if (movedTo != null) WindowPlacementFile.Save(_folder, movedTo, _log);
        var first = Launch(monitors);
        Assert.Equal((why, movedTo ?? WindowPlacement.FirstStart(DefaultWidth, DefaultHeight, monitors)), (why, first));
        // The count is taken after the first launch, so a line written by then is allowed; the
        // later launches may not add one.
        var linesAtFirst = _log.Lines.Count;
        WindowPlacementFile.Save(_folder, first, _log);

        // Each launch starts from what the previous one saved. A shift at every start, such as 32
        // pixels for the title bar, would show up here as a difference from the first.
        for (int launch = 2; launch <= 3; launch++)
        {
            var opened = Launch(monitors);
            Assert.Equal((why, launch, first), (why, launch, opened));
            WindowPlacementFile.Save(_folder, opened, _log);
        }
        Assert.Equal(linesAtFirst, _log.Lines.Count);
    }

    /// <summary>
    /// Two outcomes are mixed here. Values that cannot be used, such as a width of 65536, a
    /// negative size or text, give the default 1280 x 720 at 0, 0. Values within range are kept and
    /// fitted: 32767 x 32767 shrinks to the screen below the title bar, 720 - 32 = 688 high, and 1
    /// x 1 grows to 480 x 270. A full screen flag outlives the fitting.
    /// </summary>
    public static TheoryData<string, string, WindowPlacement> HostileFiles => new()
    {
        { "as large as the issue's", """{"X":0,"Y":0,"Width":100000,"Height":100000}""", new(0, 0, 1280, 720, false) },
        { "too wide for X", """{"X":0,"Y":0,"Width":65536,"Height":600}""", new(0, 0, 1280, 720, false) },
        { "the largest X allows", """{"X":0,"Y":0,"Width":32767,"Height":32767}""", new(0, 32, 1280, 688, false) },
        { "the largest, full screen", """{"X":0,"Y":0,"Width":32767,"Height":32767,"Fullscreen":true}""", new(0, 32, 1280, 688, true) },
        { "the largest int", """{"X":0,"Y":0,"Width":2147483647,"Height":2147483647}""", new(0, 0, 1280, 720, false) },
        { "past int", """{"X":0,"Y":0,"Width":99999999999,"Height":720}""", new(0, 0, 1280, 720, false) },
        { "a negative size", """{"X":0,"Y":0,"Width":-1280,"Height":-720}""", new(0, 0, 1280, 720, false) },
        { "no size at all", """{"X":0,"Y":0}""", new(0, 0, 1280, 720, false) },
        { "one pixel", """{"X":0,"Y":0,"Width":1,"Height":1}""", new(0, 0, 480, 270, false) },
        { "far past X's places", """{"X":-2147483648,"Y":2147483647,"Width":1280,"Height":720}""", new(0, 0, 1280, 720, false) },
        { "far off, still a place X allows", """{"X":32767,"Y":-32767,"Width":1280,"Height":720}""", new(0, 32, 1280, 688, false) },
        { "a fractional size", """{"X":0,"Y":0,"Width":1280.5,"Height":720}""", new(0, 0, 1280, 720, false) },
        { "a size as text", """{"X":0,"Y":0,"Width":"huge","Height":720}""", new(0, 0, 1280, 720, false) },
    };

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void A_window_json_no_screen_can_show_costs_one_log_line_and_opens_a_window_on_the_screen(string why, string content, WindowPlacement expected)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, WindowPlacementFile.FileName), content);

        var opened = Launch(_virtualScreen);

        Assert.Equal((why, expected), (why, opened));
        // Checks the promise itself, apart from the table: the opened rectangle must lie wholly on
        // the screen, even if an expected value were mistyped.
        Assert.True(MonitorArea.CoverTogether(_virtualScreen, opened.X, opened.Y, opened.Width, opened.Height), why);
        // One line for the whole launch: loading and fitting may not both report the same file.
        Assert.Single(_log.Lines);
    }
}
