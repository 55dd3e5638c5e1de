namespace Engine.Interface;

/// <summary>Where a text's lines sit inside its rectangle: top, middle or bottom, by left, centre or right.</summary>
public enum TextAlignment
{
    TopLeft,
    TopCentre,
    TopRight,
    MiddleLeft,
    MiddleCentre,
    MiddleRight,
    BottomLeft,
    BottomCentre,
    BottomRight,
}
