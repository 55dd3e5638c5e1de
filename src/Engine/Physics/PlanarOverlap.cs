using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Overlap of shape footprints in the ground plane: spheres stand as circles, boxes as turned
/// rectangles. Vectors are (x, z).
/// </summary>
internal static class PlanarOverlap
{
    /// <summary>
    /// How deep the footprint of <paramref name="mover"/> sits in that of <paramref name="solid"/>,
    /// and the unit direction that pushes the mover out. False when they do not overlap.
    /// </summary>
    public static bool Penetration(in WorldShape mover, in WorldShape solid, out Vector2 normal, out float depth)
    {
        if (mover.Kind == ShapeKind.Sphere && solid.Kind == ShapeKind.Sphere) return CircleCircle(mover, solid, out normal, out depth);
        if (mover.Kind == ShapeKind.Sphere) return CircleRect(Flat(mover.Center), mover.Radius, solid, out normal, out depth);
        if (solid.Kind == ShapeKind.Sphere)
        {
            bool hit = CircleRect(Flat(solid.Center), solid.Radius, mover, out normal, out depth);
            normal = -normal;
            return hit;
        }
        float separation = RectSeparation(mover, solid, out normal, out _);
        depth = -separation;
        return separation < 0;
    }

    /// <summary>
    /// The largest gap between two rectangles over their four edge directions: negative while they
    /// overlap, the overlap being the least push that parts them along <paramref name="normal"/>
    /// (pointing from <paramref name="b"/> toward <paramref name="a"/>).
    /// </summary>
    public static float RectSeparation(in WorldShape a, in WorldShape b, out Vector2 normal, out int axisIndex)
    {
        var d = Flat(a.Center) - Flat(b.Center);
        float best = float.NegativeInfinity;
        normal = Vector2.UnitX;
        axisIndex = 0;
        for (int i = 0; i < 4; i++)
        {
            var n = i switch
            {
                0 => a.Axis,
                1 => a.Perp,
                2 => b.Axis,
                _ => b.Perp,
            };
            float along = Vector2.Dot(d, n);
            float gap = MathF.Abs(along) - Reach(a, n) - Reach(b, n);
            if (gap > best)
            {
                best = gap;
                normal = along < 0 ? -n : n;
                axisIndex = i;
            }
        }
        return best;
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static float Reach(in WorldShape box, Vector2 n) =>
        box.Half.X * MathF.Abs(Vector2.Dot(box.Axis, n)) + box.Half.Z * MathF.Abs(Vector2.Dot(box.Perp, n));

    private static bool CircleCircle(in WorldShape a, in WorldShape b, out Vector2 normal, out float depth)
    {
        var d = Flat(a.Center) - Flat(b.Center);
        float reach = a.Radius + b.Radius;
        float distSq = d.LengthSquared();
        if (distSq >= reach * reach)
        {
            normal = Vector2.Zero;
            depth = 0;
            return false;
        }
        float dist = MathF.Sqrt(distSq);
        normal = dist > 1e-6f ? d / dist : Vector2.UnitX;
        depth = reach - dist;
        return true;
    }

    private static bool CircleRect(Vector2 center, float radius, in WorldShape rect, out Vector2 normal, out float depth)
    {
        var d = center - Flat(rect.Center);
        var axis = rect.Axis;
        var perp = rect.Perp;
        float lx = Vector2.Dot(d, axis);
        float lz = Vector2.Dot(d, perp);
        float hx = rect.Half.X, hz = rect.Half.Z;
        if (MathF.Abs(lx) <= hx && MathF.Abs(lz) <= hz)
        {
            // The centre is inside: leave through the nearest side.
            float outX = hx - MathF.Abs(lx);
            float outZ = hz - MathF.Abs(lz);
            if (outX <= outZ)
            {
                normal = lx < 0 ? -axis : axis;
                depth = outX + radius;
            }
            else
            {
                normal = lz < 0 ? -perp : perp;
                depth = outZ + radius;
            }
            return true;
        }
        float cx = Math.Clamp(lx, -hx, hx);
        float cz = Math.Clamp(lz, -hz, hz);
        var away = (lx - cx) * axis + (lz - cz) * perp;
        float distSq = away.LengthSquared();
        if (distSq >= radius * radius)
        {
            normal = Vector2.Zero;
            depth = 0;
            return false;
        }
        float dist = MathF.Sqrt(distSq);
        normal = away / dist;
        depth = radius - dist;
        return true;
    }
}
