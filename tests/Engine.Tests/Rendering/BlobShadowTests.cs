/*
 * Checks where the blob shadows of drawn things land, how strong they are and which things cast
 * none. Most tests share a floor and a counter that cast no shadow themselves, add one caster,
 * step the fixture and read the shadows collected in the frame.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class BlobShadowTests
{
    private static readonly Color _wood = new(0.6f, 0.4f, 0.2f);

    private static RenderFixture WithCounter()
    {
        var f = new RenderFixture();
        // A box stands on its position, since the fixture offsets it by half its height. The
        // floor's top is therefore at -0.1 + 0.1 = 0 and the counter's at 0 + 1 = 1.
        var floor = f.Box("Floor", new Vector3(0, -0.1f, 0), new Vector3(20, 0.1f, 20), _wood, isStatic: true);
        // With floor and counter casting nothing, a single shadow in the frame must belong to the
        // object under test.
        floor.CastsShadow = false;
        f.Box("Counter", new Vector3(0, 0, 0), new Vector3(3, 1, 1), _wood, isStatic: true).CastsShadow = false;
        return f;
    }

    [Fact]
    public void A_burger_on_the_counter_throws_its_shadow_on_the_counter_top()
    {
        var f = WithCounter();
        f.Box("Burger", new Vector3(0.5f, 1f, 0), new Vector3(0.3f, 0.2f, 0.3f), _wood, isStatic: false);
        f.Step();

        var shadow = Assert.Single(f.Frame.Shadows);
        // The counter top at 1 plus a lift of 0.02.
        Assert.Equal(1.02f, shadow.Center.Y, 3);
        Assert.True(shadow.RadiusX > 0.15f, "the blob is wider than the footprint");
    }

    [Fact]
    public void A_figure_beside_the_counter_throws_its_shadow_on_the_floor()
    {
        var f = WithCounter();
        var person = f.Scene.CreateObject("Post").AddComponent<PostFigure>();
        // The counter reaches only to z = -0.5 and the post is 0.15 deep each way, so nothing but
        // floor lies below it.
        person.Transform.Position = new Vector3(0, 0, -1.2f);
        f.Step();

        var shadow = Assert.Single(f.Frame.Shadows);
        Assert.Equal(0.02f, shadow.Center.Y, 3);
        Assert.Equal(-1.2f, shadow.Center.Z, 3);
    }

    [Fact]
    public void A_ball_high_in_the_air_throws_a_smaller_fainter_shadow_on_the_floor_below()
    {
        var f = WithCounter();
        var ball = f.Box("Ball", new Vector3(5, 0, 5), new Vector3(0.5f, 0.5f, 0.5f), _wood, isStatic: false);
        f.Step();
        var low = Assert.Single(f.Frame.Shadows);

        ball.Transform.Position = new Vector3(5, 2, 5);
        f.Step();
        var high = Assert.Single(f.Frame.Shadows);

        // Only the caster rose, so the shadow stays at the same height.
        Assert.Equal(low.Center.Y, high.Center.Y, 4);
        Assert.True(high.Strength < low.Strength * 0.6f);
        Assert.True(high.RadiusX < low.RadiusX);
    }

    [Fact]
    public void Hidden_casters_flat_decals_and_pieces_below_the_floor_cast_nothing()
    {
        var f = new RenderFixture();
        // Its top is at -0.2 + 0.1 = -0.1, below zero, so it casts nothing although its shadow is
        // not switched off.
        f.Box("Slab", new Vector3(0, -0.2f, 0), new Vector3(5, 0.1f, 5), _wood, isStatic: true);
        f.Box("Hidden", new Vector3(1, 0, 0), Vector3.One, _wood, isStatic: false).Visible = false;
        var decal = f.Box("Decal", new Vector3(2, 0.01f, 0), Vector3.One, _wood, isStatic: false);
        decal.Shape = MeshShape.Disc;
        var sleeper = f.Scene.CreateObject("Figure").AddComponent<PostFigure>();
        sleeper.CastsShadow = false;
        f.Step();

        Assert.Empty(f.Frame.Shadows);
    }
}
