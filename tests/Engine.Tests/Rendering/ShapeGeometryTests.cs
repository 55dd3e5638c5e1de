using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Geometry;

namespace Engine.Tests.Rendering;

public class ShapeGeometryTests
{
    public static TheoryData<MeshShape> Shapes => [.. Enum.GetValues<MeshShape>()];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_the_way_its_normals_point(MeshShape shape)
    {
        var g = ShapeGeometry.For(shape);
        for (int i = 0; i < g.Indices.Count; i += 3)
        {
            int a = g.Indices[i], b = g.Indices[i + 1], c = g.Indices[i + 2];
            var face = Vector3.Cross(g.Positions[b] - g.Positions[a], g.Positions[c] - g.Positions[a]);
            if (face.LengthSquared() < 1e-10f) continue; // the poles of a sphere meet in a point
            var normal = g.Normals[a] + g.Normals[b] + g.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{shape}: triangle {i / 3} is wound inside out");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_fills_its_own_box_and_no_more(MeshShape shape)
    {
        var g = ShapeGeometry.For(shape);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in g.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // Round shapes are polygons inside their box: they touch it at least along the main axes' ends.
        for (int axis = 0; axis < 3; axis++)
        {
            Assert.InRange(max[axis], g.HalfExtent[axis] * 0.95f, g.HalfExtent[axis] + 1e-4f);
            Assert.InRange(min[axis], -g.HalfExtent[axis] - 1e-4f, -g.HalfExtent[axis] * 0.95f);
        }
        Assert.Equal(ShapeGeometry.HalfExtentOf(shape), g.HalfExtent);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_stay_low_poly_and_fit_sixteen_bit_indices(MeshShape shape)
    {
        var g = ShapeGeometry.For(shape);
        Assert.InRange(g.TriangleCount, 2, 200);
        Assert.All(g.Indices, i => Assert.InRange(i, 0, g.VertexCount - 1));
        Assert.All(g.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }
}
