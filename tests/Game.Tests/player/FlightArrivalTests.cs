/*
 * Checks where an item ends up after an AnimationParabola or AnimateBurgers flight, and that a
 * flight cut short does not run its action. FlightRig supplies the points and the item, and frames
 * are stepped until the flight's handle or its landing action reports the end.
 */
using System.Numerics;
using Velmora.SimpleGame;

namespace Game.Tests.Player;

/// <summary>The flights that leave their item at the end point instead of destroying it.</summary>
public class FlightArrivalTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_parabola_leaves_its_item_exactly_on_the_end_point_unless_told_to_destroy_it(bool destroy)
    {
        var f = new GameFixture();
        var parabola = f.Add<AnimationParabola>("Parabola");
        var start = FlightRig.Point(f, "Pile", new Vector3(0, 0, 0));
        var end = FlightRig.Point(f, "Counter", new Vector3(1.3f, 0.7f, -2.1f));
        var item = FlightRig.Item(f);

        var flight = parabola.PlayAnimationParabola(item, start, end, 4f, 1.5f, destroy);
        FlightRig.StepUntil(f, () => flight.IsFinished);
        // One more frame gives a requested destroy time to take effect before it is checked.
        f.Step();

        Assert.Equal(destroy, item.GameObject.IsDestroyed);
        Assert.Equal(end.Position, item.Position);
        Assert.False(parabola.isAnimating);
    }

    [Fact]
    public void A_burger_flight_ends_on_where_the_walking_end_is_now_and_then_stays()
    {
        var f = new GameFixture();
        var flier = f.Add<AnimateBurgers>("Counter Flights");
        flier.speed = 5f;
        var start = FlightRig.Point(f, "Counter", new Vector3(0, 1, 0));
        var customer = FlightRig.Point(f, "Customer", new Vector3(0, 1, 10));
        var walker = customer.GameObject.AddComponent<Walker>();
        walker.Velocity = new Vector3(0.5f, 0, 1);
        var item = FlightRig.Item(f);
        (Vector3 item, Vector3 customer)? atLanding = null;

        // Both positions are taken inside the action, because the customer walks on afterwards and
        // a later reading would not match.
        flier.ParabolicAnimation(item, start, customer, () => atLanding = (item.Position, customer.Position), 5f);
        Assert.Equal(10f, flier.distance);
        FlightRig.StepUntil(f, () => atLanding != null);
        f.Step(10);

        var (landed, target) = atLanding!.Value;
        // The distance of 10 at speed 5 takes 2 s, in which the customer walks from z = 10 to
        // about 12. A flight aimed at the old end point would land near 10.
        Assert.True(target.Z > 11.5f, "the customer should have moved on during the flight");
        Assert.Equal(target, landed);
        // Once landed the item is no longer carried along.
        Assert.Equal(landed, item.Position);
        Assert.False(flier.isAnimating);
    }

    [Fact]
    public void A_burger_flight_stops_without_its_action_when_the_component_is_disabled()
    {
        var f = new GameFixture();
        var flier = f.Add<AnimateBurgers>("Counter Flights");
        bool called = false;
        flier.ParabolicAnimation(FlightRig.Item(f), FlightRig.Point(f, "A", Vector3.Zero), FlightRig.Point(f, "B", new Vector3(6, 0, 0)), () => called = true, 15f);
        f.Step(3);

        // Three frames have passed, so the flight is already under way. Switching its object off
        // has to clear isAnimating as well, since the flight no longer reaches its own end.
        flier.GameObject.SetActive(false);
        f.StepSeconds(2);

        Assert.False(called);
        Assert.False(flier.isAnimating);
    }
}
