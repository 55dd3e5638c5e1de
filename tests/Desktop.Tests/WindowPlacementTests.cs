/*
 * Tables of window placements and monitor layouts, each with the exact rectangle expected back.
 * Cases feeds FitTo, which mends a remembered placement, and FirstStartCases feeds FirstStart,
 * which places a window that has no history. Neither needs a real window or monitor, as the
 * screens are passed in as plain rectangles.
 */
using Desktop.Hosting;

namespace Desktop.Tests;

public class WindowPlacementTests
{
    private static readonly MonitorArea[] _laptop = [new(0, 0, 1920, 1080)];
    /// <summary>
    /// The second screen is 360 pixels taller than the first, so the area below the first one
    /// belongs to no screen.
    /// </summary>
    private static readonly MonitorArea[] _twoScreens = [new(0, 0, 1920, 1080), new(1920, 0, 2560, 1440)];

    /// <summary>
    /// A placement already covered by the screens is kept, even at the very top. One that has to
    /// move is kept 32 pixels below the top: a height of 1080 leaves 1048. Centring gives (1920 -
    /// 1600) / 2 = 160 and (1080 - 900) / 2 = 90. The window at 1000, 700 overlaps the first screen
    /// by 920 x 380 = 349600 pixels and the second by 360 x 720 = 259200, so it goes to the first,
    /// at 1920 - 1280 = 640 and 1080 - 720 = 360. Sizes below 480 x 270 grow to that.
    /// </summary>
    public static TheoryData<string, WindowPlacement, MonitorArea[], WindowPlacement> Cases => new()
    {
        { "fits: kept as it was", new(100, 80, 1280, 720, false), _laptop, new(100, 80, 1280, 720, false) },
        { "on the second screen: kept there", new(2200, 200, 1600, 900, true), _twoScreens, new(2200, 200, 1600, 900, true) },
        { "the second screen was unplugged: centred on the first", new(2200, 200, 1600, 900, false), _laptop, new(160, 90, 1600, 900, false) },
        { "hanging off the right edge: pulled in", new(1500, 100, 1280, 720, false), _laptop, new(640, 100, 1280, 720, false) },
        { "above the top: title bar brought into view", new(200, -400, 1280, 720, false), _laptop, new(200, 32, 1280, 720, false) },
        { "bigger than the screen now: shrunk to it", new(0, 0, 2560, 1440, false), _laptop, new(0, 32, 1920, 1048, false) },
        { "shrunk to nothing: grown back to the least size", new(100, 100, 3, 2, false), _laptop, new(100, 100, 480, 270, false) },
        { "no monitor known: only the size is mended", new(-9000, 9000, 10, 10, false), [], new(-9000, 9000, 480, 270, false) },
        { "no monitor known: no bigger than an 8K screen", new(0, 0, 32767, 32767, false), [], new(0, 0, 7680, 4320, false) },
        { "filling a screen of its size, no room for a title bar: kept", new(0, 0, 1280, 720, false), [new(0, 0, 1280, 720)], new(0, 0, 1280, 720, false) },
        { "at the very top of the screen: kept", new(300, 0, 1280, 720, false), _laptop, new(300, 0, 1280, 720, false) },
        { "straddling two screens side by side: kept", new(1500, 100, 1280, 720, false), _twoScreens, new(1500, 100, 1280, 720, false) },
        { "straddling, partly below the shorter screen: onto the one it overlaps most", new(1000, 700, 1280, 720, false), _twoScreens, new(640, 360, 1280, 720, false) },
        { "on a mirrored pair: kept", new(10, 10, 1280, 720, false), [new(0, 0, 1920, 1080), new(0, 0, 1920, 1080)], new(10, 10, 1280, 720, false) },
        { "one pixel past the bottom: pulled up by one", new(0, 361, 1280, 720, false), _laptop, new(0, 360, 1280, 720, false) },
        { "huge: shrunk to the screen", new(0, 0, 32767, 32767, false), [new(0, 0, 1280, 720)], new(0, 32, 1280, 688, false) },
        { "far away and huge: on the screen", new(-32767, 32767, 32767, 600, true), _laptop, new(0, 240, 1920, 600, true) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_window_comes_back_whole_on_a_screen(string why, WindowPlacement saved, MonitorArea[] monitors, WindowPlacement expected)
    {
        // The description is compared along with the placement so that a failure names its case.
        Assert.Equal((why, expected), (why, saved.FitTo(monitors)));
    }

    /// <summary>
    /// The default size is centred on the first screen: (1920 - 1280) / 2 = 320 and (1080 - 720) /
    /// 2 = 180. On 800 x 600 it has to shrink, and the 32 pixels kept at the top leave a height of
    /// 568.
    /// </summary>
    public static TheoryData<string, MonitorArea[], WindowPlacement> FirstStartCases => new()
    {
        { "a big screen: the default size, centred", _laptop, new(320, 180, 1280, 720, false) },
        { "an 800x600 screen: shrunk to it below the title bar", [new(0, 0, 800, 600)], new(0, 32, 800, 568, false) },
        { "a screen of just the default size: left as it is", [new(0, 0, 1280, 720)], new(0, 0, 1280, 720, false) },
        { "the first of two screens", _twoScreens, new(320, 180, 1280, 720, false) },
        { "no monitor known: the default size", [], new(0, 0, 1280, 720, false) },
    };

    [Theory]
    [MemberData(nameof(FirstStartCases))]
    public void A_first_window_fits_the_screen_it_opens_on(string why, MonitorArea[] monitors, WindowPlacement expected)
    {
        Assert.Equal((why, expected), (why, WindowPlacement.FirstStart(1280, 720, monitors)));
    }
}
