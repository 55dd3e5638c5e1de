using System.Numerics;
using Engine.Rendering.Figures;
using Engine.Rendering.Geometry;
using Color = Engine.Mathematics.Color;

namespace Engine.Rendering.Frame;

/// <summary>
/// Everything the desktop draws for one frame of a scene, gathered by <see cref="RenderCollector"/>:
/// the camera, the light, the static mesh, the moving things by shape, the blob shadows and the
/// see-through shapes. Reused from frame to frame.
/// </summary>
public sealed class RenderFrame
{
    private readonly InstanceList[] _instances;

    /// <summary>An empty frame with a list for every shape and detail.</summary>
    public RenderFrame()
    {
        _instances = Enum.GetValues<MeshShape>().SelectMany(s => new[] { new InstanceList(s, ShapeDetail.Full), new InstanceList(s, ShapeDetail.Small) }).ToArray();
    }

    /// <summary>False when the scene has no active camera; nothing 3D is drawn then.</summary>
    public bool HasCamera { get; internal set; }
    /// <summary>The main camera's view for the screen's shape.</summary>
    public CameraView View { get; internal set; }
    /// <summary>The sky colour the screen is cleared to.</summary>
    public Color Background { get; internal set; } = Color.Black;
    /// <summary>The sun and ambient light.</summary>
    public LightingSettings Lighting { get; internal set; } = LightingSettings.Default;

    /// <summary>The merged scenery, or null when the scene has none.</summary>
    public StaticMesh? Static { get; internal set; }

    /// <summary>The moving shapes, one list per shape and detail.</summary>
    public IReadOnlyList<InstanceList> Instances => _instances;
    /// <summary>Blob shadows to draw after the opaque geometry.</summary>
    public List<BlobShadow> Shadows { get; } = [];

    /// <summary>Shapes to draw see-through after everything else, farthest first.</summary>
    public List<SeeThroughShape> SeeThrough { get; } = [];

    /// <summary>Number of moving shapes this frame, over every shape.</summary>
    public int InstanceCount => _instances.Sum(i => i.Count);

    /// <summary>Moving shapes and shadows left out this frame because they lay wholly outside the view.</summary>
    public int LeftOutCount { get; internal set; }

    /// <summary>When set, what lies wholly outside this frustum is left out.</summary>
    internal ViewFrustum? Frustum { get; set; }

    /// <summary>The list of one shape at one detail.</summary>
    public InstanceList For(MeshShape shape, ShapeDetail detail) => _instances[(int)shape * 2 + (int)detail];

    /// <summary>Adds a moving shape to the list of its shape and the detail its size calls for.</summary>
    public void Add(MeshShape shape, Matrix4x4 world, Mathematics.Color color)
    {
        if (Frustum is { } frustum && !frustum.MayShow(world))
        {
            LeftOutCount++;
            return;
        }
        For(shape, ShapeGeometry.DetailFor(world)).Add(world, color);
    }

    /// <summary>Adds a see-through shape, unless it lies wholly outside the view.</summary>
    internal void AddSeeThrough(MeshShape shape, Matrix4x4 world, Mathematics.Color color, float opacity)
    {
        if (Frustum is { } frustum && !frustum.MayShow(world))
        {
            LeftOutCount++;
            return;
        }
        float distance = Vector3.Distance(world.Translation, View.Position);
        SeeThrough.Add(new SeeThroughShape(shape, ShapeGeometry.DetailFor(world), world, color, opacity, distance));
    }

    /// <summary>Orders the see-through shapes farthest first, so each blends over what lies behind it.</summary>
    internal void SortSeeThrough()
    {
        if (SeeThrough.Count > 1) SeeThrough.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
    }

    internal List<FigurePart> PartScratch { get; } = [];

    internal void Clear()
    {
        foreach (var list in _instances) list.Clear();
        Shadows.Clear();
        SeeThrough.Clear();
        HasCamera = false;
        Frustum = null;
        LeftOutCount = 0;
    }
}
