using System.Numerics;

namespace Engine.Input;

/// <summary>Pure helpers that turn keys, pads and drags into a stick vector (x right, y up, length at most 1).</summary>
public static class StickMath
{
    /// <summary>
    /// The stick for a floating drag: the offset from <paramref name="origin"/> to <paramref name="current"/>
    /// (screen pixels, y down) divided by <paramref name="radiusPixels"/>, with y turned up, length at
    /// most 1. A radius that is not positive gives zero.
    /// </summary>
    public static Vector2 FromDrag(Vector2 origin, Vector2 current, float radiusPixels)
    {
        if (!(radiusPixels > 0) || !float.IsFinite(radiusPixels)) return Vector2.Zero;
        var offset = current - origin;
        return ClampLength(new Vector2(offset.X, -offset.Y) / radiusPixels);
    }

    /// <summary>Where the floating stick's base goes so the pointer stays within <paramref name="radiusPixels"/> of it: dragged along behind the pointer.</summary>
    public static Vector2 FollowOrigin(Vector2 origin, Vector2 current, float radiusPixels)
    {
        var offset = current - origin;
        float length = offset.Length();
        if (!(radiusPixels > 0) || length <= radiusPixels) return origin;
        return current - offset / length * radiusPixels;
    }

    /// <summary>The stick for four direction keys; diagonals have length 1.</summary>
    public static Vector2 FromKeys(bool left, bool right, bool up, bool down) =>
        ClampLength(new Vector2((right ? 1f : 0f) - (left ? 1f : 0f), (up ? 1f : 0f) - (down ? 1f : 0f)));

    /// <summary>
    /// The stick for a gamepad's left stick as the pad reports it (<paramref name="raw"/>, y down):
    /// y turned up, pushes shorter than <paramref name="deadZone"/> (a worn stick's drift) as zero.
    /// </summary>
    public static Vector2 FromGamepad(Vector2 raw, float deadZone) => ApplyDeadZone(new Vector2(raw.X, -raw.Y), deadZone);

    /// <summary>Radius of the floating stick in pixels: <paramref name="share"/> of the screen height, at least one pixel.</summary>
    public static float DragRadius(float screenHeight, float share) => Math.Max(1f, screenHeight * share);

    /// <summary>The sources added together, length at most 1, so keys and a drag at once never go faster.</summary>
    public static Vector2 Combine(params ReadOnlySpan<Vector2> sources)
    {
        var sum = Vector2.Zero;
        foreach (var s in sources) sum += s;
        return ClampLength(sum);
    }

    /// <summary>Zero when shorter than <paramref name="deadZone"/>, otherwise the vector with its length clamped to 1.</summary>
    public static Vector2 ApplyDeadZone(Vector2 stick, float deadZone)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return Vector2.Zero;
        return stick.Length() < deadZone ? Vector2.Zero : ClampLength(stick);
    }

    /// <summary>The vector shortened to length 1 if longer.</summary>
    public static Vector2 ClampLength(Vector2 v)
    {
        float length = v.Length();
        return length > 1f ? v / length : v;
    }
}
