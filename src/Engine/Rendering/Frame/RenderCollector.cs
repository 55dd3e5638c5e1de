using System.Numerics;
using Engine.Core;
using Engine.Rendering.Figures;

namespace Engine.Rendering.Frame;

/// <summary>
/// Reads one scene for the renderer each frame: finds the camera and the light, keeps the static
/// batch up to date, and lists moving shapes, the parts of every <see cref="ShapeFigure"/> and shadows. One collector per loaded scene.
/// </summary>
public sealed class RenderCollector
{
    private const float ShadowLift = 0.02f;

    // Casters this close together on the same surface share one blob: a stack of burger layers
    // or notes darkens the floor once, and the rasteriser blends far fewer discs.
    private const float ShadowMergeCell = 0.2f;
    private readonly List<MeshRenderer> _statics = [];
    private readonly List<MeshRenderer> _drawn = [];
    private readonly List<ShapeFigure> _figures = [];
    private readonly Dictionary<(int X, int Z, int Y), int> _shadowSlots = [];

    /// <summary>The scene's merged scenery.</summary>
    public StaticBatch Batch { get; } = new();

    /// <summary>
    /// Leaves out moving shapes and shadows that lie wholly outside the camera's view: the software
    /// rasteriser transforms every vertex it is given, on screen or not, and the camera shows only
    /// part of a large room. What shows on screen is the same either way.
    /// </summary>
    public bool LeavesOutOffScreen { get; set; }

    /// <summary>Fills <paramref name="frame"/> for a screen of this width over height.</summary>
    public void Collect(Scene scene, float aspect, RenderFrame frame)
    {
        frame.Clear();
        _shadowSlots.Clear();
        var camera = Camera.FindMain(scene);
        if (camera != null)
        {
            frame.HasCamera = true;
            frame.View = camera.ViewFor(aspect);
            frame.Background = camera.Background;
            if (LeavesOutOffScreen) frame.Frustum = new ViewFrustum(frame.View.ViewProjection);
        }
        var sun = scene.FindComponent<Sunlight>();
        frame.Lighting = sun != null ? LightingSettings.From(sun) : LightingSettings.Default;

        _statics.Clear();
        _drawn.Clear();
        foreach (var r in scene.FindComponents<MeshRenderer>())
        {
            if (!r.IsDrawn || r.Opacity <= 0f) continue;
            _drawn.Add(r);
            // A see-through shape is never baked into the solid scenery.
            if (r.IsStatic && !r.IsSeeThrough) _statics.Add(r);
        }
        Batch.Update(_statics);
        frame.Static = Batch.Mesh is { Chunks.Count: > 0 } ? Batch.Mesh : null;

        foreach (var r in _drawn)
        {
            if (r.IsSeeThrough) frame.AddSeeThrough(r.Shape, r.WorldMatrix, r.Color, r.Opacity);
            else if (!Batch.IsMerged(r)) frame.Add(r.Shape, r.WorldMatrix, r.Color);
            if (r.CastsShadow && r.Shape is not (MeshShape.Disc or MeshShape.Plane)) AddShadow(frame, r.Bounds, r.Opacity);
        }
        frame.SortSeeThrough();

        var parts = frame.PartScratch;
        _figures.Clear();
        scene.CollectActive(_figures);
        foreach (var figure in _figures)
        {
            if (!figure.IsDrawn) continue;
            parts.Clear();
            figure.AppendParts(parts);
            AddParts(frame, parts);
            if (figure.CastsShadow)
            {
                var shadow = figure.Shadow;
                AddShadowAt(frame, shadow.Bottom, shadow.RadiusX, shadow.RadiusZ, shadow.Strength);
            }
        }
        _figures.Clear();
        // Shadows are merged first and left out after, so a blob at the edge of the view keeps the
        // size its off-screen neighbours gave it.
        if (frame.Frustum is { } frustum) LeaveOutShadows(frame, frustum);
    }

    private static void LeaveOutShadows(RenderFrame frame, ViewFrustum frustum)
    {
        var shadows = frame.Shadows;
        int kept = 0;
        for (int i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            if (frustum.MayShow(s.Center, MathF.Max(s.RadiusX, s.RadiusZ))) shadows[kept++] = s;
        }
        frame.LeftOutCount += shadows.Count - kept;
        shadows.RemoveRange(kept, shadows.Count - kept);
    }

    private static void AddParts(RenderFrame frame, List<FigurePart> parts)
    {
        foreach (var p in parts) frame.Add(p.Shape, p.Matrix, p.Color);
    }

    private void AddShadow(RenderFrame frame, DrawBounds b, float strength)
    {
        var half = b.Size * 0.5f;
        // A little wider than the footprint so it reads as contact shadow, not a dark decal.
        AddShadowAt(frame, new Vector3(b.Center.X, b.Min.Y, b.Center.Z), half.X * 1.25f + 0.05f, half.Z * 1.25f + 0.05f, strength);
    }

    private void AddShadowAt(RenderFrame frame, Vector3 bottom, float rx, float rz, float strength)
    {
        var ground = Batch.Ground.SurfaceBelow(bottom.X, bottom.Z, bottom.Y);
        if (ground == null) return;
        // Casters high above their surface throw a smaller, fainter blob.
        float height = MathF.Max(0, bottom.Y - ground.Value);
        float fade = Math.Clamp(1f - height / 3f, 0.2f, 1f);
        float shrink = 0.6f + 0.4f * fade;
        var blob = new BlobShadow(new Vector3(bottom.X, ground.Value + ShadowLift, bottom.Z), rx * shrink, rz * shrink, 0.42f * strength * fade);
        var key = ((int)MathF.Floor(bottom.X / ShadowMergeCell), (int)MathF.Floor(bottom.Z / ShadowMergeCell), (int)MathF.Round(ground.Value * 20f));
        if (_shadowSlots.TryGetValue(key, out int slot))
        {
            var old = frame.Shadows[slot];
            frame.Shadows[slot] = old with
            {
                RadiusX = MathF.Max(old.RadiusX, blob.RadiusX),
                RadiusZ = MathF.Max(old.RadiusZ, blob.RadiusZ),
                Strength = MathF.Max(old.Strength, blob.Strength),
            };
            return;
        }
        _shadowSlots[key] = frame.Shadows.Count;
        frame.Shadows.Add(blob);
    }
}
