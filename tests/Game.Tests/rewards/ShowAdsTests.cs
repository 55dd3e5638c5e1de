/*
 * Checks the loop that interrupts play with an interstitial at a fixed interval. When the interval
 * is over, a loading panel shows and the player is stopped for two seconds; then both are released
 * and the advert is asked for. Build takes the interval from the remote settings and creates the
 * panel hidden, so the tests can step to each edge and look at the panel, the player and the
 * advert. The other cases cover interstitials switched off and no advert facade at all.
 */
using Game.Tests.Services;
using Velmora;

namespace Game.Tests.Rewards;

public class ShowAdsTests
{
    private static (AdvertFixture f, ShowAds ads, PlayerController player) Build(int delay, bool enabled = true)
    {
        var f = new AdvertFixture(new AdvertSettings { InterstitialsEnabled = enabled }, new AdsRemoteSettings { InGameInterstitialDelay = delay, NextInterstitialDelay = 30 });
        PlayerController player;
        ShowAds showAds;
        using (f.Scene.BeginBuild())
        {
            player = f.Game.Add<PlayerController>("Player");
            showAds = f.Game.Add<ShowAds>("ShowAds");
            showAds.loadingAdPanel = f.Scene.CreateObject("LoadingAdPanel");
            showAds.loadingAdPanel.SetActive(false);
        }
        return (f, showAds, player);
    }

    [Fact]
    public void Every_delay_the_loading_panel_holds_the_player_for_two_seconds_then_an_advert_is_asked_for()
    {
        var (f, showAds, player) = Build(60);
        f.Game.Step();
        float start = f.Now;
        var panel = showAds.loadingAdPanel!;

        f.StepSeconds(59.9f);
        Assert.False(panel.ActiveSelf);
        Assert.False(player.IsStopped);
        f.StepSeconds(0.2f);
        Assert.True(panel.ActiveSelf);
        Assert.True(player.IsStopped);
        // The panel comes first, and the advert may not open until its two seconds are over.
        Assert.False(f.Interstitial.IsShowing);

        f.StepSeconds(1.8f);
        Assert.True(player.IsStopped);
        f.StepSeconds(0.2f);
        Assert.False(panel.ActiveSelf);
        Assert.False(player.IsStopped);
        Assert.True(f.Interstitial.IsShowing);
        Assert.Equal("InGameAd", AnalyticsManager.PlacementName);
        // The next interval counts from this request, not from when the panel appeared.
        float askedAt = f.Now;
        f.CloseInterstitial();

        // Subtracting the current time cancels whatever closing the advert used. The panel is
        // still down 59.5 seconds after the request and up at 60.1.
        f.StepSeconds(askedAt + 59.5f - f.Now);
        Assert.False(panel.ActiveSelf);
        f.StepSeconds(0.6f);
        Assert.True(panel.ActiveSelf);
        // The first request comes after 60 seconds of waiting and 2 of panel, so 62 from the
        // start, with 0.2 allowed for frame steps.
        Assert.InRange(askedAt - start, 62f, 62.2f);
    }

    [Theory]
    [InlineData(60, 60f)]
    [InlineData(0, 10f)]
    [InlineData(-5, 10f)]
    public void The_interval_comes_from_the_advert_settings_and_never_drops_below_ten_seconds(int setting, float expected)
    {
        var (f, showAds, _) = Build(setting);
        f.Game.Step();

        Assert.Equal(expected, showAds.delayTime);
        Assert.True(ShowAds.isAdStart);
    }

    [Fact]
    public void With_interstitials_off_the_stations_are_told_adverts_started_but_no_panel_ever_shows()
    {
        var (f, showAds, player) = Build(60, enabled: false);
        f.Game.Step();

        // 200 seconds would hold three full rounds of 60 plus 2, so a loop that ignored the switch
        // would be caught.
        f.StepSeconds(200);

        Assert.True(ShowAds.isAdStart);
        Assert.False(showAds.loadingAdPanel!.ActiveSelf);
        Assert.False(player.IsStopped);
    }

    [Fact]
    public void Without_a_facade_the_loop_keeps_going_without_showing_anything()
    {
        // Statics are cleared and the plain game fixture is used, so no advert facade is set up
        // for this test.
        GameStatics.Reset();
        var g = new GameFixture();
        var showAds = g.Add<ShowAds>("ShowAds");
        showAds.delayTime = 5;
        showAds.loadingAdPanel = g.Scene.CreateObject("LoadingAdPanel");
        showAds.loadingAdPanel.SetActive(false);
        g.Step();
        // Calls the method directly on top of the component's normal run, so neither route may
        // fail without a facade.
        showAds.ShowAdWithDelay();

        g.StepSeconds(30);

        Assert.False(showAds.loadingAdPanel.ActiveSelf);
        Assert.Empty(g.Errors);
    }
}
