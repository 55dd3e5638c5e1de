/*
 * Checks the pure functions that turn drags, keys and gamepad sticks into one stick convention: X
 * right, Y up, length at most 1. Screen and gamepad input count Y downwards, so both are flipped.
 * The remaining tests cover the floating drag base, the drag radius and the merging of two
 * sources. Results that involve division or roots are compared to a few decimals.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public class StickMathTests
{
    [Theory]
    [InlineData(100, 100, 150, 100, 50, 1, 0)]       // right by the full radius
    [InlineData(100, 100, 100, 50, 50, 0, 1)]        // up the screen is stick up
    [InlineData(100, 100, 100, 125, 50, 0, -0.5)]    // half way down
    [InlineData(100, 100, 400, 500, 50, 0.6, -0.8)]  // far beyond the radius: length 1
    [InlineData(100, 100, 100, 100, 50, 0, 0)]       // no drag
    [InlineData(100, 100, 150, 100, 0, 0, 0)]        // no radius
    [InlineData(100, 100, 150, 100, -10, 0, 0)]      // negative radius
    public void A_drag_maps_to_a_stick_of_at_most_unit_length(float ox, float oy, float cx, float cy, float radius, float x, float y)
    {
        // The far drag shows the steps: the offset (300, 400) has length 500, so it is cut to
        // (0.6, 0.8) and Y is flipped to -0.8. A radius of zero or less gives zero instead of a
        // division.
        var stick = StickMath.FromDrag(new Vector2(ox, oy), new Vector2(cx, cy), radius);

        Assert.Equal(x, stick.X, 4);
        Assert.Equal(y, stick.Y, 4);
    }

    [Fact]
    public void The_floating_base_is_dragged_along_once_the_pointer_leaves_the_radius()
    {
        var origin = new Vector2(100, 100);

        // The pointer is 30 from the base, within the radius of 50, so the base stays put.
        Assert.Equal(origin, StickMath.FollowOrigin(origin, new Vector2(130, 100), 50));
        var moved = StickMath.FollowOrigin(origin, new Vector2(300, 100), 50);

        // At 200 away the base moves 150 towards the pointer, leaving exactly one radius between
        // them.
        Assert.Equal(new Vector2(250, 100), moved);
    }

    /// <summary>
    /// 0.70710677 is 1/√2, which keeps diagonals no faster than straight directions.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, false, 1, 0)]
    [InlineData(true, true, false, false, 0, 0)]
    [InlineData(false, true, true, false, 0.70710677, 0.70710677)]
    [InlineData(true, false, false, true, -0.70710677, -0.70710677)]
    public void Keys_give_unit_directions_and_opposites_cancel(bool left, bool right, bool up, bool down, float x, float y)
    {
        var stick = StickMath.FromKeys(left, right, up, down);

        Assert.Equal(x, stick.X, 5);
        Assert.Equal(y, stick.Y, 5);
    }

    /// <summary>
    /// Drift is judged by length: (0.1, -0.05) measures about 0.112, under 0.15. A stick past the
    /// dead zone, such as (0.5, 0.5), is flipped but not rescaled.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0.15, 0, 1)]            // pads report up as negative
    [InlineData(0.5, 0.5, 0.15, 0.5, -0.5)]
    [InlineData(0.1, -0.05, 0.15, 0, 0)]       // drift of a worn stick
    [InlineData(1, 1, 0.15, 0.70710677, -0.70710677)]
    public void A_gamepad_stick_is_turned_up_and_its_drift_dropped(float x, float y, float deadZone, float ex, float ey)
    {
        var stick = StickMath.FromGamepad(new Vector2(x, y), deadZone);

        Assert.Equal(ex, stick.X, 5);
        Assert.Equal(ey, stick.Y, 5);
    }

    [Theory]
    [InlineData(720, 0.09, 64.8)]
    [InlineData(0, 0.09, 1)]                   // a window with no height still maps drags
    public void The_drag_radius_is_a_share_of_the_screen_height_and_never_below_a_pixel(float height, float share, float radius)
    {
        Assert.Equal(radius, StickMath.DragRadius(height, share), 3);
    }

    [Fact]
    public void Combined_sources_never_exceed_unit_length()
    {
        // Both inputs have length 1, and their plain sum (1.8, 0.6) would be about 1.9 long. A
        // positive Y proves the second source still counts.
        var stick = StickMath.Combine(new Vector2(1, 0), new Vector2(0.8f, 0.6f));

        Assert.Equal(1f, stick.Length(), 5);
        Assert.True(stick.Y > 0);
    }
}
