namespace Velmora;

/// <summary>
/// Lets the camera see past a wall: while the player stands where the wall would hide them
/// (<see cref="_hidden"/>, across the ground), everything of <see cref="_roots"/>' trees that
/// stands within the wall's box (<see cref="_wall"/>: its shapes that reach above
/// <see cref="_lowestHidingTop"/>, and its world labels) fades to <see cref="_seeThroughOpacity"/>
/// (0 cuts it away; the labels always go altogether) over <see cref="_fadeSeconds"/>;
/// once the player steps out it comes back the same way. What the wall is made of is looked up
/// whenever a fade out begins, so pieces shown since (an opened door's sign) fade too; a label
/// with a fading group of its own is left to it.
/// </summary>
public sealed class SeeThroughWall : Component
{
    public Transform? _player;
    public Transform?[] _roots = [];
    public Bounds _wall;
    public Bounds _hidden;
    public float _seeThroughOpacity;
    /// <summary>Pieces whose top is lower than this (a mat, a low wall under the windows) hide nobody's head and stay solid.</summary>
    public float _lowestHidingTop = 1f;
    public float _fadeSeconds = 0.3f;

    private readonly List<MeshRenderer> _shapes = [];
    private readonly List<CanvasGroup> _labels = [];
    private readonly Dictionary<Canvas, CanvasGroup> _ownGroups = [];
    private float _applied = 1f;
    private bool _lookUp;

    /// <summary>The wall's opacity now: 1 solid, down to <see cref="_seeThroughOpacity"/>.</summary>
    public float Opacity { get; private set; } = 1f;

    /// <summary>True while the player stands where the wall would hide them.</summary>
    public bool PlayerIsHidden => _player.IsAlive() && IsHiddenAt(_player!.Position);

    /// <summary>The shapes that fade, as last looked up.</summary>
    public IReadOnlyList<MeshRenderer> Shapes => _shapes;

    /// <summary>The world labels that fade, as last looked up.</summary>
    public IReadOnlyList<CanvasGroup> Labels => _labels;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        // A game that starts with the player behind the wall opens on the see-through view; what
        // the wall is made of is looked up in the first frame, once bought rooms stand full size.
        if (PlayerIsHidden) Opacity = _seeThroughOpacity;
        _lookUp = true;
    }

    protected override void OnFrame()
    {
        bool hidden = PlayerIsHidden;
        float goal = hidden ? _seeThroughOpacity : 1f;
        if (_lookUp || (hidden && Opacity == 1f))
        {
            FindWall();
            _lookUp = false;
            _applied = float.NaN;
        }
        float range = 1f - _seeThroughOpacity;
        float step = _fadeSeconds > 0 ? range * Time.DeltaTime / _fadeSeconds : 1f;
        Opacity = MoveTowards(Opacity, goal, step);
        if (_applied != Opacity) Apply();
    }

    private bool IsHiddenAt(Vector3 p) => p.X >= _hidden.Min.X && p.X <= _hidden.Max.X && p.Z >= _hidden.Min.Z && p.Z <= _hidden.Max.Z;

    /// <summary>Looks up what of the roots' trees stands within the wall's box now.</summary>
    private void FindWall()
    {
        _shapes.Clear();
        _labels.Clear();
        foreach (var root in _roots)
        {
            if (!root.IsAlive()) continue;
            foreach (var shape in root!.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                var b = shape.Bounds;
                if (b.Max.Y >= _lowestHidingTop && _wall.Contains(b.Min) && _wall.Contains(b.Max)) _shapes.Add(shape);
            }
            foreach (var canvas in root.GameObject.GetComponentsInChildren<Canvas>(includeInactive: true).ToList())
            {
                if (canvas.Mode != CanvasMode.World || !_wall.Contains(canvas.Transform.Position)) continue;
                // A label that fades by a group of its own is left to it.
                if (!_ownGroups.TryGetValue(canvas, out var group))
                {
                    if (canvas.GetComponent<CanvasGroup>() != null) continue;
                    group = canvas.GameObject.AddComponent<CanvasGroup>();
                    _ownGroups[canvas] = group;
                }
                _labels.Add(group);
            }
        }
    }

    private void Apply()
    {
        _applied = Opacity;
        foreach (var shape in _shapes)
        {
            if (shape.IsAlive()) shape.Opacity = Opacity;
        }
        // The labels are gone by the time the wall is as faint as it gets.
        float range = 1f - _seeThroughOpacity;
        float labels = range > 0 ? EngineMath.Clamp01((Opacity - _seeThroughOpacity) / range) : Opacity;
        foreach (var label in _labels)
        {
            if (label.IsAlive()) label.Alpha = labels;
        }
    }

    private static float MoveTowards(float value, float goal, float step) =>
        MathF.Abs(goal - value) <= step ? goal : value + MathF.Sign(goal - value) * step;

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "See Through Wall");
        check.NotNull(_player, "player");
        check.Error(_roots.Length == 0, "no roots to look for the wall in");
    }
}
