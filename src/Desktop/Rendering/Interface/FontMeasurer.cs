using Engine.Interface;

namespace Desktop.Rendering.Interface;

/// <summary>
/// Measures text with the fonts it will be drawn in, so the interface wraps and centres it exactly.
/// The interface lays out every text every frame; the widths are kept, since the same words at the
/// same sizes come back frame after frame.
/// </summary>
internal sealed class FontMeasurer(FontSet fonts) : ITextMeasurer
{
    private const int MostKept = 4096;
    private readonly Dictionary<(string Text, float Size, bool Bold), float> _widths = [];

    public float MeasureWidth(string text, float fontSize, bool bold)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return 0f;
        var key = (text, fontSize, bold);
        if (_widths.TryGetValue(key, out float width)) return width;
        // World labels change size with every step of the camera: start again rather than grow for ever.
        if (_widths.Count >= MostKept) _widths.Clear();
        width = fonts.Measure(text, fontSize, bold).X;
        _widths[key] = width;
        return width;
    }
}
