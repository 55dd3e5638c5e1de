/*
 * Checks the draw list that the interface resolves for a window size: its order, what is left out
 * and the pixel values in each item. Order runs by canvas sort order, then hierarchy, with parents
 * ahead of their children. Most tests name their panels and compare the order as one string. The
 * rest cover scaling from the 1920 by 1080 layout to the window, unknown sprites and window sizes
 * that can't be used.
 */
using System.Numerics;
using Engine.Interface;

namespace Engine.Tests.Interface;

public class DrawOrderTests
{
    /// <summary>
    /// The parent may be a canvas or another panel, since any component identifies the object to
    /// attach to.
    /// </summary>
    private static Image Panel(UiFixture ui, string name, Engine.Core.Component parent)
    {
        var rect = ui.Element(name, Vector2.Zero, new Vector2(10, 10), default, parent);
        return rect.GameObject.AddComponent<Image>();
    }

    /// <summary>
    /// Joins the names of the drawn components from back to front, so a missing or extra item also
    /// fails the comparison.
    /// </summary>
    private static string Order(UiFixture ui) => string.Join(" ", ui.Resolve().Select(i => i.Source.Name));

    [Fact]
    public void Parents_draw_before_children_and_siblings_in_order()
    {
        var ui = new UiFixture();
        var back = Panel(ui, "back", ui.Canvas);
        Panel(ui, "child", back);
        Panel(ui, "front", ui.Canvas);

        Assert.Equal("back child front", Order(ui));
    }

    [Fact]
    public void Inactive_objects_and_disabled_pictures_are_left_out()
    {
        var ui = new UiFixture();
        var hidden = Panel(ui, "hidden", ui.Canvas);
        // This panel is active itself and is dropped only because its parent gets switched off.
        Panel(ui, "under_hidden", hidden);
        var off = Panel(ui, "off", ui.Canvas);
        Panel(ui, "shown", ui.Canvas);
        var clear = Panel(ui, "clear", ui.Canvas);

        hidden.GameObject.SetActive(false);
        off.Enabled = false;
        // A fully transparent picture is skipped like a disabled one.
        clear.Color = clear.Color.WithAlpha(0);

        Assert.Equal("shown", Order(ui));
    }

    [Fact]
    public void Canvases_draw_by_sort_order_then_hierarchy_not_creation_order()
    {
        var ui = new UiFixture();
        Panel(ui, "first_root", ui.Canvas);
        // Holder is created before "Later" because the order of the root objects decides between
        // canvases of equal sort order.
        var holder = ui.Scene.CreateObject("Holder");
        var later = ui.AddCanvas("Later");
        Panel(ui, "later_root", later);
        var top = ui.AddCanvas("Top", sortOrder: 10);
        Panel(ui, "on_top", top);
        // Made last, but it sits under a root object made before "Later", so it draws before it.
        var held = ui.Scene.CreateObject("HeldCanvas", holder.Transform).AddComponent<Canvas>();
        Panel(ui, "in_holder", held);

        Assert.Equal("first_root in_holder later_root on_top", Order(ui));
    }

    [Fact]
    public void Canvas_inside_a_canvas_draws_as_part_of_it()
    {
        var ui = new UiFixture();
        var inner = ui.Scene.CreateObject("Inner", ui.Canvas.Transform).AddComponent<Canvas>();
        // Sort order counts for root canvases only. If 50 applied here, inner_panel would come
        // last.
        inner.SortOrder = 50;
        Panel(ui, "inner_panel", inner);
        Panel(ui, "outer_panel", ui.Canvas);

        Assert.Equal("inner_panel outer_panel", Order(ui));
    }

    [Fact]
    public void Image_carries_its_picture_and_rounding_in_pixels()
    {
        var ui = new UiFixture();
        var rect = ui.Element("Coin", Vector2.Zero, new Vector2(80, 40));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = new Sprite(BuiltInSprites.Coin, new Engine.Mathematics.Color(1, 0.5f, 1));
        image.Color = new Engine.Mathematics.Color(0.5f, 1, 1);
        image.CornerRadius = 12;

        var item = ui.ItemOf(image, new Vector2(960, 540));

        Assert.Equal("coin", item.Sprite);
        // 960 by 540 is half the layout size, so a radius of 12 becomes 6 pixels.
        Assert.Equal(6, item.CornerRadius);
        // The sprite's tint and the image's colour multiply per channel: (1, 0.5, 1) by (0.5, 1,
        // 1).
        Assert.Equal(new Engine.Mathematics.Color(0.5f, 0.5f, 1), item.Color);

        image.CornerRadius = 500;
        // The element is 40 by 20 pixels here, and the radius is capped at half the shorter side,
        // 10.
        Assert.Equal(10, ui.ItemOf(image, new Vector2(960, 540)).CornerRadius);
    }

    [Fact]
    public void Unknown_picture_name_is_reported_once_and_drawn_anyway()
    {
        var ui = new UiFixture();
        var image = ui.Element("Mystery", Vector2.Zero, new Vector2(10, 10)).GameObject.AddComponent<Image>();
        image.Sprite = new Sprite("unicorn");

        // Resolving twice would log the name twice if the warning were not remembered.
        ui.Resolve();
        var item = ui.ItemOf(image);

        Assert.Equal("unicorn", item.Sprite);
        Assert.Single(ui.Scene.Log.Lines, l => l.Text.Contains("unicorn", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, 1080)]
    [InlineData(1920, -1)]
    [InlineData(float.NaN, 1080)]
    public void Window_size_that_is_not_positive_gives_an_empty_list_and_keeps_the_last_size(float width, float height)
    {
        var ui = new UiFixture();
        Panel(ui, "panel", ui.Canvas);
        // A valid size goes first, so there is a last size to fall back on.
        ui.Ui.Resolve(new Vector2(800, 600));

        Assert.Empty(ui.Ui.Resolve(new Vector2(width, height)));
        // The setter ignores a bad size just as Resolve does.
        ui.Ui.ScreenSize = new Vector2(width, height);
        Assert.Equal(new Vector2(800, 600), ui.Ui.ScreenSize);
        Assert.Contains(ui.Scene.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void Stretched_element_rect_follows_the_last_window_aspect()
    {
        var ui = new UiFixture();
        var bar = ui.Scene.CreateObject("Bar", ui.Canvas.Transform).AddComponent<UiRect>();
        bar.SetStretch(left: 10, right: 10);

        // The layout is 1920 wide at first, less 10 on each side.
        Assert.Equal(1900, bar.Rect.Width);
        ui.Ui.Resolve(new Vector2(1000, 500));
        // Layout height stays 1080, so a 2:1 window is 2160 units wide, less the 20 of margins.
        Assert.Equal(2140, bar.Rect.Width);
    }
}
