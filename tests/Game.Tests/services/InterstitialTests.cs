/*
 * Covers when an interstitial card may show, when it may close and who gets the callback. A
 * request by placement name respects a gap counted in game time, while the form with a callback
 * does not. The callback is held in one slot on AdsManager until the card closes, so the tests
 * check that later requests replace or clear it and that it runs once. Cards freeze the game, so
 * their close delay runs on real time and CloseInterstitial steps through it.
 */
using Velmora;

namespace Game.Tests.Services;

public class InterstitialTests
{
    [Theory]
    [InlineData(30f, false)]
    [InlineData(89f, false)]
    [InlineData(91f, true)]
    public void A_second_interstitial_waits_out_the_gap_of_play_after_the_first(float secondsOfPlayAfterFirst, bool shown)
    {
        // The gap is 90 s of game time from the first showing, so 89 s is refused and 91 s is let
        // through. The second of margin on either side keeps frame rounding from deciding the
        // result.
        var f = new AdvertFixture(timings: new AdsRemoteSettings { NextInterstitialDelay = 90 });
        f.Ads.ShowInterstitial("TrashBox");
        float shownAt = f.Now;
        // The game stands still behind the card: its seconds are no play.
        f.CloseInterstitial();
        Assert.Equal(shownAt, f.Now);
        f.StepSeconds(secondsOfPlayAfterFirst);

        f.Ads.ShowInterstitial("PackageCounter");

        Assert.Equal(shown, f.Interstitial.IsShowing);
    }

    [Fact]
    public void The_callback_form_ignores_the_gap_and_calls_back_once_on_close()
    {
        var f = new AdvertFixture(timings: new AdsRemoteSettings { NextInterstitialDelay = 90 });
        f.Ads.ShowInterstitial("InGameAd");
        f.CloseInterstitial();
        int calls = 0;

        // Requested right after the first card closed, with nearly the whole 90 s gap still to
        // run, so only a form that skips the gap can show it.
        f.Ads.ShowInterstitial(() => calls++, "_SparrowCoins");

        Assert.True(f.Interstitial.IsShowing);
        Assert.Equal(0, calls);
        f.CloseInterstitial();
        Assert.Equal(1, calls);
        // Closing a card that is already closed must not call back again. After 95 s the gap is
        // over, so a plain interstitial shows, and closing it must not find the old callback
        // either.
        f.Interstitial.Close();
        f.StepSeconds(95);
        f.Ads.ShowInterstitial("InGameAd");
        f.CloseInterstitial();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_later_request_discards_the_callback_of_one_that_showed_nothing()
    {
        var f = new AdvertFixture();
        var calls = new List<string>();
        // With nothing loaded no card opens, so no close ever uses up the callback and it stays
        // pending for the next request to deal with.
        f.Network.InterstitialLoaded = false;
        f.Ads.ShowInterstitial(() => calls.Add("first"), "_SparrowCoins");
        Assert.False(f.Interstitial.IsShowing);

        f.Network.InterstitialLoaded = true;
        f.Ads.ShowInterstitial(() => calls.Add("second"), "_SparrowCoins");
        f.CloseInterstitial();

        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void A_plain_request_clears_a_pending_callback()
    {
        var f = new AdvertFixture();
        int calls = 0;
        f.Network.InterstitialLoaded = false;
        f.Ads.ShowInterstitial(() => calls++, "_SparrowCoins");
        f.Network.InterstitialLoaded = true;

        f.Ads.ShowInterstitial("InGameAd");
        f.CloseInterstitial();

        Assert.Equal(0, calls);
        Assert.Null(f.Ads.OnRewardComplete);
    }

    [Fact]
    public void The_card_closes_only_after_its_delay_on_real_time_while_the_game_is_frozen()
    {
        var f = new AdvertFixture();
        f.Scene.Time.TimeScale = 0;
        int calls = 0;
        f.Ads.ShowInterstitial(() => calls++, "_HideRelexPanel");

        // The delay ends between 1.8 s and 2.05 s. Before that Close does nothing, even when
        // called directly and not through the button; with the time scale at 0, a delay on game
        // time would never end.
        f.StepSeconds(1.8f);
        f.Interstitial.Close();
        Assert.True(f.Interstitial.IsShowing);
        Assert.False(f.Interstitial._closeButton!.Interactable);

        f.StepSeconds(0.25f);
        Assert.True(f.Interstitial._closeButton!.Interactable);
        f.Interstitial._closeButton.Click();

        Assert.False(f.Interstitial.IsShowing);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Requests_while_a_card_shows_cannot_take_its_reward()
    {
        // A gap of 0 takes the timer out of play, so the showing card is the only thing that can
        // turn these requests away.
        var f = new AdvertFixture(timings: new AdsRemoteSettings { NextInterstitialDelay = 0 });
        int rewards = 0;
        f.Ads.ShowRewarded(() => rewards++, "_RewardedCoins");

        f.Ads.ShowInterstitial("InGameAd");
        f.Ads.ShowInterstitial(() => { }, "_SparrowCoins");
        f.StepSeconds(f.Rewarded.Seconds + 0.1f);

        Assert.Equal(1, rewards);
        Assert.False(f.Interstitial.IsShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Turning_interstitials_off_silences_interstitials_and_banner_but_not_rewarded(bool enabled)
    {
        var f = new AdvertFixture(new AdvertSettings { InterstitialsEnabled = enabled });
        // The interstitial adds 1 and the rewarded advert 10, so the total tells which callbacks
        // ran: 11 for both, 10 for the rewarded one alone.
        int calls = 0;

        f.Ads.ShowBanner();
        f.Ads.ShowInterstitial(() => calls++, "_SparrowCoins");

        Assert.Equal(enabled, f.Interstitial.IsShowing);
        Assert.Equal(enabled, f.Banner.IsShowing);
        Assert.Equal(enabled, f.Ads.BannerWanted);
        if (enabled) f.CloseInterstitial();

        f.Ads.ShowRewarded(() => calls += 10, "_GetRollerBoost");
        Assert.True(f.Rewarded.IsShowing);
        f.StepSeconds(f.Rewarded.Seconds + 0.1f);
        Assert.Equal(enabled ? 11 : 10, calls);
    }

    [Fact]
    public void A_card_stops_the_pointer_over_the_whole_window_while_it_shows()
    {
        var f = new AdvertFixture();
        Assert.False(f.PointerBlockedAtCentre());

        f.Ads.ShowInterstitial("InGameAd");
        Assert.True(f.PointerBlockedAtCentre());
        // A point near the corner as well as the centre shows that the block covers more than the
        // card's own middle.
        Assert.True(Engine.Interface.InterfaceSystem.Of(f.Scene).IsPointerOverInterface(new(5, 5)));

        f.CloseInterstitial();
        Assert.False(f.PointerBlockedAtCentre());
    }
}
