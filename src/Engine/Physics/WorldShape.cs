using System.Numerics;

namespace Engine.Physics;

internal enum ShapeKind
{
    Sphere,
    Box,
}

/// <summary>
/// A collider's shape in world space. Boxes turn only about Y here: a tilted box is widened to
/// enclose its tilted self, which is exact for the upright furniture the game places.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;

    /// <summary>Half extents along <see cref="Axis"/>, up and <see cref="Perp"/>; for a sphere its radius thrice.</summary>
    public Vector3 Half;

    /// <summary>The box's right axis in the ground plane as (x, z), unit length.</summary>
    public Vector2 Axis;

    public float Radius;
    public Vector3 Min;
    public Vector3 Max;

    /// <summary>The box's forward axis in the ground plane as (x, z).</summary>
    public readonly Vector2 Perp => new(-Axis.Y, Axis.X);

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Sphere,
            Center = center,
            Half = r,
            Axis = Vector2.UnitX,
            Radius = radius,
            Min = center - r,
            Max = center + r,
        };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfSize)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var axis = new Vector2(right.X, right.Z);
        // A box lying on its side has its right axis pointing up; its forward axis then lies flat.
        if (axis.LengthSquared() < 1e-6f) axis = new Vector2(forward.Z, -forward.X);
        if (axis.LengthSquared() < 1e-6f) axis = Vector2.UnitX;
        axis = Vector2.Normalize(axis);
        var a3 = new Vector3(axis.X, 0, axis.Y);
        var p3 = new Vector3(-axis.Y, 0, axis.X);
        var ux = right * halfSize.X;
        var uy = up * halfSize.Y;
        var uz = forward * halfSize.Z;
        var half = new Vector3(
            Spread(ux, uy, uz, a3),
            MathF.Abs(ux.Y) + MathF.Abs(uy.Y) + MathF.Abs(uz.Y),
            Spread(ux, uy, uz, p3));
        float ex = MathF.Abs(axis.X) * half.X + MathF.Abs(axis.Y) * half.Z;
        float ez = MathF.Abs(axis.Y) * half.X + MathF.Abs(axis.X) * half.Z;
        var extent = new Vector3(ex, half.Y, ez);
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Half = half,
            Axis = axis,
            Radius = 0,
            Min = center - extent,
            Max = center + extent,
        };
    }

    /// <summary>The same shape moved by <paramref name="offset"/>.</summary>
    public void Translate(Vector3 offset)
    {
        Center += offset;
        Min += offset;
        Max += offset;
    }

    /// <summary>A world point in the box's own frame (right, up, forward).</summary>
    public readonly Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(d.X * Axis.X + d.Z * Axis.Y, d.Y, -d.X * Axis.Y + d.Z * Axis.X);
    }

    public readonly Vector3 ToWorld(Vector3 local) =>
        Center + new Vector3(local.X * Axis.X - local.Z * Axis.Y, local.Y, local.X * Axis.Y + local.Z * Axis.X);

    /// <summary>A world direction in the box's own frame.</summary>
    public readonly Vector3 DirectionToLocal(Vector3 d) =>
        new(d.X * Axis.X + d.Z * Axis.Y, d.Y, -d.X * Axis.Y + d.Z * Axis.X);

    public readonly Vector3 DirectionToWorld(Vector3 l) =>
        new(l.X * Axis.X - l.Z * Axis.Y, l.Y, l.X * Axis.Y + l.Z * Axis.X);

    private static float Spread(Vector3 ux, Vector3 uy, Vector3 uz, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(ux, axis)) + MathF.Abs(Vector3.Dot(uy, axis)) + MathF.Abs(Vector3.Dot(uz, axis));
}
