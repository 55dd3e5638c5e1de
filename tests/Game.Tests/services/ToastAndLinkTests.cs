/*
 * Checks the toast's timing and the buttons that open addresses. Toasts are timed on real time, so
 * StepReal steps by the scene's unscaled clock. Links go to a recording opener in place of a
 * browser, and the tests compare what reached it.
 */
using Engine.Interface;
using Engine.Persistence;
using Velmora;

namespace Game.Tests.Services;

public class ToastAndLinkTests
{
    [Theory]
    [InlineData(false, 1.9f, 2.1f)]
    [InlineData(true, 3.4f, 3.6f)]
    public void A_toast_shows_for_its_length_of_real_time(bool longToast, float stillShowing, float gone)
    {
        var f = new AdvertFixture();
        // At half speed a toast timed on game time would last twice as long and fail the second
        // check.
        f.Scene.Time.TimeScale = 0.5f;
        f.Ads.ShowToast("Hello", longToast);

        StepReal(f, stillShowing);
        Assert.Equal("Hello", f.Toast.Message);
        StepReal(f, gone - stillShowing);
        Assert.False(f.Toast.IsShowing);
    }

    [Fact]
    public void A_new_toast_replaces_the_one_showing_and_never_stops_the_pointer()
    {
        var f = new AdvertFixture();
        f.Ads.ShowToast("First", longToast: true);
        f.StepSeconds(3);
        f.Ads.ShowToast("Second", longToast: false);
        // Now 4.5 s after the first toast began, its length is over, yet the second is only 1.5 s
        // old and must keep its text.
        f.StepSeconds(1.5f);

        Assert.Equal("Second", f.Toast.Message);
        var ui = InterfaceSystem.Of(f.Scene);
        // The middle of the toast: its offsets are measured up from the bottom in units of a
        // 1080-high screen, so on a 540-pixel one each unit is half a pixel.
        var below = new System.Numerics.Vector2(ui.ScreenSize.X / 2, ui.ScreenSize.Y - (Toast.Bottom + Toast.Size.Y / 2) * ui.ScreenSize.Y / 1080f);
        Assert.False(ui.IsPointerOverInterface(below));
    }

    [Theory]
    [InlineData("", true, null)]
    [InlineData("https://burger-time.example/privacy", false, "https://burger-time.example/privacy")]
    [InlineData("javascript:alert(1)", false, null)]
    [InlineData("file:///etc/passwd", false, null)]
    public void The_privacy_button_opens_only_a_web_link(string link, bool toast, string? opened)
    {
        var f = new AdvertFixture();
        f.Ads.PrivacyPolicy = link;
        // Moves the game time on, so that the timer check below can tell Now plus the delay from
        // the delay alone.
        f.StepSeconds(5);
        var button = f.Game.Add<PrivacyPolicyBtn>("PrivacyButton");

        button.VisitWebsite();

        var opener = (RecordingUrlOpener)f.Game.Platform.UrlOpener;
        Assert.Equal(opened == null ? [] : [opened], opener.Opened);
        Assert.Equal(toast ? AdsManager.MissingPrivacyPolicyMessage : "", f.Toast.Message);
        // The app-open gap restarts for every link in the theory, even one that is refused, while
        // the interstitial timer is left alone.
        Assert.Equal(f.Now + f.Ads.NextAppOpenDelay, f.Ads.AppOpenTimer, 3);
        Assert.Equal(0f, f.Ads.InterstitialTimer);
    }

    // Every button of the game that opens an address goes through the platform's opener, which
    // takes only web links; the desktop one hands them on without a shell.
    [Theory]
    [InlineData("https://burger-time.example/rate", true)]
    [InlineData("http://burger-time.example/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:x@example.com", false)]
    [InlineData("burger-time.example", false)]
    [InlineData("https://example.com/\nnext", false)]
    [InlineData("", false)]
    public void The_link_button_and_the_rating_link_open_only_web_links(string link, bool opened)
    {
        var f = new GameFixture(showWarnings: false);
        var obj = f.Scene.CreateObject("Link");
        var button = obj.AddComponent<Button>();
        obj.AddComponent<ButtonLink>()._url = link;
        var tutorial = f.Add<Tutorial>("Tutorial");
        f.Step();

        button.Click();
        tutorial.RateUs(link);

        var opener = (RecordingUrlOpener)f.Platform.UrlOpener;
        // The button and the rating link each open the address once, hence two entries for an
        // accepted link and none for a refused one.
        Assert.Equal(opened ? [link, link] : [], opener.Opened);
    }

    private static void StepReal(AdvertFixture f, float seconds)
    {
        // The small allowance absorbs float error in the summed frame times, which could otherwise
        // cost one frame too many.
        float end = f.Scene.Time.UnscaledNow + seconds - 1e-4f;
        while (f.Scene.Time.UnscaledNow < end) f.Game.Step();
    }
}
