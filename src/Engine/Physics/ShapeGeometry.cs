/*
 * Answers overlap, nearest-point and ray queries by branching on Kind, treating whatever is not a
 * sphere as a box. Point, sphere and ray tests against a box run in the box's own frame, where it
 * spans -Half to Half around the origin, and points and normals are turned back to world space.
 * Box against box relies on boxes turning only about Y, which splits the test into a height check
 * and a ground-plane check. No state is kept between calls.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>Overlap, closest-point and ray tests between world shapes.</summary>
internal static class ShapeGeometry
{
    /// <summary>True when the shapes overlap or are no further apart than <paramref name="skin"/>.</summary>
    public static bool Touching(in WorldShape a, in WorldShape b, float skin)
    {
        if (a.Kind == ShapeKind.Sphere && b.Kind == ShapeKind.Sphere)
        {
            float reach = a.Radius + b.Radius + skin;
            return Vector3.DistanceSquared(a.Center, b.Center) <= reach * reach;
        }
        if (a.Kind == ShapeKind.Sphere) return SphereTouchesBox(a, b, skin);
        // Overlap is symmetric, so the arguments swap to put the sphere first, as the helper
        // expects.
        if (b.Kind == ShapeKind.Sphere) return SphereTouchesBox(b, a, skin);
        return BoxesTouch(a, b, skin);
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 point)
    {
        if (shape.Kind == ShapeKind.Sphere)
        {
            var d = point - shape.Center;
            float length = d.Length();
            // A point at the centre has length 0 and returns here before the division.
            return length <= shape.Radius ? point : shape.Center + d * (shape.Radius / length);
        }
        var local = Vector3.Clamp(shape.ToLocal(point), -shape.Half, shape.Half);
        return shape.ToWorld(local);
    }

    /// <summary>
    /// Distance along a unit ray to where it enters the shape, within <paramref name="maxDistance"/>.
    /// A ray that starts inside the shape does not hit it.
    /// </summary>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        return shape.Kind == ShapeKind.Sphere
            ? RaySphere(shape, origin, direction, maxDistance, ref distance, ref normal)
            : RayBox(shape, origin, direction, maxDistance, ref distance, ref normal);
    }

    private static bool SphereTouchesBox(in WorldShape sphere, in WorldShape box, float skin)
    {
        var local = box.ToLocal(sphere.Center);
        var nearest = Vector3.Clamp(local, -box.Half, box.Half);
        float reach = sphere.Radius + skin;
        // ToLocal only shifts and turns, so local distances equal world ones; a centre inside the
        // box gives 0.
        return Vector3.DistanceSquared(local, nearest) <= reach * reach;
    }

    private static bool BoxesTouch(in WorldShape a, in WorldShape b, float skin)
    {
        if (MathF.Abs(a.Center.Y - b.Center.Y) > a.Half.Y + b.Half.Y + skin) return false;
        return PlanarOverlap.RectSeparation(a, b, out _, out _) <= skin;
    }

    private static bool RaySphere(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, ref float distance, ref Vector3 normal)
    {
        var m = origin - s.Center;
        float c = m.LengthSquared() - s.Radius * s.Radius;
        if (c <= 0) return false;
        float b = Vector3.Dot(m, dir);
        if (b > 0) return false;
        float disc = b * b - c;
        if (disc < 0) return false;
        // The smaller root is the entry point: from 5 units away, straight at radius 1, b = -5, c
        // = 24, disc = 1 and t = 4.
        float t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        distance = MathF.Max(t, 0);
        normal = Vector3.Normalize(origin + dir * distance - s.Center);
        return true;
    }

    private static bool RayBox(in WorldShape box, Vector3 origin, Vector3 dir, float maxDistance, ref float distance, ref Vector3 normal)
    {
        var o = box.ToLocal(origin);
        var d = box.DirectionToLocal(dir);
        float tEnter = float.NegativeInfinity;
        float tExit = float.PositiveInfinity;
        var enterNormal = Vector3.Zero;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], h = box.Half[axis];
            // A ray parallel to this pair of faces never crosses them, so it misses unless it
            // starts between them; this also avoids dividing by almost zero.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < -h || oa > h) return false;
                continue;
            }
            float t1 = (-h - oa) / da;
            float t2 = (h - oa) / da;
            float sign = -1;
            // Moving toward negative, the ray meets the +h face first: oa = 5, da = -1, h = 1
            // gives 6 and 4, swapped to enter at 4 with normal +1.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1;
            }
            if (t1 > tEnter)
            {
                tEnter = t1;
                enterNormal = Vector3.Zero;
                enterNormal[axis] = sign;
            }
            tExit = MathF.Min(tExit, t2);
            // The ray must be between all three face pairs at once, so entering one after leaving
            // another is a miss.
            if (tEnter > tExit) return false;
        }
        // A negative entry means the ray starts inside the box or the box lies behind it.
        if (tEnter < 0 || tEnter > maxDistance) return false;
        distance = tEnter;
        normal = box.DirectionToWorld(enterNormal);
        return true;
    }
}
