/*
 * Holds the option table, the parser, the scene catalog and the documentation to one another. The
 * table supplies the parser's test cases, and the help text, built once into a static field, is
 * checked line by line and then against the copy in the Markdown files. A new option is therefore
 * tested without a change here, but the documented block must be updated with it.
 */
using Desktop.Hosting;

namespace Desktop.Tests;

public class CommandLineHelpTests
{
    private static readonly string _help = CommandLineHelp.Text(SceneDirectory.Descriptions);

    /// <summary>
    /// An option with an alias gives two cases, one without gives a single case.
    /// </summary>
    public static TheoryData<string> OptionNames => [.. CommandLineHelp.Options.SelectMany(o => o.Alias != null ? new[] { o.Name, o.Alias } : [o.Name])];

    [Theory]
    [MemberData(nameof(OptionNames))]
    public void Every_option_the_help_lists_is_read_by_the_parser_and_changes_what_the_game_does(string name)
    {
        var option = CommandLineHelp.Find(name)!;
        string[] args = option.Sample != null ? [name, option.Sample] : [name];

        var parsed = LaunchOptions.Parse(args, out var error);

        Assert.Null(error);
        Assert.NotNull(parsed);
        Assert.NotEqual(new LaunchOptions(), parsed);
        // A value that must be given is asked for.
        if (option.Argument is { } argument && !argument.StartsWith('[')) Assert.Null(LaunchOptions.Parse([name], out _));
    }

    [Theory]
    [InlineData("--Help")]
    [InlineData("-H")]
    [InlineData("-help")]
    [InlineData("--seed=3")]
    [InlineData("--no-ad")]
    [InlineData("--data")]
    public void A_name_the_help_does_not_list_is_refused(string name)
    {
        Assert.Null(LaunchOptions.Parse([name], out var error));
        // The argument is echoed whole: "--seed=3" is not split at the equals sign, and a
        // shortened name such as "--no-ad" does not stand for "--no-ads".
        Assert.Equal($"unknown argument '{name}'", error);
    }

    [Fact]
    public void The_help_gives_every_option_and_every_scene_a_line_of_its_own_within_100_columns()
    {
        var lines = _help.Split('\n');
        foreach (var option in CommandLineHelp.Options)
        {
            // The added space stops "--data" from matching a line that starts with "--data-dir".
            var line = Assert.Single(lines, l => l.StartsWith(option.Syntax + " ", StringComparison.Ordinal));
            Assert.True(line.Length > 20, $"'{option.Syntax}' says nothing of what it does");
        }
        // Scene names are the first words of unindented lines after "scenes:"; indented lines are
        // skipped. The order must match the catalog too.
        var scenes = lines.SkipWhile(l => l != "scenes:").Skip(1).Where(l => l.Length > 0 && l[0] != ' ').Select(l => l.Split(' ')[0]);
        Assert.Equal(SceneDirectory.CreateCatalog().Names, scenes);
        Assert.All(lines, l => Assert.InRange(l.Length, 0, 100));
        Assert.Contains(SceneDirectory.DefaultName + " ", lines.Single(l => l.Contains("(the default)", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_readme_shows_the_help_as_the_game_prints_it()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "BurgerRestaurant.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var docs = new[] { Path.Combine(root.FullName, "README.md") }
            .Concat(Directory.Exists(Path.Combine(root.FullName, "docs")) ? Directory.GetFiles(Path.Combine(root.FullName, "docs"), "*.md") : []);

        string start = _help.Split('\n')[0];
        // Adding 4 skips the three backticks and the newline, so the block keeps the newline
        // before its closing fence and the help must end with one. Two files holding the block
        // make SingleOrDefault throw; none gives null, which fails the comparison.
        var block = docs.Select(File.ReadAllText).Select(text => text.Replace("\r\n", "\n"))
            .Select(text => text.IndexOf("```\n" + start + "\n", StringComparison.Ordinal) is var at and >= 0 ? text[(at + 4)..text.IndexOf("```", at + 4, StringComparison.Ordinal)] : null)
            .SingleOrDefault(b => b != null);

        Assert.Equal(_help, block);
    }
}
