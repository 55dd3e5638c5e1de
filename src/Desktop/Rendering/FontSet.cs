using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The interface fonts: DejaVu Sans (regular and bold) found on the system, loaded at a few sizes
/// so text stays crisp when drawn near one of them; raylib's built-in font when none is found.
/// </summary>
internal sealed class FontSet : IDisposable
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

    private readonly Font[] _regular;
    private readonly Font[] _bold;
    private readonly bool _ownsFonts;

    public FontSet(Action<string> report)
    {
        var codepoints = Codepoints();
        var regularPath = _regularCandidates.FirstOrDefault(File.Exists);
        var boldPath = _boldCandidates.FirstOrDefault(File.Exists) ?? regularPath;
        if (regularPath == null || boldPath == null)
        {
            report("No TrueType font found (install fonts-dejavu-core); using raylib's built-in font.");
            var fallback = Raylib.GetFontDefault();
            _regular = [.. _sizes.Select(_ => fallback)];
            _bold = _regular;
            return;
        }
        _ownsFonts = true;
        _regular = [.. _sizes.Select(s => Load(regularPath, s, codepoints))];
        _bold = [.. _sizes.Select(s => Load(boldPath, s, codepoints))];
        Source = Path.GetFileName(boldPath);
    }

    /// <summary>The file the bold font came from, or null for the built-in font.</summary>
    public string? Source { get; }

    public Font Pick(float size, bool bold)
    {
        var set = bold ? _bold : _regular;
        for (int i = 0; i < _sizes.Length; i++)
        {
            if (_sizes[i] >= size * 0.9f) return set[i];
        }
        return set[^1];
    }

    public Vector2 Measure(string text, float size, bool bold) =>
        Raylib.MeasureTextEx(Pick(size, bold), text, size, Spacing(size));

    public void Draw(string text, Vector2 position, float size, bool bold, Color color) =>
        Raylib.DrawTextEx(Pick(size, bold), text, position, size, Spacing(size), color);

    public static float Spacing(float size) => size * 0.02f;

    public void Dispose()
    {
        if (!_ownsFonts) return;
        foreach (var f in _regular.Concat(_bold).Distinct()) Raylib.UnloadFont(f);
    }

    private static Font Load(string path, int size, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font)) return Raylib.GetFontDefault();
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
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
