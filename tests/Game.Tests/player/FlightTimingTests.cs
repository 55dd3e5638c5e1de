/*
 * Checks how long the flights of PickDropAnimation, AnimationParabola and AnimateBurgers last, and
 * how they cope with a missing end point or with both ends together. Launch starts the form of
 * flight named by a string and arranges for the item to be destroyed on landing, so one test body
 * can time them all by waiting for that. The names in Flights, Forms and the switch in Launch have
 * to match.
 */
using System.Numerics;
using Engine.Core;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Player;

public class FlightTimingTests
{
    /// <summary>
    /// The expected time is distance / speed: 10 / 5 = 2 s, 1 / 5 = 0.2 s and 3 / 12 = 0.25 s.
    /// </summary>
    public static TheoryData<string, float, float, float> Flights()
    {
        var data = new TheoryData<string, float, float, float>();
        foreach (var form in new[] { "station", "station points", "station routine", "parabola", "burgers" })
        {
            data.Add(form, 10f, 5f, 2f);     // 10 units at 5 per second
            data.Add(form, 0f, 5f, 0.2f);    // ends together: the distance counts as 1
            data.Add(form, 3f, 12f, 0.25f);
        }
        return data;
    }

    /// <summary>Launches one flight of the named form; the item is gone once it has landed.</summary>
    private static void Launch(GameFixture f, string form, Transform item, Transform start, Transform end, float speed)
    {
        var owner = start.GameObject;
        switch (form)
        {
            case "station":
                // The component goes on the start object itself, because a pick flies from the
                // station's own position.
                owner.AddComponent<PickDropAnimation>().ParabolicAnimation(item, end, AnimationType.PickItem, null, null, speed);
                break;
            case "station points":
                f.Add<PickDropAnimation>("Station").ParabolicAnimation(item, start, end, AnimationType.Sale, null, null, speed);
                break;
            case "station routine":
                var station = f.Add<PickDropAnimation>("Station");
                // Runs the routine directly, without the launch method that normally goes before
                // it.
                station.StartRoutine(station.AnimateParabola(item, start, end, speed, 1f));
                break;
            case "parabola":
                // Without destroy the item would stay at the end point, and a test waiting for it
                // to go would time out.
                f.Add<AnimationParabola>("Parabola").PlayAnimationParabola(item, start, end, speed, 1f, destroy: true);
                break;
            case "burgers":
                var burgers = f.Add<AnimateBurgers>("Burgers");
                burgers.speed = speed;
                // The speed argument is ignored: only the component's own pace counts.
                burgers.ParabolicAnimation(item, start, end, item.GameObject.Destroy, speed: 1000f);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_flight_takes_its_distance_over_its_speed(string form, float length, float speed, float seconds)
    {
        var f = new GameFixture();
        // Moves the clock off zero, so a flight that took scene time for its own elapsed time
        // would land too early.
        f.Step(3);
        var start = FlightRig.Point(f, "Start", new Vector3(1, 0.5f, 2));
        var end = FlightRig.Point(f, "End", new Vector3(1 + length, 0.5f, 2));
        var item = FlightRig.Item(f);
        const float dt = 0.01f;
        float launchedAt = f.Scene.Time.Now;

        Launch(f, form, item, start, end, speed);
        FlightRig.StepUntil(f, () => item.GameObject.IsDestroyed, dt);

        // It lands in the first frame at or past the flight time.
        float took = f.Scene.Time.Now - launchedAt;
        // Frames are 0.01 s long, so landing may come up to one frame late: between 0.25 and 0.26
        // s for the 3-unit flight. The 1e-4 on both sides absorbs float error.
        Assert.InRange(took, seconds - 1e-4f, seconds + dt + 1e-4f);
    }

    public static TheoryData<string> Forms() => ["station", "station points", "station routine", "parabola", "burgers"];

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_flight_to_an_end_point_that_was_never_set_still_lands_where_the_item_was(string form)
    {
        var f = new GameFixture();
        var start = FlightRig.Point(f, "Start", new Vector3(1, 0.5f, 2));
        var item = FlightRig.Item(f);
        // The item is at (0, -5, 0) and the start point at (1, 0.5, 2), so landing at X and Z of 0
        // shows that the item's own place before launch stands in for the end, not the start
        // point.
        var launchedFrom = item.Position;
        Vector3? landedAt = null;

        Launch(f, form, item, start, end: null!, speed: 5f);
        FlightRig.StepUntil(f, () =>
        {
            // The check runs between frames and keeps the position from the first time it finds
            // the removal requested.
            if (item.GameObject.IsDestroyRequested && landedAt == null) landedAt = item.Position;
            return item.GameObject.IsDestroyed;
        });

        Assert.Empty(f.Errors);
        Assert.Equal(launchedFrom.X, landedAt!.Value.X, 4);
        Assert.Equal(launchedFrom.Z, landedAt.Value.Z, 4);
    }

    [Fact]
    public void A_flight_with_both_ends_together_rises_and_falls_in_place()
    {
        var f = new GameFixture();
        var station = f.Add<PickDropAnimation>("Station");
        station.Transform.Position = new Vector3(2, 1, -3);
        var customer = FlightRig.Point(f, "Customer", new Vector3(2, 1, -3));
        var item = FlightRig.Item(f);
        var heights = new List<float>();

        station.ParabolicAnimation(item, customer, AnimationType.PickItem, null, null, 5f);
        // The real distance is 0, which would give a flight time of zero; counting it as 1 leaves
        // time to rise and fall.
        Assert.Equal(1f, station.distance);
        while (!item.GameObject.IsDestroyRequested)
        {
            f.Scene.Step(0.05f);
            Assert.Equal(2f, item.Position.X, 4);
            Assert.Equal(-3f, item.Position.Z, 4);
            heights.Add(item.Position.Y);
        }

        // Distance 1 at speed 5 is 0.2 s: four frames of 0.05 s, peaking at 2.75 half-way.
        float[] expected = [1f + 2.0625f, 1f + 2.75f, 1f + 2.0625f, 1f];
        Assert.Equal(expected.Length, heights.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], heights[i], 3);
    }
}
