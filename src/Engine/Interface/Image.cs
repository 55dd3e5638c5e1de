using Engine.Core;
using Engine.Mathematics;

namespace Engine.Interface;

/// <summary>
/// A picture or plain rectangle filling the element's rectangle. With <see cref="ImageType.Filled"/>
/// only <see cref="FillAmount"/> of it shows, growing as <see cref="FillMethod"/> and
/// <see cref="FillOrigin"/> say. A disabled image draws nothing and stops no pointer.
/// </summary>
public sealed class Image : Component
{
    private float _fillAmount = 1f;
    private float _cornerRadius;

    /// <summary>The picture to draw; null draws a plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the picture (or is the rectangle's colour); its opacity fades the image.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Simple (whole) or Filled (only <see cref="FillAmount"/> shows).</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The edge or point the fill grows from; see <see cref="Interface.FillMethod"/> for the numbers.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Direction of a radial fill on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Share shown when filled, kept within 0..1 (not-a-number counts as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = UiLayout.ClampFill(value);
    }

    /// <summary>True when the image stops the pointer (and counts as being over the interface).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Rounding of the corners in canvas units; negative values count as 0.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => _cornerRadius = value > 0 ? value : 0f;
    }
}
