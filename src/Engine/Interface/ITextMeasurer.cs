namespace Engine.Interface;

/// <summary>Measures how wide a piece of text is drawn, so the interface can wrap and align it.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of <paramref name="text"/> at a glyph height of <paramref name="fontSize"/> pixels.</summary>
    float MeasureWidth(string text, float fontSize, bool bold);
}
