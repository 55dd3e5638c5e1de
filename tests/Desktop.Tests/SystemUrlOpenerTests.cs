/*
 * Checks which addresses `SystemUrlOpener` passes to the system's opener program and how it starts
 * that program. A delegate takes the place of the real process start and records each
 * `ProcessStartInfo`, so nothing is launched. The tests then compare the return value, the
 * recorded launches and the log lines.
 */
using System.ComponentModel;
using System.Diagnostics;
using Desktop.Hosting;
using Engine.Diagnostics;

namespace Desktop.Tests;

public class SystemUrlOpenerTests
{
    private readonly Log _log = new();
    private readonly List<ProcessStartInfo> _launches = [];

    /// <summary>
    /// Returning true reports a successful launch, so a false result from `Open` in these tests
    /// comes from the opener's own check of the address.
    /// </summary>
    private SystemUrlOpener Opener() => new(_log, start =>
    {
        _launches.Add(start);
        return true;
    });

    // Characters a shell would act on reach the opener untouched, as one argument.
    [Theory]
    [InlineData("https://burger-time.example/privacy")]
    [InlineData("http://example.com/a;reboot")]
    [InlineData("https://example.com/$(touch%20x)")]
    [InlineData("https://example.com/`id`")]
    [InlineData("https://example.com/?a=1&b=2|tee")]
    [InlineData("https://example.com/\"quoted\"'single'")]
    [InlineData("https://example.com/-n/--help")]
    public void A_web_link_goes_to_the_system_opener_as_its_one_argument_without_a_shell(string url)
    {
        Assert.True(Opener().Open(url));

        var start = Assert.Single(_launches);
        Assert.Equal(SystemUrlOpener.OpenerProgram, start.FileName);
        Assert.False(start.UseShellExecute);
        // The address must be a single `ArgumentList` entry, which .NET passes on as one argument
        // whatever quotes it holds. `Arguments` must stay empty, because a process start that
        // fills both is rejected.
        Assert.Equal([url], start.ArgumentList);
        Assert.Equal("", start.Arguments);
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("-https://example.com")]
    [InlineData("--help")]
    [InlineData("https://example.com/ ; rm -rf ~")]
    [InlineData("https://example.com/\nsecond line")]
    [InlineData("smb://server/share")]
    [InlineData("")]
    public void Anything_but_a_web_link_never_reaches_the_opener_and_costs_one_warning(string url)
    {
        Assert.False(Opener().Open(url));

        Assert.Empty(_launches);
        Assert.Equal(LogLevel.Warning, Assert.Single(_log.Lines).Level);
    }

    [Fact]
    public void A_missing_opener_program_is_a_warning_not_a_crash()
    {
        // This is the exception `Process.Start` throws when the program does not exist; 2 is the
        // system's code for a missing file. `Open` must catch it, return false and name the
        // program in its one log line.
        var opener = new SystemUrlOpener(_log, _ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(opener.Open("https://example.com"));

        Assert.Contains(SystemUrlOpener.OpenerProgram, Assert.Single(_log.Lines).Text);
    }
}
