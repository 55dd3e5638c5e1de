/*
 * Paints a named icon as a stack of flat shapes inside a rectangle, without textures or kept
 * state. Draw fits a square to the rectangle's shorter side, and most cases place their shapes in
 * that square by fractions, while the plain fill, panel, disc, note and burger stretch with the
 * rectangle itself. Colours pass through the tint before they reach Paint or raylib, so a white
 * shape takes the image's own colour. Shapes are painted back to front, so the order of calls
 * within a case decides what stays visible. The helpers at the end get colours already tinted, or
 * the tinting function itself.
 */
using System.Numerics;
using Engine.Interface;
using Raylib_cs;
using UiRectangle = Engine.Interface.Rectangle;

namespace Desktop.Rendering.Interface;

/// <summary>
/// Draws the built-in pictures from simple shapes, filling the image rectangle (icons keep their
/// proportions inside it) and tinted by the image colour. Unknown names are plain rectangles.
/// </summary>
internal static class SpritePainter
{
    /// <summary>
    /// The corner radius is in pixels and matters only for the plain rectangle, the panel and
    /// unknown names; the icons derive their rounding from their own size.
    /// </summary>
    public static void Draw(string? sprite, UiRectangle r, float corner, Engine.Mathematics.Color tint)
    {
        // Alpha is multiplied as well, so a half-transparent tint turns an alpha of 200 into 100
        // and the whole icon fades together.
        Color T(byte red, byte green, byte blue, byte alpha = 255) => Paint.Tint(new Color(red, green, blue, alpha), tint);
        float s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // The square is centred along the longer side: a 200 by 100 rectangle at the origin gives
        // s = 100, x0 = 50 and y0 = 0.
        float x0 = c.X - s / 2, y0 = c.Y - s / 2;
        // Maps fractions of the square to pixels, u to the right and v downwards, so P(0.5, 0.5)
        // is the centre of the rectangle.
        Vector2 P(float u, float v) => new(x0 + u * s, y0 + v * s);
        switch (sprite)
        {
            case null:
                Paint.Rounded(r.X, r.Y, r.Width, r.Height, corner, T(255, 255, 255));
                break;
            case BuiltInSprites.Panel:
                Paint.Rounded(r.X, r.Y, r.Width, r.Height, MathF.Max(corner, s * 0.08f), T(255, 255, 255));
                // The outline grows outward from the rectangle it is given, so the one-pixel inset
                // only partly takes it back: a short side of 300 gives a 6 pixel border that
                // reaches 5 pixels past the panel.
                Paint.RoundedOutline(r.X + 1, r.Y + 1, r.Width - 2, r.Height - 2, MathF.Max(corner, s * 0.08f), MathF.Max(2f, s * 0.02f), T(200, 200, 210, 200));
                break;
            case BuiltInSprites.Round:
                Paint.Ellipse(c, r.Width / 2, r.Height / 2, T(255, 255, 255));
                break;
            case BuiltInSprites.Note:
                Paint.Rounded(r.X, r.Y + r.Height * 0.15f, r.Width, r.Height * 0.7f, s * 0.08f, T(96, 178, 84));
                Paint.RoundedOutline(r.X + r.Width * 0.08f, r.Y + r.Height * 0.25f, r.Width * 0.84f, r.Height * 0.5f, s * 0.05f, MathF.Max(1.5f, s * 0.04f), T(62, 130, 58));
                // Both radii come from the height, so the middle stays a circle however wide the
                // note is stretched.
                Paint.Ellipse(c, r.Height * 0.16f, r.Height * 0.16f, T(150, 215, 130));
                break;
            case BuiltInSprites.Coin:
                Paint.Ellipse(c, s * 0.48f, s * 0.48f, T(214, 152, 30));
                Paint.Ellipse(c, s * 0.4f, s * 0.4f, T(250, 200, 60));
                Paint.Ellipse(P(0.38f, 0.36f), s * 0.1f, s * 0.07f, T(255, 240, 170));
                break;
            case BuiltInSprites.Lock:
                // Angles run clockwise on screen from the right, so 180 to 360 is the upper half
                // of the ring. Its centre lies on the top edge of the body, where the shackle's
                // two ends meet it.
                Raylib.DrawRing(P(0.5f, 0.42f), s * 0.17f, s * 0.26f, 180, 360, 16, T(150, 150, 160));
                Paint.Rounded(x0 + s * 0.2f, y0 + s * 0.42f, s * 0.6f, s * 0.5f, s * 0.08f, T(240, 180, 50));
                Paint.Ellipse(P(0.5f, 0.62f), s * 0.06f, s * 0.06f, T(120, 80, 20));
                Paint.Rect(x0 + s * 0.48f, y0 + s * 0.64f, s * 0.04f, s * 0.14f, T(120, 80, 20));
                break;
            case BuiltInSprites.PipOn:
                Paint.Ellipse(c, s * 0.45f, s * 0.45f, T(255, 255, 255));
                break;
            case BuiltInSprites.PipOff:
                // The outer radius equals that of the filled pip, so switching between the two
                // does not change the size.
                Raylib.DrawRing(c, s * 0.32f, s * 0.45f, 0, 360, 24, T(255, 255, 255));
                break;
            case BuiltInSprites.SoundOn or BuiltInSprites.SoundOff:
                Speaker(P, s, T(255, 255, 255));
                if (sprite == BuiltInSprites.SoundOn)
                {
                    // The sound waves are arcs 50 degrees either side of straight right, away from
                    // the speaker's back.
                    Raylib.DrawRing(P(0.5f, 0.5f), s * 0.16f, s * 0.22f, -50, 50, 10, T(255, 255, 255));
                    Raylib.DrawRing(P(0.5f, 0.5f), s * 0.3f, s * 0.36f, -50, 50, 12, T(255, 255, 255));
                }
                else Cross(P(0.62f, 0.35f), P(0.92f, 0.65f), s * 0.08f, T(230, 70, 60));
                break;
            case BuiltInSprites.VibrationOn or BuiltInSprites.VibrationOff:
                Paint.Rounded(x0 + s * 0.32f, y0 + s * 0.12f, s * 0.36f, s * 0.76f, s * 0.06f, T(255, 255, 255));
                Paint.Rect(x0 + s * 0.37f, y0 + s * 0.2f, s * 0.26f, s * 0.52f, T(90, 110, 140));
                if (sprite == BuiltInSprites.VibrationOn)
                {
                    // One chevron on each side of the phone, its tip 0.06 further out: u = 0.2
                    // bends to 0.14 and u = 0.8 to 0.86.
                    foreach (float u in new[] { 0.2f, 0.8f })
                    {
                        Paint.Line(P(u, 0.35f), P(u + (u < 0.5f ? -0.06f : 0.06f), 0.45f), s * 0.05f, T(255, 255, 255));
                        Paint.Line(P(u + (u < 0.5f ? -0.06f : 0.06f), 0.45f), P(u, 0.55f), s * 0.05f, T(255, 255, 255));
                    }
                }
                else Paint.Line(P(0.15f, 0.85f), P(0.85f, 0.15f), s * 0.08f, T(230, 70, 60));
                break;
            case BuiltInSprites.Close:
                Cross(P(0.2f, 0.2f), P(0.8f, 0.8f), s * 0.14f, T(255, 255, 255));
                break;
            case BuiltInSprites.Settings:
                // The hub is translucent black, which no tint can lighten; it darkens the middle
                // of the cog instead of cutting through it.
                Cog(c, s, T(255, 255, 255), T(0, 0, 0, 70));
                break;
            case BuiltInSprites.Trail:
                for (int i = 0; i < 3; i++)
                {
                    // Each stroke is fainter and thinner than the one before: alpha 255, 185, 115
                    // and width 0.1, 0.075, 0.05 of the square. More than four strokes would take
                    // the alpha below zero and wrap the byte.
                    byte alpha = (byte)(255 - i * 70);
                    Paint.Line(P(0.15f + i * 0.1f, 0.8f - i * 0.05f), P(0.85f, 0.2f + i * 0.15f), s * (0.1f - i * 0.025f), T(255, 255, 255, alpha));
                }
                break;
            case BuiltInSprites.Star:
                Star(c, s * 0.48f, s * 0.2f, T(255, 255, 255));
                break;
            case BuiltInSprites.Ice:
                for (int i = 0; i < 3; i++)
                {
                    // Three full diameters at 90, 150 and 210 degrees make six arms, 60 degrees
                    // apart.
                    float a = i * 60f + 90f;
                    var end = Paint.OnEllipse(c, s * 0.45f, s * 0.45f, a);
                    var start = Paint.OnEllipse(c, s * 0.45f, s * 0.45f, a + 180f);
                    Paint.Line(start, end, s * 0.07f, T(200, 235, 255));
                }
                Paint.Ellipse(c, s * 0.1f, s * 0.1f, T(235, 250, 255));
                break;
            case BuiltInSprites.Smoke:
                Paint.Ellipse(P(0.35f, 0.6f), s * 0.22f, s * 0.2f, T(210, 210, 215, 220));
                Paint.Ellipse(P(0.62f, 0.55f), s * 0.26f, s * 0.24f, T(225, 225, 230, 220));
                Paint.Ellipse(P(0.5f, 0.35f), s * 0.2f, s * 0.18f, T(240, 240, 245, 220));
                break;
            case BuiltInSprites.Arrow:
                Paint.Triangle(P(0.5f, 0.08f), P(0.12f, 0.5f), P(0.88f, 0.5f), T(255, 255, 255));
                // The shaft starts at 0.48, just above the head's base at 0.5, so no seam shows
                // between them.
                Paint.Rect(x0 + s * 0.34f, y0 + s * 0.48f, s * 0.32f, s * 0.44f, T(255, 255, 255));
                break;
            case BuiltInSprites.ArrowDown:
                // The outline first, a little larger, then the tinted arrow.
                Paint.Triangle(P(0.5f, 1f), P(0f, 0.44f), P(1f, 0.44f), T(110, 55, 15));
                // This shaft spans 0.25 to 0.75 and the one over it 0.31 to 0.69, which leaves a
                // rim of 0.06 on each side, 6 pixels in a square of 100.
                Paint.Rect(x0 + s * 0.25f, y0, s * 0.5f, s * 0.5f, T(110, 55, 15));
                Paint.Triangle(P(0.5f, 0.93f), P(0.08f, 0.48f), P(0.92f, 0.48f), T(255, 255, 255));
                Paint.Rect(x0 + s * 0.31f, y0 + s * 0.06f, s * 0.38f, s * 0.46f, T(255, 255, 255));
                break;
            case BuiltInSprites.Play:
                Paint.Triangle(P(0.22f, 0.12f), P(0.22f, 0.88f), P(0.88f, 0.5f), T(255, 255, 255));
                break;
            case BuiltInSprites.Burger:
                Burger(r, T);
                break;
            case BuiltInSprites.Check:
                Paint.Line(P(0.15f, 0.52f), P(0.4f, 0.78f), s * 0.13f, T(255, 255, 255));
                // Starts slightly left of where the first stroke ends, so the two thick lines
                // overlap at the elbow.
                Paint.Line(P(0.38f, 0.78f), P(0.86f, 0.22f), s * 0.13f, T(255, 255, 255));
                break;
            case BuiltInSprites.Hand:
                // A pointing hand: the index finger up on the left, the thumb out to the left and
                // the other three fingers curled as knuckles along the top of the fist.
                var skin = T(255, 224, 190);
                var line = T(180, 130, 90);
                // Below a square of 50 pixels the line stops thinning and stays at 1.5 pixels.
                float lw = MathF.Max(1.5f, s * 0.03f);
                Paint.Rounded(x0 + s * 0.3f, y0 + s * 0.45f, s * 0.5f, s * 0.45f, s * 0.12f, skin);
                Paint.RoundedOutline(x0 + s * 0.3f, y0 + s * 0.45f, s * 0.5f, s * 0.45f, s * 0.12f, lw, line);
                for (int k = 0; k < 3; k++)
                {
                    // Centres are 0.12 apart with a radius of 0.075, so neighbouring knuckles
                    // overlap. Only their upper halves are outlined, since the lower halves merge
                    // into the fist.
                    var knuckle = P(0.5f + k * 0.12f, 0.47f);
                    Paint.Ellipse(knuckle, s * 0.075f, s * 0.075f, skin);
                    Raylib.DrawRing(knuckle, s * 0.075f - lw, s * 0.075f, 180, 360, 10, line);
                }
                // Painted after the fist and knuckles so that its fill hides their lines where the
                // finger crosses them.
                Paint.Rounded(x0 + s * 0.3f, y0 + s * 0.06f, s * 0.15f, s * 0.5f, s * 0.075f, skin);
                Paint.RoundedOutline(x0 + s * 0.3f, y0 + s * 0.06f, s * 0.15f, s * 0.5f, s * 0.075f, lw, line);
                Paint.Rounded(x0 + s * 0.14f, y0 + s * 0.56f, s * 0.26f, s * 0.13f, s * 0.065f, skin);
                Paint.RoundedOutline(x0 + s * 0.14f, y0 + s * 0.56f, s * 0.26f, s * 0.13f, s * 0.065f, lw, line);
                break;
            case BuiltInSprites.Roller:
                // The board with its kick at the back, two wheels under it and speed lines behind.
                Paint.Rounded(x0 + s * 0.14f, y0 + s * 0.46f, s * 0.74f, s * 0.14f, s * 0.07f, T(255, 255, 255));
                Paint.Line(P(0.16f, 0.53f), P(0.08f, 0.4f), s * 0.1f, T(255, 255, 255));
                Paint.Ellipse(P(0.3f, 0.7f), s * 0.09f, s * 0.09f, T(60, 60, 70));
                Paint.Ellipse(P(0.72f, 0.7f), s * 0.09f, s * 0.09f, T(60, 60, 70));
                Paint.Line(P(0.5f, 0.3f), P(0.9f, 0.3f), s * 0.05f, T(255, 255, 255, 180));
                Paint.Line(P(0.62f, 0.2f), P(0.92f, 0.2f), s * 0.04f, T(255, 255, 255, 130));
                break;
            case BuiltInSprites.Person:
                Paint.Ellipse(P(0.5f, 0.3f), s * 0.19f, s * 0.19f, T(255, 255, 255));
                // The upper half of a disc forms the shoulders. Its top is at 0.92 - 0.36 = 0.56,
                // while the head ends at 0.49, which keeps a gap for the neck.
                Raylib.DrawCircleSector(P(0.5f, 0.92f), s * 0.36f, 180, 360, 18, T(255, 255, 255));
                break;
            case BuiltInSprites.Hourglass:
                Paint.Rounded(x0 + s * 0.2f, y0 + s * 0.06f, s * 0.6f, s * 0.1f, s * 0.04f, T(120, 74, 40));
                Paint.Rounded(x0 + s * 0.2f, y0 + s * 0.84f, s * 0.6f, s * 0.1f, s * 0.04f, T(120, 74, 40));
                Paint.Triangle(P(0.28f, 0.16f), P(0.72f, 0.16f), P(0.5f, 0.5f), T(255, 255, 255));
                Paint.Triangle(P(0.5f, 0.5f), P(0.28f, 0.84f), P(0.72f, 0.84f), T(255, 255, 255));
                // The sand must stay inside the glass: at v = 0.27 the glass is about 0.15 wide on
                // each side of the middle and the sand 0.13.
                Paint.Triangle(P(0.37f, 0.27f), P(0.63f, 0.27f), P(0.5f, 0.45f), T(246, 184, 64));
                Paint.Triangle(P(0.5f, 0.62f), P(0.36f, 0.84f), P(0.64f, 0.84f), T(246, 184, 64));
                break;
            case BuiltInSprites.Package:
                Paint.Rect(x0 + s * 0.1f, y0 + s * 0.3f, s * 0.8f, s * 0.58f, T(196, 140, 84));
                // The lid is a trapezium, narrower at the back, split into two triangles along one
                // diagonal.
                Paint.Triangle(P(0.1f, 0.3f), P(0.9f, 0.3f), P(0.78f, 0.14f), T(222, 170, 110));
                Paint.Triangle(P(0.1f, 0.3f), P(0.78f, 0.14f), P(0.22f, 0.14f), T(222, 170, 110));
                // The tape runs over both lid and front, so it comes after them.
                Paint.Rect(x0 + s * 0.44f, y0 + s * 0.14f, s * 0.12f, s * 0.74f, T(246, 214, 120));
                break;
            case BuiltInSprites.ScreenFull or BuiltInSprites.ScreenWindow:
                // A screen on its stand; full, four arrows point out to its corners, else a small window sits in it.
                Paint.Rounded(x0 + s * 0.08f, y0 + s * 0.14f, s * 0.84f, s * 0.56f, s * 0.05f, T(255, 255, 255));
                Paint.Rect(x0 + s * 0.14f, y0 + s * 0.2f, s * 0.72f, s * 0.44f, T(90, 110, 140));
                Paint.Rect(x0 + s * 0.44f, y0 + s * 0.7f, s * 0.12f, s * 0.1f, T(255, 255, 255));
                Paint.Rect(x0 + s * 0.3f, y0 + s * 0.8f, s * 0.4f, s * 0.06f, T(255, 255, 255));
                if (sprite == BuiltInSprites.ScreenFull)
                {
                    // Each entry is an arrow's tip and the signs that lead inward from it. For
                    // (0.2, 0.26, 1, 1) the shaft runs to (0.32, 0.34) and the barbs to (0.29,
                    // 0.26) and (0.2, 0.33).
                    foreach (var (u, v, du, dv) in new[] { (0.2f, 0.26f, 1f, 1f), (0.8f, 0.26f, -1f, 1f), (0.2f, 0.58f, 1f, -1f), (0.8f, 0.58f, -1f, -1f) })
                    {
                        Paint.Line(P(u, v), P(u + du * 0.12f, v + dv * 0.08f), s * 0.05f, T(255, 255, 255));
                        Paint.Line(P(u, v), P(u + du * 0.09f, v), s * 0.05f, T(255, 255, 255));
                        Paint.Line(P(u, v), P(u, v + dv * 0.07f), s * 0.05f, T(255, 255, 255));
                    }
                }
                else
                {
                    Paint.Rect(x0 + s * 0.3f, y0 + s * 0.3f, s * 0.4f, s * 0.26f, T(255, 255, 255));
                    Paint.Rect(x0 + s * 0.3f, y0 + s * 0.3f, s * 0.4f, s * 0.06f, T(246, 184, 64));
                }
                break;
            default:
                Paint.Rounded(r.X, r.Y, r.Width, r.Height, corner, T(255, 255, 255));
                break;
        }
    }

    /// <summary>
    /// Takes the caller's mapping from fractions to pixels, so the speaker lands in the same square
    /// as the waves or cross drawn after it.
    /// </summary>
    private static void Speaker(Func<float, float, Vector2> p, float s, Color color)
    {
        var a = p(0.12f, 0.38f);
        Paint.Rect(a.X, a.Y, s * 0.14f, s * 0.24f, color);
        // The cone is a four-sided shape cut into two triangles; it starts at 0.2, inside the box
        // that ends at 0.26, so they join without a gap.
        Paint.Triangle(p(0.2f, 0.38f), p(0.45f, 0.15f), p(0.45f, 0.85f), color);
        Paint.Triangle(p(0.2f, 0.38f), p(0.45f, 0.85f), p(0.2f, 0.62f), color);
    }

    /// <summary>
    /// The points are opposite corners of a box; the second stroke swaps their Y values to get the
    /// other diagonal.
    /// </summary>
    private static void Cross(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Paint.Line(a, b, thickness, color);
        Paint.Line(new Vector2(a.X, b.Y), new Vector2(b.X, a.Y), thickness, color);
    }

    private static void Star(Vector2 c, float outer, float inner, Color color)
    {
        Span<Vector2> rim = stackalloc Vector2[10];
        // Ten points 36 degrees apart, starting straight up, alternate between the outer and inner
        // radius. The star is not convex, yet a fan from its centre fills it, because the centre
        // sees the whole edge.
        for (int i = 0; i < 10; i++) rim[i] = Paint.OnEllipse(c, i % 2 == 0 ? outer : inner, i % 2 == 0 ? outer : inner, -90f + i * 36f);
        Paint.Fan(c, rim, color);
    }

    private static void Cog(Vector2 c, float s, Color color, Color hole)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f;
            var tooth = new Raylib_cs.Rectangle(c.X, c.Y, s * 0.18f, s * 0.9f);
            // The origin is half the bar's size, so the bar turns about its own middle on the
            // cog's centre. It reaches 0.45 out at both ends, 0.11 beyond the disc that covers the
            // crossing.
            Raylib.DrawRectanglePro(tooth, new Vector2(s * 0.09f, s * 0.45f), a, color);
        }
        Paint.Ellipse(c, s * 0.34f, s * 0.34f, color);
        Paint.Ellipse(c, s * 0.14f, s * 0.14f, hole);
    }

    private static void Burger(UiRectangle r, Func<byte, byte, byte, byte, Color> t)
    {
        float w = r.Width, h = r.Height;
        // A delegate carries no default arguments, so this wrapper supplies the full alpha.
        Color T(byte red, byte green, byte blue) => t(red, green, blue, 255);
        var top = new Vector2(r.Center.X, r.Y + h * 0.42f);
        // The radius is capped by both sides: in a 100 by 100 rectangle it is min(46, 40) = 40, so
        // the dome tops out 2 pixels below the upper edge.
        Raylib.DrawCircleSector(top, MathF.Min(w * 0.46f, h * 0.4f), 180, 360, 16, T(232, 160, 70));
        Paint.Rounded(r.X + w * 0.04f, r.Y + h * 0.42f, w * 0.92f, h * 0.1f, h * 0.05f, T(110, 190, 70));
        Paint.Rounded(r.X + w * 0.06f, r.Y + h * 0.5f, w * 0.88f, h * 0.16f, h * 0.08f, T(120, 70, 40));
        // The cheese shares the patty's top edge and has to follow it, or the patty would cover
        // it.
        Paint.Rect(r.X + w * 0.1f, r.Y + h * 0.5f, w * 0.8f, h * 0.05f, T(250, 200, 60));
        Paint.Rounded(r.X + w * 0.06f, r.Y + h * 0.66f, w * 0.88f, h * 0.16f, h * 0.07f, T(225, 150, 65));
    }
}
