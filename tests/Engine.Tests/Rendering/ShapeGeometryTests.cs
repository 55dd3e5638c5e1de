/*
 * Checks the meshes that ShapeGeometry.For returns for each pairing of shape and detail level, and
 * the rule by which DetailFor picks a level. The Shapes property builds the full cross product, so
 * a member added to either enum is tested without editing this class. Three theories take that
 * data and test winding, extents and index ranges; the other two use small hand-picked cases.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Geometry;

namespace Engine.Tests.Rendering;

public class ShapeGeometryTests
{
    public static TheoryData<MeshShape, ShapeDetail> Shapes
    {
        // The pairs come from the enums at run time: with 2 detail levels and 6 shapes, for
        // instance, a theory would run 12 times.
        get
        {
            var data = new TheoryData<MeshShape, ShapeDetail>();
            foreach (var shape in Enum.GetValues<MeshShape>())
            {
                foreach (var detail in Enum.GetValues<ShapeDetail>()) data.Add(shape, detail);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_the_way_its_normals_point(MeshShape shape, ShapeDetail detail)
    {
        var g = ShapeGeometry.For(shape, detail);
        for (int i = 0; i < g.Indices.Count; i += 3)
        {
            int a = g.Indices[i], b = g.Indices[i + 1], c = g.Indices[i + 2];
            // The cross product of two edges points to the side from which a, b, c run
            // anticlockwise, and its length is twice the triangle's area. Swapping two indices
            // would flip its sign, which is what the dot product below detects.
            var face = Vector3.Cross(g.Positions[b] - g.Positions[a], g.Positions[c] - g.Positions[a]);
            if (face.LengthSquared() < 1e-10f) continue; // the poles of a sphere meet in a point
            // The three corner normals are summed because on a curved surface they differ; the sum
            // stands for the direction of the whole triangle and needs no normalising, since just
            // the sign matters.
            var normal = g.Normals[a] + g.Normals[b] + g.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{shape}: triangle {i / 3} is wound inside out");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_fills_its_own_box_and_no_more(MeshShape shape, ShapeDetail detail)
    {
        var g = ShapeGeometry.For(shape, detail);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in g.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // Round shapes are polygons inside their box: coarse ones fall a little short of its sides.
        float reach = detail == ShapeDetail.Small ? 0.85f : 0.95f;
        for (int axis = 0; axis < 3; axis++)
        {
            // With a half extent of 0.5, a small cut must reach at least 0.425 and a full one
            // 0.475, while neither may pass 0.5001.
            Assert.InRange(max[axis], g.HalfExtent[axis] * reach, g.HalfExtent[axis] + 1e-4f);
            Assert.InRange(min[axis], -g.HalfExtent[axis] - 1e-4f, -g.HalfExtent[axis] * reach);
        }
        Assert.Equal(ShapeGeometry.HalfExtentOf(shape), g.HalfExtent);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_stay_low_poly_and_fit_sixteen_bit_indices(MeshShape shape, ShapeDetail detail)
    {
        var g = ShapeGeometry.For(shape, detail);
        Assert.InRange(g.TriangleCount, 2, 200);
        Assert.All(g.Indices, i => Assert.InRange(i, 0, g.VertexCount - 1));
        // The last argument is a number of decimals, so lengths are compared after rounding to
        // three places.
        Assert.All(g.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Theory]
    [InlineData(0.35f, 0.09f, ShapeDetail.Small)]
    [InlineData(1.2f, 0.06f, ShapeDetail.Full)]
    [InlineData(0.1f, 0.7f, ShapeDetail.Full)]
    public void Only_shapes_small_in_every_direction_take_the_coarse_cut(float width, float height, ShapeDetail expected)
    {
        // Scale comes first, so the rotation and the move must not affect the choice. The third
        // case is thin at 0.1 yet 0.7 high and still expects Full: one long side is enough.
        var world = Matrix4x4.CreateScale(width, height, width) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5, 1, 5);
        Assert.Equal(expected, ShapeGeometry.DetailFor(world));
    }

    [Theory]
    [InlineData(MeshShape.Sphere)]
    [InlineData(MeshShape.Cylinder)]
    [InlineData(MeshShape.Capsule)]
    [InlineData(MeshShape.Torus)]
    public void The_coarse_cut_of_a_round_shape_has_fewer_vertices(MeshShape shape)
    {
        Assert.True(ShapeGeometry.For(shape, ShapeDetail.Small).VertexCount < ShapeGeometry.For(shape, ShapeDetail.Full).VertexCount * 0.8f);
    }
}
