using System.Numerics;

namespace Engine.Interface;

/// <summary>
/// Maps layout space (canvas units, y up) straight to screen pixels: p' = Offset + Scale * p.
/// A negative Scale.Y does the flip to y down. Each element's own scale is composed in.
/// </summary>
internal readonly record struct Affine2(Vector2 Offset, Vector2 Scale)
{
    public Vector2 Apply(Vector2 point) => Offset + Scale * point;

    public Rectangle Apply(Rectangle rect) => Rectangle.FromCorners(Apply(rect.Min), Apply(rect.Max));

    /// <summary>This mapping preceded by a scale of layout space about <paramref name="point"/>.</summary>
    public Affine2 ScaledAbout(Vector2 point, Vector2 scale) =>
        new(Offset + Scale * (point - scale * point), Scale * scale);

    /// <summary>Pixels per canvas unit vertically, for font sizes.</summary>
    public float VerticalFactor => MathF.Abs(Scale.Y);

    /// <summary>The smaller of the two axis factors, for corner radii.</summary>
    public float MinFactor => MathF.Min(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));
}
