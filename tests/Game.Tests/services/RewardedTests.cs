using Velmora;

namespace Game.Tests.Services;

public class RewardedTests
{
    [Fact]
    public void Offline_rewarded_request_shows_the_long_toast_and_changes_nothing()
    {
        var f = new AdvertFixture(new AdvertSettings { Online = false });
        int rewards = 0;

        f.Ads.ShowRewarded(() => rewards++, "_RewardedCoins");

        Assert.Equal(AdsManager.NoInternetMessage, f.Toast.Message);
        Assert.False(f.Rewarded.IsShowing);
        Assert.False(f.Interstitial.IsShowing);
        // Both timers still at 0 mean that the failed request started no gap and holds back no
        // later advert.
        Assert.Equal(0f, f.Ads.InterstitialTimer);
        Assert.Equal(0f, f.Ads.AppOpenTimer);
        Assert.Null(f.Ads.OnRewardComplete);
        f.StepSeconds(3.4f);
        Assert.True(f.Toast.IsShowing);
        f.StepSeconds(0.2f);
        Assert.False(f.Toast.IsShowing);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void Watching_to_the_end_grants_the_reward_once_and_starts_the_interstitial_gap()
    {
        var f = new AdvertFixture(timings: new AdsRemoteSettings { NextInterstitialDelay = 90 });
        int rewards = 0;
        float shownAt = f.Now;

        f.Ads.ShowRewarded(() => rewards++, "_GetRollerBoost");
        Assert.True(f.Rewarded.IsShowing);
        // The timer is a point in time, not a countdown: the game time of showing plus the 90 s
        // delay, set before the reward is earned.
        Assert.Equal(shownAt + 90, f.Ads.InterstitialTimer, 3);
        Assert.Equal(shownAt + f.Ads.NextAppOpenDelay, f.Ads.AppOpenTimer, 3);

        // Stops 0.1 s short of the end, then goes 0.1 s past it, so the reward is pinned to the
        // full length.
        f.StepSeconds(f.Rewarded.Seconds - 0.1f);
        Assert.Equal(0, rewards);
        f.StepSeconds(0.2f);
        Assert.Equal(1, rewards);
        Assert.False(f.Rewarded.IsShowing);

        f.StepSeconds(10);
        // Only about 10 of the 90 s of play have passed, so the interstitial is refused.
        f.Ads.ShowInterstitial("InGameAd");
        Assert.False(f.Interstitial.IsShowing);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void Closing_the_rewarded_card_early_forfeits_the_reward_for_good()
    {
        var f = new AdvertFixture();
        int rewards = 0;
        f.Ads.ShowRewarded(() => rewards++, "StarTrail");
        f.StepSeconds(1);

        f.Rewarded._closeButton!.Click();
        // Waits on after the early close, since a countdown still running behind the closed card
        // would grant the reward late.
        f.StepSeconds(10);

        Assert.False(f.Rewarded.IsShowing);
        Assert.Equal(0, rewards);
        Assert.Null(f.Ads.OnRewardComplete);
    }

    [Fact]
    public void Without_a_rewarded_advert_the_interstitial_stands_in_and_rewards_on_close()
    {
        var f = new AdvertFixture(timings: new AdsRemoteSettings { NextInterstitialDelay = 90 });
        f.Ads.ShowInterstitial("InGameAd");
        f.CloseInterstitial();
        f.Network.RewardedLoaded = false;
        int rewards = 0;

        f.Ads.ShowRewarded(() => rewards++, "_UpgradeProps");

        Assert.True(f.Interstitial.IsShowing);
        Assert.Equal("_UpgradeProps", AnalyticsManager.PlacementName);
        f.StepSeconds(f.Rewarded.Seconds + 1);
        Assert.Equal(0, rewards);
        f.Interstitial.Close();
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void With_no_advert_at_all_the_reward_is_never_granted()
    {
        var f = new AdvertFixture();
        f.Network.RewardedLoaded = false;
        f.Network.InterstitialLoaded = false;
        int rewards = 0;

        f.Ads.ShowRewarded(() => rewards++, "_RewardedCoins");
        f.StepSeconds(10);

        Assert.Equal(0, rewards);
        Assert.False(f.Ads.IsShowingAdvert);
    }

    [Fact]
    public void The_adapter_raises_its_event_when_the_reward_is_granted()
    {
        var f = new AdvertFixture();
        var adapter = f.Game.Add<RewardedAdAdapter>("CoinsButton");
        adapter.PlacementName = "_RewardedCoins";
        int raised = 0;
        // The listener is attached to the adapter's own event, so the count shows that the reward
        // travels from AdsManager back through the adapter.
        adapter.OnRewardComplete.AddListener(() => raised++);

        adapter.CallRewardedAd();
        Assert.Equal("_RewardedCoins", AnalyticsManager.PlacementName);
        f.StepSeconds(f.Rewarded.Seconds + 1);

        Assert.Equal(1, raised);
    }
}
