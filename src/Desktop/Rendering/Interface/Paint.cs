using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering.Interface;

/// <summary>Small 2D drawing helpers on top of raylib's shapes, in screen pixels.</summary>
internal static class Paint
{
    /// <summary>A filled triangle in any winding (raylib draws only counter-clockwise ones).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }

    /// <summary>A filled convex polygon given by its points in order.</summary>
    public static void Fan(Vector2 center, ReadOnlySpan<Vector2> rim, Color color, bool closed = true)
    {
        int n = closed ? rim.Length : rim.Length - 1;
        for (int i = 0; i < n; i++) Triangle(center, rim[i], rim[(i + 1) % rim.Length], color);
    }

    public static void Rect(float x, float y, float w, float h, Color color) =>
        Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), color);

    public static void Rounded(float x, float y, float w, float h, float radius, Color color)
    {
        float shortSide = MathF.Min(w, h);
        if (radius <= 0.5f || shortSide <= 1f)
        {
            Rect(x, y, w, h, color);
            return;
        }
        Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), Math.Clamp(2f * radius / shortSide, 0f, 1f), 8, color);
    }

    public static void RoundedOutline(float x, float y, float w, float h, float radius, float thickness, Color color)
    {
        float shortSide = MathF.Min(w, h);
        if (shortSide <= 1f) return;
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(x, y, w, h), Math.Clamp(2f * radius / shortSide, 0f, 1f), 8, thickness, color);
    }

    public static void Ellipse(Vector2 center, float rx, float ry, Color color) =>
        Raylib.DrawEllipse((int)MathF.Round(center.X), (int)MathF.Round(center.Y), rx, ry, color);

    public static void Line(Vector2 a, Vector2 b, float thickness, Color color) => Raylib.DrawLineEx(a, b, thickness, color);

    /// <summary>Multiplies a picture's own colour by the image's tint.</summary>
    public static Color Tint(Color own, Engine.Mathematics.Color tint) => new(
        (byte)Math.Clamp(own.R * tint.R, 0, 255),
        (byte)Math.Clamp(own.G * tint.G, 0, 255),
        (byte)Math.Clamp(own.B * tint.B, 0, 255),
        (byte)Math.Clamp(own.A * tint.A, 0, 255));

    /// <summary>A point on an ellipse, angle in degrees, 0 pointing right and growing clockwise on screen.</summary>
    public static Vector2 OnEllipse(Vector2 center, float rx, float ry, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return center + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
    }
}
