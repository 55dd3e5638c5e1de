using System.Numerics;

namespace Engine.Interface;

/// <summary>
/// An axis-aligned rectangle. (X, Y) is the corner with the smallest coordinates: the bottom-left
/// corner in canvas space (y up), the top-left corner in screen pixels (y down).
/// </summary>
public readonly record struct Rectangle(float X, float Y, float Width, float Height)
{
    /// <summary>The corner with the smallest coordinates.</summary>
    public Vector2 Position => new(X, Y);
    /// <summary>Width and height.</summary>
    public Vector2 Size => new(Width, Height);
    /// <summary>Same as <see cref="Position"/>.</summary>
    public Vector2 Min => new(X, Y);
    /// <summary>The corner with the largest coordinates.</summary>
    public Vector2 Max => new(X + Width, Y + Height);
    /// <summary>The middle point.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>True for a rectangle with a positive width and height.</summary>
    public bool HasArea => Width > 0 && Height > 0;

    /// <summary>Inside or on the low edges; the high edges belong to the neighbour, so abutting buttons never both claim a point.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>The rectangle spanning two corners given in any order.</summary>
    public static Rectangle FromCorners(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})";
}
