using System.Numerics;
using Engine.Core;

namespace Engine.Interface;

/// <summary>
/// Places an interface element inside its parent's rectangle, in canvas units with y up: anchors
/// and pivot are fractions of the parent (0,0 bottom-left, 1,1 top-right). An element without a
/// UiRect fills its parent. The object's transform scale (x, y) scales the element about its pivot;
/// its transform position and rotation play no part in interface layout.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>Low-left anchor as a fraction of the parent rectangle (0,0 bottom-left).</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    /// <summary>High-right anchor as a fraction of the parent rectangle (1,1 top-right).</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    /// <summary>The point of the element (0..1 on each axis) that positioning and scaling refer to.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the point the anchors and pivot pick in the parent.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the distance between the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The low corner's offset from the low anchors; setting it keeps the high corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => UiLayout.OffsetMin(AnchoredPosition, SizeDelta, Pivot);
        set => (AnchoredPosition, SizeDelta) = UiLayout.WithOffsetMin(AnchoredPosition, SizeDelta, Pivot, value);
    }

    /// <summary>The high corner's offset from the high anchors; setting it keeps the low corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => UiLayout.OffsetMax(AnchoredPosition, SizeDelta, Pivot);
        set => (AnchoredPosition, SizeDelta) = UiLayout.WithOffsetMax(AnchoredPosition, SizeDelta, Pivot, value);
    }

    /// <summary>
    /// The element's rectangle in its parent's space (origin at the parent rectangle's bottom-left
    /// corner), unscaled, computed from the canvas's current size. Outside any canvas the parent counts as empty.
    /// </summary>
    public Rectangle Rect => GameObject.GetComponent<Canvas>() is { } canvas
        ? new Rectangle(0, 0, canvas.Size.X, canvas.Size.Y)
        : Place(ParentRect(GameObject));

    /// <summary>Shorthand for anchors and pivot at one point with a fixed size.</summary>
    public void SetFixed(Vector2 anchor, Vector2 size, Vector2 anchoredPosition)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>Shorthand for filling the parent, inset by the given offsets (positive insets shrink).</summary>
    public void SetStretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    internal Rectangle Place(Rectangle parent) =>
        UiLayout.Place(parent, AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta);

    private static Rectangle ParentRect(GameObject obj)
    {
        var parent = obj.Transform.Parent;
        if (parent == null) return default;
        var size = SizeOf(parent.GameObject);
        return new Rectangle(0, 0, size.X, size.Y);
    }

    private static Vector2 SizeOf(GameObject obj)
    {
        if (obj.GetComponent<Canvas>() is { } canvas) return canvas.Size;
        if (obj.GetComponent<UiRect>() is { } rect) return rect.Rect.Size;
        var parent = obj.Transform.Parent;
        return parent == null ? Vector2.Zero : SizeOf(parent.GameObject);
    }
}
