/*
 * Checks ViewFitting.ShiftToShow, which finds how far to move a camera so that given points fall
 * inside a comfortable part of the view. Shift calls it with a fixed eye, a fixed look and the
 * ground axes X and Z. Seen then projects a point from the moved eye, so the tests judge where it
 * lands on the screen and not the shift's own numbers.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Velmora;

namespace Game.Tests.player;

public class ViewFittingTests
{
    /// <summary>
    /// Left, top, right and bottom as shares of the view: the middle 60 percent each way.
    /// </summary>
    private static readonly ViewFitting.Window _comfort = new(0.2f, 0.2f, 0.8f, 0.8f);
    private static readonly Vector3 _eye = new(0, 6, -5);
    private static readonly Quaternion _look = EngineMath.FromEuler(50, 0, 0);
    private const float Aspect = 16f / 9f;

    private static Camera Lens()
    {
        var f = new GameFixture();
        var camera = f.Scene.CreateObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 38f;
        return camera;
    }

    /// <summary>
    /// A screen size of one by one makes the result a share of the view from 0 to 1, comparable
    /// with the window. The assert stops the test if the point cannot be projected.
    /// </summary>
    private static Vector2 Seen(Camera lens, Vector3 eye, Vector3 point)
    {
        var view = CameraView.Create(eye, _look, lens.FieldOfView, Aspect, lens.NearClip, lens.FarClip);
        Assert.True(view.TryWorldToScreen(point, Vector2.One, out var at));
        return at;
    }

    private static Vector3 Shift(Camera lens, params Vector3[] points) =>
        ViewFitting.ShiftToShow(lens, _eye, _look, Aspect, points, _comfort, Vector3.UnitX, Vector3.UnitZ);

    [Theory]
    [InlineData(6f, 0f, 0f)]      // far to the right
    [InlineData(-5f, 0f, 1f)]     // to the left
    [InlineData(0f, 0f, 9f)]      // far ahead, past the top
    [InlineData(1f, 2.5f, 7f)]    // a label high up ahead
    [InlineData(0f, 0f, -2.5f)]   // just below the bottom
    public void A_point_out_of_the_comfortable_part_is_brought_just_inside_it_by_moving_across_the_ground(float x, float y, float z)
    {
        var lens = Lens();
        var point = new Vector3(x, y, z);
        var shift = Shift(lens, point);

        // Exactly zero, because the two allowed directions, X and Z, have no height in them.
        Assert.Equal(0f, shift.Y);
        var at = Seen(lens, _eye + shift, point);
        Assert.InRange(at.X, 0.19f, 0.81f);
        Assert.InRange(at.Y, 0.19f, 0.81f);
        // Just inside: on the window's edge, not pushed to its middle.
        Assert.True(MathF.Min(MathF.Min(at.X - 0.2f, 0.8f - at.X), MathF.Min(at.Y - 0.2f, 0.8f - at.Y)) < 0.02f, $"the point lands at {at}");
    }

    [Fact]
    public void Points_already_in_comfortable_view_need_no_move_and_none_at_all_neither()
    {
        var lens = Lens();
        Assert.Equal(Vector3.Zero, Shift(lens, new Vector3(0.5f, 0, 0.2f), new Vector3(-0.5f, 0.5f, 0.3f)));
        // With no points the params array is empty, and the answer must be no move.
        Assert.Equal(Vector3.Zero, Shift(lens));
        // Behind the eye there is nothing to show.
        Assert.Equal(Vector3.Zero, Shift(lens, new Vector3(0, 0, -20f)));
    }

    [Fact]
    public void Points_too_far_apart_to_fit_share_the_middle_of_the_view()
    {
        var lens = Lens();
        // Both points have the same height and depth, so equal shares left and right of the centre
        // mean that the view is centred between them.
        var west = new Vector3(-9f, 0, 1.5f);
        var east = new Vector3(9f, 0, 1.5f);
        // Off to one side, so the move is not already nothing.
        var shift = ViewFitting.ShiftToShow(lens, _eye + new Vector3(4f, 0, 0), _look, Aspect, [west, east], _comfort, Vector3.UnitX, Vector3.UnitZ);

        // The shift is relative to the eye that was passed in, so the sideways offset of 4 has to
        // be added here again.
        var eye = _eye + new Vector3(4f, 0, 0) + shift;
        float middle = (Seen(lens, eye, west).X + Seen(lens, eye, east).X) / 2f;
        Assert.Equal(0.5f, middle, 0.02f);
    }
}
