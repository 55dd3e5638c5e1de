using Engine.Core;
using Engine.Mathematics;

namespace Engine.Interface;

/// <summary>
/// One entry of a resolved draw list, in screen pixels (y down from the window's top-left). Colours
/// already include every fading group's opacity and the button state tint. Paint entries in list order.
/// </summary>
public sealed class DrawItem
{
    /// <summary>Picture/rectangle or text.</summary>
    public DrawKind Kind { get; init; }

    /// <summary>The <see cref="Image"/> or <see cref="Interface.Text"/> this entry came from.</summary>
    public required Component Source { get; init; }

    public required Canvas Canvas { get; init; }

    /// <summary>The nearest button at or above the element, for renderers that add their own hover effects.</summary>
    public Button? Button { get; init; }

    /// <summary>The element's whole rectangle in pixels.</summary>
    public Rectangle Rect { get; init; }

    /// <summary>The image colour (sprite tint included) or the text's base colour.</summary>
    public Color Color { get; init; }

    /// <summary>Picture name, or null for a plain rectangle.</summary>
    public string? Sprite { get; init; }

    /// <summary>Corner rounding in pixels, at most half the shorter side.</summary>
    public float CornerRadius { get; init; }

    /// <summary>Simple or Filled, from the image.</summary>
    public ImageType ImageType { get; init; }
    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get; init; }
    /// <summary>Where a filled image grows from; see <see cref="Interface.FillMethod"/>.</summary>
    public int FillOrigin { get; init; }
    /// <summary>Share shown, 0..1; 1 for simple images.</summary>
    public float FillAmount { get; init; } = 1f;

    /// <summary>The visible part of a linear fill in pixels; the whole rectangle otherwise.</summary>
    public Rectangle FillRect { get; init; }

    /// <summary>Radial fill start in degrees, 0 pointing right, growing clockwise on screen.</summary>
    public float FillStartAngle { get; init; }

    /// <summary>Radial fill extent in degrees: positive clockwise, negative anticlockwise, 360 full.</summary>
    public float FillSweepAngle { get; init; } = 360f;

    /// <summary>Laid-out runs of a text entry; empty for images.</summary>
    public TextBlock Text { get; init; } = TextBlock.Empty;

    /// <summary>The text's alignment (already applied to the run positions).</summary>
    public TextAlignment Alignment { get; init; }

    /// <summary>The text's base glyph height in pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>Draw a thin outline round the glyphs.</summary>
    public bool Outline { get; init; }
    /// <summary>Outline colour, group opacity applied.</summary>
    public Color OutlineColor { get; init; }

    public override string ToString() => Kind == DrawKind.Text
        ? $"Text {Rect} '{string.Concat(Text.Runs.Select(r => r.Text))}'"
        : $"Image {Rect} {Sprite ?? "rectangle"}";
}
