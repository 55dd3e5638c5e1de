/*
 * Converts colours by scaling to 255, rounding, then clamping before the byte cast; opacity scales
 * alpha only: 0.5 at 0.5 gives 64.
 */
namespace Desktop.Rendering;

/// <summary>Engine colours to raylib's byte colours.</summary>
internal static class Colors
{
    public static Raylib_cs.Color From(Engine.Mathematics.Color c, float opacity = 1f) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.A * opacity * 255f), 0, 255));
}
