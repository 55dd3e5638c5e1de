/*
 * Checks how TextLayout places parsed runs inside a rectangle: wrapping, alignment, shared
 * baselines and total size. Lay parses at size 20 and lays the runs out at (100, 200) with the
 * approximate measurer, so widths can be worked out by hand. The last test goes through a canvas
 * instead, to show that font sizes scale with the window.
 */
using System.Numerics;
using Engine.Interface;
using Engine.Mathematics;

namespace Engine.Tests.Interface;

public class TextLayoutTests
{
    // With the approximate measurer at size 20 a letter is 10 px wide and a space 5 px.
    private static TextBlock Lay(string text, float width, TextAlignment alignment = TextAlignment.TopLeft, bool wrap = true) =>
        TextLayout.Layout(RichText.Parse(text, 20, Color.White, false), new Rectangle(100, 200, width, 100), alignment, wrap, ApproximateTextMeasurer.Instance);

    /// <summary>
    /// Joins the runs of a line back together, so a style change inside a line does not show up as
    /// a break.
    /// </summary>
    private static string[] Lines(TextBlock block) =>
        block.Runs.GroupBy(r => r.Line).Select(g => string.Concat(g.Select(r => r.Text))).ToArray();

    /// <summary>
    /// At width 105, "Put them on" takes 90 + 10 = 100 px and fits. "the counter" fills exactly
    /// 105, so its exclamation mark pushes the word down. A word wider than the rectangle is kept
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("Put them on the counter!", 105, new[] { "Put them on", "the", "counter!" })]
    [InlineData("Put them on the counter!", 1000, new[] { "Put them on the counter!" })]
    [InlineData("Sell\nburgers!", 1000, new[] { "Sell", "burgers!" })]
    [InlineData("Unbelievable", 30, new[] { "Unbelievable" })]
    public void Words_wrap_to_the_rectangle_width(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(Lay(text, width)));
    }

    [Fact]
    public void Without_wrapping_a_long_line_overflows()
    {
        var block = Lay("Put them on the counter!", 50, wrap: false);

        Assert.Equal(1, block.LineCount);
        // Size reports the real width of the text, not the width it was given.
        Assert.True(block.Size.X > 50);
    }

    [Fact]
    public void Word_split_across_styles_moves_to_the_next_line_whole()
    {
        // "Loading" and a space use 75 of the 90 px. The 15 left cannot hold "46%", and both its
        // runs must move together.
        var block = Lay("Loading 46<size=10>%</size>", 90);

        Assert.Equal(["Loading", "46%"], Lines(block));
        Assert.All(block.Runs.Where(r => r.Text is "46" or "%"), r => Assert.Equal(1, r.Line));
    }

    /// <summary>
    /// The free space is 50 px across and 76 px down. Centring uses half of it, 25 and 38, and
    /// bottom right uses the whole.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 100, 200)]
    [InlineData(TextAlignment.MiddleCentre, 125, 238)]
    [InlineData(TextAlignment.BottomRight, 150, 276)]
    public void Alignment_places_the_block_inside_the_rectangle(TextAlignment alignment, float x, float top)
    {
        // "Coins" is 50 px wide and its line 24 px high inside a 100 x 100 rectangle at (100, 200).
        var run = Assert.Single(Lay("Coins", 100, alignment).Runs);

        Assert.Equal(x, run.Position.X, 0.01f);
        // The line is 4 px taller than the font, and the glyphs start 2 px below its top.
        Assert.Equal(top + 20 * 0.1f, run.Position.Y, 0.01f);
    }

    [Fact]
    public void Runs_of_different_sizes_share_a_baseline()
    {
        var block = Lay("x<size=40>Y</size>", 1000);

        var small = block.Runs[0];
        var big = block.Runs[1];
        Assert.Equal(small.Position.Y + small.FontSize * TextLayout.Ascent, big.Position.Y + big.FontSize * TextLayout.Ascent, 0.01f);
        Assert.Equal(small.Position.X + 10, big.Position.X, 0.01f);
        // The larger font alone sets the line height.
        Assert.Equal(40 * TextLayout.LineSpacing, block.Size.Y, 0.01f);
    }

    [Fact]
    public void Label_on_a_screen_canvas_gets_pixel_font_sizes()
    {
        var ui = new UiFixture();
        var rect = ui.Element("Money", new Vector2(0.5f, 0.5f), new Vector2(400, 100));
        var label = rect.GameObject.AddComponent<Text>();
        label.Value = "<size=75>46%</size> done";
        label.FontSize = 50;

        var item = ui.ItemOf(label, new Vector2(960, 540));

        Assert.Equal(25, item.FontSize);
        // The window is half the canvas height, so the tag's 75 halves like the label's 50, and
        // the fraction is kept.
        Assert.Equal([37.5f, 25f], item.Text.Runs.Select(r => r.FontSize));
    }
}
