using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering.Interface;

/// <summary>
/// Outlined text drawn once into a texture and then shown as one quad a frame. An outline is the
/// text drawn nine times, each glyph a blended, filtered quad; the software rasteriser spent more
/// on the interface's words than on the whole restaurant. A text is kept at the size of the font
/// it is drawn from and scaled to the size asked for, so world labels that grow and shrink with
/// the camera reuse one texture. The texture holds premultiplied colour, so it fades with one tint
/// and lands on the screen exactly as the glyphs blended one by one would. Texts not drawn for a
/// few seconds are let go.
/// </summary>
internal sealed unsafe class TextCache : IDisposable
{
    private const int KeepFrames = 240;
    private const int SweepEvery = 60;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly FontSet _fonts;
    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly List<Key> _stale = [];
    private int _frame;

    public TextCache(FontSet fonts) => _fonts = fonts;

    /// <summary>Texts kept now, and how many were drawn afresh in the last frame.</summary>
    public int Count => _entries.Count;
    public int MadeLastFrame { get; private set; }

    public void BeginFrame()
    {
        _frame++;
        MadeLastFrame = 0;
        if (_frame % SweepEvery != 0) return;
        _stale.Clear();
        foreach (var (key, entry) in _entries)
        {
            if (_frame - entry.LastUsed > KeepFrames) _stale.Add(key);
        }
        foreach (var key in _stale)
        {
            Raylib.UnloadTexture(_entries[key].Texture);
            _entries.Remove(key);
        }
    }

    /// <summary>
    /// Draws <paramref name="text"/> with its top-left at <paramref name="position"/>, <paramref name="size"/>
    /// pixels high, in <paramref name="fill"/> with an <paramref name="outline"/> (null for none), from
    /// a font no larger than <paramref name="largestFont"/> when given.
    /// </summary>
    public void Draw(string text, Vector2 position, float size, bool bold, Color fill, Color? outline, float? largestFont = null)
    {
        if (fill.A == 0) return;
        var font = _fonts.Pick(size, bold, largestFont);
        int atlas = Math.Max(1, font.BaseSize);
        // Both colours are stored opaque; the fade comes back as the tint, so a fading text keeps its texture.
        var key = new Key(text, bold, atlas, Pack(fill), outline is Color o ? Pack(o) | 1u : 0u);
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = Make(text, font, atlas, Opaque(fill), outline is Color line ? Opaque(line) : null);
            _entries[key] = entry;
            MadeLastFrame++;
        }
        entry.LastUsed = _frame;
        float scale = size / atlas;
        var texture = entry.Texture;
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        var place = new Rectangle(position.X - entry.Pad * scale, position.Y - entry.Pad * scale, texture.Width * scale, texture.Height * scale);
        byte a = fill.A;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(texture, source, place, Vector2.Zero, 0f, new Color(a, a, a, a));
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }

    private static Entry Make(string text, Font font, int atlas, Color fill, Color? outline)
    {
        float spacing = FontSet.Spacing(atlas);
        var measured = Raylib.MeasureTextEx(font, text, atlas, spacing);
        float offset = MathF.Max(1f, atlas * 0.07f);
        int pad = (int)MathF.Ceiling(offset) + 1;
        int width = Math.Max(1, (int)MathF.Ceiling(measured.X) + 2 * pad);
        int height = Math.Max(1, (int)MathF.Ceiling(measured.Y) + 2 * pad);
        var target = ColourOnlyTarget(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as usual, alpha adds up: over a clear texture this leaves premultiplied colour.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var at = new Vector2(pad, pad);
        if (outline is Color line)
        {
            for (int i = 0; i < 8; i++)
            {
                var step = new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f)) * offset;
                Raylib.DrawTextEx(font, text, at + step, atlas, spacing, line);
            }
        }
        Raylib.DrawTextEx(font, text, at, atlas, spacing, fill);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        // The picture stays; the framebuffer it was drawn through is not needed again.
        Rlgl.UnloadFramebuffer(target.Id);
        var texture = target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Entry(texture, pad) { LastUsed = 0 };
    }

    // A framebuffer with a colour texture and no depth buffer: flat text needs none, and a depth
    // buffer the size of the text would double what each kept text costs.
    private static RenderTexture2D ColourOnlyTarget(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return new RenderTexture2D { Id = framebuffer, Texture = texture };
    }

    private static Color Opaque(Color c) => new(c.R, c.G, c.B, (byte)255);

    private static uint Pack(Color c) => ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8);

    private readonly record struct Key(string Text, bool Bold, int Atlas, uint Fill, uint Outline);

    private sealed class Entry(Texture2D texture, int pad)
    {
        public Texture2D Texture { get; } = texture;
        public int Pad { get; } = pad;
        public int LastUsed { get; set; }
    }
}
