using System.Globalization;

namespace Desktop.Hosting;

/// <summary>What the command line asked for. Built by <see cref="Parse"/>.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public double? Seconds { get; init; }
    public string? Screenshot { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public string? Scene { get; init; }
    public bool NoAds { get; init; }
    public bool Autoplay { get; init; }
    public int? BenchFrames { get; init; }

    /// <summary>Seconds between diagnostic progress lines (the kill test's), or null for none.</summary>
    public double? ReportSeconds { get; init; }

    /// <summary>Seconds between diagnostic head-count lines (the soak's), or null for none.</summary>
    public double? SoakReportSeconds { get; init; }

    /// <summary>The window steps the game by the headless frame step instead of the real frame time, drawing as fast as it can.</summary>
    public bool FixedStep { get; init; }

    /// <summary>Buttons (or the menu key) to press at given seconds of play, in the order given.</summary>
    public IReadOnlyList<ScriptedTap> Taps { get; init; } = [];

    /// <summary>Seconds of play after which the automatic player hands the controls over, or null to play on.</summary>
    public double? HandOverSeconds { get; init; }

    /// <summary>Headless only: at most this many game seconds per wall second (the kill test's way to catch a moment), or null for as fast as possible.</summary>
    public double? Pace { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }

    /// <summary>Where to write the window's icon as a PNG, or null.</summary>
    public string? WriteIcon { get; init; }

    /// <summary>Reads the arguments; on a bad one returns null and says why in <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            // Only options the help lists are read, so none can be left out of it.
            if (CommandLineHelp.Find(arg) == null) return Fail($"unknown argument '{arg}'", out error);
            switch (arg)
            {
                case "--headless": o = o with { Headless = true }; break;
                case "--no-ads": o = o with { NoAds = true }; break;
                case "--autoplay": o = o with { Autoplay = true }; break;
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--version": o = o with { Version = true }; break;
                case "--fixed-step": o = o with { FixedStep = true }; break;
                case "--tap":
                    if (ScriptedTap.Parse(Value()) is not { } tap)
                        return Fail("--tap needs BUTTON@SECONDS: a button's name or caption (or Escape) and the seconds of play, e.g. \"Upgrades Button@3\"", out error);
                    o = o with { Taps = [.. o.Taps, tap] };
                    break;
                case "--hand-over":
                    if (!double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var handOver) || !double.IsFinite(handOver) || handOver < 0)
                        return Fail("--hand-over needs the seconds of play after which the automatic player lets go", out error);
                    o = o with { HandOverSeconds = handOver };
                    break;
                case "--seconds":
                    if (!double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || s <= 0)
                        return Fail($"--seconds needs a positive number of seconds", out error);
                    o = o with { Seconds = s };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        return Fail("--seed needs a whole number", out error);
                    o = o with { Seed = seed };
                    break;
                case "--screenshot":
                    var shot = Value();
                    if (string.IsNullOrWhiteSpace(shot) || !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return Fail("--screenshot needs a file name ending in .png", out error);
                    o = o with { Screenshot = shot };
                    break;
                case "--write-icon":
                    var icon = Value();
                    if (string.IsNullOrWhiteSpace(icon) || !icon.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return Fail("--write-icon needs a file name ending in .png", out error);
                    o = o with { WriteIcon = icon };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) return Fail("--data-dir needs a folder", out error);
                    o = o with { DataDir = dir };
                    break;
                case "--scene":
                    var scene = Value();
                    if (string.IsNullOrWhiteSpace(scene)) return Fail("--scene needs a scene name", out error);
                    o = o with { Scene = scene };
                    break;
                case "--report" or "--soak-report":
                    if (!double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var every) || !double.IsFinite(every) || every <= 0)
                        return Fail($"{arg} needs a positive number of seconds", out error);
                    o = arg == "--report" ? o with { ReportSeconds = every } : o with { SoakReportSeconds = every };
                    break;
                case "--pace":
                    if (!double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var pace) || !double.IsFinite(pace) || pace <= 0)
                        return Fail("--pace needs a positive number (game seconds per wall second)", out error);
                    o = o with { Pace = pace };
                    break;
                case "--bench":
                    int frames = 600;
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        if (!int.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out frames) || frames < 10)
                            return Fail("--bench takes a number of frames, at least 10", out error);
                    }
                    o = o with { BenchFrames = frames };
                    break;
                default:
                    return Fail($"unknown argument '{arg}'", out error);
            }
        }
        return o;
    }

    /// <summary>
    /// Returns null so that a case can set the error and leave Parse in one statement.
    /// </summary>
    private static LaunchOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
