using Engine.Interface;

namespace Desktop.Rendering.Interface;

/// <summary>Measures text with the fonts it will be drawn in, so the interface wraps and centres it exactly.</summary>
internal sealed class FontMeasurer(FontSet fonts) : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize, bool bold) =>
        string.IsNullOrEmpty(text) || fontSize <= 0 ? 0f : fonts.Measure(text, fontSize, bold).X;
}
