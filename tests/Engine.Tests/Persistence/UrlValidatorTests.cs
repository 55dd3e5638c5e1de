/*
 * Pins which links UrlValidator.IsAllowed lets through and how RecordingUrlOpener treats good and
 * bad ones. Two theories feed the validator texts to accept and to refuse, and a fact covers null.
 * The last test drives an opener with its own Log, then reads the opened links and the log lines
 * together.
 */
using Engine.Diagnostics;
using Engine.Persistence;

namespace Engine.Tests.Persistence;

public class UrlValidatorTests
{
    [Theory]
    [InlineData("https://example.com")]
    [InlineData("http://example.com/")]
    [InlineData("https://example.com/privacy?lang=en&v=2#top")]
    [InlineData("HTTPS://EXAMPLE.COM/Path")]
    [InlineData("https://play.example.com:8443/store/apps/details?id=com.burger")]
    [InlineData("https://bücher.example/")]
    [InlineData("https://example.com/a%20b")]
    public void Absolute_web_links_are_accepted(string url)
    {
        // The reason doubles as the assertion message, so a link that is wrongly refused explains
        // itself in the test output.
        Assert.True(UrlValidator.IsAllowed(url, out string? problem), problem);
    }

    /// <summary>
    /// The rows cover other schemes, relative forms, a missing host, a port above the limit of
    /// 65535, and spaces, control or invisible characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ftp://example.com/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("data:text/html,hi")]
    [InlineData("example.com")]
    [InlineData("www.example.com/page")]
    [InlineData("/privacy")]
    [InlineData("//example.com/path")]
    [InlineData("http:example.com")]
    [InlineData("https:\\\\example.com")]
    [InlineData("https://")]
    [InlineData("https:///path-without-host")]
    [InlineData("https://example.com:99999/")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com ")]
    [InlineData("https://exa mple.com")]
    [InlineData("https://example.com/\nSet-Cookie")]
    [InlineData("https://example.com/\t")]
    [InlineData("https://example.com/\u0000")]
    [InlineData("https://example.com/\u007f")]
    [InlineData("https://example.com/\u00a0")]
    [InlineData("https://example.com/\u200b")]
    [InlineData("https://example.com/\u202egnp.exe")]
    [InlineData("-https://example.com")]
    public void Everything_else_is_refused_with_a_reason(string url)
    {
        Assert.False(UrlValidator.IsAllowed(url, out string? problem));
        Assert.False(string.IsNullOrWhiteSpace(problem));
    }

    [Fact]
    public void A_missing_link_is_refused()
    {
        Assert.False(UrlValidator.IsAllowed(null, out _));
    }

    [Fact]
    public void The_recording_opener_keeps_accepted_links_and_warns_about_refused_ones()
    {
        var log = new Log();
        var opener = new RecordingUrlOpener(log);

        Assert.True(opener.Open("https://example.com/privacy"));
        Assert.False(opener.Open("file:///etc/passwd"));
        Assert.False(opener.Open("https://example.com/\nnext line"));

        // Refused links must leave no trace in Opened, and the accepted one must log nothing:
        // three calls give one entry and two warnings.
        Assert.Equal(["https://example.com/privacy"], opener.Opened);
        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, l => Assert.Equal(LogLevel.Warning, l.Level));
        // The third link holds a line break, which would split its warning into two lines if it
        // were logged raw.
        Assert.All(log.Lines, l => Assert.DoesNotContain('\n', l.Text));
    }
}
