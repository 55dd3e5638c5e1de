/*
 * Follows a zone that pays for a watched advert through its rest period, using its remaining time,
 * the alpha of its face and its countdown text. Build assembles the zone with a three-second wait
 * and a chosen rest, and EarnOnce performs one complete paid visit. The tests then walk the player
 * in and out, or leave them standing, while time is stepped towards the end of the rest.
 */
using System.Numerics;
using Engine.Interface;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.rewards;

/// <summary>The free-coins zone resting after each payment, so that standing there again and again does not pay again and again.</summary>
public class RewardedZoneRestTests
{
    private const float Rest = 90f;
    private static readonly Vector3 _zone = new(0, 0, 5);

    /// <summary>
    /// The gauge hangs under the face that carries the resting group, while the countdown hangs
    /// directly under the zone. All of it is assigned before the first Step, so the zone starts
    /// with its parts in place.
    /// </summary>
    private static (RewardsRig Rig, RewardedScenario Zone, Image Gauge, CanvasGroup Face, Text Countdown) Build(float rest = Rest)
    {
        var rig = new RewardsRig(new AdvertSettings { InterstitialsEnabled = true });
        var obj = Walking.Zone(rig.F, "Free Coins", _zone, 2f, "Player");
        var zone = obj.AddComponent<RewardedScenario>();
        zone.waitTime = 3;
        zone.restSeconds = rest;
        var face = rig.F.Scene.CreateObject("Face", obj.Transform);
        zone._restingGroup = face.AddComponent<CanvasGroup>();
        zone._image = rig.F.Scene.CreateObject("Gauge", face.Transform).AddComponent<Image>();
        zone._image.Type = ImageType.Filled;
        zone._image.FillAmount = 0;
        zone._restCountdown = rig.F.Scene.CreateObject("Countdown", obj.Transform).AddComponent<Text>();
        rig.F.Step();
        return (rig, zone, zone._image, zone._restingGroup, zone._restCountdown);
    }

    /// <summary>
    /// Needs a zone that is awake and a player coming from outside. The 3.2 s exceed the wait of 3,
    /// and WatchToTheEnd fails if no card opened, so a resting zone cannot slip through. The player
    /// is left standing in the zone.
    /// </summary>
    private static void EarnOnce(RewardsRig rig)
    {
        rig.WalkTo(_zone);
        rig.F.StepSeconds(3.2f);
        rig.WatchToTheEnd();
    }

    [Fact]
    public void After_paying_the_zone_rests_dimmed_with_a_countdown_and_offers_nothing_until_the_rest_is_over()
    {
        var (rig, zone, gauge, face, countdown) = Build();
        int before = rig.Money;
        Assert.False(zone.IsResting);
        Assert.Equal((1f, ""), (face.Alpha, countdown.Value));

        EarnOnce(rig);
        Assert.Equal(before + RewardedScenario.RewardedCoins, rig.Money);
        rig.F.Step();
        Assert.True(zone.IsResting);
        Assert.InRange(zone.RestLeft, Rest - 0.5f, Rest);
        Assert.Equal(RewardedScenario.RestingAlpha, face.Alpha);
        // The countdown rounds up to whole seconds: anything above 89 and up to 90 reads 1:30.
        Assert.Equal("1:30", countdown.Value);

        // Out and in again, and standing there for a minute: no gauge, no advert, no coins.
        rig.WalkAway();
        rig.WalkTo(_zone);
        rig.F.StepSeconds(60f);
        Assert.Equal(0f, gauge.FillAmount);
        Assert.False(rig.Adverts.Ads.IsShowingAdvert);
        Assert.Equal(before + RewardedScenario.RewardedCoins, rig.Money);
        // The lower bound leaves 4 s of slack for the steps spent walking and watching on top of
        // the 60.
        Assert.InRange(zone.RestLeft, Rest - 60f - 4f, Rest - 60f);
        // Repeats the zone's rounding: 29.7 s left becomes 30 and reads 0:30. Less than a minute
        // remains here, so the minute digit is fixed at 0.
        int left = (int)MathF.Ceiling(zone.RestLeft);
        Assert.Equal($"0:{left:00}", countdown.Value);

        // Away until the rest is over: the zone looks as before and pays once more.
        rig.WalkAway();
        rig.F.StepSeconds(zone.RestLeft + 0.1f);
        Assert.False(zone.IsResting);
        Assert.Equal((1f, ""), (face.Alpha, countdown.Value));
        EarnOnce(rig);
        Assert.Equal(before + 2 * RewardedScenario.RewardedCoins, rig.Money);
        rig.F.Step();
        Assert.True(zone.IsResting);
    }

    [Fact]
    public void A_player_standing_on_through_the_rest_gets_a_new_gauge_as_it_ends()
    {
        var (rig, zone, gauge, _, _) = Build();
        EarnOnce(rig);
        // The player never leaves after earning, and about 5 s of the rest remain after this.
        rig.F.StepSeconds(Rest - 5f);
        Assert.True(zone.IsResting);
        Assert.Equal(0f, gauge.FillAmount);

        rig.F.StepSeconds(5.5f);
        Assert.False(zone.IsResting);
        // The rest ended about 0.5 s ago, so a gauge started at that moment stands near 0.5 / 3 =
        // 0.17. Three more seconds bring it past the full wait.
        Assert.InRange(gauge.FillAmount, 0.05f, 0.3f);
        rig.F.StepSeconds(3f);
        Assert.True(rig.Adverts.Rewarded.IsShowing);
    }

    [Fact]
    public void An_advert_closed_before_its_end_pays_nothing_and_leaves_the_zone_awake()
    {
        var (rig, zone, _, face, _) = Build();
        int before = rig.Money;
        rig.WalkTo(_zone);
        rig.F.StepSeconds(3.2f);
        rig.Adverts.Rewarded._closeButton!.Click();
        rig.F.Step();

        Assert.Equal(before, rig.Money);
        Assert.False(zone.IsResting);
        Assert.Equal(1f, face.Alpha);
        // Leaving first matters, since the zone makes one offer per visit.
        rig.WalkAway();
        EarnOnce(rig);
        Assert.Equal(before + RewardedScenario.RewardedCoins, rig.Money);
    }

    [Fact]
    public void Leaving_in_the_middle_of_the_rest_does_not_shorten_it_and_a_zone_without_a_rest_never_rests()
    {
        var (rig, zone, _, _, _) = Build();
        EarnOnce(rig);
        rig.WalkAway();
        rig.F.StepSeconds(30f);
        rig.WalkTo(_zone);
        rig.WalkAway();
        // About 30 s have passed, so some 60 must remain; the second of tolerance either way
        // covers the walking steps.
        Assert.InRange(zone.RestLeft, Rest - 31f, Rest - 29f);

        // Building another rig resets the game's statics, so the first rig's checks have to be
        // finished by now.
        var (again, awake, _, _, _) = Build(rest: 0f);
        EarnOnce(again);
        again.F.Step();
        Assert.False(awake.IsResting);
    }
}
