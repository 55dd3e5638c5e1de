using Engine.Persistence;
using Game.Scenes.Restaurant;
using Velmora;

namespace Game.Tests.Autoplay;

public class AdvertTests
{
    private static AutoplayRun Started(Action<Engine.Core.Scene>? beforeStart = null, bool opened = false)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        // The upgrade rows with their advert buttons are reached from the upgrade office.
        if (opened) RestaurantTestSave.Write(store, RestaurantTestSave.WithDriveThrough);
        var run = new AutoplayRun(store, beforeStart: beforeStart);
        run.Play(1);
        return run;
    }

    [Fact]
    public void An_interstitial_is_closed_once_its_close_button_wakes_and_not_before()
    {
        var run = Started();
        var card = run.Scene.FindComponents<InterstitialCard>(includeInactive: true).Single();
        // Nothing else on the screen first: the player may be watching a rewarded advert of its own.
        Assert.True(run.PlayUntil(() => !AdsManager.Instance!.IsShowingAdvert, 10));
        // The form with an action is shown whatever the spacing after the last advert.
        AdsManager.Instance!.ShowInterstitial(() => { }, "Test");
        Assert.True(card.IsShowing);

        Assert.False(run.PlayUntil(() => !card.IsShowing, card.CloseDelay - 0.1f), "closed before its close button woke");
        Assert.True(run.PlayUntil(() => !card.IsShowing, 1.5f), "the card stayed up");
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void A_rewarded_advert_it_asked_for_is_watched_to_the_end_and_the_level_comes_free()
    {
        var run = Started(opened: true);
        var card = run.Scene.FindComponents<RewardedCard>(includeInactive: true).Single();
        // From the moment one it asked for comes up.
        Assert.True(run.PlayUntil(() => !card.IsShowing, 10));
        Assert.True(run.PlayUntil(() => card.IsShowing, 120), "it never asked for a rewarded advert");
        int levels = LevelSum();
        int money = run.Money;

        Assert.False(run.PlayUntil(() => !card.IsShowing, card.Seconds - 0.2f), "the card was closed early");
        Assert.True(run.PlayUntil(() => !card.IsShowing, 1f));
        Assert.Equal(levels + 1, LevelSum());
        Assert.True(run.Money >= money, $"the free level cost money: {money} before, {run.Money} after");
        Assert.Empty(run.Watch.Problems);
    }

    [Fact]
    public void The_break_panel_is_carried_on_from_although_the_game_time_stands_still()
    {
        var run = Started(scene => scene.FindComponents<RelexPanel>(includeInactive: true).Single()._delayTime = 5f);
        var panel = run.Scene.FindComponents<RelexPanel>(includeInactive: true).Single()._relexPanel!;
        Assert.True(run.PlayUntil(() => panel.ActiveSelf, 10), "the break never came");
        Assert.Equal(0f, run.Scene.Time.TimeScale);

        // A rewarded card it was watching comes first; then the break is carried on from.
        int frames = 0;
        while (panel.ActiveSelf && frames++ < 60 * 8) run.Step();
        Assert.False(panel.ActiveSelf, "the break panel stayed up");
        Assert.Equal(1f, run.Scene.Time.TimeScale);
    }

    private static int LevelSum() => SaveSystem.Instance!.Data.UpgradableItemsData.Sum(u => u.UpgradeLevel);
}
