using System.Numerics;
using Engine.Core;
using Color = Engine.Mathematics.Color;

namespace Engine.Rendering;

/// <summary>
/// The scene's one directional light, shining along its transform's forward axis, with the
/// ambient light from the sky above and the ground below. Without one the renderer uses a
/// warm afternoon sun from behind the camera's left.
/// </summary>
public sealed class Sunlight : Component
{
    /// <summary>Colour of the sunlight.</summary>
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    /// <summary>Strength of the sunlight, 0 to 1.</summary>
    public float Intensity { get; set; } = 0.55f;
    /// <summary>Light on surfaces facing up.</summary>
    public Color SkyAmbient { get; set; } = new(0.55f, 0.58f, 0.66f);
    /// <summary>Light on surfaces facing down; sides get the mix.</summary>
    public Color GroundAmbient { get; set; } = new(0.42f, 0.39f, 0.36f);

    /// <summary>Strength of the bright edge on surfaces seen at a grazing angle.</summary>
    public float RimStrength { get; set; } = 0.15f;

    /// <summary>Direction the light travels, normalised.</summary>
    public Vector3 Direction => Vector3.Normalize(Transform.Forward);
}
