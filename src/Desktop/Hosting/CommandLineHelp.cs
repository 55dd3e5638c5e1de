/*
 * One table of options drives the one-line usage, the help text and the check that an argument is
 * known. LaunchOptions.Parse calls Find before its own switch, so a new option needs both an entry
 * here and a case there; with only one of them the argument is refused as unknown. Text lays out
 * the options and then the scenes handed to it, passing each through AppendEntry so that both
 * lists share the same two columns. Nothing here changes after start-up.
 */
using System.Text;

namespace Desktop.Hosting;

/// <summary>
/// The command line's options and the help text made from them. <see cref="LaunchOptions.Parse"/>
/// refuses any option missing here, so the help cannot forget one; the README's command-line block
/// is this text as printed.
/// </summary>
public static class CommandLineHelp
{
    /// <summary>
    /// Longest line in characters, without the line end; a line of exactly 100 is still allowed.
    /// </summary>
    private const int Width = 100;
    /// <summary>
    /// Zero-based index at which descriptions start: 18 characters of name or padding, then the
    /// space written before each word.
    /// </summary>
    private const int DescriptionColumn = 19;

    /// <summary>
    /// The order here is the order printed, both in the usage line and in the help. The fields are
    /// name, alias, value name, description and a sample value; a null value name marks a plain
    /// switch, shown without a value.
    /// </summary>
    public static readonly IReadOnlyList<CommandLineOption> Options =
    [
        new("--data-dir", null, "DIR", "where progress is kept (default: $XDG_DATA_HOME/BurgerRestaurant, else ~/.local/share/BurgerRestaurant; the local app-data folder on Windows)", "/tmp/burger-data"),
        new("--headless", null, null, "no window: the same game loop on a fixed 1/60 s step, as fast as possible"),
        new("--seconds", null, "N", "stop after N seconds of game time", "2.5"),
        new("--screenshot", null, "FILE", "write a PNG of the last frame (needs a window)", "shot.png"),
        new("--scene", null, "NAME", "the scene to start in (the scenes are listed below)", "restaurant"),
        new("--no-ads", null, null, "no interstitial or banner adverts (the rewarded cards still play)"),
        new("--autoplay", null, null, "the automatic player plays (headless at full speed, or in the window as a demo that any key or click hands back to you); a summary line is logged at the end"),
        new("--seed", null, "N", "seed of the random numbers", "7"),
        new("--bench", null, "[FRAMES]", "draw a fixed stress scene, or the --scene given, for FRAMES frames (default 600) and print the median and 99th-percentile frame times; with --headless, the game seconds per wall second", "120"),
        new("--report", null, "N", "diagnostics: log a \"report:\" line of progress (steps open, upgrade levels, staff, balance, money paid into shut steps) every N seconds of play", "0.5"),
        new("--soak-report", null, "N", "diagnostics: log a \"soak:\" line with a head count of the scene (objects, customers, cars, notes, plates, ...) and the managed memory every N seconds", "60"),
        new("--pace", null, "N", "diagnostics, with --headless: play at most N game seconds per wall second (the kill test's way to catch a payment); a window plays in real time unless --fixed-step", "10"),
        new("--fixed-step", null, null, "diagnostics: the window steps the game 1/60 s a frame, as headless does, and draws as fast as it can, so a run with the same --seed and data folder draws the same frames every time (and plays the same game as headless)"),
        new("--tap", null, "BUTTON@S", "diagnostics: after S seconds of play, press the interface button whose name or caption is BUTTON (e.g. \"Upgrades\", \"Settings Button\") as a click in its middle does, or the menu key for BUTTON Escape; repeatable, pressed in time order; one not on screen within 2 s, or not yet pressed when the game ends, is logged as an error and the game then exits with code 1", "Upgrades@3"),
        new("--hand-over", null, "S", "diagnostics, with --autoplay: the automatic player lets go after S seconds of play, as when a key is pressed (the demo caption goes, the game runs on)", "30"),
        new("--write-icon", null, "FILE", "write the window's icon to FILE as a 64x64 PNG and exit (the packages' desktop entry shows it)", "icon.png"),
        new("--version", null, null, "print the game's version and exit"),
        new("--help", "-h", null, "this list and the scene names"),
    ];

    /// <summary>The option of that name or alias, or null.</summary>
    public static CommandLineOption? Find(string arg) => Options.FirstOrDefault(o => o.Name == arg || o.Alias == arg);

    /// <summary>The one line printed with a bad argument.</summary>
    public static string Usage => "usage: BurgerRestaurant " + string.Join(" ", Options.Select(o => $"[{o.Name}{(o.Argument != null ? " " + o.Argument : "")}]"));

    /// <summary>What --help prints: the usage line, every option with what it does, and the scenes.</summary>
    public static string Text(IEnumerable<(string Name, string Description)> scenes)
    {
        var sb = new StringBuilder();
        sb.Append("usage: BurgerRestaurant [OPTION]...\n\n");
        foreach (var option in Options) AppendEntry(sb, option.Syntax, option.Description);
        sb.Append("\nscenes:\n");
        foreach (var (name, description) in scenes) AppendEntry(sb, name, description);
        return sb.ToString();
    }

    /// <summary>
    /// Writes one entry, wrapping its description by words with later lines indented to the
    /// description column.
    /// </summary>
    private static void AppendEntry(StringBuilder sb, string left, string description)
    {
        var line = new StringBuilder(left.PadRight(DescriptionColumn - 1));
        // PadRight never shortens, so only a left part of 19 characters or more gets here.
        // "--screenshot FILE" has 17, is padded to 18 and keeps its description beside it.
        if (line.Length >= DescriptionColumn)
        {
            // A name too long for its column gets the description on the next line.
            sb.Append(line).Append('\n');
            line.Clear().Append(' ', DescriptionColumn - 1);
        }
        bool lineHasWords = false;
        foreach (var word in description.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The 1 counts the space before the word: at length 94 a 5-letter word makes exactly
            // 100 and stays, a 6-letter one moves down. A word too long for any line is written
            // anyway and runs past the width; without the lineHasWords test a line of bare padding
            // would come before it.
            if (lineHasWords && line.Length + 1 + word.Length > Width)
            {
                sb.Append(line).Append('\n');
                line.Clear().Append(' ', DescriptionColumn - 1);
                lineHasWords = false;
            }
            line.Append(' ').Append(word);
            lineHasWords = true;
        }
        // The loop writes a line only when the next word overflows it, so the last one is still
        // pending here.
        sb.Append(line).Append('\n');
    }
}
