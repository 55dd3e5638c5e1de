/*
 * Follows static boxes as their opacity changes between three places in the frame: the merged
 * static mesh, the see-through list and the instanced moving boxes. Each test changes an opacity,
 * steps the fixture so the frame is collected again, and checks which place holds the box.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Rendering;

public class SeeThroughTests
{
    private static readonly Color _red = new(1, 0, 0);
    private static readonly Color _blue = new(0, 0, 1);

    [Fact]
    public void A_faded_wall_leaves_the_merged_mesh_and_is_drawn_see_through_farthest_first_while_the_solid_one_stays_merged()
    {
        var f = new RenderFixture();
        var near = f.Box("Near Wall", new Vector3(0, 0, 0), new Vector3(4, 2, 0.2f), _red, isStatic: true);
        var far = f.Box("Far Wall", new Vector3(0, 0, 6), new Vector3(4, 2, 0.2f), _blue, isStatic: true);
        f.Box("Floor", new Vector3(0, -0.1f, 3), new Vector3(8, 0.1f, 8), _red, isStatic: true);
        f.Step();
        // Both walls and the floor are merged at first, so the later count of 1 shows that the two
        // walls left.
        Assert.Equal(3, f.Frame.Static!.MemberCount);

        near.Opacity = 0.3f;
        far.Opacity = 0.6f;
        f.Step();

        Assert.Equal(1, f.Frame.Static!.MemberCount);
        Assert.Empty(f.MovingBoxColors);
        // The camera stands at z = -8, so the blue wall at z = 6 is farther than the red one at 0
        // and comes first, although it was created second.
        Assert.Equal([(_blue, 0.6f), (_red, 0.3f)], f.Frame.SeeThrough.Select(s => (s.Color, s.Opacity)));
        Assert.True(f.Frame.SeeThrough[0].Distance > f.Frame.SeeThrough[1].Distance);
    }

    [Theory]
    [InlineData(0f, false, false)]            // cut away: nothing drawn, no shadow
    [InlineData(float.NaN, false, false)]     // a broken value counts as cut away
    [InlineData(0.5f, true, true)]
    [InlineData(1f, false, true)]             // solid again: drawn as a moving thing
    [InlineData(7f, false, true)]             // more than solid is solid
    public void A_wall_faded_and_changed_again_is_drawn_as_its_opacity_says(float opacity, bool seeThrough, bool drawn)
    {
        var f = new RenderFixture();
        f.Box("Floor", new Vector3(0, -0.1f, 0), new Vector3(8, 0.1f, 8), _blue, isStatic: true);
        var wall = f.Box("Wall", Vector3.Zero, new Vector3(4, 2, 0.2f), _red, isStatic: true);
        f.Step();
        // This first fade takes the wall out of the mesh, so each case starts from a wall that has
        // already left it. At opacity 1 it is then drawn as a moving box although IsStatic is
        // still set.
        wall.Opacity = 0.4f;
        f.Step();

        wall.Opacity = opacity;
        f.Step();

        Assert.Equal(seeThrough, f.Frame.SeeThrough.Count == 1);
        Assert.Equal(drawn && !seeThrough, f.MovingBoxColors.Count == 1);
        // The floor may cast too, but its top lies at zero and it adds no shadow, so the one
        // counted is the wall's.
        Assert.Equal(drawn, f.Frame.Shadows.Count == 1);
        // The floor stays merged throughout, the wall never comes back into the mesh.
        Assert.Equal(1, f.Frame.Static!.MemberCount);
    }

    [Fact]
    public void A_piece_faded_before_the_first_frame_is_never_merged_as_solid()
    {
        var f = new RenderFixture();
        var sign = f.Box("Sign", Vector3.Zero, Vector3.One, _red, isStatic: true);
        sign.Opacity = 0.5f;
        f.Step();

        // The sign is the only static box, so with it left out there is no merged mesh at all, not
        // even an empty one.
        Assert.Null(f.Frame.Static);
        Assert.Single(f.Frame.SeeThrough);
    }
}
