/*
 * Checks a coin pickup that a placer brings out at one of two places and that pays only for a
 * watched advert. Build wires the pickup and placer to each other and runs time until the coins
 * are out, so each test starts just after they appear. From there the tests either touch the coins
 * or let them time out, then follow the placer's delay to the next appearance.
 */
using System.Numerics;
using Engine.Core;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Rewards;

public class CoinPickupTests
{
    private static readonly Vector3[] _places = [new(6, 0, 0), new(-6, 0, 0)];
    private const float Delay = 10;
    private const float TimeToHide = 20;

    private static (RewardsRig Rig, GameObject Pickup, MovingObject Placer) Build()
    {
        var rig = new RewardsRig();
        var pickup = Walking.Zone(rig.F, "Coin Pickup", Vector3.Zero, 1.2f, "Player");
        var coins = pickup.AddComponent<RewardedObjectMove>();
        coins._timeToHide = TimeToHide;
        var placer = rig.F.Scene.CreateObject("Coin Places").AddComponent<MovingObject>();
        placer._objectToMove = pickup;
        placer._delayTime = Delay;
        placer._positions = [.. _places.Select((p, i) => Walking.Point(rig.F, $"Place {i}", p))];
        coins._movingObject = placer;
        // The pickup starts hidden, so finding it active after 10.1 seconds shows that the placer
        // brought it out.
        pickup.SetActive(false);
        rig.F.Step();
        rig.F.StepSeconds(Delay + 0.1f);
        Assert.True(pickup.ActiveSelf);
        return (rig, pickup, placer);
    }

    [Theory]
    [InlineData(true, 150)]
    [InlineData(false, 0)]
    public void Touching_the_coins_takes_them_away_at_once_and_only_a_watched_advert_pays(bool watched, int paid)
    {
        var (rig, pickup, _) = Build();
        int before = rig.Money;

        rig.WalkTo(pickup.Transform.Position);

        Assert.False(pickup.ActiveSelf);
        Assert.True(rig.Adverts.Rewarded.IsShowing);
        Assert.Equal("_RewardedCoins", AnalyticsManager.PlacementName);
        if (watched) rig.WatchToTheEnd();
        else rig.Adverts.Rewarded._closeButton!.Click();
        // The extra second would reveal a late payment, or coins that return before the placer's
        // delay has run.
        rig.F.StepSeconds(1);
        Assert.Equal(before + paid, rig.Money);
        Assert.False(pickup.ActiveSelf);
    }

    [Fact]
    public void Taken_or_left_alone_the_coins_come_back_at_one_of_their_places_after_the_placers_delay()
    {
        var (rig, pickup, _) = Build();
        // Build already spent about 0.1 of the 20 seconds, so this reaches about 19.9 and the next
        // 0.3 passes the limit.
        rig.F.StepSeconds(TimeToHide - 0.2f);
        Assert.True(pickup.ActiveSelf);
        rig.F.StepSeconds(0.3f);
        Assert.False(pickup.ActiveSelf);

        rig.F.StepSeconds(Delay + 0.1f);
        Assert.True(pickup.ActiveSelf);
        Assert.Contains(pickup.Transform.Position, _places);

        rig.WalkTo(pickup.Transform.Position);
        rig.WalkAway();
        // Closing the card must not bring the coins back early. The delay of 10 starts when they
        // are taken: 9.5 seconds later they are still away, and another 0.6 brings them out.
        rig.Adverts.Rewarded._closeButton!.Click();
        rig.F.StepSeconds(Delay - 0.5f);
        Assert.False(pickup.ActiveSelf);
        rig.F.StepSeconds(0.6f);
        Assert.True(pickup.ActiveSelf);
    }
}
