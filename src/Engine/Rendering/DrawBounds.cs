using System.Numerics;

namespace Engine.Rendering;

/// <summary>An axis-aligned box in world space, as the renderer draws things.</summary>
public readonly record struct DrawBounds(Vector3 Min, Vector3 Max)
{
    /// <summary>An empty box: encapsulating anything into it gives that thing's box.</summary>
    public static readonly DrawBounds Empty = new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    /// <summary>True for the empty box, which contains nothing.</summary>
    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y || Min.Z > Max.Z;
    /// <summary>The middle point.</summary>
    public Vector3 Center => (Min + Max) * 0.5f;
    /// <summary>Width, height and depth; zero for the empty box.</summary>
    public Vector3 Size => IsEmpty ? Vector3.Zero : Max - Min;

    /// <summary>The height from the bottom to the top, what stacking code needs.</summary>
    public float Height => Size.Y;

    /// <summary>The box of <paramref name="size"/> around <paramref name="center"/>.</summary>
    public static DrawBounds FromCenter(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);

    /// <summary>The smallest box holding both boxes.</summary>
    public DrawBounds Encapsulate(DrawBounds other)
    {
        if (other.IsEmpty) return this;
        if (IsEmpty) return other;
        return new DrawBounds(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
    }

    /// <summary>The smallest box holding this box and the point.</summary>
    public DrawBounds Encapsulate(Vector3 point) =>
        IsEmpty ? new DrawBounds(point, point) : new DrawBounds(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>True when the point is inside or on the surface.</summary>
    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    /// <summary>The world box around a local box after <paramref name="matrix"/> (all eight corners).</summary>
    public static DrawBounds Transformed(Vector3 localCenter, Vector3 localHalfSize, Matrix4x4 matrix)
    {
        var center = Vector3.Transform(localCenter, matrix);
        // The extent of a transformed box along each world axis is the sum of the absolute axis images.
        var ax = new Vector3(matrix.M11, matrix.M12, matrix.M13) * localHalfSize.X;
        var ay = new Vector3(matrix.M21, matrix.M22, matrix.M23) * localHalfSize.Y;
        var az = new Vector3(matrix.M31, matrix.M32, matrix.M33) * localHalfSize.Z;
        var half = Vector3.Abs(ax) + Vector3.Abs(ay) + Vector3.Abs(az);
        return new DrawBounds(center - half, center + half);
    }
}
