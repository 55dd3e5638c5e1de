using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The interface fonts: DejaVu Sans (regular and bold) found on the system, at a few sizes so text
/// stays crisp when drawn near one of them, each size loaded the first time it is asked for (a
/// small window never needs the largest, which take the most memory); raylib's built-in font when
/// none is found.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private static readonly int[] _sizes = [16, 24, 36, 56, 84];
    private static readonly string[] _regularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "C:/Windows/Fonts/segoeui.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
    ];
    private static readonly string[] _boldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "C:/Windows/Fonts/segoeuib.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    ];

    private readonly Font?[] _regular = new Font?[_sizes.Length];
    private readonly Font?[] _bold = new Font?[_sizes.Length];
    private readonly string? _regularPath;
    private readonly string? _boldPath;
    private readonly int[] _codepoints = Codepoints();

    public FontSet(Action<string> report)
    {
        _regularPath = _regularCandidates.FirstOrDefault(File.Exists);
        _boldPath = _boldCandidates.FirstOrDefault(File.Exists) ?? _regularPath;
        if (_regularPath == null || _boldPath == null)
        {
            report("No TrueType font found (install fonts-dejavu-core); using raylib's built-in font.");
            return;
        }
        Source = Path.GetFileName(_boldPath);
    }

    /// <summary>The file the bold font came from, or null for the built-in font.</summary>
    public string? Source { get; }

    /// <summary>The font drawn from for text <paramref name="size"/> pixels high: the smallest loaded size that is not much smaller, none above <paramref name="largest"/> when given.</summary>
    public Font Pick(float size, bool bold, float? largest = null)
    {
        if (largest is float cap) size = MathF.Min(size, cap);
        int index = _sizes.Length - 1;
        for (int i = 0; i < _sizes.Length; i++)
        {
            if (_sizes[i] < size * 0.9f) continue;
            index = i;
            break;
        }
        var set = bold ? _bold : _regular;
        var path = bold ? _boldPath : _regularPath;
        if (path == null) return Raylib.GetFontDefault();
        return set[index] ??= Load(path, _sizes[index], _codepoints);
    }

    /// <summary>
    /// Measured from fonts no larger than this: widths scale with the size as well from it as from
    /// a larger one, and laying out a large world label then loads no large font (some megabytes).
    /// </summary>
    public const float LargestMeasured = 56f;

    public Vector2 Measure(string text, float size, bool bold) =>
        Raylib.MeasureTextEx(Pick(size, bold, LargestMeasured), text, size, Spacing(size));

    public void Draw(string text, Vector2 position, float size, bool bold, Color color) =>
        Raylib.DrawTextEx(Pick(size, bold), text, position, size, Spacing(size), color);

    public static float Spacing(float size) => size * 0.02f;

    public void Dispose()
    {
        var defaultTexture = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in _regular.Concat(_bold))
        {
            if (f is Font font && font.Texture.Id != defaultTexture) Raylib.UnloadFont(font);
        }
    }

    private static Font Load(string path, int size, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font)) return Raylib.GetFontDefault();
        DropGlyphImages(font);
        // Texts are drawn from a font at its own size into the text cache, so no smaller copies
        // of the atlas are ever read; smooth sampling covers the demo caption drawn close to it.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    // Drawing and measuring need only the atlas and each glyph's box and advance; the copy of every
    // glyph's picture raylib keeps beside them held megabytes the game never reads.
    private static void DropGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            ref var glyph = ref font.Glyphs[i];
            Raylib.UnloadImage(glyph.Image);
            // Nothing left for unloading the font to free a second time.
            glyph.Image = default;
        }
    }

    private static int[] Codepoints()
    {
        // Printable ASCII, Latin-1 and a few symbols the interface uses (euro, arrows, check, star, hearts).
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x20AC, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715, 0x2605, 0x2665, 0x00D7, 0x2013, 0x2014]);
        return [.. list];
    }
}
