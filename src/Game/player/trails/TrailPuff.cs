using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Velmora;

/// <summary>
/// One short-lived puff of a trail, left where it was dropped: it rises, spins, swells by
/// <see cref="Growth"/> and shrinks to nothing over <see cref="Lifetime"/> scaled seconds, then
/// removes its object.
/// </summary>
public sealed class TrailPuff : Component
{
    public float Lifetime = 0.7f;
    public float Rise;
    public float Spin;
    public float Growth;
    public float StartScale = 1f;

    /// <summary>Scaled seconds since the puff was dropped.</summary>
    public float Age { get; private set; }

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
        if (Spin != 0) Transform.Rotation = EngineMath.FromEuler(0, Spin * dt, 0) * Transform.Rotation;
    }

    /// <summary>The puff's scale at share <paramref name="t"/> (0..1) of its life: swelling first when it grows, always reaching 0 at the end.</summary>
    public float ScaleAt(float t)
    {
        t = EngineMath.Clamp01(t);
        // Shrinking by the square keeps the puff full for most of its life, then it pops away.
        return StartScale * (1f + Growth * t) * (1f - t * t);
    }
}
