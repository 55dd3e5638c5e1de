using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Rendering.Frame;

namespace Engine.Tests.Rendering;

public class ViewFrustumTests
{
    // Looking down +Z from the origin, 50 degrees high at 16:9, seeing from 0.1 to 100 metres.
    private static readonly ViewFrustum _frustum =
        new(CameraView.Create(Vector3.Zero, EngineMath.FromEuler(0, 0, 0), 50f, 16f / 9f, 0.1f, 100f).ViewProjection);

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]      // straight ahead
    [InlineData(-30f, 0f, 10f, 0.5f, false)]   // far off to the left
    [InlineData(30f, 0f, 10f, 0.5f, false)]    // far off to the right
    [InlineData(0f, 20f, 10f, 0.5f, false)]    // high above the top edge
    [InlineData(0f, 0f, -5f, 0.5f, false)]     // behind the camera
    [InlineData(0f, 0f, 150f, 0.5f, false)]    // beyond the far plane
    [InlineData(-30f, 0f, 10f, 25f, true)]     // off to the left but big enough to reach in
    [InlineData(0f, 0f, -5f, 6f, true)]        // behind, but reaching past the camera
    public void Only_what_lies_wholly_outside_the_view_is_left_out(float x, float y, float z, float radius, bool shows)
    {
        Assert.Equal(shows, _frustum.MayShow(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void A_ball_that_just_touches_the_edge_of_the_view_is_kept()
    {
        // The left edge at 10 m ahead lies at tan(fov/2) * aspect * 10 to the side.
        float edge = MathF.Tan(25f * EngineMath.Deg2Rad) * 16f / 9f * 10f;
        Assert.True(_frustum.MayShow(new Vector3(-(edge + 0.9f), 0, 10), 1f));
        Assert.False(_frustum.MayShow(new Vector3(-(edge + 1.5f), 0, 10), 1f));
    }

    [Fact]
    public void A_shape_is_judged_by_the_reach_of_its_scaled_box()
    {
        float edge = MathF.Tan(25f * EngineMath.Deg2Rad) * 16f / 9f * 10f;
        // Two metres past the left edge: a half-metre box is left out, a six-metre plank reaches in.
        var box = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(-(edge + 2f), 0, 10);
        var plank = Matrix4x4.CreateScale(6f, 0.2f, 0.2f) * Matrix4x4.CreateTranslation(-(edge + 2f), 0, 10);
        Assert.False(_frustum.MayShow(box));
        Assert.True(_frustum.MayShow(plank));
    }

    [Fact]
    public void The_collector_leaves_out_moving_shapes_and_shadows_behind_the_camera_only_when_asked()
    {
        var f = new RenderFixture();
        f.Box("ahead", new Vector3(0, 0, 10), Vector3.One, Color.White, isStatic: false);
        f.Box("behind", new Vector3(0, 0, -30), Vector3.One, Color.White, isStatic: false);
        f.Step();
        Assert.Equal(2, f.MovingBoxPositions.Count());
        int shadows = f.Frame.Shadows.Count;

        f.Collector.LeavesOutOffScreen = true;
        f.Step();
        Assert.Equal([new Vector3(0, 0.5f, 10)], f.MovingBoxPositions);
        Assert.True(f.Frame.Shadows.Count < shadows, "the shadow behind the camera is still drawn");
        Assert.Equal(1 + shadows - f.Frame.Shadows.Count, f.Frame.LeftOutCount);
    }
}
