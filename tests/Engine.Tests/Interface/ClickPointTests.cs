/*
 * Checks TryGetClickPoint, which finds a screen position where a pointer would really reach a
 * given button. It must fail when the button is covered or can't be used, and must look beyond the
 * middle when only part of the button shows. Tests feed the returned point back through HitTest or
 * a press and release, so the answer is proved by the same path a real pointer takes.
 */
using System.Numerics;
using Engine.Interface;

namespace Engine.Tests.Interface;

public class ClickPointTests
{
    [Fact]
    public void A_visible_button_is_clicked_in_its_middle_and_a_press_and_release_there_clicks_it()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.ButtonAt("Buy", new Vector2(300, 200), new Vector2(200, 100));
        // TryGetClickPoint takes no window size, so the size is set before asking.
        ui.Ui.ScreenSize = UiFixture.FullHd;

        Assert.True(ui.Ui.TryGetClickPoint(button, out var point));
        Assert.Equal(new Vector2(300, 1080 - 200), point);
        ui.Ui.PointerDown(point);
        Assert.True(ui.Ui.PointerUp(point));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_covered_a_dimmed_or_a_faded_out_button_has_no_click_point()
    {
        var ui = new UiFixture();
        var (button, _) = ui.ButtonAt("Buy", new Vector2(300, 200), new Vector2(200, 100));
        ui.Ui.ScreenSize = UiFixture.FullHd;
        var cover = ui.Element("Panel", Vector2.Zero, new Vector2(1920, 1080));
        cover.GameObject.AddComponent<Image>().RaycastTarget = true;
        Assert.False(ui.Ui.TryGetClickPoint(button, out _));

        // The cover goes first so that the button's own flag is the only thing left that can
        // refuse the click.
        cover.GameObject.SetActive(false);
        button.Interactable = false;
        Assert.False(ui.Ui.TryGetClickPoint(button, out _));

        button.Interactable = true;
        var group = ui.Canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Assert.False(ui.Ui.TryGetClickPoint(button, out _));
        group.Interactable = true;
        // With every obstacle undone the point returns, which shows that the refusals came from
        // those states and not from the setup.
        Assert.True(ui.Ui.TryGetClickPoint(button, out _));
    }

    [Fact]
    public void A_button_half_under_another_is_clicked_where_it_shows()
    {
        var ui = new UiFixture();
        var (under, underClicks) = ui.ButtonAt("Under", new Vector2(300, 200), new Vector2(200, 100));
        var underText = ui.Scene.CreateObject("Caption", under.Transform);
        underText.AddComponent<UiRect>().SetFixed(Vector2.Zero, new Vector2(40, 100), Vector2.Zero);
        underText.AddComponent<Image>().RaycastTarget = true;
        // "Over" spans 230 to 430 across. It hides the middle of "Under" at 300 but leaves the
        // strip from 200 to 230 free.
        ui.ButtonAt("Over", new Vector2(330, 200), new Vector2(200, 100));
        ui.Ui.ScreenSize = UiFixture.FullHd;

        // The middle is covered; the caption on its left edge still shows.
        Assert.True(ui.Ui.TryGetClickPoint(under, out var point));
        // A hit on the caption counts as a hit on the button that is its parent.
        Assert.Same(under, ui.Ui.HitTest(point, UiFixture.FullHd));
        ui.Ui.PointerDown(point);
        ui.Ui.PointerUp(point);
        Assert.Equal(1, underClicks());
    }
}
