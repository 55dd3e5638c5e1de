namespace Engine.Interface;

/// <summary>
/// A font-free width estimate: every character is a fixed share of the font size wide (a little
/// wider in bold, narrower for spaces). Used until the renderer supplies its font's measurer, and in tests.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <summary>Width of a regular character per pixel of font size.</summary>
    public const float CharacterWidth = 0.5f;
    /// <summary>Width of a bold character per pixel of font size.</summary>
    public const float BoldCharacterWidth = 0.55f;
    /// <summary>Width of a space per pixel of font size.</summary>
    public const float SpaceWidth = 0.25f;

    /// <summary>The shared measurer (it keeps no state).</summary>
    public static ApproximateTextMeasurer Instance { get; } = new();

    /// <summary>Character count weighted by kind, times the font size.</summary>
    public float MeasureWidth(string text, float fontSize, bool bold)
    {
        float units = 0;
        foreach (var c in text) units += c == ' ' ? SpaceWidth : bold ? BoldCharacterWidth : CharacterWidth;
        return units * fontSize;
    }
}
