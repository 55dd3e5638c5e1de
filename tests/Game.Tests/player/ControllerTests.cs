/*
 * Checks when the player may walk: not while the controller has stopped it, nor while an advert is
 * on screen. Each test pushes the stick, runs physics steps and compares the distance walked since
 * the last mark with the speed multiplier. At speed 5 one step of 0.02 s covers 0.1 units.
 */
using System.Numerics;
using Velmora;

namespace Game.Tests.Player;

public class ControllerTests
{
    [Fact]
    public void Frozen_player_stops_where_it_is_instead_of_gliding_on()
    {
        var rig = new MovementRig(speeds: [5f]);
        rig.Push(0f, 1f);
        rig.PhysicsSteps(10);

        rig.Controller.StopPlayer();
        // Marked after the stop, so the ten steps walked before do not count and the slightest
        // glide would show.
        rig.MarkStart();
        rig.PhysicsSteps(20);

        Assert.Equal(Vector3.Zero, rig.Walked());
        Assert.False(rig.Movement.Enabled);
        Assert.False(rig.Joystick.GameObject.ActiveSelf);
        Assert.Equal(0f, rig.SpeedMultiplier);
    }

    [Fact]
    public void Released_player_gets_its_joystick_back_and_walks_from_the_next_step()
    {
        var rig = new MovementRig(speeds: [5f]);
        rig.Push(0f, 1f);
        rig.Controller.StopPlayer();
        // Stopped twice but started once below: stops are not counted, and one start undoes them.
        rig.Controller.StopPlayer();
        rig.PhysicsSteps(3);

        rig.Controller.StartPlayer();
        Assert.True(rig.Joystick.GameObject.ActiveSelf);
        Assert.False(rig.Controller.IsStopped);
        Assert.Equal(0f, rig.SpeedMultiplier);

        rig.MarkStart();
        // The stick was pushed before the stop and not again, so the push outlasts the hiding of
        // the joystick. Full speed comes back in one step, without a ramp.
        rig.PhysicsSteps(1);
        Assert.Equal(1f, rig.SpeedMultiplier, 4);
        Assert.Equal(5f * 0.02f, rig.Walked().Z, 4);
    }

    [Fact]
    public void An_advert_card_on_screen_holds_the_player_still_until_it_is_gone()
    {
        var rig = new MovementRig(speeds: [5f]);
        var network = new FakeAdvertNetwork { HasInterstitial = false };
        rig.F.Add<AdsManager>("Adverts").Networks.Add(network);
        // Puts the advert up before the stick is pushed, so the distance walked must stay zero
        // from the start.
        network.ShowRewarded("unit", () => { }, () => { });
        rig.Push(0f, 1f);
        rig.PhysicsSteps(10);

        Assert.False(rig.Controller.MayWalk);
        Assert.Equal(Vector3.Zero, rig.Walked());
        Assert.Equal(0f, rig.SpeedMultiplier);

        network.CloseEarly();
        rig.PhysicsSteps(1);
        Assert.True(rig.Controller.MayWalk);
        Assert.Equal(5f * 0.02f, rig.Walked().Z, 4);
    }

    [Fact]
    public void While_rolling_the_walk_speed_stays_zero_though_the_player_moves()
    {
        var rig = new MovementRig(speeds: [5f]);
        rig.Animations.StopWalking();
        rig.Push(0f, 1f);
        rig.PhysicsSteps(5);

        // Five steps cover about 0.5 units, so only the multiplier is held at zero, not the
        // movement.
        Assert.True(rig.Walked().Z > 0.4f);
        Assert.Equal(0f, rig.SpeedMultiplier);

        rig.Animations.StartWalking();
        rig.PhysicsSteps(1);
        Assert.Equal(1f, rig.SpeedMultiplier, 4);
    }
}
