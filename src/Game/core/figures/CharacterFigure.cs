using Engine.Rendering.Figures;

namespace Game.Core.Figures;

/// <summary>
/// A stylised low-poly person drawn as a whole on its object, standing on the object's origin and
/// facing its forward axis. Its pose follows the animation parameters "SpeedMultiplier" (walk
/// cycle speed and stride), "Carrying", "Sitting", "Sleeping" and "Eating", read each late frame
/// from <see cref="AnimatorSource"/> or else the <see cref="Animator"/> on the same object when
/// there is one, else from the properties below.
/// Pose changes blend over about a fifth of a second of scaled time, so time scale 0 freezes them.
/// </summary>
public sealed class CharacterFigure : ShapeFigure
{
    private const float BlendRate = 6f;
    private FigurePose _pose;
    private Animator? _ownAnimator;
    private int _ownAnimatorVersion = -1;
    private float _blendDt = float.NaN;
    private float _blend;

    /// <summary>Colours, clothes and height; change freely at any time.</summary>
    public FigureLook Look { get; set; } = new();

    /// <summary>An animator elsewhere (a parent shared by several outfits) that poses this figure; null uses the one on the same object.</summary>
    public Animator? AnimatorSource { get; set; }

    /// <summary>Walk cycle speed and stride: 0 stands still, 1 walks; used without an animator.</summary>
    public float SpeedMultiplier { get; set; }
    /// <summary>Arms held forward; used without an animator.</summary>
    public bool Carrying { get; set; }
    /// <summary>Seated pose; used without an animator.</summary>
    public bool Sitting { get; set; }
    /// <summary>Leaning back asleep; used without an animator.</summary>
    public bool Sleeping { get; set; }
    /// <summary>Lifting food to the mouth; used without an animator.</summary>
    public bool Eating { get; set; }

    /// <summary>Walk cycles per second at a speed multiplier of one.</summary>
    public float StepRate { get; set; } = 1.6f;

    /// <summary>The pose as it will be drawn this frame.</summary>
    public FigurePose Pose => _pose;

    /// <summary>The standing figure's world box (its hat included).</summary>
    public override DrawBounds Bounds
    {
        get
        {
            var look = Look;
            float h = FigureRig.HeightWithHat(look);
            float w = look.Height * 0.42f * FigureRig.BuildOf(look);
            return DrawBounds.Transformed(new Vector3(0, h / 2f, 0), new Vector3(w / 2f, h / 2f, w / 3f), Transform.LocalToWorld);
        }
    }

    /// <summary>A round blob under the feet, whatever the arms and legs are doing.</summary>
    public override FigureShadow Shadow
    {
        get
        {
            var foot = Transform.Position;
            float r = Look.Height * 0.3f;
            return new FigureShadow(new Vector3(foot.X, Bounds.Min.Y, foot.Z), r, r, 1f);
        }
    }

    /// <summary>Adds this frame's shapes, in world space, to <paramref name="parts"/>.</summary>
    public override void AppendParts(List<FigurePart> parts)
    {
        int first = parts.Count;
        var look = Look;
        FigureRig.Build(look, _pose, parts);
        var world = Transform.LocalToWorld;
        for (int i = first; i < parts.Count; i++) parts[i] = parts[i] with { Matrix = parts[i].Matrix * world };
    }

    /// <summary>Moves the pose on by <paramref name="dt"/> scaled seconds toward the current parameters.</summary>
    public void Advance(float dt)
    {
        if (dt <= 0) return;
        var animator = AnimatorSource is { IsDestroyed: false } source ? source : OwnAnimator();
        float speed = animator?.GetFloat("SpeedMultiplier") ?? SpeedMultiplier;
        bool carrying = animator?.GetBool("Carrying") ?? Carrying;
        bool sitting = animator?.GetBool("Sitting") ?? Sitting;
        bool sleeping = animator?.GetBool("Sleeping") ?? Sleeping;
        bool eating = animator?.GetBool("Eating") ?? Eating;

        speed = float.IsFinite(speed) ? Math.Clamp(speed, 0f, 4f) : 0f;
        // Every frame has the same length at a steady frame rate: the blend is worked out once for it.
        if (dt != _blendDt)
        {
            _blendDt = dt;
            _blend = 1f - MathF.Exp(-BlendRate * dt);
        }
        float k = _blend;
        _pose.Walk += (MathF.Min(1f, speed) - _pose.Walk) * k;
        _pose.Carry += ((carrying ? 1 : 0) - _pose.Carry) * k;
        _pose.Sit += ((sitting ? 1 : 0) - _pose.Sit) * k;
        _pose.Sleep += ((sleeping ? 1 : 0) - _pose.Sleep) * k;
        _pose.Eat += ((eating ? 1 : 0) - _pose.Eat) * k;
        // Keep the cycle moving while the stride fades, so a stopping figure eases its legs home.
        float rate = MathF.Max(speed, _pose.Walk * 0.5f);
        _pose.WalkPhase = Wrap(_pose.WalkPhase + MathF.Tau * StepRate * rate * dt);
        _pose.EatPhase = Wrap(_pose.EatPhase + MathF.Tau * 0.9f * dt * _pose.Eat);
        // Sleepers breathe slowly, everyone else a little faster.
        _pose.BreathPhase = Wrap(_pose.BreathPhase + MathF.Tau * (0.45f - 0.2f * _pose.Sleep) * dt);
    }

    protected override void OnLateFrame() => Advance(Time.DeltaTime);

    // The animator on the same object, looked up again only when a component comes or goes.
    private Animator? OwnAnimator()
    {
        var obj = GameObject;
        if (_ownAnimatorVersion != obj.ComponentsVersion)
        {
            _ownAnimator = obj.GetComponent<Animator>();
            _ownAnimatorVersion = obj.ComponentsVersion;
        }
        return _ownAnimator;
    }

    // Phases wrap at two full eating cycles so the alternating bite keeps its rhythm.
    private static float Wrap(float phase) => phase >= 4 * MathF.PI ? phase - 4 * MathF.PI : phase;
}
