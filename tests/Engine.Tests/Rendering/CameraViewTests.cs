/*
 * Checks the camera's mapping between world and screen: handedness, the up direction, points
 * behind it, the reverse ray and the depth range. Views are built directly with CameraView.Create,
 * without a scene. Unrotated, the camera looks along +Z.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraViewTests
{
    private static readonly Vector2 _screen = new(1280, 720);

    private static CameraView Looking(float heading, float pitch = 0f) =>
        CameraView.Create(Vector3.Zero, EngineMath.FromEuler(pitch, heading, 0), 50f, _screen.X / _screen.Y, 0.1f, 100f);

    [Theory]
    [InlineData(0f, 1f, 0f)]    // facing +Z: +X is on the right
    [InlineData(90f, 0f, -1f)]  // facing +X: -Z is on the right
    [InlineData(180f, -1f, 0f)] // facing -Z: -X is on the right
    public void The_cameras_right_hand_side_in_the_world_shows_on_the_right_of_the_screen(float heading, float rightX, float rightZ)
    {
        var view = Looking(heading);
        var forward = Vector3.Transform(Vector3.UnitZ, EngineMath.FromEuler(0, heading, 0));
        // Ten units ahead and two to the expected right, so a mirrored projection would put the
        // point left of centre.
        var target = forward * 10f + new Vector3(rightX, 0, rightZ) * 2f;

        Assert.True(view.TryWorldToScreen(target, _screen, out var screen));
        Assert.True(screen.X > _screen.X / 2 + 50, $"expected right of centre, got {screen}");
        // The target is level with the camera, so it must stay within a pixel of the middle row.
        Assert.Equal(_screen.Y / 2, screen.Y, 1f);
    }

    [Fact]
    public void Up_in_the_world_is_up_on_the_screen()
    {
        Assert.True(Looking(0).TryWorldToScreen(new Vector3(0, 2, 10), _screen, out var screen));
        // Screen Y grows downward, so a point higher in the world has a smaller Y.
        Assert.True(screen.Y < _screen.Y / 2 - 50);
    }

    [Fact]
    public void A_point_behind_the_camera_has_no_screen_position()
    {
        Assert.False(Looking(0).TryWorldToScreen(new Vector3(0, 0, -5), _screen, out _));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(37f, 50f)]
    [InlineData(250f, 20f)]
    public void The_ray_through_a_projected_point_passes_through_that_point(float heading, float pitch)
    {
        var view = CameraView.Create(new Vector3(1, 8, -6), EngineMath.FromEuler(pitch, heading, 0), 50f, 16f / 9f, 0.1f, 100f);
        // The offset is turned with the camera, so the point lies 12 units in front and slightly
        // off centre in each row, and projecting it must succeed whatever the heading or pitch.
        var world = new Vector3(1, 8, -6) + Vector3.Transform(new Vector3(1.5f, -1f, 12f), EngineMath.FromEuler(pitch, heading, 0));

        Assert.True(view.TryWorldToScreen(world, _screen, out var screen));
        var (origin, direction) = view.ScreenRay(screen, _screen);
        var toPoint = world - origin;
        // Projects the point onto the ray to find the nearest spot. This holds only for a
        // direction of unit length; a longer or shorter one would show up as a miss.
        var closest = origin + direction * Vector3.Dot(toPoint, direction);
        Assert.True(Vector3.Distance(closest, world) < 0.01f, $"missed by {Vector3.Distance(closest, world)}");
    }

    [Fact]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane()
    {
        var view = Looking(0);
        // The product is in clip space, and depth appears only after dividing by W. The expected
        // range is the OpenGL one, -1 to 1, whereas the perspective helpers in System.Numerics
        // produce 0 to 1.
        var near = Vector4.Transform(new Vector4(0, 0, 0.1f, 1), view.ViewProjection);
        var far = Vector4.Transform(new Vector4(0, 0, 100f, 1), view.ViewProjection);
        Assert.Equal(-1f, near.Z / near.W, 3);
        Assert.Equal(1f, far.Z / far.W, 3);
    }
}
