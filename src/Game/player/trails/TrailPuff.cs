namespace Velmora;

/// <summary>
/// One short-lived puff of a trail, left where it was dropped: it rises, spins (about the world's
/// up, or in its own plane when it faces the camera), swells by <see cref="Growth"/>, twinkles,
/// pales toward <see cref="FadeColor"/> and shrinks to nothing over <see cref="Lifetime"/> scaled
/// seconds, then removes its object.
/// </summary>
public sealed class TrailPuff : Component
{
    public float Lifetime = 0.7f;
    public float Rise;
    public float Spin;
    public float Growth;
    public float Twinkle;
    public bool SpinsInItsPlane;
    public float StartScale = 1f;
    public Color FadeColor = Color.White;

    private readonly List<(MeshRenderer Renderer, Color Color)> _shapes = [];

    /// <summary>Scaled seconds since the puff was dropped.</summary>
    public float Age { get; private set; }

    /// <summary>Adds a shape whose colour fades from <paramref name="color"/> as the puff ages.</summary>
    public void Fades(MeshRenderer renderer, Color color)
    {
        renderer.Color = color;
        _shapes.Add((renderer, color));
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        Age += dt;
        if (!(Lifetime > 0) || Age >= Lifetime)
        {
            GameObject.Destroy();
            return;
        }
        float t = Age / Lifetime;
        Transform.LocalScale = new Vector3(ScaleAt(t));
        Transform.Position += new Vector3(0, Rise * dt, 0);
        if (Spin != 0)
        {
            var turn = EngineMath.FromEuler(0, SpinsInItsPlane ? 0 : Spin * dt, SpinsInItsPlane ? Spin * dt : 0);
            Transform.Rotation = SpinsInItsPlane ? Transform.Rotation * turn : turn * Transform.Rotation;
        }
        float pale = PaleAt(t);
        foreach (var (renderer, color) in _shapes) renderer.Color = Color.Lerp(color, FadeColor, pale);
    }

    /// <summary>
    /// The puff's scale at share <paramref name="t"/> (0..1) of its life: swelling first when it
    /// grows, pulsing while it twinkles, always reaching 0 at the end.
    /// </summary>
    public float ScaleAt(float t)
    {
        t = EngineMath.Clamp01(t);
        // Shrinking by the square keeps the puff full for most of its life, then it pops away.
        float twinkle = 1f + Twinkle * MathF.Sin(t * MathF.Tau * 3f);
        return StartScale * (1f + Growth * t) * (1f - t * t) * twinkle;
    }

    /// <summary>How far the colour has paled toward the fade colour at share <paramref name="t"/> of the life: little at first, most of the way at the end.</summary>
    public static float PaleAt(float t) => EngineMath.Clamp01(t) * EngineMath.Clamp01(t) * 0.85f;
}
