using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Frame;
using Engine.Rendering.Geometry;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws a collected frame: moving things instanced, one call per shape; then the merged static
/// mesh (last, so the software rasteriser does not wait on it before the small draws); then the
/// blob shadows in one call with depth writes off; then the see-through shapes, farthest first,
/// also without depth writes, one call per run of the same shape.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private readonly LitShaders _shaders;
    private readonly Mesh[] _shapes;
    private readonly Mesh _shadowDisc;
    private readonly Material _staticMaterial;
    private readonly Material _instancedMaterial;
    private readonly Material _shadowMaterial;
    private readonly Material _seeThroughMaterial;
    private readonly List<Mesh> _staticChunks = [];
    private readonly GlFlush _flush = new();
    private int _staticVersion = -1;
    private StaticMesh? _staticMesh;
    private Matrix4x4[] _buffer = new Matrix4x4[256];

    public SceneRenderer()
    {
        _shaders = new LitShaders();
        _shapes = [.. Enum.GetValues<MeshShape>().SelectMany(s => new[] { ShapeGeometry.For(s, ShapeDetail.Full), ShapeGeometry.For(s, ShapeDetail.Small) }).Select(MeshUpload.FromShape)];
        _shadowDisc = MeshUpload.ShadowCard();
        _staticMaterial = MaterialWith(_shaders.Static);
        _instancedMaterial = MaterialWith(_shaders.Instanced);
        _shadowMaterial = MaterialWith(_shaders.Shadow);
        _seeThroughMaterial = MaterialWith(_shaders.SeeThrough);
    }

    public bool ShadersValid => _shaders.IsValid;

    /// <summary>Triangles drawn in the last frame, for the benchmark's report.</summary>
    public int LastTriangles { get; private set; }

    public int LastDrawCalls { get; private set; }

    public void Draw(RenderFrame frame)
    {
        LastTriangles = 0;
        LastDrawCalls = 0;
        if (!frame.HasCamera) return;
        SyncStatic(frame.Static);
        var view = frame.View;

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        // The mirrored view turns outward faces clockwise on screen.
        Rlgl.SetCullFace(CullFront);

        var bg = frame.Background;
        _shaders.SetLighting(frame.Lighting, view.Position, new Vector3(bg.R, bg.G, bg.B), new Vector2(45f, 140f));

        foreach (var list in frame.Instances)
        {
            if (list.Count == 0) continue;
            var buffer = Reserve(list.Count);
            for (int i = 0; i < list.Count; i++)
            {
                var m = Matrix4x4.Transpose(list.Matrices[i]);
                var c = list.Colors[i];
                m.M41 = c.R;
                m.M42 = c.G;
                m.M43 = c.B;
                buffer[i] = m;
            }
            var mesh = _shapes[(int)list.Shape * 2 + (int)list.Detail];
            Raylib.DrawMeshInstanced(mesh, _instancedMaterial, buffer, list.Count);
            LastTriangles += mesh.TriangleCount * list.Count;
            LastDrawCalls++;
        }
        // The software rasteriser starts on what it has been given only at a flush: let it work on
        // the small things while the big static mesh is prepared, and on both while the interface is.
        _flush.Flush();

        foreach (var chunk in _staticChunks)
        {
            Raylib.DrawMesh(chunk, _staticMaterial, Matrix4x4.Identity);
            LastTriangles += chunk.TriangleCount;
            LastDrawCalls++;
        }
        _flush.Flush();

        DrawShadows(frame.Shadows);
        DrawSeeThrough(frame.SeeThrough);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        foreach (var m in _shapes) Raylib.UnloadMesh(m);
        Raylib.UnloadMesh(_shadowDisc);
        ReleaseStatic();
        _shaders.Dispose();
    }

    private void DrawShadows(List<BlobShadow> shadows)
    {
        if (shadows.Count == 0) return;
        var buffer = Reserve(shadows.Count);
        for (int i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            var m = Matrix4x4.Transpose(Matrix4x4.CreateScale(s.RadiusX, 1f, s.RadiusZ) * Matrix4x4.CreateTranslation(s.Center));
            m.M41 = Math.Clamp(s.Strength, 0f, 1f);
            buffer[i] = m;
        }
        Rlgl.DisableDepthMask();
        Raylib.DrawMeshInstanced(_shadowDisc, _shadowMaterial, buffer, shadows.Count);
        Rlgl.EnableDepthMask();
        LastTriangles += _shadowDisc.TriangleCount * shadows.Count;
        LastDrawCalls++;
    }

    // Sorted farthest first by the collector; a run of the same shape and cut goes in one call.
    private void DrawSeeThrough(List<SeeThroughShape> shapes)
    {
        if (shapes.Count == 0) return;
        Rlgl.DisableDepthMask();
        int start = 0;
        while (start < shapes.Count)
        {
            var first = shapes[start];
            int end = start + 1;
            while (end < shapes.Count && shapes[end].Shape == first.Shape && shapes[end].Detail == first.Detail) end++;
            var buffer = Reserve(end - start);
            for (int i = start; i < end; i++)
            {
                var s = shapes[i];
                var m = Matrix4x4.Transpose(s.World);
                m.M41 = s.Color.R;
                m.M42 = s.Color.G;
                m.M43 = s.Color.B;
                m.M44 = s.Opacity;
                buffer[i - start] = m;
            }
            var mesh = _shapes[(int)first.Shape * 2 + (int)first.Detail];
            Raylib.DrawMeshInstanced(mesh, _seeThroughMaterial, buffer, end - start);
            LastTriangles += mesh.TriangleCount * (end - start);
            LastDrawCalls++;
            start = end;
        }
        Rlgl.EnableDepthMask();
    }

    private void SyncStatic(StaticMesh? mesh)
    {
        // Versions count per scene: the next scene's first mesh has the same number as the last one's.
        int version = mesh?.Version ?? 0;
        if (version == _staticVersion && ReferenceEquals(mesh, _staticMesh)) return;
        ReleaseStatic();
        if (mesh != null)
        {
            foreach (var chunk in mesh.Chunks) _staticChunks.Add(MeshUpload.FromChunk(chunk));
        }
        _staticVersion = version;
        _staticMesh = mesh;
    }

    private void ReleaseStatic()
    {
        foreach (var m in _staticChunks) Raylib.UnloadMesh(m);
        _staticChunks.Clear();
    }

    private Matrix4x4[] Reserve(int count)
    {
        if (_buffer.Length < count) _buffer = new Matrix4x4[Math.Max(count, _buffer.Length * 2)];
        return _buffer;
    }

    private static Material MaterialWith(Shader shader)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }
}
