using Engine.Core;
using Color = Engine.Mathematics.Color;

namespace Engine.Rendering;

/// <summary>
/// The eye the scene is drawn from: its transform's position and forward axis. The renderer uses
/// the active camera on the object tagged "MainCamera", else the first active camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the camera the renderer uses.</summary>
    public const string MainTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 50f;

    /// <summary>
    /// The narrowest the view may be across, in degrees (0: no limit). On a screen too narrow to
    /// show this much at <see cref="FieldOfView"/>, the view opens up and down instead, so what is
    /// beside the middle of a wide screen stays in view on a squarer one.
    /// </summary>
    public float MinHorizontalFieldOfView { get; set; }

    /// <summary>Nearest distance drawn, in world units.</summary>
    public float NearClip { get; set; } = 0.1f;
    /// <summary>Farthest distance drawn, in world units.</summary>
    public float FarClip { get; set; } = 250f;

    /// <summary>The sky: what is seen where nothing is drawn.</summary>
    public Color Background { get; set; } = Color.FromBytes(150, 205, 240);

    /// <summary>This camera's view and projection for a screen of this width over height.</summary>
    public CameraView ViewFor(float aspect) =>
        CameraView.Create(Transform.Position, Transform.Rotation, VerticalFieldOfViewFor(aspect), aspect, NearClip, FarClip);

    /// <summary>The vertical field of view used on a screen of this width over height.</summary>
    public float VerticalFieldOfViewFor(float aspect)
    {
        if (MinHorizontalFieldOfView <= 0 || !(aspect > 1e-6f) || !float.IsFinite(aspect)) return FieldOfView;
        float across = Math.Clamp(MinHorizontalFieldOfView, 1f, 179f) * MathF.PI / 360f;
        float needed = 2f * MathF.Atan(MathF.Tan(across) / aspect) * 180f / MathF.PI;
        return MathF.Max(FieldOfView, needed);
    }

    /// <summary>How many degrees across a view of <paramref name="verticalDegrees"/> shows on a screen of this width over height.</summary>
    public static float HorizontalFieldOfView(float verticalDegrees, float aspect) =>
        2f * MathF.Atan(MathF.Tan(verticalDegrees * MathF.PI / 360f) * aspect) * 180f / MathF.PI;

    /// <summary>The camera the renderer would use now, or null when the scene has none active.</summary>
    public static Camera? FindMain(Scene scene)
    {
        foreach (var obj in scene.FindAllWithTag(MainTag))
        {
            var camera = obj.GetComponent<Camera>();
            if (camera is { IsActive: true }) return camera;
        }
        return scene.FindComponent<Camera>();
    }
}
