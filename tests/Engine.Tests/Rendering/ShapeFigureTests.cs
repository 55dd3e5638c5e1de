/*
 * Checks that a figure kind defined outside the engine, here a post with a knob, is drawn through
 * the shared instance lists, casts a shadow, vanishes when it should not be drawn and counts in
 * its parent's bounds. Parts are recognised by their colours, wood for the post and the knob's
 * own.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ShapeFigureTests
{
    /// <summary>
    /// Sums over the lists of all shapes, so a part is found whatever shape or detail it was filed
    /// under.
    /// </summary>
    private static int Drawn(RenderFixture f, Engine.Mathematics.Color color) =>
        f.Frame.Instances.Sum(l => l.Colors.Count(c => c == color));

    [Fact]
    public void Every_drawn_figure_of_a_game_kind_is_drawn_instanced_with_its_parts_where_it_stands()
    {
        var f = new RenderFixture();
        var near = f.Scene.CreateObject("Near").AddComponent<PostFigure>();
        near.Transform.Position = new Vector3(1, 0, 2);
        var tall = f.Scene.CreateObject("Tall").AddComponent<PostFigure>();
        tall.Height = 2f;
        f.Step();

        Assert.Equal(2, Drawn(f, PostFigure.Wood));
        var knobs = f.Frame.For(MeshShape.Sphere, Engine.Rendering.Geometry.ShapeDetail.Small).Matrices.Select(m => m.Translation).ToList();
        // A knob's centre sits 0.15 above its post: 1 + 0.15 for the default height, 2 + 0.15 for
        // the tall one.
        Assert.Contains(knobs, k => Vector3.Distance(k, new Vector3(1, 1.15f, 2)) < 1e-4f);
        Assert.Contains(knobs, k => Vector3.Distance(k, new Vector3(0, 2.15f, 0)) < 1e-4f);
        Assert.Equal(2, f.Frame.Shadows.Count);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("switched off")]
    [InlineData("object inactive")]
    [InlineData("destroyed")]
    public void A_figure_that_is_not_drawn_leaves_no_parts_and_no_shadow(string how)
    {
        var f = new RenderFixture();
        f.Box("Floor", new Vector3(0, -0.1f, 0), new Vector3(10, 0.1f, 10), PostFigure.Wood, isStatic: true).CastsShadow = false;
        var post = f.Scene.CreateObject("Post").AddComponent<PostFigure>();
        f.Step();
        // Proves the figure was drawn before the change, so the empty result later is not empty
        // from the start.
        Assert.Single(f.Frame.Shadows);

        switch (how)
        {
            case "hidden": post.Visible = false; break;
            case "switched off": post.Enabled = false; break;
            case "object inactive": post.GameObject.SetActive(false); break;
            default: post.GameObject.Destroy(); break;
        }
        // The frame holds the last collection, so a new step is needed before the change can show.
        f.Step();

        // The knob's colour is looked for because the floor shares the post's.
        Assert.Equal(0, Drawn(f, PostFigure.Knob));
        Assert.Empty(f.Frame.Shadows);
    }

    [Fact]
    public void The_render_bounds_of_an_object_take_in_its_figures()
    {
        var f = new RenderFixture();
        var root = f.Scene.CreateObject("Root");
        var post = f.Scene.CreateObject("Post", root.Transform).AddComponent<PostFigure>();
        post.Height = 3f;

        // Post 3 plus knob 0.3. No step is made, so the bounds do not depend on a collected frame,
        // and the root has no renderer of its own.
        Assert.Equal(3.3f, RenderBounds.Of(root).Max.Y, 3);
    }
}
