/*
 * Tests that StaticMeshBuilder cuts large flat faces into smaller pieces without changing the
 * surface they cover. Bake runs a single shape through the builder, and the tests then walk the
 * resulting index list three entries at a time, reading corners through Position and Normal.
 * Triangle counts show how many pieces were made, while winding and area show that the pieces
 * still form the same surface.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Rendering.Frame;

namespace Engine.Tests.Rendering;

public class StaticFaceCuttingTests
{
    private static readonly Color _grass = new(0.3f, 0.7f, 0.3f);

    private static StaticMeshChunk Bake(MeshShape shape, Vector3 size)
    {
        var builder = new StaticMeshBuilder();
        builder.Add(shape, Matrix4x4.CreateScale(size), _grass);
        // Assert.Single returns the one element it found, so a shape that spilled into a second
        // chunk would fail here.
        return Assert.Single(builder.Finish());
    }

    private static Vector3 Position(StaticMeshChunk c, int i) => new(c.Positions[3 * i], c.Positions[3 * i + 1], c.Positions[3 * i + 2]);
    private static Vector3 Normal(StaticMeshChunk c, int i) => new(c.Normals[3 * i], c.Normals[3 * i + 1], c.Normals[3 * i + 2]);

    [Fact]
    public void A_small_box_keeps_its_six_faces_and_a_large_one_is_cut_into_faces_no_longer_than_the_limit()
    {
        // Six uncut faces of two triangles each make 12.
        Assert.Equal(12, Bake(MeshShape.Box, new Vector3(2, 0.1f, 2)).TriangleCount);

        // 10 by 6 on top: 3 by 2 pieces; the long thin sides 3 by 1, the short ones 2 by 1.
        var cut = Bake(MeshShape.Box, new Vector3(10, 0.1f, 6));
        // The bracket counts pieces: 6 on top, 6 below, 3 on each long side and 2 on each short
        // one, 22 together and so 44 triangles.
        Assert.Equal(2 * (3 * 2 + 3 * 2 + 3 + 3 + 2 + 2), cut.TriangleCount);
        for (int t = 0; t < cut.TriangleCount; t++)
        {
            var a = Position(cut, cut.Indices[3 * t]);
            var b = Position(cut, cut.Indices[3 * t + 1]);
            var c = Position(cut, cut.Indices[3 * t + 2]);
            // The edge from a to b may be the diagonal of a piece, about 1.41 times the side of a
            // square, hence the factor of 1.5.
            Assert.True(Vector3.Distance(a, b) <= StaticMeshBuilder.LargestFace * 1.5f + 1e-3f);
            // Every piece still faces out of the box, the way its face did.
            var faceNormal = Normal(cut, cut.Indices[3 * t]);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), faceNormal) > 0, $"triangle {t} faces inward");
        }
    }

    [Fact]
    public void The_pieces_of_a_cut_top_cover_it_exactly_once()
    {
        var cut = Bake(MeshShape.Plane, new Vector3(9, 1, 5));
        float area = 0;
        for (int t = 0; t < cut.TriangleCount; t++)
        {
            var a = Position(cut, cut.Indices[3 * t]);
            var b = Position(cut, cut.Indices[3 * t + 1]);
            var c = Position(cut, cut.Indices[3 * t + 2]);
            area += Vector3.Cross(b - a, c - a).Length() / 2f;
            Assert.All(new[] { a, b, c }, p => Assert.InRange(MathF.Abs(p.X), 0f, 4.5f + 1e-4f));
        }
        // The plane measures 9 by 5. Overlapping pieces would push the sum above 45 and a gap
        // would pull it below.
        Assert.Equal(45f, area, 3);
        Assert.Equal(2 * 3 * 2, cut.TriangleCount);
    }
}
