/*
 * Checks how UiRect anchors, pivot, size and offsets become pixel rectangles. Elements are laid
 * out in a canvas 1080 units high with y up, then scaled by window height / 1080 and flipped to y
 * down. Tests build a small hierarchy in a UiFixture, add an Image so that there is something to
 * draw, and compare the resolved DrawItem. UiRect.Rect is checked separately, as it stays in
 * unscaled units relative to the parent.
 */
using System.Numerics;
using Engine.Interface;

namespace Engine.Tests.Interface;

public class LayoutTests
{
    /// <summary>
    /// Compares edge by edge within 0.01 because scaled results carry float rounding.
    /// </summary>
    private static void Near(Rectangle expected, Rectangle actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
        Assert.Equal(expected.Width, actual.Width, 0.01f);
        Assert.Equal(expected.Height, actual.Height, 0.01f);
    }

    // The second window is twice as wide as it is high: the canvas stays 1080 units high and grows to 2160 wide.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1000, 500)]
    public void Corner_anchored_element_keeps_its_margin_and_scales_with_window_height(float width, float height)
    {
        var ui = new UiFixture();
        var badge = ui.Element("Badge", Vector2.One, new Vector2(200, 100), new Vector2(-20, -30));
        var image = badge.GameObject.AddComponent<Image>();

        var item = ui.ItemOf(image, new Vector2(width, height));

        float s = height / 1080f;
        float canvasWidth = 1080f * width / height;
        // The badge's right edge is 20 units from the canvas edge and it is 200 wide, so its left
        // edge is at canvasWidth - 220. At 1000 x 500 that is (2160 - 220) x 0.463, about 898 px.
        Near(new Rectangle((canvasWidth - 220) * s, 30 * s, 200 * s, 100 * s), item.Rect);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1000, 500)]
    public void Bottom_bar_stretches_across_the_window_less_its_insets(float width, float height)
    {
        var ui = new UiFixture();
        // Built by hand because Element anchors to a single point, while a stretched bar needs
        // different minimum and maximum anchors.
        var bar = ui.Scene.CreateObject("Bar", ui.Canvas.Transform).AddComponent<UiRect>();
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        // On the stretched axis the size is added to the anchor span, so -20 means 20 units
        // narrower than the canvas. The centred pivot splits that into 10 at either end.
        bar.SizeDelta = new Vector2(-20, 50);
        bar.AnchoredPosition = new Vector2(0, 5);
        var image = bar.GameObject.AddComponent<Image>();

        var item = ui.ItemOf(image, new Vector2(width, height));

        float s = height / 1080f;
        float canvasWidth = 1080f * width / height;
        // The bar starts 5 units up and is 50 high, so its top is 55 units above the window's
        // bottom edge.
        Near(new Rectangle(10 * s, height - 55 * s, (canvasWidth - 20) * s, 50 * s), item.Rect);
    }

    [Fact]
    public void Child_is_placed_inside_its_parent_not_the_canvas()
    {
        var ui = new UiFixture();
        var panel = ui.Element("Panel", new Vector2(0.5f, 0.5f), new Vector2(400, 300));
        var icon = ui.Element("Icon", Vector2.Zero, new Vector2(50, 40), new Vector2(10, 20), panel);
        var image = icon.GameObject.AddComponent<Image>();

        var item = ui.ItemOf(image);

        // Panel spans x 760..1160 and y 390..690 (y up); the icon sits 10 right and 20 up from its bottom-left.
        Near(new Rectangle(770, 1080 - 450, 50, 40), item.Rect);
        // Rect counts from the parent's bottom-left corner with y up, so it repeats the offsets
        // given above rather than the pixel position.
        Assert.Equal(new Rectangle(10, 20, 50, 40), icon.Rect);
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    public void Right_offset_shortens_a_stretched_line_from_its_right_end(float pivotX, float pivotY)
    {
        var ui = new UiFixture();
        var frame = ui.Element("Frame", Vector2.Zero, new Vector2(200, 20));
        var line = ui.Scene.CreateObject("Line", frame.Transform).AddComponent<UiRect>();
        line.AnchorMin = Vector2.Zero;
        line.AnchorMax = Vector2.One;
        line.Pivot = new Vector2(pivotX, pivotY);
        line.SizeDelta = Vector2.Zero;
        Assert.Equal(200, line.Rect.Width);

        // Y is passed back unchanged so that just the right edge moves: 200 - 120 leaves 80. The
        // three pivots must give the same rectangle.
        line.OffsetMax = new Vector2(-120, line.OffsetMax.Y);

        Assert.Equal(new Rectangle(0, 0, 80, 20), line.Rect);
        Assert.Equal(new Vector2(-120, 0), line.OffsetMax);
        Assert.Equal(Vector2.Zero, line.OffsetMin);
        var image = line.GameObject.AddComponent<Image>();
        Near(new Rectangle(0, 1060, 80, 20), ui.ItemOf(image).Rect);
    }

    [Fact]
    public void Left_offset_moves_the_left_edge_and_keeps_the_right_one()
    {
        var ui = new UiFixture();
        var frame = ui.Element("Frame", Vector2.Zero, new Vector2(200, 20));
        var line = ui.Scene.CreateObject("Line", frame.Transform).AddComponent<UiRect>();
        line.SetStretch();

        line.OffsetMin = new Vector2(30, 4);

        // The right edge stays at 200 and the top at 20, so the size shrinks to 200 - 30 by 20 -
        // 4.
        Assert.Equal(new Rectangle(30, 4, 170, 16), line.Rect);
    }

    [Fact]
    public void Element_scale_grows_it_and_its_children_about_its_pivot()
    {
        var ui = new UiFixture();
        var panel = ui.Element("Panel", Vector2.Zero, new Vector2(100, 100));
        // The pivot is the bottom-left corner, so doubling grows the panel right and up. The
        // child's local span of 90 to 100 becomes 180 to 200 on both axes.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = ui.Element("Child", Vector2.One, new Vector2(10, 10), default, panel);
        var panelImage = panel.GameObject.AddComponent<Image>();
        var childImage = child.GameObject.AddComponent<Image>();

        Near(new Rectangle(0, 1080 - 200, 200, 200), ui.ItemOf(panelImage).Rect);
        Near(new Rectangle(180, 1080 - 200, 20, 20), ui.ItemOf(childImage).Rect);
        // Scale affects what is drawn, not the layout rectangle.
        Assert.Equal(new Rectangle(0, 0, 100, 100), panel.Rect);
    }

    [Fact]
    public void Element_without_a_rect_fills_its_parent()
    {
        var ui = new UiFixture();
        var panel = ui.Element("Panel", Vector2.Zero, new Vector2(300, 120), new Vector2(40, 40));
        // The holder has no UiRect, so its image takes the panel's rectangle: 40 to 340 across and
        // 40 to 160 up.
        var holder = ui.Scene.CreateObject("Holder", panel.Transform);
        var image = holder.AddComponent<Image>();

        Near(new Rectangle(40, 1080 - 160, 300, 120), ui.ItemOf(image).Rect);
    }
}
