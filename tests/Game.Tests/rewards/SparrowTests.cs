/*
 * Checks a bird that flies a route of points after each delay and pays 35 coins when it is
 * clicked. Flight builds the camera, the hidden bird with its tap target, and the route
 * controller, and links the tap to the controller's reward call. Tests step time to a known part
 * of the flight, project the bird to the screen and press there, so a catch goes through the real
 * pointer path. With interstitials on, the money comes when the advert closes; with them off, it
 * comes at once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Core.Figures;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Rewards;

public class SparrowTests
{
    private static readonly Vector3[] _route = [new(-6, 3, 0), new(0, 3, 6), new(6, 3, 0)];
    private static readonly Vector2 _screen = new(1280, 720);
    private const float Delay = 5;

    private sealed class Flight
    {
        public Flight(bool interstitials = true)
        {
            Rig = new RewardsRig(new AdvertSettings { InterstitialsEnabled = interstitials });
            var scene = Rig.F.Scene;
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = Camera.MainTag;
            camera.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 14, -12);
            // From (0, 14, -12) this direction meets the ground at (0, 0, 2), which keeps the
            // route in front of the camera so that its points can be projected.
            camera.Transform.Rotation = EngineMath.LookRotation(new Vector3(0, -14, 14), Vector3.UnitY);

            Bird = scene.CreateObject("Sparrow");
            Bird.Transform.Position = new Vector3(-12, 3, -4);
            Bird.AddComponent<BirdFigure>();
            // The tap needs a collider to hit. Its radius decides how near the bird a click must
            // land, so the click beside the bird depends on it.
            var reach = Bird.AddComponent<SphereCollider>();
            reach.IsTrigger = true;
            reach.Radius = 0.6f;
            var tap = Bird.AddComponent<TapTarget>();
            // The bird starts hidden, so its first appearance is the controller's doing after the
            // delay.
            Bird.SetActive(false);

            Sparrow = scene.CreateObject("Sparrow Route").AddComponent<SparrowController>();
            Sparrow._rewardedSparrow = Bird;
            Sparrow._delayTime = Delay;
            Sparrow._positions = [.. _route.Select((p, i) => Walking.Point(Rig.F, $"Point {i}", p))];
            tap.OnTapped.AddListener(Sparrow.RewardCall);
            Rig.F.Step();
        }

        public RewardsRig Rig { get; }
        public GameObject Bird { get; }
        public SparrowController Sparrow { get; }
        public GameFixture F => Rig.F;

        /// <summary>A press of the pointer at a screen point, as the desktop writes it, for one frame.</summary>
        public void PressAt(Vector2 point)
        {
            // The screen size must be the one BirdOnScreen projects with, or the press lands
            // elsewhere. The press is cleared after one frame so that later steps do not count as
            // more clicks.
            var input = F.Platform.Input;
            input.ScreenSize = _screen;
            input.PointerPosition = point;
            input.PointerPressed = true;
            F.Step();
            input.PointerPressed = false;
        }

        /// <summary>
        /// The bird moves, so the point is good only for the frame it was taken in; work it out
        /// right before pressing. The assertion fails when the bird cannot be projected.
        /// </summary>
        public Vector2 BirdOnScreen()
        {
            var view = Camera.FindMain(F.Scene)!.ViewFor(_screen.X / _screen.Y);
            Assert.True(view.TryWorldToScreen(Bird.Transform.Position, _screen, out var point));
            return point;
        }
    }

    [Fact]
    public void With_three_points_the_bird_flies_for_seven_and_a_half_seconds_after_each_delay()
    {
        var flight = new Flight();
        var f = flight.F;

        f.StepSeconds(Delay - 0.1f);
        Assert.False(flight.Bird.ActiveSelf);
        f.StepSeconds(0.2f);
        Assert.True(flight.Bird.ActiveSelf);
        f.StepSeconds(2.0f);
        // About 2.1 seconds into the flight the bird rests exactly on the first point. Each point
        // gets 2.5 seconds, travel and rest together, so three points make 7.5.
        Assert.Equal(_route[0], flight.Bird.Transform.Position);

        f.StepSeconds(5.2f);
        Assert.True(flight.Bird.ActiveSelf);
        Assert.Equal(_route[2], flight.Bird.Transform.Position);
        f.StepSeconds(0.2f);
        Assert.False(flight.Bird.ActiveSelf);

        // The delay counts from the end of the flight: hidden at 7.5 seconds, still hidden at
        // 12.3, out again at 12.5.
        f.StepSeconds(Delay - 0.2f);
        Assert.False(flight.Bird.ActiveSelf);
        f.StepSeconds(0.2f);
        Assert.True(flight.Bird.ActiveSelf);
    }

    [Fact]
    public void Clicking_the_bird_in_its_second_leg_hides_it_pays_35_when_the_advert_closes_and_the_next_flight_starts_over()
    {
        var flight = new Flight();
        var f = flight.F;
        int before = flight.Rig.Money;
        // Three seconds into the flight is past the first 2.5, so the counter stands at 1 and the
        // bird is on its way to the second point.
        f.StepSeconds(Delay + 3.0f);
        Assert.Equal(1, flight.Sparrow.counter);

        flight.PressAt(flight.BirdOnScreen());
        float caughtAt = f.Scene.Time.Now;

        Assert.False(flight.Bird.ActiveSelf);
        Assert.True(flight.Rig.Adverts.Interstitial.IsShowing);
        Assert.Equal("_SparrowCoins", AnalyticsManager.PlacementName);
        // Catching the bird only opens the advert; the 35 coins wait for it to close.
        Assert.Equal(before, flight.Rig.Money);
        flight.Rig.Adverts.CloseInterstitial();
        Assert.Equal(before + 35, flight.Rig.Money);

        // The leg's tween runs on behind the hidden bird, so the next flight sets out from its end.
        f.StepSeconds(caughtAt + Delay - 0.2f - f.Scene.Time.Now);
        Assert.False(flight.Bird.ActiveSelf);
        Assert.Equal(_route[1], flight.Bird.Transform.Position);
        f.StepSeconds(0.4f);
        Assert.True(flight.Bird.ActiveSelf);
        // The counter is back at 0, so the flight begins with the first point again although the
        // bird starts from the second.
        Assert.Equal(0, flight.Sparrow.counter);
        f.StepSeconds(1);
        // A positive dot product means the bird has moved from the second point towards the first.
        // Its exact place depends on the tween, so only the direction is checked.
        var toFirst = _route[0] - _route[1];
        Assert.True(Vector3.Dot(flight.Bird.Transform.Position - _route[1], toFirst) > 0, "the new flight heads for the first point");
    }

    [Fact]
    public void A_click_beside_the_bird_or_on_the_interface_over_it_does_not_catch_it()
    {
        var flight = new Flight();
        var f = flight.F;
        f.StepSeconds(Delay + 1f);

        // 160 pixels to the side is well clear of the bird's collider, so this press must miss.
        flight.PressAt(flight.BirdOnScreen() + new Vector2(160, 0));
        Assert.True(flight.Bird.ActiveSelf);

        // An advert card covers the whole window: the click lands on it.
        flight.Rig.Adverts.Ads.ShowRewarded(() => { }, "_RewardedCoins");
        flight.PressAt(flight.BirdOnScreen());
        // The press is aimed straight at the bird, so only the card in front can have stopped it.
        Assert.True(flight.Bird.ActiveSelf);
        Assert.False(flight.Rig.Adverts.Interstitial.IsShowing);
    }

    [Fact]
    public void With_interstitials_switched_off_the_catch_pays_at_once()
    {
        var flight = new Flight(interstitials: false);
        int before = flight.Rig.Money;
        flight.F.StepSeconds(Delay + 1f);

        flight.PressAt(flight.BirdOnScreen());

        // With no card to wait for, the reward is paid within the single frame of the press.
        Assert.False(flight.Bird.ActiveSelf);
        Assert.False(flight.Rig.Adverts.Ads.IsShowingAdvert);
        Assert.Equal(before + 35, flight.Rig.Money);
    }
}
