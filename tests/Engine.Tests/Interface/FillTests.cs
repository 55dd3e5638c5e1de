/*
 * Checks partly filled images, such as progress bars, from the stored amount to the drawn
 * rectangle. FillAmount is limited to 0..1 when set. UiLayout.FillRect then cuts a rectangle for
 * straight fills, while RadialAngles gives a start angle and a signed sweep for radial ones. The
 * last test follows a filled image through UiFixture into the draw list.
 */
using System.Numerics;
using Engine.Interface;

namespace Engine.Tests.Interface;

public class FillTests
{
    /// <summary>
    /// NaN counts as empty, while infinity is clamped to full like any other large number.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_is_kept_between_empty_and_full(float given, float kept)
    {
        var image = new UiFixture().Scene.CreateObject("Bar").AddComponent<Image>();

        image.FillAmount = given;

        Assert.Equal(kept, image.FillAmount);
    }

    // Screen rectangle 100..300 across, 50..90 down; vertical origin 0 grows up from the bottom edge on screen.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 100, 50, 50, 40)]
    [InlineData(FillMethod.Horizontal, 1, 250, 50, 50, 40)]
    [InlineData(FillMethod.Vertical, 0, 100, 80, 200, 10)]
    [InlineData(FillMethod.Vertical, 1, 100, 50, 200, 10)]
    [InlineData(FillMethod.Radial360, 0, 100, 50, 200, 40)]
    public void Linear_fill_shows_the_part_next_to_its_origin(FillMethod method, int origin, float x, float y, float w, float h)
    {
        // A quarter of 200 is 50 and of 40 is 10. Origin 1 across starts at 300 - 50 = 250, and
        // origin 0 down starts at 90 - 10 = 80. Radial fill keeps the whole rectangle, since
        // angles do the cutting.
        var rect = UiLayout.FillRect(new Rectangle(100, 50, 200, 40), method, origin, 0.25f);

        Assert.Equal(new Rectangle(x, y, w, h), rect);
    }

    [Theory]
    [InlineData(0, true, 90, 90)]
    [InlineData(2, true, 270, 90)]
    [InlineData(1, false, 0, -90)]
    [InlineData(3, true, 180, 90)]
    public void Radial_fill_starts_at_its_origin_and_turns_its_way(int origin, bool clockwise, float start, float sweep)
    {
        // The sweep is 0.25 × 360 = 90 degrees, negative when anticlockwise. Each step of the
        // origin turns the start by 90 degrees: 90, 0, 270, 180.
        Assert.Equal((start, sweep), UiLayout.RadialAngles(origin, 0.25f, clockwise));
    }

    [Fact]
    public void Filled_image_reports_its_visible_part_and_an_empty_one_is_not_drawn()
    {
        var ui = new UiFixture();
        var bar = ui.Element("Bar", Vector2.Zero, new Vector2(200, 20));
        var image = bar.GameObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillAmount = 0.4f;

        var item = ui.ItemOf(image);
        Assert.Equal(new Rectangle(0, 1060, 200, 20), item.Rect);
        // Rect stays the full element, and only FillRect shrinks: 0.4 × 200 = 80.
        Assert.Equal(new Rectangle(0, 1060, 80, 20), item.FillRect);

        image.FillAmount = 0;
        Assert.DoesNotContain(ui.Resolve(), i => i.Source == image);
    }
}
