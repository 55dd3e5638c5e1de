using System.Numerics;
using Engine.Rendering.Frame;
using Engine.Rendering.Geometry;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Copies the engine's CPU geometry into raylib meshes on the graphics card.</summary>
internal static class MeshUpload
{
    public static Mesh FromShape(ShapeGeometry shape)
    {
        var mesh = new Mesh(shape.VertexCount, shape.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < shape.VertexCount; i++)
        {
            positions[i] = shape.Positions[i];
            normals[i] = shape.Normals[i];
        }
        for (int i = 0; i < shape.Indices.Count; i++) indices[i] = shape.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public static Mesh FromChunk(StaticMeshChunk chunk)
    {
        var mesh = new Mesh(chunk.VertexCount, chunk.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        chunk.Positions.CopyTo(mesh.VerticesAs<float>());
        chunk.Normals.CopyTo(mesh.NormalsAs<float>());
        chunk.Colors.CopyTo(mesh.ColorsAs<byte>());
        chunk.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>A flat unit disc, opaque in the middle and fading to nothing at the rim.</summary>
    public static Mesh ShadowDisc(int segments)
    {
        // Centre, an inner ring at 55% radius and the outer rim: a soft falloff from few triangles.
        int vertexCount = 1 + segments * 2;
        var mesh = new Mesh(vertexCount, segments * 3);
        mesh.AllocVertices();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var colors = mesh.ColorsAs<byte>();
        var indices = mesh.IndicesAs<ushort>();
        positions[0] = Vector3.Zero;
        SetAlpha(colors, 0, 255);
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            positions[1 + i] = dir * 0.55f;
            positions[1 + segments + i] = dir;
            SetAlpha(colors, 1 + i, 190);
            SetAlpha(colors, 1 + segments + i, 0);
        }
        int k = 0;
        for (int i = 0; i < segments; i++)
        {
            ushort inner0 = (ushort)(1 + i), inner1 = (ushort)(1 + (i + 1) % segments);
            ushort outer0 = (ushort)(1 + segments + i), outer1 = (ushort)(1 + segments + (i + 1) % segments);
            indices[k++] = 0; indices[k++] = inner0; indices[k++] = inner1;
            indices[k++] = inner0; indices[k++] = outer0; indices[k++] = outer1;
            indices[k++] = inner0; indices[k++] = outer1; indices[k++] = inner1;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void SetAlpha(Span<byte> colors, int vertex, byte alpha)
    {
        colors[vertex * 4] = 0;
        colors[vertex * 4 + 1] = 0;
        colors[vertex * 4 + 2] = 0;
        colors[vertex * 4 + 3] = alpha;
    }
}
