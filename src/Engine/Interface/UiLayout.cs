using System.Numerics;

namespace Engine.Interface;

/// <summary>
/// The interface's layout arithmetic, free of scene objects. Canvas space is y up with the origin at
/// the bottom-left corner of the parent rectangle; screen pixels are y down from the window's
/// top-left corner.
/// </summary>
public static class UiLayout
{
    /// <summary>A child's rectangle inside <paramref name="parent"/>, in the parent's space.</summary>
    public static Rectangle Place(Rectangle parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var lowAnchor = parent.Position + parent.Size * anchorMin;
        var highAnchor = parent.Position + parent.Size * anchorMax;
        var size = highAnchor - lowAnchor + sizeDelta;
        var pivotPoint = lowAnchor + (highAnchor - lowAnchor) * pivot + anchoredPosition;
        var min = pivotPoint - size * pivot;
        return new Rectangle(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Distance from the low anchor corner to the rectangle's low corner.</summary>
    public static Vector2 OffsetMin(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot) =>
        anchoredPosition - sizeDelta * pivot;

    /// <summary>Distance from the high anchor corner to the rectangle's high corner.</summary>
    public static Vector2 OffsetMax(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot) =>
        anchoredPosition + sizeDelta * (Vector2.One - pivot);

    /// <summary>The anchored position and size delta that move the low corner to a new offset, keeping the high corner.</summary>
    public static (Vector2 AnchoredPosition, Vector2 SizeDelta) WithOffsetMin(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot, Vector2 offsetMin)
    {
        var change = offsetMin - OffsetMin(anchoredPosition, sizeDelta, pivot);
        return (anchoredPosition + change * (Vector2.One - pivot), sizeDelta - change);
    }

    /// <summary>The anchored position and size delta that move the high corner to a new offset, keeping the low corner.</summary>
    public static (Vector2 AnchoredPosition, Vector2 SizeDelta) WithOffsetMax(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot, Vector2 offsetMax)
    {
        var change = offsetMax - OffsetMax(anchoredPosition, sizeDelta, pivot);
        return (anchoredPosition + change * pivot, sizeDelta + change);
    }

    /// <summary>Pixels per reference unit of a screen canvas: the window height over the reference height.</summary>
    public static float ScreenScale(Vector2 screenSize, float referenceHeight) => screenSize.Y / referenceHeight;

    /// <summary>A screen canvas's size in reference units: the reference height, and as wide as the window's aspect allows.</summary>
    public static Vector2 ScreenCanvasSize(Vector2 screenSize, float referenceHeight) =>
        new(referenceHeight * screenSize.X / screenSize.Y, referenceHeight);

    /// <summary>
    /// How far to move <paramref name="rect"/> so it lies inside <paramref name="bounds"/> shrunk by
    /// <paramref name="margin"/> on every side; zero when it already does. A rectangle too large to
    /// fit on an axis is centred on that axis.
    /// </summary>
    public static Vector2 ShiftInside(Rectangle rect, Rectangle bounds, float margin = 0)
    {
        static float Along(float low, float size, float boundLow, float boundSize, float margin)
        {
            float room = boundSize - 2 * margin;
            if (size >= room) return boundLow + (boundSize - size) / 2 - low;
            if (low < boundLow + margin) return boundLow + margin - low;
            float high = low + size, limit = boundLow + boundSize - margin;
            return high > limit ? limit - high : 0f;
        }
        return new Vector2(Along(rect.X, rect.Width, bounds.X, bounds.Width, margin), Along(rect.Y, rect.Height, bounds.Y, bounds.Height, margin));
    }

    /// <summary>The rectangle grown or shrunk by <paramref name="scale"/> about <paramref name="point"/>.</summary>
    public static Rectangle ScaleAbout(Rectangle rect, Vector2 point, Vector2 scale) =>
        Rectangle.FromCorners(point + (rect.Min - point) * scale, point + (rect.Max - point) * scale);

    /// <summary>The visible part of a linearly filled image, for a screen-pixel rectangle (y down); radial fills keep the whole rectangle.</summary>
    public static Rectangle FillRect(Rectangle screenRect, FillMethod method, int origin, float amount)
    {
        var a = ClampFill(amount);
        return method switch
        {
            FillMethod.Horizontal when origin == 1 => screenRect with { X = screenRect.X + screenRect.Width * (1 - a), Width = screenRect.Width * a },
            FillMethod.Horizontal => screenRect with { Width = screenRect.Width * a },
            FillMethod.Vertical when origin == 1 => screenRect with { Height = screenRect.Height * a },
            FillMethod.Vertical => screenRect with { Y = screenRect.Y + screenRect.Height * (1 - a), Height = screenRect.Height * a },
            _ => screenRect,
        };
    }

    /// <summary>
    /// Start angle and signed sweep, in degrees, of a radial fill on screen: 0 points right and
    /// angles grow clockwise (y down), as raylib's circle sectors expect.
    /// </summary>
    public static (float Start, float Sweep) RadialAngles(int origin, float amount, bool clockwise)
    {
        float start = origin switch
        {
            1 => 0f,
            2 => 270f,
            3 => 180f,
            _ => 90f,
        };
        var sweep = 360f * ClampFill(amount);
        return (start, clockwise ? sweep : -sweep);
    }

    /// <summary>A fill amount kept within 0..1; not-a-number counts as empty.</summary>
    public static float ClampFill(float amount) => float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
}
