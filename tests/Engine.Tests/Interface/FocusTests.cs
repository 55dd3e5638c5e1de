/*
 * Exercises keyboard focus for interface buttons through the scene's InterfaceSystem. MoveFocus
 * picks a button, SubmitFocus clicks it, and FocusedButton and IsFocused report the outcome. Focus
 * lives in the interface system between calls, so the order of moves, presses and hides within a
 * test matters.
 */
using System.Numerics;
using Engine.Interface;

namespace Engine.Tests.Interface;

public class FocusTests
{
    [Fact]
    public void Tab_walks_the_usable_buttons_in_drawing_order_and_wraps_both_ways()
    {
        var ui = new UiFixture();
        var (play, _) = ui.ButtonAt("Play", new Vector2(960, 700), new Vector2(300, 90));
        var (dimmed, _) = ui.ButtonAt("Dimmed", new Vector2(960, 600), new Vector2(300, 90));
        var (hidden, _) = ui.ButtonAt("Hidden", new Vector2(960, 500), new Vector2(300, 90));
        var (quit, _) = ui.ButtonAt("Quit", new Vector2(960, 400), new Vector2(300, 90));
        // A button drops out of the walk in two ways: it stays visible but cannot be used, or its
        // object is inactive.
        dimmed.Interactable = false;
        hidden.GameObject.SetActive(false);
        ui.Resolve();

        Assert.Same(play, ui.Ui.MoveFocus());
        Assert.Same(quit, ui.Ui.MoveFocus());
        Assert.Same(play, ui.Ui.MoveFocus());
        // Stepping back from Play, the first stop, wraps to Quit, the last.
        Assert.Same(quit, ui.Ui.MoveFocus(backwards: true));
        Assert.True(quit.IsFocused);
        Assert.False(play.IsFocused);
    }

    [Fact]
    public void A_panel_covering_the_window_keeps_focus_on_its_own_buttons()
    {
        var ui = new UiFixture();
        var (behind, _) = ui.ButtonAt("Upgrades", new Vector2(200, 900), new Vector2(300, 90));
        var menu = ui.AddCanvas("Pause", sortOrder: 10);
        // At the fixture's 1920 x 1080 the backdrop fills the window, so it covers Upgrades
        // although neither menu button overlaps it.
        var backdrop = ui.Element("Backdrop", Vector2.Zero, new Vector2(1920, 1080), parent: menu);
        backdrop.GameObject.AddComponent<Image>();
        var (resume, _) = ui.ButtonAt("Resume", new Vector2(960, 600), new Vector2(300, 90), backdrop);
        var (quit, _) = ui.ButtonAt("Quit", new Vector2(960, 450), new Vector2(300, 90), backdrop);
        ui.Resolve();

        Assert.Same(resume, ui.Ui.MoveFocus());
        Assert.Same(quit, ui.Ui.MoveFocus());
        Assert.Same(resume, ui.Ui.MoveFocus());

        // Resume holds focus when its canvas is hidden, so the next move must leave it for the
        // uncovered button.
        menu.GameObject.SetActive(false);
        Assert.Same(behind, ui.Ui.MoveFocus());
    }

    [Fact]
    public void Enter_clicks_the_focused_button_until_it_goes_away_or_the_pointer_takes_over()
    {
        var ui = new UiFixture();
        var (play, clicks) = ui.ButtonAt("Play", new Vector2(960, 700), new Vector2(300, 90));
        ui.Resolve();
        Assert.False(ui.Ui.SubmitFocus());

        ui.Ui.MoveFocus();
        Assert.True(ui.Ui.SubmitFocus());
        Assert.Equal(1, clicks());

        // Pixel (10, 10) is the top-left corner, outside Play, so even a press that hits no button
        // clears focus.
        ui.Ui.PointerDown(new Vector2(10, 10));
        Assert.Null(ui.Ui.FocusedButton);
        Assert.False(play.IsFocused);
        Assert.False(ui.Ui.SubmitFocus());

        ui.Ui.MoveFocus();
        play.GameObject.SetActive(false);
        Assert.False(ui.Ui.SubmitFocus());
        play.GameObject.SetActive(true);
        // Showing the button again must not give its old focus back.
        ui.Resolve();
        Assert.Null(ui.Ui.FocusedButton);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_focused_button_is_drawn_lit_like_a_hovered_one()
    {
        var ui = new UiFixture();
        var (play, _) = ui.ButtonAt("Play", new Vector2(960, 700), new Vector2(300, 90));
        var image = play.GetComponent<Image>()!;
        // Mid-grey leaves the red channel room to rise when the button is lit.
        image.Color = new Engine.Mathematics.Color(0.5f, 0.5f, 0.5f, 1f);
        float plain = ui.ItemOf(image).Color.R;

        ui.Ui.MoveFocus();

        Assert.True(ui.ItemOf(image).Color.R > plain);
    }
}
