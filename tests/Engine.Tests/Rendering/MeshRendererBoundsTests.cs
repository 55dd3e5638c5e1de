/*
 * Checks the world bounds of a single MeshRenderer and the combined bounds RenderBounds.Of finds
 * for an object and its children. No test steps the scene, so bounds must be available from the
 * current property values alone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public class MeshRendererBoundsTests
{
    [Fact]
    public void Bounds_follow_offset_size_and_the_transform_scale_and_position()
    {
        var f = new SceneFixture();
        var r = f.Add<MeshRenderer>();
        r.Offset = new Vector3(0, 0.5f, 0);
        r.Size = new Vector3(1, 1, 2);
        r.Transform.Position = new Vector3(3, 1, 0);
        r.Transform.LocalScale = new Vector3(2, 2, 2);

        var b = r.Bounds;
        // Scale applies to both size and offset: the size becomes (2, 2, 4) and the offset 1 up,
        // so the centre is (3, 2, 0). That gives x from 2 to 4, y from 1 to 3 and z from -2 to 2.
        Assert.Equal(new Vector3(2, 1, -2), b.Min);
        Assert.Equal(new Vector3(4, 3, 2), b.Max);
        Assert.Equal(2f, b.Height);
    }

    [Fact]
    public void A_quarter_turn_swaps_the_footprint()
    {
        var f = new SceneFixture();
        var r = f.Add<MeshRenderer>();
        r.Size = new Vector3(4, 1, 1);
        r.Transform.Rotation = EngineMath.FromEuler(0, 90, 0);

        var size = r.Bounds.Size;
        // Compared to four decimals because the rotation is computed in floats and leaves tiny
        // remainders.
        Assert.Equal(1f, size.X, 4);
        Assert.Equal(4f, size.Z, 4);
    }

    /// <summary>
    /// Size is left at its default, so the heights come from the shape: the cylinder fills 1, the
    /// torus 0.3, and disc and plane are flat.
    /// </summary>
    [Theory]
    [InlineData(MeshShape.Disc, 0f)]
    [InlineData(MeshShape.Plane, 0f)]
    [InlineData(MeshShape.Torus, 0.3f)]
    [InlineData(MeshShape.Cylinder, 1f)]
    public void Flat_shapes_have_no_height_and_the_torus_is_a_thin_ring(MeshShape shape, float height)
    {
        var f = new SceneFixture();
        var r = f.Add<MeshRenderer>();
        r.Shape = shape;
        Assert.Equal(height, r.Bounds.Height, 4);
    }

    [Fact]
    public void A_template_copy_that_never_ran_can_be_measured_with_its_children()
    {
        var f = new SceneFixture();
        var burger = new Template("Burger", root =>
        {
            for (int i = 0; i < 3; i++)
            {
                var layer = root.Scene.CreateObject("Layer", root.Transform);
                layer.Transform.LocalPosition = new Vector3(0, 0.1f * i, 0);
                var r = layer.AddComponent<MeshRenderer>();
                r.Shape = MeshShape.Cylinder;
                // Raises each cylinder by half its height, so a layer's underside is at its own
                // position and the layers stack without overlap.
                r.Offset = new Vector3(0, 0.05f, 0);
                r.Size = new Vector3(0.4f, 0.1f, 0.4f);
                r.Visible = i != 1;
            }
        });

        var bounds = RenderBounds.Of(burger.Prototype(f.Scene));
        // The hidden middle layer does not split the result: the visible ones cover 0 to 0.1 and
        // 0.2 to 0.3, which together span 0.3.
        Assert.Equal(0.3f, bounds.Height, 4);
        Assert.Equal(0.4f, bounds.Size.X, 4);
    }

    [Fact]
    public void An_object_with_nothing_drawn_measures_empty()
    {
        var f = new SceneFixture();
        var bounds = RenderBounds.Of(f.Scene.CreateObject("Nothing"));
        Assert.True(bounds.IsEmpty);
        // Empty bounds must report a zero size, so callers can read it without testing IsEmpty
        // first.
        Assert.Equal(Vector3.Zero, bounds.Size);
    }
}
