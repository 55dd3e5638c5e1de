using Engine.Core;
using Engine.Mathematics;

namespace Engine.Interface;

/// <summary>
/// A text label filling the element's rectangle. <see cref="FontSize"/> is in canvas units (reference
/// units on a screen canvas). With <see cref="RichText"/> on, size, colour and bold tags are read
/// (see <see cref="Interface.RichText"/>); with <see cref="WordWrap"/> on, lines break between words to
/// fit the rectangle's width. A disabled text draws nothing.
/// </summary>
public sealed class Text : Component
{
    private string _value = "";
    private float _fontSize = 36f;
    private IReadOnlyList<TextRun>? _runs;
    private (string Value, float Size, Color Color, bool Bold, bool Rich) _parsedFor;

    /// <summary>The text as written, tags included; null is stored as empty.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>Glyph height in canvas units; negative values count as 0 (nothing drawn).</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = value > 0 && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Base colour of the glyphs; colour tags override it for their stretch.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;
    /// <summary>Bold for the whole text; bold tags add to it.</summary>
    public bool Bold { get; set; }

    /// <summary>Draws a thin outline of <see cref="OutlineColor"/> round the glyphs, for labels over busy scenery.</summary>
    public bool Outline { get; set; }

    /// <summary>Colour of the outline when <see cref="Outline"/> is on.</summary>
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>True breaks lines between words to fit the rectangle's width.</summary>
    public bool WordWrap { get; set; } = true;
    /// <summary>True reads size, colour and bold tags; false shows the text exactly as written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>False by default, so labels never stop the pointer; true makes the text's rectangle block it.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The styled runs of <see cref="Value"/>, sizes in canvas units; re-read whenever the text or its style changes.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            var key = (_value, _fontSize, Color, Bold, RichText);
            if (_runs != null && key == _parsedFor) return _runs;
            _parsedFor = key;
            _runs = RichText
                ? Interface.RichText.Parse(_value, _fontSize, Color, Bold)
                : _value.Length == 0 ? [] : [new TextRun(_value, _fontSize, Color, Bold)];
            return _runs;
        }
    }
}
