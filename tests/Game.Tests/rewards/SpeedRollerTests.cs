/*
 * Checks a roller pickup that appears for a while at one of its places, offers a rewarded advert
 * when stepped on and gives a ninety second ride. RollerRig builds the player, the pickup and its
 * placer, and the tests step time through the cycle of delay, waiting, advert, ride and return. An
 * open advert or a running ride keeps the pickup from timing out, and the end of the ride hands it
 * back to the placer. Most checks sit just before and just after a time limit.
 */
using System.Numerics;
using Game.Tests.Player;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Rewards;

public class SpeedRollerTests
{
    [Fact]
    public void The_pickup_comes_out_after_its_delay_at_one_of_its_places_and_goes_away_when_left_untouched()
    {
        var rig = new RollerRig(delay: 15, timeToHide: 20);

        rig.F.StepSeconds(14.9f);
        Assert.False(rig.Pickup.ActiveSelf);
        rig.F.StepSeconds(0.2f);
        Assert.True(rig.Pickup.ActiveSelf);
        Assert.Contains(rig.Pickup.Transform.Position, RollerRig.Places);

        // Out at 15 seconds, the pickup is still there at 34.9 and gone at 35.2. The delay then
        // starts again, so it is away at 49.6 and back by 50.4.
        rig.F.StepSeconds(19.8f);
        Assert.True(rig.Pickup.ActiveSelf);
        rig.F.StepSeconds(0.3f);
        Assert.False(rig.Pickup.ActiveSelf);
        rig.F.StepSeconds(14.4f);
        Assert.False(rig.Pickup.ActiveSelf);
        rig.F.StepSeconds(0.8f);
        Assert.True(rig.Pickup.ActiveSelf);
        Assert.Equal(0, rig.Picker.Network.RewardedRequests);
    }

    [Fact]
    public void Over_many_rounds_the_pickup_shows_up_at_every_place()
    {
        var rig = new RollerRig(delay: 2, timeToHide: 1);
        var seen = new HashSet<Vector3>();
        for (int round = 0; round < 40; round++)
        {
            // One cycle is about 3 seconds, 2 hidden and 1 out, so a round of 3.2 drifts 0.2
            // through it each time. Some rounds therefore find the pickup hidden and are skipped,
            // and forty leave enough sightings to meet all three places.
            rig.F.StepSeconds(3.2f, dt: 0.1f);
            if (rig.Pickup.ActiveSelf) seen.Add(rig.Pickup.Transform.Position);
        }
        Assert.Equal(RollerRig.Places.ToHashSet(), seen);
    }

    [Fact]
    public void Stepping_on_offers_the_roller_advert_and_its_reward_starts_the_ride()
    {
        var rig = new RollerRig();
        rig.F.StepSeconds(15.1f);
        // The height is taken before the ride because the lift is checked relative to it.
        float rigHeight = rig.Picker.Rig.Position.Y;

        rig.StepOn();
        Assert.Equal(1, rig.Picker.Network.RewardedRequests);
        Assert.Contains(rig.Picker.Reports(UseSpeedRoller.RewardedPlacement), e => e.Parameters.Contains("Rewarded", StringComparison.Ordinal));
        // Asking for the advert is not enough; the ride waits for the reward.
        Assert.False(rig.Roller.isRolling);

        rig.Picker.Network.WatchToTheEnd();
        Assert.True(rig.Roller.isRolling);
        Assert.True(rig.Picker.Roller.ActiveSelf);
        Assert.Equal(rigHeight + PlayerPicker.RollingLift, rig.Picker.Rig.Position.Y, 4);
        Assert.Equal("000", PickerRig.Shown(rig.Picker.Effects));
        // The pickup loses its model, glow and collider but is not switched off as a whole, since
        // it still runs the ride.
        Assert.False(rig.Model.ActiveSelf);
        Assert.False(rig.Glow.ActiveSelf);
        Assert.False(rig.Roller.boxCollider!.Enabled);
        Assert.False(rig.TrailIcon.ActiveSelf);
        Assert.True(rig.TimerIcon.ActiveSelf);
        Assert.True(rig.Timer.GameObject.ActiveSelf);
        Assert.Equal("01:30", rig.Timer.Value);
    }

    [Fact]
    public void A_pickup_that_turns_up_under_the_player_offers_nothing_until_the_player_steps_off_and_on()
    {
        var rig = new RollerRig(delay: 15, timeToHide: 20);
        // With one place left, the pickup is certain to appear where the player already stands.
        rig.Placer._positions = [rig.Placer._positions[0]];
        rig.Picker.Player.Transform.Position = RollerRig.Places[0];

        // Half a second after the pickup appears, the overlap has had time to be noticed and must
        // still not count as stepping on.
        rig.F.StepSeconds(15.5f);
        Assert.True(rig.Pickup.ActiveSelf);
        Assert.Equal(0, rig.Picker.Network.RewardedRequests);

        rig.StepOff();
        rig.StepOn();
        Assert.Equal(1, rig.Picker.Network.RewardedRequests);
    }

    [Fact]
    public void An_advert_closed_early_gives_no_ride_and_the_pickup_still_goes_away_on_time()
    {
        var rig = new RollerRig(delay: 15, timeToHide: 20);
        rig.F.StepSeconds(15.1f);
        rig.StepOn();
        rig.Picker.Network.CloseEarly();

        Assert.False(rig.Roller.isRolling);
        Assert.False(rig.Picker.Roller.ActiveSelf);
        Assert.True(rig.Model.ActiveSelf);
        Assert.True(rig.Pickup.ActiveSelf);
        // The hiding time runs from the pickup's appearance at 15, so this wait passes 35. A
        // closed advert no longer holds the pickup back.
        rig.F.StepSeconds(20f);
        Assert.False(rig.Pickup.ActiveSelf);
    }

    [Fact]
    public void The_pickup_waits_for_an_advert_still_on_screen_so_its_reward_still_gives_the_ride()
    {
        var rig = new RollerRig(delay: 15, timeToHide: 2);
        rig.F.StepSeconds(15.1f);
        rig.StepOn();

        // The pickup was due to hide at 17 and it is now past 20. Hiding it under the open card
        // would lose the ride the reward is about to start.
        rig.F.StepSeconds(5f);
        Assert.True(rig.Pickup.ActiveSelf);
        rig.Picker.Network.WatchToTheEnd();
        Assert.True(rig.Roller.isRolling);
        Assert.Equal("01:30", rig.Timer.Value);
        // The ride holds the pickup as well, long after its two seconds have run out.
        rig.F.StepSeconds(5f);
        Assert.True(rig.Pickup.ActiveSelf);
        Assert.True(rig.Roller.isRolling);
    }

    [Fact]
    public void Without_an_advert_service_the_ride_starts_at_once()
    {
        var rig = new RollerRig();
        // Removing the service leaves nobody to grant a reward, so stepping on must start the ride
        // directly.
        rig.Picker.Ads.GameObject.Destroy();
        rig.F.StepSeconds(15.1f);
        rig.StepOn();

        Assert.True(rig.Roller.isRolling);
        Assert.True(rig.Picker.Roller.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "01:30")]
    [InlineData(29, "01:01")]
    [InlineData(30, "01:00")]
    [InlineData(31, "00:59")]
    [InlineData(89, "00:01")]
    public void The_countdown_shows_minutes_and_seconds_left(int secondsRidden, string label)
    {
        var rig = new RollerRig();
        rig.StartRide();
        // The extra half second reads the label in the middle of a second, away from the change.
        // After 31 seconds 59 are left, which must show as 00:59 and not as a minute.
        rig.F.StepSeconds(secondsRidden + 0.5f);

        Assert.Equal(label, rig.Timer.Value);
        Assert.True(rig.Roller.isRolling);
    }

    [Fact]
    public void The_bar_drains_by_a_growing_share_each_second_and_is_empty_a_few_seconds_before_the_end()
    {
        var rig = new RollerRig();
        rig.StartRide();

        // The first share is taken as the ride starts. Each share is 0.3 divided by the seconds
        // left, so 90, 89 and 88 give slightly larger steps.
        Assert.Equal(1 - 0.3f / 90, rig.Bar.FillAmount, 5);
        rig.F.StepSeconds(1f);
        Assert.Equal(1 - 0.3f / 90 - 0.3f / 89, rig.Bar.FillAmount, 5);
        rig.F.StepSeconds(1f);
        Assert.Equal(1 - 0.3f / 90 - 0.3f / 89 - 0.3f / 88, rig.Bar.FillAmount, 5);

        // At 86.5 seconds the shares for 90 down to 4 add up to about 0.975, leaving about 0.025.
        // The next share is 0.3 / 3 = 0.1, more than is left, so the bar stops at exactly 0 with
        // three seconds still on the clock.
        rig.F.StepSeconds(84.5f);
        Assert.Equal("00:04", rig.Timer.Value);
        Assert.True(rig.Bar.FillAmount > 0);
        rig.F.StepSeconds(1f);
        Assert.Equal("00:03", rig.Timer.Value);
        Assert.Equal(0f, rig.Bar.FillAmount);
    }

    [Fact]
    public void After_ninety_seconds_the_character_steps_off_and_the_pickup_comes_back_elsewhere_later()
    {
        var rig = new RollerRig(delay: 15);
        float rigHeight = rig.Picker.Rig.Position.Y;
        rig.StartRide();
        rig.StepOff();

        // The ride is just short of 90 seconds here; the next 0.6, with the steps spent walking
        // off, carries it past the end.
        rig.F.StepSeconds(89.5f - 0.1f);
        Assert.True(rig.Roller.isRolling);
        rig.F.StepSeconds(0.6f);
        Assert.False(rig.Roller.isRolling);
        Assert.False(rig.Picker.Roller.ActiveSelf);
        Assert.Equal(rigHeight, rig.Picker.Rig.Position.Y, 4);
        Assert.Equal("100", PickerRig.Shown(rig.Picker.Effects));
        // The bar is filled again at the end, ready for the next ride.
        Assert.Equal(1f, rig.Bar.FillAmount);
        Assert.True(rig.TrailIcon.ActiveSelf);
        Assert.False(rig.TimerIcon.ActiveSelf);
        Assert.False(rig.Timer.GameObject.ActiveSelf);
        Assert.False(rig.Pickup.ActiveSelf);
        Assert.True(rig.Model.ActiveSelf);
        Assert.True(rig.Glow.ActiveSelf);

        // The placer's delay starts afresh when the ride ends, so 15.1 seconds are enough to bring
        // the pickup back.
        rig.F.StepSeconds(15.1f);
        Assert.True(rig.Pickup.ActiveSelf);
        Assert.True(rig.Roller.boxCollider!.Enabled);
        // A second request proves that the collider works again and that the finished ride left
        // nothing blocking a new offer.
        rig.StepOn();
        Assert.Equal(2, rig.Picker.Network.RewardedRequests);
    }

    [Fact]
    public void While_riding_the_pickup_cannot_be_touched_again_and_the_trail_button_stays_hidden()
    {
        var rig = new RollerRig(delay: 15, timeToHide: 20);
        rig.StartRide();
        rig.StepOff();
        // 25 seconds is longer than the 20 the pickup may wait untouched, so the ride must be what
        // keeps it out.
        rig.F.StepSeconds(25f);
        rig.StepOn();

        // The pickup is still active, but its collider is off during the ride, so walking over it
        // asks for no second advert.
        Assert.Equal(1, rig.Picker.Network.RewardedRequests);
        Assert.True(rig.Pickup.ActiveSelf);
        Assert.False(rig.TrailIcon.ActiveSelf);
        Assert.True(rig.Roller.isRolling);
    }

    [Fact]
    public void Only_the_player_sets_the_pickup_off()
    {
        var rig = new RollerRig();
        rig.F.StepSeconds(15.1f);
        var customer = rig.F.Scene.CreateObject("Customer");
        customer.Tag = "Customer";

        // Calling the handler directly skips the tag filter on the trigger, so this proves that
        // the roller checks who stepped on by itself. A customer must not be remembered as the
        // player either.
        rig.Roller.OnEnterTrigger(customer);

        Assert.Equal(0, rig.Picker.Network.RewardedRequests);
        Assert.Null(rig.Roller.player);
    }
}
