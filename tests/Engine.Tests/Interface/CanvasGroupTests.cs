/*
 * Checks how CanvasGroup settings on a parent affect the drawing and the pointer handling of what
 * lies below it. Alpha multiplies down the tree and at zero removes the subtree from both the draw
 * list and hit tests. Interactable and BlocksRaycasts differ: the first disables buttons while
 * they still absorb the pointer, the second lets the pointer pass through. Tests build elements
 * with UiFixture, then resolve the draw list or send pointer events.
 */
using System.Numerics;
using Engine.Interface;
using Engine.Mathematics;

namespace Engine.Tests.Interface;

public class CanvasGroupTests
{
    [Fact]
    public void Nested_group_opacities_multiply_into_colours()
    {
        var ui = new UiFixture();
        var outer = ui.Element("Outer", Vector2.Zero, new Vector2(400, 400));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Element("Inner", Vector2.Zero, new Vector2(100, 100), default, outer);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = inner.GameObject.AddComponent<Image>();
        image.Color = new Color(1, 0, 0, 0.8f);
        var label = inner.GameObject.AddComponent<Text>();
        label.Value = "x";

        var items = ui.Resolve();

        // Two groups at 0.5 and the image's own 0.8 multiply to 0.2.
        Assert.Equal(0.2f, items.Single(i => i.Source == image).Color.A, 0.0001f);
        var run = Assert.Single(items.Single(i => i.Source == label).Text.Runs);
        // The text has no transparency of its own, so only the groups count: 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, run.Color.A, 0.0001f);
    }

    [Fact]
    public void Group_at_zero_opacity_draws_nothing_below_it_and_takes_no_clicks()
    {
        var ui = new UiFixture();
        var panel = ui.Element("Panel", Vector2.Zero, new Vector2(400, 400));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        panel.GameObject.AddComponent<Image>();
        var (button, clicks) = ui.ButtonAt("Buy", new Vector2(100, 100), new Vector2(80, 40), panel);
        // Layout measures Y up from the bottom and pointer positions run down from the top, so 100
        // becomes 1080 - 100 = 980.
        var point = new Vector2(100, 980);

        group.Alpha = 0;

        Assert.Empty(ui.Resolve());
        Assert.Null(ui.Ui.HitTest(point, UiFixture.FullHd));
        Assert.False(ui.Ui.IsPointerOverInterface(point));

        group.Alpha = 0.01f;
        // Even an alpha of 0.01 takes the pointer again; only the draw and hit cut-off at zero is
        // special.
        Assert.Same(button, ui.Ui.HitTest(point, UiFixture.FullHd));
        // HitTest only looks up the button and doesn't click it.
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void Group_that_is_not_interactable_blocks_clicks_to_its_buttons_but_still_stops_the_pointer()
    {
        var ui = new UiFixture();
        var panel = ui.Element("Panel", Vector2.Zero, new Vector2(400, 400));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var (_, clicks) = ui.ButtonAt("Buy", new Vector2(100, 100), new Vector2(80, 40), panel);
        var point = new Vector2(100, 980);
        group.Interactable = false;

        Assert.Null(ui.Ui.HitTest(point, UiFixture.FullHd));
        // The press is reported as taken by the interface, so a game can ignore it, yet the
        // release yields no click.
        Assert.True(ui.Ui.PointerDown(point));
        Assert.False(ui.Ui.PointerUp(point));
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void Group_that_does_not_block_raycasts_lets_the_pointer_reach_the_button_beneath()
    {
        var ui = new UiFixture();
        var (below, clicks) = ui.ButtonAt("Below", new Vector2(100, 100), new Vector2(80, 40));
        // Created after the button, the cover draws above it and blocks it until BlocksRaycasts is
        // turned off.
        var cover = ui.Element("Cover", Vector2.Zero, new Vector2(400, 400));
        cover.GameObject.AddComponent<Image>();
        var group = cover.GameObject.AddComponent<CanvasGroup>();
        var point = new Vector2(100, 980);

        Assert.Null(ui.Ui.HitTest(point, UiFixture.FullHd));

        group.BlocksRaycasts = false;
        ui.Ui.PointerDown(point);
        ui.Ui.PointerUp(point);

        Assert.Equal(1, clicks());
        Assert.Same(below, ui.Ui.HitTest(point, UiFixture.FullHd));
    }

    [Fact]
    public void Disabled_group_has_no_effect()
    {
        var ui = new UiFixture();
        var panel = ui.Element("Panel", Vector2.Zero, new Vector2(400, 400));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        var image = panel.GameObject.AddComponent<Image>();

        group.Enabled = false;

        // With the group disabled its alpha of 0 is left out of the product, so the image keeps
        // its full opacity.
        Assert.Equal(1f, ui.ItemOf(image).Color.A);
    }
}
