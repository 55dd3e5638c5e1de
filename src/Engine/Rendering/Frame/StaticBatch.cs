using System.Numerics;
using Color = Engine.Mathematics.Color;

namespace Engine.Rendering.Frame;

/// <summary>
/// Decides which static renderers are baked into the static mesh. Scenery present from the start
/// is merged on the first frame; scenery that appears later is drawn as moving things until it
/// has stood still for <see cref="SettleFrames"/> frames, then merged. A merged renderer that
/// moves or changes is taken out of the mesh for good and drawn as a moving thing, so a changeable
/// object costs one rebuild, not one per change. A hidden one leaves the mesh and may come back
/// like new scenery once; hidden a second time, it stays a moving thing.
/// </summary>
public sealed class StaticBatch
{
    /// <summary>Frames static scenery that appears later must stand still before it is merged.</summary>
    public const int SettleFrames = 30;

    private readonly Dictionary<MeshRenderer, Snapshot> _merged = [];
    private readonly Dictionary<MeshRenderer, Snapshot> _pending = [];
    private readonly HashSet<MeshRenderer> _demoted = [];
    private readonly HashSet<MeshRenderer> _hiddenOnce = [];
    private readonly List<MeshRenderer> _scratch = [];
    private readonly StaticMeshBuilder _builder = new();
    private bool _built;
    private int _version;

    /// <summary>The current static mesh; null before the first build.</summary>
    public StaticMesh? Mesh { get; private set; }

    /// <summary>Tops of the merged scenery, for placing blob shadows.</summary>
    public ShadowGround Ground { get; } = new();

    /// <summary>Renderers in the static mesh.</summary>
    public int MergedCount => _merged.Count;

    /// <summary>Static renderers drawn as moving things because they changed after merging.</summary>
    public int DemotedCount => _demoted.Count;

    /// <summary>True when the renderer is drawn as part of the static mesh this frame.</summary>
    public bool IsMerged(MeshRenderer renderer) => _merged.ContainsKey(renderer);

    /// <summary>
    /// Brings the batch up to date with this frame's drawn static renderers; true when the mesh
    /// was rebuilt.
    /// </summary>
    public bool Update(IReadOnlyCollection<MeshRenderer> drawnStatics)
    {
        bool dirty = false;
        _scratch.Clear();
        foreach (var (r, snap) in _merged)
        {
            if (!r.IsStatic || r.IsDestroyed || !r.IsDrawn || !snap.Matches(r)) _scratch.Add(r);
        }
        foreach (var r in _scratch)
        {
            var snap = _merged[r];
            _merged.Remove(r);
            dirty = true;
            if (r.IsDestroyed || !r.IsStatic) continue;
            // Hidden but unchanged scenery (a room locked again) may be merged again, once.
            bool onlyHidden = !r.IsDrawn && snap.Matches(r);
            if (!onlyHidden || !_hiddenOnce.Add(r)) _demoted.Add(r);
        }
        _demoted.RemoveWhere(r => r.IsDestroyed || !r.IsStatic);
        _hiddenOnce.RemoveWhere(r => r.IsDestroyed);

        foreach (var r in drawnStatics)
        {
            if (_merged.ContainsKey(r) || _demoted.Contains(r)) continue;
            if (!_built)
            {
                _merged[r] = Snapshot.Of(r);
                dirty = true;
            }
            else if (_pending.TryGetValue(r, out var snap) && snap.Matches(r))
            {
                _pending[r] = snap with { StillFrames = snap.StillFrames + 1 };
            }
            else
            {
                _pending[r] = Snapshot.Of(r);
            }
        }

        _scratch.Clear();
        foreach (var (r, snap) in _pending)
        {
            if (r.IsDestroyed || !r.IsStatic || !r.IsDrawn) _scratch.Add(r);
            else if (snap.StillFrames >= SettleFrames)
            {
                _merged[r] = snap with { StillFrames = 0 };
                _scratch.Add(r);
                dirty = true;
            }
        }
        foreach (var r in _scratch) _pending.Remove(r);

        if (!dirty && _built) return false;
        Rebuild();
        return true;
    }

    private void Rebuild()
    {
        _built = true;
        Ground.Clear();
        // Highest first: the camera looks down, so a floor laid over the grass hides it before the
        // grass is drawn, and the rasteriser skips the hidden pixels instead of shading them twice.
        foreach (var (r, snap) in _merged.OrderByDescending(m => m.Key.Bounds.Max.Y))
        {
            _builder.Add(r.Shape, snap.World, snap.Color);
            Ground.AddSurface(r.Bounds);
        }
        Mesh = new StaticMesh(++_version, _builder.Finish(), _merged.Count);
    }

    private readonly record struct Snapshot(Matrix4x4 World, Color Color, int Revision, int StillFrames)
    {
        public static Snapshot Of(MeshRenderer r) => new(r.WorldMatrix, r.Color, r.Revision, 0);

        public bool Matches(MeshRenderer r) => r.Revision == Revision && r.WorldMatrix == World;
    }
}
