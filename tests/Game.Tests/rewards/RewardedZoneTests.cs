/*
 * Checks a zone that fills a gauge while the player stands in it and offers a coin advert once the
 * wait time is over. Build makes a zone with a three second wait, and the tests move the player in
 * and out through the rig while reading the gauge, the rewarded card and the money. One visit
 * gives at most one offer, and a visit cut short counts for nothing on the next one.
 */
using System.Numerics;
using Engine.Interface;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Rewards;

public class RewardedZoneTests
{
    private static readonly Vector3 _zone = new(0, 0, 5);

    private static (RewardsRig Rig, RewardedScenario Zone, Image Gauge) Build(bool interstitials = true)
    {
        var rig = new RewardsRig(new AdvertSettings { InterstitialsEnabled = interstitials });
        var obj = Walking.Zone(rig.F, "Free Coins", _zone, 2f, "Player");
        var zone = obj.AddComponent<RewardedScenario>();
        zone.waitTime = 3;
        zone._image = rig.F.Scene.CreateObject("Gauge", obj.Transform).AddComponent<Image>();
        zone._image.Type = ImageType.Filled;
        zone._image.FillAmount = 0;
        rig.F.Step();
        return (rig, zone, zone._image);
    }

    /// <summary>
    /// Rewarded offers must work the same whether or not interstitials are switched on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Standing_in_the_zone_for_its_wait_time_offers_the_coins_advert_which_pays_150(bool interstitials)
    {
        var (rig, _, gauge) = Build(interstitials);
        int before = rig.Money;

        rig.WalkTo(_zone);
        rig.F.StepSeconds(2.8f);
        // 2.8 of 3 seconds is about 0.93, and the few steps spent walking in add a little, hence a
        // range and not an exact value.
        Assert.InRange(gauge.FillAmount, 0.9f, 0.99f);
        Assert.False(rig.Adverts.Ads.IsShowingAdvert);

        rig.F.StepSeconds(0.3f);
        Assert.True(rig.Adverts.Rewarded.IsShowing);
        Assert.Equal("_RewardedCoins", AnalyticsManager.PlacementName);
        // The gauge empties as the card opens, before the advert is watched or closed.
        Assert.Equal(0f, gauge.FillAmount);

        rig.WatchToTheEnd();
        Assert.Equal(before + 150, rig.Money);
    }

    [Fact]
    public void Leaving_halfway_keeps_the_gauge_where_it_stood_and_coming_back_starts_it_again_from_empty()
    {
        var (rig, _, gauge) = Build();
        rig.WalkTo(_zone);
        rig.F.StepSeconds(1.5f);
        rig.WalkAway();
        float left = gauge.FillAmount;
        // 1.5 of 3 seconds gives 0.5, with room above for the physics steps of arriving and
        // leaving.
        Assert.InRange(left, 0.45f, 0.6f);

        rig.F.StepSeconds(5);
        Assert.Equal(left, gauge.FillAmount);

        rig.WalkTo(_zone);
        // Leaving freezes the gauge and entering clears it. Only the few steps of the walk have
        // passed here, so a kept value would show as at least 0.45.
        Assert.InRange(gauge.FillAmount, 0f, 0.05f);
        // Together with the earlier 1.5 seconds this would make 4 and open the card, so seeing
        // none proves the old time was dropped. The 0.6 that follows brings this visit alone to
        // 3.1.
        rig.F.StepSeconds(2.5f);
        Assert.False(rig.Adverts.Ads.IsShowingAdvert);
        rig.F.StepSeconds(0.6f);
        Assert.True(rig.Adverts.Rewarded.IsShowing);
    }

    [Fact]
    public void After_the_offer_standing_on_offers_nothing_more_and_an_early_close_pays_nothing()
    {
        var (rig, _, gauge) = Build();
        int before = rig.Money;
        rig.WalkTo(_zone);
        rig.F.StepSeconds(3.2f);
        rig.Adverts.Rewarded._closeButton!.Click();

        // Ten seconds is more than three full waits, enough for a zone that restarted by itself to
        // offer again.
        rig.F.StepSeconds(10);

        Assert.False(rig.Adverts.Ads.IsShowingAdvert);
        Assert.Equal(0f, gauge.FillAmount);
        Assert.Equal(before, rig.Money);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_stepping_off_and_on_again_brings_a_new_gauge_and_a_new_offer(bool watchedToTheEnd)
    {
        var (rig, _, gauge) = Build();
        int before = rig.Money;
        rig.WalkTo(_zone);
        rig.F.StepSeconds(3.2f);
        if (watchedToTheEnd) rig.WatchToTheEnd();
        else rig.Adverts.Rewarded._closeButton!.Click();
        // The expected total is carried forward because the second offer pays on top of whatever
        // the first one gave.
        int paid = before + (watchedToTheEnd ? RewardedScenario.RewardedCoins : 0);
        Assert.Equal(paid, rig.Money);

        // Standing on for a minute: no gauge, no offer.
        rig.F.StepSeconds(60);
        Assert.Equal(0f, gauge.FillAmount);
        Assert.False(rig.Adverts.Ads.IsShowingAdvert);

        // Leaving and entering again is what rearms the zone, after an early close as well as
        // after a paid advert.
        rig.WalkAway();
        rig.WalkTo(_zone);
        rig.F.StepSeconds(2.8f);
        Assert.InRange(gauge.FillAmount, 0.9f, 0.99f);
        Assert.False(rig.Adverts.Ads.IsShowingAdvert);
        rig.F.StepSeconds(0.3f);
        Assert.True(rig.Adverts.Rewarded.IsShowing);
        rig.WatchToTheEnd();
        Assert.Equal(paid + RewardedScenario.RewardedCoins, rig.Money);
    }
}
