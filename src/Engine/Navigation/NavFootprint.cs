using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// A rectangle on the ground, turned about Y: the shape a surface or an obstacle leaves on the
/// walkable grid. Two footprints compare equal only when nothing about them changed, which is how
/// the grid notices objects that were moved, turned or resized.
/// </summary>
internal readonly record struct NavFootprint(float X, float Z, float HalfX, float HalfZ, float Cos, float Sin, float Y)
{
    /// <summary>The footprint of a box of <paramref name="size"/> at <paramref name="center"/> in the transform's space.</summary>
    public static NavFootprint From(Transform transform, Vector3 center, Vector3 size)
    {
        var world = transform.TransformPoint(center);
        var scale = transform.LossyScale;
        var rotation = transform.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float yaw;
        if (forward.X * forward.X + forward.Z * forward.Z > 1e-8f)
        {
            yaw = MathF.Atan2(forward.X, forward.Z);
        }
        else
        {
            // Tipped onto its back: the right axis still tells which way it is turned.
            var right = Vector3.Transform(Vector3.UnitX, rotation);
            yaw = MathF.Atan2(-right.Z, right.X);
        }
        return new NavFootprint(
            world.X,
            world.Z,
            MathF.Abs(size.X * scale.X) * 0.5f,
            MathF.Abs(size.Z * scale.Z) * 0.5f,
            MathF.Cos(yaw),
            MathF.Sin(yaw),
            world.Y);
    }

    /// <summary>False for a shape made from a broken transform (infinite or not-a-number values); such shapes are left out.</summary>
    public bool IsFinite => float.IsFinite(X + Z + HalfX + HalfZ + Cos + Sin + Y) && HalfX < 1e6f && HalfZ < 1e6f;

    /// <summary>Half the width and depth of the axis-aligned box around the footprint.</summary>
    public float ExtentX => HalfX * MathF.Abs(Cos) + HalfZ * MathF.Abs(Sin);

    public float ExtentZ => HalfX * MathF.Abs(Sin) + HalfZ * MathF.Abs(Cos);

    /// <summary>Squared distance from a ground point to the rectangle; 0 inside or on its edge.</summary>
    public float DistanceSquared(float x, float z)
    {
        float dx = x - X, dz = z - Z;
        float lx = dx * Cos - dz * Sin;
        float lz = dx * Sin + dz * Cos;
        float ox = MathF.Max(MathF.Abs(lx) - HalfX, 0f);
        float oz = MathF.Max(MathF.Abs(lz) - HalfZ, 0f);
        return ox * ox + oz * oz;
    }
}
