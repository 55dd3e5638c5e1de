using System.Numerics;

namespace Desktop.Hosting;

/// <summary>The window's icon, a burger drawn in code: RGBA pixels, rows from the top, transparent round it.</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    private static readonly byte[] _bunTop = [232, 156, 64];
    private static readonly byte[] _sesame = [252, 240, 208];
    private static readonly byte[] _lettuce = [110, 196, 70];
    private static readonly byte[] _cheese = [252, 200, 44];
    private static readonly byte[] _patty = [108, 58, 34];
    private static readonly byte[] _bunBottom = [220, 142, 60];

    public static byte[] Pixels()
    {
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Sample the centre of the pixel in units of the icon's size, y down.
                var p = new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
                if (ColourAt(p) is not { } colour) continue;
                int i = (y * Size + x) * 4;
                pixels[i] = colour[0];
                pixels[i + 1] = colour[1];
                pixels[i + 2] = colour[2];
                pixels[i + 3] = 255;
            }
        }
        return pixels;
    }

    private static byte[]? ColourAt(Vector2 p)
    {
        float dx = p.X - 0.5f;
        // Layers from the top: a domed bun with seeds, lettuce, cheese, the patty, the flat bottom bun.
        if (p.Y >= 0.14f && p.Y < 0.48f && Inside(dx / 0.44f, (p.Y - 0.48f) / 0.34f))
        {
            bool seed = (MathF.Abs(p.X - 0.36f) < 0.03f && MathF.Abs(p.Y - 0.3f) < 0.015f)
                || (MathF.Abs(p.X - 0.56f) < 0.03f && MathF.Abs(p.Y - 0.24f) < 0.015f)
                || (MathF.Abs(p.X - 0.66f) < 0.03f && MathF.Abs(p.Y - 0.36f) < 0.015f);
            return seed ? _sesame : _bunTop;
        }
        if (MathF.Abs(dx) > 0.47f) return null;
        if (p.Y >= 0.48f && p.Y < 0.55f + 0.025f * MathF.Sin(p.X * 40f)) return _lettuce;
        if (p.Y >= 0.55f && p.Y < 0.6f && MathF.Abs(dx) < 0.45f) return _cheese;
        if (p.Y >= 0.6f && p.Y < 0.72f && Inside(dx / 0.46f, (p.Y - 0.66f) / 0.08f)) return _patty;
        if (p.Y >= 0.72f && p.Y < 0.86f && Inside(dx / 0.44f, (p.Y - 0.72f) / 0.14f)) return _bunBottom;
        return null;
    }

    private static bool Inside(float x, float y) => x * x + y * y <= 1f;
}
