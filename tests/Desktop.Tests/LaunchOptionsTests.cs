/*
 * Feeds argument lists to LaunchOptions.Parse and checks its two outcomes: options with a null
 * error, or null options with a message. The refused lines pin the exact wording, while the
 * accepted ones pin the parsed values, the order of taps and the default for the benchmark.
 */
using Desktop.Hosting;

namespace Desktop.Tests;

public class LaunchOptionsTests
{
    [Theory]
    [InlineData("--nonsense", "unknown argument '--nonsense'")]
    [InlineData("--seconds", "--seconds needs a positive number of seconds")]
    [InlineData("--seconds -3", "--seconds needs a positive number of seconds")]
    [InlineData("--seconds NaN", "--seconds needs a positive number of seconds")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--screenshot shot.jpg", "--screenshot needs a file name ending in .png")]
    [InlineData("--screenshot --headless", "--screenshot needs a file name ending in .png")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--bench 3", "--bench takes a number of frames, at least 10")]
    [InlineData("--report", "--report needs a positive number of seconds")]
    [InlineData("--report 0", "--report needs a positive number of seconds")]
    [InlineData("--soak-report Infinity", "--soak-report needs a positive number of seconds")]
    [InlineData("--hand-over", "--hand-over needs the seconds of play after which the automatic player lets go")]
    [InlineData("--hand-over -1", "--hand-over needs the seconds of play after which the automatic player lets go")]
    [InlineData("--pace 0", "--pace needs a positive number (game seconds per wall second)")]
    [InlineData("--pace fast", "--pace needs a positive number (game seconds per wall second)")]
    public void A_bad_command_line_is_refused_with_a_reason(string line, string reason)
    {
        // Each space separates two arguments, so "--seconds -3" arrives as an option and its
        // value. A value that itself contains a space needs an array, as in the tests below.
        var options = LaunchOptions.Parse(line.Split(' '), out var error);
        Assert.Null(options);
        Assert.Equal(reason, error);
    }

    [Fact]
    public void Every_option_is_read()
    {
        string[] args = ["--headless", "--seconds", "2.5", "--screenshot", "/tmp/a b.png", "--data-dir", "/tmp/data",
            "--seed", "-7", "--scene", "demo", "--no-ads", "--autoplay", "--report", "0.25", "--soak-report", "120", "--pace", "10",
            "--fixed-step", "--hand-over", "30.5"];
        var o = LaunchOptions.Parse(args, out var error);
        Assert.Null(error);
        // The whole object is compared, so an option that also changed some other property would
        // fail here too.
        Assert.Equal(new LaunchOptions
        {
            Headless = true, Seconds = 2.5, Screenshot = "/tmp/a b.png", DataDir = "/tmp/data", Seed = -7, Scene = "demo", NoAds = true,
            Autoplay = true, ReportSeconds = 0.25, SoakReportSeconds = 120, Pace = 10, FixedStep = true, HandOverSeconds = 30.5,
        }, o);
    }

    /// <summary>
    /// Both halves are required: a target that is empty or blank is refused, and so is a time that
    /// is missing, not a number or negative. Zero is allowed, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Upgrades")]
    [InlineData("Upgrades@")]
    [InlineData("@3")]
    [InlineData(" @3")]
    [InlineData("Upgrades@soon")]
    [InlineData("Upgrades@-1")]
    [InlineData("Upgrades@NaN")]
    public void A_tap_without_a_target_or_a_time_is_refused(string value)
    {
        Assert.Null(LaunchOptions.Parse(["--tap", value], out var error));
        Assert.StartsWith("--tap needs BUTTON@SECONDS", error);
    }

    [Fact]
    public void Taps_are_kept_in_the_order_given_and_split_at_the_last_at_sign()
    {
        var o = LaunchOptions.Parse(["--tap", "Upgrades Button@3", "--tap", "Mail @ home@0", "--tap", "Escape@1.5"], out var error);
        Assert.Null(error);
        // "Mail @ home@0" splits at its last at sign into "Mail @ home" and 0; a split at the
        // first would leave " home@0" as the time.
        Assert.Equal([new ScriptedTap("Upgrades Button", 3), new ScriptedTap("Mail @ home", 0), new ScriptedTap("Escape", 1.5)], o!.Taps);
        Assert.Equal([false, false, true], o.Taps.Select(t => t.IsMenuKey));
    }

    /// <summary>
    /// Without --bench the value stays null, so null means that no benchmark was asked for, while
    /// the bare option means 600 frames.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--bench" }, 600)]
    [InlineData(new[] { "--bench", "120" }, 120)]
    public void Bench_frames_default_to_600(string[] args, int? frames)
    {
        Assert.Equal(frames, LaunchOptions.Parse(args, out _)!.BenchFrames);
    }
}
