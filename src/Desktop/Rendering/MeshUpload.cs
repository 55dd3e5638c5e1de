/*
 * Builds raylib meshes from engine geometry: allocate the arrays, fill them, then upload. The
 * order matters, because UploadMesh sends what the arrays hold at that moment and writes the
 * buffer ids into the struct, which is then returned. The caller owns the result and must unload
 * it.
 */
using System.Numerics;
using Engine.Rendering.Frame;
using Engine.Rendering.Geometry;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Copies the engine's CPU geometry into raylib meshes on the graphics card.</summary>
internal static class MeshUpload
{
    /// <summary>
    /// No colours are allocated: the instanced shader reads colour from the instance matrix
    /// instead.
    /// </summary>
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
        // AllocIndices makes room for three indices per triangle, so the index count must agree
        // with TriangleCount.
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
        // These arrays are flat, three floats per position or normal and four bytes per colour, so
        // they are copied whole.
        chunk.Positions.CopyTo(mesh.VerticesAs<float>());
        chunk.Normals.CopyTo(mesh.NormalsAs<float>());
        chunk.Colors.CopyTo(mesh.ColorsAs<byte>());
        chunk.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>A flat square from -1 to 1 on X and Z, facing up: the blob shadow's card.</summary>
    public static Mesh ShadowCard()
    {
        var mesh = new Mesh(4, 2);
        mesh.AllocVertices();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        positions[0] = new Vector3(-1, 0, -1);
        positions[1] = new Vector3(-1, 0, 1);
        positions[2] = new Vector3(1, 0, 1);
        positions[3] = new Vector3(1, 0, -1);
        // Both triangles wind so that their front faces up, along positive Y. Normals are left out
        // because the shadow shader reads only positions, fading to nothing at distance 1 from the
        // centre.
        ReadOnlySpan<ushort> quad = [0, 1, 2, 0, 2, 3];
        quad.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
