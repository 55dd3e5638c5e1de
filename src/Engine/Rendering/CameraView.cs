using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A camera's view and projection, in the row-vector convention of System.Numerics, with the
/// projection in OpenGL clip space (depth -1 to 1). The game's world keeps +X on the camera's
/// right, so the view matrix is mirrored against a right-handed one: its triangles wind the other
/// way on screen and the renderer culls front faces instead of back faces.
/// </summary>
public readonly struct CameraView
{
    private CameraView(Vector3 position, Quaternion rotation, Matrix4x4 view, Matrix4x4 projection)
    {
        Position = position;
        Rotation = rotation;
        View = view;
        Projection = projection;
        ViewProjection = view * projection;
    }

    /// <summary>The eye in world space.</summary>
    public Vector3 Position { get; }
    /// <summary>The camera's world rotation; it looks along its forward axis.</summary>
    public Quaternion Rotation { get; }
    /// <summary>The direction the camera looks.</summary>
    public Vector3 Forward => Vector3.Transform(EngineMath.Forward, Rotation);
    /// <summary>Up on the screen, in the world.</summary>
    public Vector3 Up => Vector3.Transform(EngineMath.Up, Rotation);
    /// <summary>Right on the screen, in the world.</summary>
    public Vector3 Right => Vector3.Transform(EngineMath.Right, Rotation);
    /// <summary>World to eye space.</summary>
    public Matrix4x4 View { get; }
    /// <summary>Eye space to OpenGL clip space.</summary>
    public Matrix4x4 Projection { get; }
    /// <summary>World to eye space.</summary>
    public Matrix4x4 ViewProjection { get; }

    /// <summary>A perspective view; <paramref name="fieldOfView"/> is vertical, in degrees.</summary>
    public static CameraView Create(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float near, float far)
    {
        var r = Vector3.Transform(EngineMath.Right, rotation);
        var u = Vector3.Transform(EngineMath.Up, rotation);
        var f = Vector3.Transform(EngineMath.Forward, rotation);
        // Eye space looks down -Z as OpenGL expects, with the camera's right (not its left) as +X.
        var view = new Matrix4x4(
            r.X, u.X, -f.X, 0,
            r.Y, u.Y, -f.Y, 0,
            r.Z, u.Z, -f.Z, 0,
            -Vector3.Dot(r, position), -Vector3.Dot(u, position), Vector3.Dot(f, position), 1);
        near = MathF.Max(near, 1e-4f);
        far = MathF.Max(far, near * 2);
        aspect = aspect > 1e-6f && float.IsFinite(aspect) ? aspect : 1f;
        float fov = Math.Clamp(fieldOfView, 1f, 179f) * EngineMath.Deg2Rad;
        float scale = 1f / MathF.Tan(fov / 2f);
        var projection = new Matrix4x4(
            scale / aspect, 0, 0, 0,
            0, scale, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
        return new CameraView(position, rotation, view, projection);
    }

    /// <summary>
    /// Where a world point lands on a screen of <paramref name="screenSize"/> pixels (origin top
    /// left, Y down). False when the point is behind the camera.
    /// </summary>
    public bool TryWorldToScreen(Vector3 world, Vector2 screenSize, out Vector2 screen)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        if (clip.W <= 1e-5f)
        {
            screen = default;
            return false;
        }
        float x = clip.X / clip.W, y = clip.Y / clip.W;
        screen = new Vector2((x + 1f) * 0.5f * screenSize.X, (1f - y) * 0.5f * screenSize.Y);
        return true;
    }

    /// <summary>
    /// Where a world label at <paramref name="world"/> is drawn on a screen of <paramref name="screenSize"/>
    /// pixels, how many pixels a world metre spans there, and whether it is in front of the eye at
    /// all: what <see cref="Interface.InterfaceSystem.ResolveWorld"/> asks of a projection.
    /// </summary>
    public (Vector2 Screen, float Scale, bool Visible) ProjectLabel(Vector3 world, Vector2 screenSize)
    {
        float focal = Projection.M22 * screenSize.Y * 0.5f;
        float depth = Vector3.Dot(world - Position, Forward);
        bool visible = TryWorldToScreen(world, screenSize, out var point) && depth > 0.05f;
        return (point, visible ? focal / depth : 0f, visible);
    }

    /// <summary>The world ray from the eye through a screen pixel (origin top left), direction normalised.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenRay(Vector2 screen, Vector2 screenSize)
    {
        float x = screenSize.X > 0 ? screen.X / screenSize.X * 2f - 1f : 0f;
        float y = screenSize.Y > 0 ? 1f - screen.Y / screenSize.Y * 2f : 0f;
        // Undo the projection's scale per axis, then map the eye-space direction back to the world.
        float sx = 1f / Projection.M11, sy = 1f / Projection.M22;
        var dir = Right * (x * sx) + Up * (y * sy) + Forward;
        return (Position, Vector3.Normalize(dir));
    }
}
