/*
 * Tests a progress bar that shows its share in one of two ways, depending on its image's type. A
 * filled image gets a fill amount, while a simple one has its right edge pulled in from the frame.
 * The Bar helper builds a 200 unit wide frame with a line stretched across it and steps once,
 * after which tests call SetProgress and read the image, the rectangle and the text. Other tests
 * build their own bar to look at the first activation and the configuration messages.
 */
using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Velmora;

namespace Game.Tests.Interface;

public class ProgressBarTests
{
    // A screen canvas holding a fixed 200 x 20 frame; the bar's line stretches across the frame.
    private static (GameFixture f, ProgressBar bar, Image line, Text text) Bar(bool filled, bool useText = true)
    {
        var f = new GameFixture();
        var canvas = f.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var frame = f.Scene.CreateObject("Frame", canvas.Transform).AddComponent<UiRect>();
        frame.SetFixed(new Vector2(0.5f, 0.5f), new Vector2(200, 20), Vector2.Zero);
        var lineObject = f.Scene.CreateObject("Line", frame.Transform);
        lineObject.AddComponent<UiRect>().SetStretch();
        var line = lineObject.AddComponent<Image>();
        // The type picks the way the bar draws, so it is set before the bar's first frame.
        line.Type = filled ? ImageType.Filled : ImageType.Simple;
        var bar = lineObject.AddComponent<ProgressBar>();
        var text = f.Scene.CreateObject("Text", frame.Transform).AddComponent<Text>();
        bar._text = text;
        bar._useText = useText;
        // The plain line needs its full width before it can be shortened, and the bar measures
        // that when it is first activated.
        f.Step();
        return (f, bar, line, text);
    }

    /// <summary>
    /// Distance of the line's right edge from the frame's right edge: 0 is a full line, and -120
    /// leaves 80 of the 200 units.
    /// </summary>
    private static float RightOffset(Image line) => line.GetComponent<UiRect>()!.OffsetMax.X;

    private static float Width(Image line) => line.GetComponent<UiRect>()!.Rect.Width;

    /// <summary>
    /// The fill is value / max and the text is max - value, so 1.5 of 4 gives 0.375 and "2.5".
    /// </summary>
    [Theory]
    [InlineData(40, 100, 0.4f, "60")]
    [InlineData(100, 100, 1f, "0")]
    [InlineData(0, 100, 0f, "100")]
    [InlineData(1.5f, 4, 0.375f, "2.5")]  // decimals only when there are any, with a point
    public void Fill_bar_shows_the_share_and_the_amount_still_missing(float value, float max, float fill, string text)
    {
        var (_, bar, line, label) = Bar(filled: true);
        bar.SetProgress(value, max);
        Assert.Equal(fill, line.FillAmount, 4);
        Assert.Equal(text, label.Value);
    }

    /// <summary>
    /// The offset is the missing share of the width, as a negative number: 40 of 100 leaves 60%
    /// missing, so -120 and a width of 80. The share is held between empty and full.
    /// </summary>
    [Theory]
    [InlineData(40, 100, -120, 80)]
    [InlineData(100, 100, 0, 200)]
    [InlineData(0, 100, -200, 0)]
    [InlineData(150, 100, 0, 200)]   // paid past the price: the line never grows beyond its frame
    [InlineData(0, 0, 0, 200)]       // a free amount counts as complete instead of breaking the line
    public void Plain_line_is_cut_short_from_the_right(float value, float max, float offset, float width)
    {
        var (_, bar, line, _) = Bar(filled: false);
        bar.SetProgress(value, max);
        Assert.Equal(offset, RightOffset(line), 3);
        Assert.Equal(width, Width(line), 3);
    }

    [Fact]
    public void Plain_line_is_measured_and_drawn_with_the_designer_values_when_first_activated()
    {
        var f = new GameFixture();
        var canvas = f.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var frame = f.Scene.CreateObject("Frame", canvas.Transform).AddComponent<UiRect>();
        frame.SetFixed(new Vector2(0.5f, 0.5f), new Vector2(200, 20), Vector2.Zero);
        var lineObject = f.Scene.CreateObject("Line", frame.Transform);
        var rect = lineObject.AddComponent<UiRect>();
        rect.SetStretch(right: 50);   // left short by an earlier run of the designer
        lineObject.AddComponent<Image>();
        var bar = lineObject.AddComponent<ProgressBar>();
        bar._maxValue = 4;
        bar._value = 9;
        f.Step();
        // The line starts only 150 units wide, but the full 200 must be measured. Otherwise each
        // run would build on the shortened width of the one before.
        Assert.Equal(200, bar._width, 3);
        // The value 9 is cut to the maximum of 4, which makes the bar full and moves the right
        // edge back to offset 0.
        Assert.Equal(4, bar._value);
        Assert.Equal(0, rect.OffsetMax.X, 3);
    }

    [Fact]
    public void Reset_on_a_plain_line_clears_the_text_but_keeps_the_line()
    {
        var (_, bar, line, text) = Bar(filled: false);
        bar.SetProgress(40, 100);
        bar.ResetValues();
        Assert.Equal("", text.Value);
        // The line keeps the 40% it showed before the reset; only the text is emptied.
        Assert.Equal(-120, RightOffset(line), 3);
    }

    [Fact]
    public void Showing_and_hiding_empty_a_fill_bar_and_its_text()
    {
        var (_, bar, line, text) = Bar(filled: true);
        foreach (var change in new Action[] { bar.ShowElement, bar.HideElement })
        {
            // Filled again in each round, so the check after hiding cannot pass on what showing
            // left behind.
            bar.SetProgress(40, 100);
            change();
            Assert.Equal(0, line.FillAmount);
            Assert.Equal("", text.Value);
        }
    }

    [Fact]
    public void Text_is_cleared_when_the_bar_does_not_use_it()
    {
        var (_, bar, _, text) = Bar(filled: true, useText: false);
        // Old text is put in first, so the test can tell clearing the label from merely not
        // writing to it.
        text.Value = "old";
        bar.SetProgress(40, 100);
        Assert.Equal("", text.Value);
    }

    /// <summary>
    /// The maximum is brought into range first and the value is then held to it. So 5e9 ends at the
    /// capped 2147483648, and 3 drops to 0 once a maximum of -5 has become 0.
    /// </summary>
    [Theory]
    [InlineData(3e9f, 5e9f, 2147483648f, 2147483648f)]
    [InlineData(-5f, 3f, 0f, 0f)]
    [InlineData(10f, 25f, 10f, 10f)]
    public void Designer_edits_keep_the_maximum_and_value_in_range(float max, float value, float keptMax, float keptValue)
    {
        var (_, bar, _, _) = Bar(filled: true);
        bar._maxValue = max;
        bar._value = value;
        // Writing the fields directly checks nothing, so the validation is called by hand, as
        // after an edit in the designer.
        bar.ValidateDesignerValues();
        Assert.Equal(keptMax, bar._maxValue);
        Assert.Equal(keptValue, bar._value);
    }

    /// <summary>
    /// A missing line is reported only when the image was to be set by hand, and a missing text
    /// only when text is used. The messages must come in the order given, split at the bar sign.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, "Progress Bar: progress line is null.|Progress Bar: text is null.")]
    [InlineData(false, false, true, "Progress Bar: text is null.")]
    [InlineData(true, true, false, "")]
    public void Configuration_check_names_each_missing_piece(bool manualImage, bool hasImage, bool useText, string expected)
    {
        var f = new GameFixture();
        var bar = f.Add<ProgressBar>("Bar");
        bar._setImageManually = manualImage;
        if (hasImage) bar._image = f.Scene.CreateObject("Line").AddComponent<Image>();
        bar._useText = useText;
        f.Step();
        // The empty case is handled apart, because splitting an empty string gives one empty entry
        // and not an empty list.
        Assert.Equal(expected.Length == 0 ? [] : expected.Split('|'), f.Errors);
    }
}
