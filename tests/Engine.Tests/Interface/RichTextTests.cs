/*
 * Checks how RichText.Parse splits marked-up text into TextRun pieces carrying size, colour and
 * weight. Tags it accepts change the style of the text that follows, and closing tags restore the
 * enclosing style. Whatever it cannot accept stays in the text as written. The last test reaches
 * the parser through a Text component's Runs.
 */
using Engine.Interface;
using Engine.Mathematics;

namespace Engine.Tests.Interface;

public class RichTextTests
{
    /// <summary>
    /// Text outside tags comes out at size 40, white and not bold, which is the base for the
    /// expected values below.
    /// </summary>
    private static IReadOnlyList<TextRun> Parse(string text) => RichText.Parse(text, 40, Color.White, bold: false);

    private static string Sizes(IReadOnlyList<TextRun> runs) => string.Join(" | ", runs.Select(r => $"{r.Text}@{r.Size:0.##}"));

    [Fact]
    public void Loading_percentage_is_one_run_at_the_tag_size()
    {
        var run = Assert.Single(Parse("<size=75>46%</size>"));

        Assert.Equal(new TextRun("46%", 75, Color.White, false), run);
    }

    /// <summary>
    /// Relative sizes build on the enclosing tag: 50% inside 20 gives 10, and +6 inside 30 gives
    /// 36. A tag that changes nothing, such as size 40 here, does not split the run.
    /// </summary>
    [Theory]
    [InlineData("a<size=20>b<size=50%>c</size>d</size>e", "a@40 | b@20 | c@10 | d@20 | e@40")]
    [InlineData("<size=30>x<size=+6>y</size></size>", "x@30 | y@36")]
    [InlineData("<SIZE=\"12\">x</Size>", "x@12")]
    [InlineData("<size=60>open to the end", "open to the end@60")]
    [InlineData("a<size=40>b</size>c", "abc@40")]
    public void Size_tags_nest_and_relative_sizes_follow_the_enclosing_size(string text, string expected)
    {
        Assert.Equal(expected, Sizes(Parse(text)));
    }

    [Theory]
    [InlineData("<size=abc>x")]
    [InlineData("<size=>x")]
    [InlineData("<size=0>x")]
    [InlineData("<size=-50>x")]
    [InlineData("<size 75>x")]
    [InlineData("<size=75x")]
    [InlineData("<wave>x</wave>")]
    [InlineData("x</size>")]
    [InlineData("x</b></color>")]
    [InlineData("<color=#12345>x")]
    [InlineData("<color=#GG0000>x")]
    [InlineData("<color=pink>x")]
    [InlineData("1 < 2 > 0")]
    public void Unknown_or_malformed_tags_stay_as_plain_text(string text)
    {
        // A single run also shows that rejected tags are joined with the text around them.
        var run = Assert.Single(Parse(text));

        Assert.Equal(new TextRun(text, 40, Color.White, false), run);
    }

    [Fact]
    public void Stray_angle_bracket_before_a_real_tag_is_kept()
    {
        Assert.Equal("<@40 | 5@20", Sizes(Parse("<<size=20>5")));
    }

    [Fact]
    public void Colour_and_bold_tags_style_their_stretch_and_keep_the_text_opacity()
    {
        // The colour tag has no alpha digits, so $ keeps the 0.5 passed in. Hex 80 is 128, hence
        // 128 / 255 for green.
        var runs = RichText.Parse("Earn <color=#FF8000>$</color><b>50</b>!", 40, new Color(1, 1, 1, 0.5f), bold: false);

        Assert.Equal(4, runs.Count);
        Assert.Equal("$", runs[1].Text);
        Assert.Equal(new Color(1, 128 / 255f, 0, 0.5f), runs[1].Color);
        Assert.True(runs[2].Bold);
        Assert.Equal("50", runs[2].Text);
        Assert.False(runs[3].Bold);
        Assert.Equal(new Color(1, 1, 1, 0.5f), runs[3].Color);
    }

    [Fact]
    public void Text_without_rich_text_shows_tags_as_written()
    {
        var label = new UiFixture().Scene.CreateObject("Label").AddComponent<Text>();
        label.Value = "<size=75>46%</size>";
        Assert.Equal("46%", Assert.Single(label.Runs).Text);

        // Runs has already been read once, so the switch must replace the earlier result.
        label.RichText = false;

        Assert.Equal("<size=75>46%</size>", Assert.Single(label.Runs).Text);
    }
}
