/*
 * Checks that a camera with a least horizontal field of view widens its vertical one on narrow
 * screens and otherwise keeps it as set. The limit is mostly taken from 38 degrees at 16:9, so
 * that shape is the border between both cases.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public class CameraWidthTests
{
    private static Camera Lens(float vertical, float minAcross)
    {
        var scene = new SceneFixture().Scene;
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = vertical;
        camera.MinHorizontalFieldOfView = minAcross;
        return camera;
    }

    // How far to the side (in metres, 10 m ahead) the screen's edge reaches.
    private static float HalfWidthAt10m(Camera camera, float aspect)
    {
        // The ray through the middle of the right edge is scaled to 10 m ahead; dividing by Z
        // cancels its length. For 38 degrees at 16:9 that gives tan(19°) * 16/9 * 10, about 6.12
        // m. The camera is left unturned, so Z is straight ahead.
        var view = camera.ViewFor(aspect);
        var screen = new Vector2(1000 * aspect, 1000);
        var (_, direction) = view.ScreenRay(new Vector2(screen.X, screen.Y / 2), screen);
        return direction.X / direction.Z * 10f;
    }

    [Theory]
    [InlineData(4f / 3f)]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_screen_narrower_than_the_limit_keeps_the_width_and_shows_more_above_and_below(float aspect)
    {
        float across = Camera.HorizontalFieldOfView(38f, 16f / 9f);
        var camera = Lens(38f, across);

        // Without the limit a square screen would reach only about 3.44 m to the side.
        Assert.Equal(HalfWidthAt10m(camera, 16f / 9f), HalfWidthAt10m(camera, aspect), 3);
        Assert.True(camera.VerticalFieldOfViewFor(aspect) > 38f);
    }

    [Theory]
    [InlineData(16f / 9f)]
    [InlineData(21f / 9f)]
    public void A_screen_as_wide_as_the_limit_or_wider_keeps_the_field_of_view(float aspect)
    {
        var camera = Lens(38f, Camera.HorizontalFieldOfView(38f, 16f / 9f));
        Assert.Equal(38f, camera.VerticalFieldOfViewFor(aspect), 3);
    }

    [Theory]
    [InlineData(0f, 4f / 3f)]           // no limit
    [InlineData(60f, 0f)]               // a window of no width
    [InlineData(60f, float.NaN)]
    public void Without_a_limit_or_a_usable_screen_the_field_of_view_is_as_set(float minAcross, float aspect)
    {
        // Compared without tolerance, as the set value must come back untouched.
        Assert.Equal(38f, Lens(38f, minAcross).VerticalFieldOfViewFor(aspect));
    }
}
