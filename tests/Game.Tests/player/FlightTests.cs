/*
 * Checks the flights of PickDropAnimation: which way an item flies, when a stack loses an item,
 * and when the callback comes. The animation type picks the direction and decides whether landing
 * takes an item off the given stack. The station remembers the last type and stack it was given,
 * so several tests launch more than one flight from the same station. Landing is seen through the
 * callback, which FlightRig.StepUntil waits for.
 */
using System.Numerics;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Player;

public class FlightTests
{
    private static PickDropAnimation Station(GameFixture f)
    {
        var station = f.Add<PickDropAnimation>("Station");
        station.Transform.Position = new Vector3(0, 1, 0);
        return station;
    }

    [Theory]
    [InlineData(AnimationType.PickItem, true)]
    [InlineData(AnimationType.Sale, true)]
    [InlineData(AnimationType.DropItem, false)]
    [InlineData(AnimationType.None, false)]
    public void Picks_and_sales_leave_the_station_while_drops_come_to_it(AnimationType type, bool fromStation)
    {
        var f = new GameFixture();
        var station = Station(f);
        var other = FlightRig.Point(f, "Carrier", new Vector3(4, 1, 3));
        var item = FlightRig.Item(f);
        Vector3? landedAt = null;

        station.ParabolicAnimation(item, other, type, () => landedAt = item.Position, null, 5f);

        // The station is at (0, 1, 0) and the carrier at (4, 1, 3), so the distance is 5 in both
        // directions. None behaves like a drop and flies towards the station.
        var (from, to) = fromStation ? (station.Transform, other) : (other, station.Transform);
        // Checked before any frame is stepped: the launch itself moves the item from its place at
        // y = -5 to the start point.
        Assert.Equal(from.Position, item.Position);
        Assert.Same(from, station.startPoint);
        Assert.Equal(5f, station.distance);
        Assert.True(station.isAnimating);
        FlightRig.StepUntil(f, () => landedAt != null);
        Assert.Equal(to.Position.X, landedAt!.Value.X, 4);
        Assert.Equal(to.Position.Z, landedAt.Value.Z, 4);
        Assert.False(station.isAnimating);
    }

    [Fact]
    public void A_drop_takes_one_item_off_the_stack_before_the_callback_at_the_end_of_the_landing_frame()
    {
        var f = new GameFixture();
        var station = Station(f);
        var player = FlightRig.Stack(f, burgers: 3);
        player.Transform.Position = new Vector3(3, 0, 4);
        var item = FlightRig.Item(f);
        (int frame, int count, bool itemGone)? atCallback = null;

        station.ParabolicAnimation(item, player.SpawnPoint(), AnimationType.DropItem,
            () => atCallback = (f.Scene.Time.FrameCount, player.ItemsCount, item.GameObject.IsDestroyed), player, 5f);

        int droppedInFrame = -1;
        // Frames are stepped one at a time to catch the one in which the count falls. The time
        // limit lets a missing callback fail the test instead of looping forever.
        while (atCallback == null && f.Scene.Time.Now < 5f)
        {
            f.Step();
            if (player.ItemsCount == 2 && droppedInFrame < 0) droppedInFrame = f.Scene.Time.FrameCount;
            Assert.InRange(player.ItemsCount, 2, 3);
        }

        Assert.NotNull(atCallback);
        // The item is already gone, so the callback ran after the frame's removals, in the same frame.
        Assert.Equal((droppedInFrame, 2, true), atCallback.Value);
        // Five more frames would show a second item being taken late.
        f.Step(5);
        Assert.Equal(2, player.ItemsCount);
    }

    [Theory]
    [InlineData(AnimationType.PickItem)]
    [InlineData(AnimationType.Sale)]
    [InlineData(AnimationType.None)]
    public void Only_a_drop_changes_a_stack_even_right_after_one(AnimationType type)
    {
        var f = new GameFixture();
        var station = Station(f);
        var earlier = FlightRig.Stack(f, burgers: 3, "Earlier");
        var other = FlightRig.Stack(f, burgers: 3, "Other");
        bool done = false;
        station.ParabolicAnimation(FlightRig.Item(f), earlier.SpawnPoint(), AnimationType.DropItem, () => done = true, earlier, 5f);
        FlightRig.StepUntil(f, () => done);
        Assert.Equal(2, earlier.ItemsCount);

        // The earlier drop's stack is still remembered; the new flight must touch neither stack.
        done = false;
        // This flight is handed a stack as well, so it is the type alone that must keep the count
        // at 3.
        station.ParabolicAnimation(FlightRig.Item(f), other.SpawnPoint(), type, () => done = true, other, 5f);
        FlightRig.StepUntil(f, () => done);
        // A few extra frames leave room for a removal that comes after the callback.
        f.Step(3);

        Assert.Equal(2, earlier.ItemsCount);
        Assert.Equal(3, other.ItemsCount);
    }

    /// <summary>
    /// The order of the three launches matters, because the second relies on the type and the third
    /// on the stack left by earlier calls. Each landing takes one burger, so 4 - 3 = 1 remains; a
    /// form that lost either value would leave more.
    /// </summary>
    [Fact]
    public void The_explicit_point_forms_keep_the_type_or_the_stack_they_are_not_given()
    {
        var f = new GameFixture();
        var station = Station(f);
        var stack = FlightRig.Stack(f, burgers: 4);
        var from = FlightRig.Point(f, "Table", new Vector3(2, 0, 0));
        int landed = 0;

        station.ParabolicAnimation(FlightRig.Item(f), from, station.Transform, AnimationType.DropItem, () => landed++, stack, 5f);
        // Keeps DropItem as its type.
        station.ParabolicAnimation(FlightRig.Item(f), from, station.Transform, () => landed++, stack, 5f);
        // Keeps the stack given before.
        station.ParabolicAnimation(FlightRig.Item(f), from, station.Transform, () => landed++, 5f, AnimationType.DropItem);
        FlightRig.StepUntil(f, () => landed == 3);

        Assert.Equal(1, stack.ItemsCount);
    }

    [Fact]
    public void A_flight_follows_a_customer_who_walks_away()
    {
        var f = new GameFixture();
        var station = Station(f);
        var customer = FlightRig.Point(f, "Customer", new Vector3(10, 1, 0));
        customer.GameObject.AddComponent<Walker>().Velocity = new Vector3(1, 0, 0.5f);
        var item = FlightRig.Item(f);
        (Vector3 item, Vector3 customer)? atLanding = null;

        station.ParabolicAnimation(item, customer, AnimationType.Sale, () => atLanding = (item.Position, customer.Position), null, 5f);
        // At 5 units per second the 10 units take 2 s, and the customer walks from x = 10 to about
        // 12 meanwhile. Landing on the target's present X and Z shows that the end point is
        // followed, not read once at launch.
        FlightRig.StepUntil(f, () => atLanding != null);

        var (landed, target) = atLanding!.Value;
        Assert.True(target.X > 11.5f, "the customer should have moved on during the flight");
        Assert.Equal(target.X, landed.X, 4);
        Assert.Equal(target.Z, landed.Z, 4);
    }

    [Fact]
    public void Disabling_the_station_stops_its_flight_and_the_callback_never_comes()
    {
        var f = new GameFixture();
        var station = Station(f);
        var stack = FlightRig.Stack(f, burgers: 3);
        var item = FlightRig.Item(f);
        bool called = false;
        station.ParabolicAnimation(item, stack.SpawnPoint(), AnimationType.DropItem, () => called = true, stack, 5f);
        // The stack is at the origin, one unit below the station, so at speed 5 the flight lasts
        // only 0.2 s. The ten frames have to end before that, or there would be no flight left to
        // stop.
        f.Step(10);
        var stoppedAt = item.Position;

        station.Enabled = false;
        f.StepSeconds(3);

        Assert.False(called);
        Assert.False(station.isAnimating);
        Assert.Equal(3, stack.ItemsCount);
        // The item hangs where it was: it is neither destroyed nor sent back, and the stack keeps
        // its three burgers.
        Assert.Equal(stoppedAt, item.Position);
    }

    [Fact]
    public void A_second_flight_launched_mid_air_does_not_cost_the_first_its_landing()
    {
        var f = new GameFixture();
        var station = Station(f);
        var first = FlightRig.Item(f);
        var second = FlightRig.Item(f);
        var landed = new List<string>();
        station.ParabolicAnimation(first, FlightRig.Point(f, "Near", new Vector3(3, 1, 0)), AnimationType.PickItem, () => landed.Add("first"), null, 5f);
        f.Step(5);

        // The first flight needs 3 / 5 = 0.6 s and the second 8 / 5 = 1.6 s, so they overlap and
        // land in launch order. The second launch sets the station's startPoint and distance anew,
        // and the first must still reach its own end.
        station.ParabolicAnimation(second, FlightRig.Point(f, "Far", new Vector3(0, 1, 8)), AnimationType.PickItem, () => landed.Add("second"), null, 5f);
        FlightRig.StepUntil(f, () => landed.Count == 2);

        Assert.Equal(["first", "second"], landed);
        Assert.True(first.GameObject.IsDestroyed && second.GameObject.IsDestroyed);
        Assert.False(station.isAnimating);
    }
}
