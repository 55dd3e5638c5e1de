using System.Numerics;

namespace Engine.Rendering.Frame;

/// <summary>
/// The six planes bounding what a camera sees, from its view-projection, for leaving out what lies
/// wholly outside. The test is conservative: a shape is left out only when its bounding sphere is
/// entirely beyond one plane, so nothing that could show a single pixel is ever dropped.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>The frustum of a row-vector view-projection into OpenGL clip space.</summary>
    public ViewFrustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Normalized(w + x);
        _right = Normalized(w - x);
        _bottom = Normalized(w + y);
        _top = Normalized(w - y);
        _near = Normalized(w + z);
        _far = Normalized(w - z);
    }

    /// <summary>False only when the ball lies wholly outside the frustum.</summary>
    public bool MayShow(Vector3 center, float radius)
    {
        var p = new Vector4(center, 1f);
        float r = -radius;
        return Vector4.Dot(_left, p) >= r && Vector4.Dot(_right, p) >= r
            && Vector4.Dot(_bottom, p) >= r && Vector4.Dot(_top, p) >= r
            && Vector4.Dot(_near, p) >= r && Vector4.Dot(_far, p) >= r;
    }

    /// <summary>False only when a unit shape (within the cube from -0.5 to 0.5) placed by <paramref name="world"/> lies wholly outside.</summary>
    public bool MayShow(in Matrix4x4 world)
    {
        // Any point of the cube is at most half the sum of its axis images from the centre.
        float reach = 0.5f * (new Vector3(world.M11, world.M12, world.M13).Length()
            + new Vector3(world.M21, world.M22, world.M23).Length()
            + new Vector3(world.M31, world.M32, world.M33).Length());
        return MayShow(world.Translation, reach);
    }

    private static Vector4 Normalized(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 1e-12f ? plane / length : plane;
    }
}
