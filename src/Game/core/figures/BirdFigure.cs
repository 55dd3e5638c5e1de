using Engine.Rendering.Figures;

namespace Game.Core.Figures;

/// <summary>
/// A small low-poly bird centred on its object and facing its forward axis: a round body, a head
/// with a beak, a tail and two wings that beat while <see cref="Flapping"/>. The wing beat runs on
/// scaled time, so it stops when the game is paused.
/// </summary>
public sealed class BirdFigure : ShapeFigure
{
    private float _phase;

    /// <summary>Back, head and tail.</summary>
    public Color Body { get; set; } = Color.FromBytes(150, 100, 62);
    /// <summary>Breast and cheeks.</summary>
    public Color Belly { get; set; } = Color.FromBytes(236, 214, 178);
    /// <summary>Wing feathers.</summary>
    public Color Wings { get; set; } = Color.FromBytes(96, 62, 40);
    /// <summary>Beak.</summary>
    public Color Beak { get; set; } = Color.FromBytes(250, 170, 40);
    /// <summary>Length from beak to tail in local units; the rest scales with it.</summary>
    public float Length { get; set; } = 0.5f;
    /// <summary>Wing beats per second.</summary>
    public float FlapRate { get; set; } = 4f;
    /// <summary>Whether the wings beat; a resting bird holds them folded.</summary>
    public bool Flapping { get; set; } = true;
    /// <summary>The bird's world box, wings spread.</summary>
    public override DrawBounds Bounds
    {
        get
        {
            float s = Scale;
            return DrawBounds.Transformed(Vector3.Zero, new Vector3(0.9f, 0.35f, 0.55f) * s, Transform.LocalToWorld);
        }
    }

    private float Scale => MathF.Max(0.01f, float.IsFinite(Length) ? Length : 0.5f);

    /// <summary>Adds the bird's shapes, in world space, to <paramref name="parts"/>.</summary>
    public override void AppendParts(List<FigurePart> parts)
    {
        var world = Matrix4x4.CreateScale(Scale) * Transform.LocalToWorld;
        Add(parts, MeshShape.Sphere, new Vector3(0.42f, 0.4f, 0.62f), new Vector3(0, 0, 0), world, Body);
        Add(parts, MeshShape.Sphere, new Vector3(0.34f, 0.28f, 0.4f), new Vector3(0, -0.07f, 0.08f), world, Belly);
        Add(parts, MeshShape.Sphere, new Vector3(0.3f), new Vector3(0, 0.14f, 0.32f), world, Body);
        Add(parts, MeshShape.Sphere, new Vector3(0.2f, 0.14f, 0.1f), new Vector3(0, 0.09f, 0.42f), world, Belly);
        var beak = Matrix4x4.CreateScale(0.08f, 0.16f, 0.08f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0.13f, 0.52f) * world;
        parts.Add(new FigurePart(MeshShape.Cone, beak, Beak));
        var eye = Color.FromBytes(24, 20, 20);
        Add(parts, MeshShape.Sphere, new Vector3(0.05f), new Vector3(-0.11f, 0.18f, 0.4f), world, eye);
        Add(parts, MeshShape.Sphere, new Vector3(0.05f), new Vector3(0.11f, 0.18f, 0.4f), world, eye);
        var tail = Matrix4x4.CreateScale(0.22f, 0.04f, 0.3f) * Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(0, 0.05f, -0.4f) * world;
        parts.Add(new FigurePart(MeshShape.Box, tail, Wings));

        // Wings hinge at the shoulders; up and down about the body's long axis.
        float beat = Flapping ? MathF.Sin(_phase) * 0.9f : -0.2f;
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            var hinge = Matrix4x4.CreateRotationZ(side * beat) * Matrix4x4.CreateTranslation(side * 0.18f, 0.08f, 0.02f) * world;
            var wing = Matrix4x4.CreateScale(0.5f, 0.04f, 0.3f) * Matrix4x4.CreateTranslation(side * 0.25f, 0, 0) * hinge;
            parts.Add(new FigurePart(MeshShape.Box, wing, Wings));
        }
    }

    /// <summary>Moves the wing beat on by <paramref name="dt"/> scaled seconds.</summary>
    public void Advance(float dt)
    {
        if (dt <= 0 || !Flapping) return;
        _phase = (_phase + MathF.Tau * FlapRate * dt) % MathF.Tau;
    }

    protected override void OnLateFrame() => Advance(Time.DeltaTime);

    protected override float ShadowStrength => 0.8f;

    private static void Add(List<FigurePart> parts, MeshShape shape, Vector3 size, Vector3 center, Matrix4x4 world, Color color) =>
        parts.Add(new FigurePart(shape, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center) * world, color));
}
