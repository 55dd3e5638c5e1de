/*
 * Checks the lookup that tells a shadow which surface lies beneath its caster. Surfaces are added
 * as boxes, and SurfaceBelow takes a point and the caster's underside and returns the highest top
 * not above it. Where no surface qualifies, the answer is zero for a caster above zero and null
 * for one below.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Frame;

namespace Engine.Tests.Rendering;

public class ShadowGroundTests
{
    // A floor at 0.1 over a wide area, a counter top at 1 and a shelf at 2 over the same spot,
    // and a cellar floor at -1 under it all.
    private static ShadowGround Stacked()
    {
        var ground = new ShadowGround();
        ground.AddSurface(new DrawBounds(new Vector3(-10, -1.2f, -10), new Vector3(10, -1f, 10)));
        // Ten strips, each 2 wide, cover x from -10 to 10, so the floor is made of many surfaces
        // rather than one.
        for (int tile = -10; tile < 10; tile += 2)
        {
            ground.AddSurface(new DrawBounds(new Vector3(tile, 0, -10), new Vector3(tile + 2, 0.1f, 10)));
        }
        ground.AddSurface(new DrawBounds(new Vector3(0, 0.1f, 0), new Vector3(2, 1f, 1)));
        ground.AddSurface(new DrawBounds(new Vector3(0, 1.8f, 0), new Vector3(2, 2f, 1)));
        return ground;
    }

    /// <summary>
    /// The first four rows lower a caster through the stack at one spot: from 3 it lands on the
    /// shelf at 2, from 1.5 on the counter at 1, and from 0.5 on the floor at 0.1. The last row
    /// lies outside the surfaces and gets the ground at zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 3f, 2f)]
    [InlineData(1f, 0.5f, 1.5f, 1f)]
    [InlineData(1f, 0.5f, 1.03f, 1f)]
    [InlineData(1f, 0.5f, 0.5f, 0.1f)]
    [InlineData(5f, 5f, 3f, 0.1f)]
    [InlineData(5f, 5f, -0.5f, -1f)]
    [InlineData(50f, 50f, 1f, 0f)]
    public void A_caster_finds_the_highest_top_at_or_below_its_bottom(float x, float z, float bottom, float expected)
    {
        Assert.Equal(expected, Stacked().SurfaceBelow(x, z, bottom));
    }

    [Fact]
    public void Below_every_surface_and_under_zero_there_is_nothing_to_land_on()
    {
        // The cellar's top is at -1, so a caster at -2 is beneath it as well as beneath zero.
        Assert.Null(Stacked().SurfaceBelow(5f, 5f, -2f));
        Assert.Null(new ShadowGround().SurfaceBelow(0f, 0f, -0.5f));
    }

    [Fact]
    public void Cleared_ground_forgets_its_surfaces_and_takes_new_ones()
    {
        var ground = Stacked();
        ground.Clear();
        Assert.Equal(0f, ground.SurfaceBelow(1f, 0.5f, 3f));

        ground.AddSurface(new DrawBounds(new Vector3(0, 0, 0), new Vector3(2, 0.7f, 1)));
        Assert.Equal(0.7f, ground.SurfaceBelow(1f, 0.5f, 3f));
        // This point had a floor at 0.1 before the clear; zero shows that no old strip survived.
        Assert.Equal(0f, ground.SurfaceBelow(5f, 5f, 3f));
    }

    [Fact]
    public void Many_surfaces_in_one_cell_are_all_kept()
    {
        var ground = new ShadowGround();
        // The boxes share one footprint and their tops rise from 0.1 to 60 in steps of 0.1. An
        // underside of 30.02 must pick the 300th, as the next top is at 30.1.
        for (int i = 1; i <= 600; i++) ground.AddSurface(new DrawBounds(new Vector3(0, 0, 0), new Vector3(0.5f, i * 0.1f, 0.5f)));

        Assert.Equal(30f, ground.SurfaceBelow(0.25f, 0.25f, 30.02f)!.Value, 3);
        Assert.Equal(60f, ground.SurfaceBelow(0.25f, 0.25f, 99f)!.Value, 3);
        // Underside and top are equal here, so a caster resting right on a surface still finds it.
        Assert.Equal(0.1f, ground.SurfaceBelow(0.25f, 0.25f, 0.1f)!.Value, 3);
    }
}
