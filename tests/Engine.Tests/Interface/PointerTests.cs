/*
 * Covers pointer handling: which button lies under a pixel, what blocks it, and how press, release
 * and hover change button state. HitTest takes a window size, while PointerDown, PointerMove and
 * PointerUp take just a pixel. A click needs PointerDown and PointerUp on the same live button,
 * and the interface system remembers the pressed button in between. Click counts come from the
 * listener that UiFixture attaches. Draw items show the visible effect of dimming and pressing.
 */
using System.Numerics;
using Engine.Interface;

namespace Engine.Tests.Interface;

public class PointerTests
{
    // Canvas points are y up; at 1920 x 1080 a canvas point (x, y) is the pixel (x, 1080 - y).
    private static Vector2 Pixel(float x, float y) => new(x, 1080 - y);

    [Fact]
    public void Hit_test_picks_the_button_drawn_last_where_two_overlap()
    {
        var ui = new UiFixture();
        var (under, _) = ui.ButtonAt("Under", new Vector2(100, 100), new Vector2(100, 100));
        var (over, _) = ui.ButtonAt("Over", new Vector2(140, 100), new Vector2(100, 100));

        // Under spans x 50 to 150 and Over 90 to 190, so 120 lies in both, 60 in Under alone and
        // 300 in neither.
        Assert.Same(over, ui.Ui.HitTest(Pixel(120, 100), UiFixture.FullHd));
        Assert.Same(under, ui.Ui.HitTest(Pixel(60, 100), UiFixture.FullHd));
        Assert.Null(ui.Ui.HitTest(Pixel(300, 100), UiFixture.FullHd));
    }

    [Fact]
    public void Canvas_with_the_higher_sort_order_is_on_top_whatever_its_place_in_the_hierarchy()
    {
        var ui = new UiFixture();
        var front = ui.AddCanvas("Front", sortOrder: 5);
        var (frontButton, _) = ui.ButtonAt("FrontButton", new Vector2(100, 100), new Vector2(100, 100), front);
        var (backButton, _) = ui.ButtonAt("BackButton", new Vector2(100, 100), new Vector2(100, 100));

        Assert.Same(frontButton, ui.Ui.HitTest(Pixel(100, 100), UiFixture.FullHd));

        // Front was created after the fixture's canvas, so hierarchy order alone would still put
        // it on top. At -1 it must fall behind the canvas with order 0.
        front.SortOrder = -1;
        Assert.Same(backButton, ui.Ui.HitTest(Pixel(100, 100), UiFixture.FullHd));
    }

    [Fact]
    public void Hit_test_ignores_inactive_and_disabled_buttons_and_reaches_the_one_beneath()
    {
        var ui = new UiFixture();
        var (under, _) = ui.ButtonAt("Under", new Vector2(100, 100), new Vector2(100, 100));
        var (over, _) = ui.ButtonAt("Over", new Vector2(100, 100), new Vector2(100, 100));
        var point = Pixel(100, 100);

        // An inactive button is not drawn, so the pointer reaches the one below.
        over.GameObject.SetActive(false);
        Assert.Same(under, ui.Ui.HitTest(point, UiFixture.FullHd));

        over.GameObject.SetActive(true);
        // A disabled button is still drawn and still blocks: the result is null, not the button
        // beneath.
        over.Interactable = false;
        Assert.Null(ui.Ui.HitTest(point, UiFixture.FullHd));

        // Usable again, so the null that follows comes from the hidden canvas.
        over.Interactable = true;
        ui.Canvas.GameObject.SetActive(false);
        Assert.Null(ui.Ui.HitTest(point, UiFixture.FullHd));
    }

    [Fact]
    public void Panel_drawn_over_a_button_stops_the_pointer()
    {
        var ui = new UiFixture();
        var (_, clicks) = ui.ButtonAt("Buy", new Vector2(100, 100), new Vector2(100, 100));
        // The panel covers 0 to 500 on both axes and is created after the button, so it is drawn
        // over it.
        var panel = ui.Element("Panel", Vector2.Zero, new Vector2(500, 500));
        var panelImage = panel.GameObject.AddComponent<Image>();
        var point = Pixel(100, 100);

        // The press counts as taken by the interface although no button receives it.
        Assert.True(ui.Ui.PointerDown(point));
        ui.Ui.PointerUp(point);
        Assert.Equal(0, clicks());

        // With RaycastTarget off the panel is still there, but the hit test passes through to the
        // button.
        panelImage.RaycastTarget = false;
        Assert.NotNull(ui.Ui.HitTest(point, UiFixture.FullHd));
    }

    [Fact]
    public void Pointer_is_over_the_interface_on_buttons_and_blocking_panels_only()
    {
        var ui = new UiFixture();
        ui.ButtonAt("Buy", new Vector2(100, 100), new Vector2(100, 100));
        // Anchored top right, the panel covers x 1620 to 1920 and y 780 to 1080, which contains
        // (1800, 1000).
        var panel = ui.Element("Panel", Vector2.One, new Vector2(300, 300));
        panel.GameObject.AddComponent<Image>();
        var label = ui.Element("Label", new Vector2(0.5f, 0.5f), new Vector2(300, 100));
        label.GameObject.AddComponent<Text>().Value = "Sell burgers!";

        Assert.True(ui.Ui.IsPointerOverInterface(Pixel(100, 100)));
        Assert.True(ui.Ui.IsPointerOverInterface(Pixel(1800, 1000)));
        // This is the centre of the label, so text does not block the pointer.
        Assert.False(ui.Ui.IsPointerOverInterface(Pixel(960, 540)));
        Assert.False(ui.Ui.PointerDown(Pixel(960, 300)));
    }

    [Fact]
    public void Press_and_release_on_the_same_button_click_it_once()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.ButtonAt("Buy", new Vector2(100, 100), new Vector2(100, 100));

        Assert.True(ui.Ui.PointerDown(Pixel(90, 90)));
        Assert.True(button.IsPressed);
        Assert.Equal(0, clicks());
        // The release is 20 px away from the press on both axes but still inside the button, which
        // is enough for a click.
        Assert.True(ui.Ui.PointerUp(Pixel(110, 110)));
        // Nothing is held any more, so a second release reports false and adds no click.
        Assert.False(ui.Ui.PointerUp(Pixel(110, 110)));

        Assert.Equal(1, clicks());
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Press_on_one_button_and_release_on_another_clicks_neither()
    {
        var ui = new UiFixture();
        var (first, firstClicks) = ui.ButtonAt("First", new Vector2(100, 100), new Vector2(100, 100));
        var (_, secondClicks) = ui.ButtonAt("Second", new Vector2(300, 100), new Vector2(100, 100));

        ui.Ui.PointerDown(Pixel(100, 100));
        Assert.False(ui.Ui.PointerUp(Pixel(300, 100)));
        ui.Ui.PointerDown(Pixel(100, 100));
        // Releasing over empty space cancels the press just as releasing over another button does.
        Assert.False(ui.Ui.PointerUp(Pixel(800, 800)));

        Assert.Equal(0, firstClicks());
        Assert.Equal(0, secondClicks());
        Assert.False(first.IsPressed);
    }

    [Fact]
    public void Button_hidden_or_destroyed_while_held_is_not_clicked_on_release()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.ButtonAt("Buy", new Vector2(100, 100), new Vector2(100, 100));

        ui.Ui.PointerDown(Pixel(100, 100));
        button.GameObject.SetActive(false);
        ui.Ui.PointerUp(Pixel(100, 100));

        // The button is shown again so that the second press lands on it before it is destroyed.
        button.GameObject.SetActive(true);
        ui.Ui.PointerDown(Pixel(100, 100));
        button.GameObject.Destroy();
        ui.Scene.Step(0.016f);
        ui.Ui.PointerUp(Pixel(100, 100));

        Assert.Equal(0, clicks());
        // The system must not hold on to a button that was destroyed while pressed.
        Assert.Null(ui.Ui.PressedButton);
    }

    [Fact]
    public void Hover_follows_the_pointer_and_dims_when_the_button_cannot_be_used()
    {
        var ui = new UiFixture();
        var (first, _) = ui.ButtonAt("First", new Vector2(100, 100), new Vector2(100, 100));
        var (second, _) = ui.ButtonAt("Second", new Vector2(300, 100), new Vector2(100, 100));
        var firstImage = first.GetComponent<Image>()!;

        ui.Ui.PointerMove(Pixel(100, 100));
        Assert.True(first.IsHovered);
        ui.Ui.PointerMove(Pixel(300, 100));
        Assert.False(first.IsHovered);
        Assert.True(second.IsHovered);

        // The pointer has already moved to the second button, so the dimming comes from
        // Interactable and not from hover.
        first.Interactable = false;
        var dimmed = ui.ItemOf(firstImage).Color;
        Assert.True(dimmed.A < 1 && dimmed.R < 1);
    }

    [Fact]
    public void Held_button_is_drawn_smaller_and_grows_back_after_release()
    {
        var ui = new UiFixture();
        var (button, _) = ui.ButtonAt("Buy", new Vector2(100, 100), new Vector2(100, 100));
        var image = button.GetComponent<Image>()!;

        ui.Ui.PointerDown(Pixel(100, 100));
        Assert.Equal(100 * Button.PressedScale, ui.ItemOf(image).Rect.Width, 0.01f);
        // The element's pivot is its bottom-left corner, yet the pressed image shrinks about its
        // centre, canvas point (100, 100), or pixel (100, 980).
        Assert.Equal(new Vector2(100, 980), ui.ItemOf(image).Rect.Center);

        ui.Ui.PointerUp(Pixel(100, 100));
        ui.Scene.Step(Button.ReleaseSeconds / 2);
        float halfway = ui.ItemOf(image).Rect.Width;
        // The 0.5 px margins rule out both a button still at its pressed size and one that has
        // jumped back at once.
        Assert.InRange(halfway, 100 * Button.PressedScale + 0.5f, 99.5f);
        // One and a half release times have now passed, so the width must stop at 100 and not
        // overshoot.
        ui.Scene.Step(Button.ReleaseSeconds);
        Assert.Equal(100, ui.ItemOf(image).Rect.Width, 0.01f);
    }

    [Fact]
    public void Hit_test_follows_the_window_size()
    {
        var ui = new UiFixture();
        var (button, _) = ui.ButtonAt("Buy", new Vector2(100, 100), new Vector2(100, 100));

        // At half size the button spans pixels x 25 to 75 and y 465 to 515. Its full-size centre
        // (100, 980) now lies below the window.
        Assert.Same(button, ui.Ui.HitTest(new Vector2(50, 490), new Vector2(960, 540)));
        Assert.Null(ui.Ui.HitTest(new Vector2(100, 980), new Vector2(960, 540)));
    }
}
