using System.Numerics;
using Color = Engine.Mathematics.Color;

namespace Engine.Rendering.Frame;

/// <summary>The light the frame is drawn with; see <see cref="Sunlight"/>.</summary>
public readonly record struct LightingSettings(Vector3 SunDirection, Color Sun, Color Sky, Color Ground, float Rim)
{
    /// <summary>A warm sun from high behind the left shoulder of a camera looking north.</summary>
    public static LightingSettings Default => new(Vector3.Normalize(new Vector3(0.45f, -1f, 0.6f)), new Color(1f, 0.96f, 0.88f).Shade(0.55f),
        new Color(0.55f, 0.58f, 0.66f), new Color(0.42f, 0.39f, 0.36f), 0.15f);

    /// <summary>The light of a scene's <see cref="Sunlight"/> component.</summary>
    public static LightingSettings From(Sunlight sun) =>
        new(sun.Direction, sun.Color.Shade(Math.Clamp(sun.Intensity, 0f, 1f)), sun.SkyAmbient, sun.GroundAmbient, sun.RimStrength);
}
