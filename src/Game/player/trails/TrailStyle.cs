using Engine.Mathematics;
using Engine.Rendering;

namespace Velmora;

/// <summary>
/// How one trail looks: the shape and colours of its puffs, their size, how long they live, how
/// far apart they are dropped, how fast they rise and spin, and how much they swell before they
/// shrink away.
/// </summary>
public sealed record TrailStyle(
    string Name,
    MeshShape Shape,
    Color[] Colors,
    float Size,
    float Lifetime,
    float Spacing,
    float Rise,
    float Spin,
    float Growth)
{
    /// <summary>Soft grey-white balls that swell as they drift up.</summary>
    public static TrailStyle Smoke { get; } = new("Smoke", MeshShape.Sphere,
        [Color.FromBytes(235, 235, 235), Color.FromBytes(205, 205, 210), Color.FromBytes(250, 248, 240)],
        Size: 0.34f, Lifetime: 0.7f, Spacing: 0.3f, Rise: 0.6f, Spin: 0f, Growth: 1.2f);

    /// <summary>Small golden diamonds that spin and twinkle out.</summary>
    public static TrailStyle Star { get; } = new("Star", MeshShape.Box,
        [Color.FromBytes(255, 214, 64), Color.FromBytes(255, 240, 150), Color.FromBytes(255, 170, 40)],
        Size: 0.24f, Lifetime: 0.6f, Spacing: 0.25f, Rise: 0.9f, Spin: 360f, Growth: 0.3f);

    /// <summary>Pale blue shards that stay low and glint.</summary>
    public static TrailStyle Ice { get; } = new("Ice", MeshShape.Cone,
        [Color.FromBytes(170, 225, 255), Color.FromBytes(225, 245, 255), Color.FromBytes(120, 190, 240)],
        Size: 0.26f, Lifetime: 0.8f, Spacing: 0.25f, Rise: 0.15f, Spin: 180f, Growth: 0f);

    /// <summary>The styles in the chooser's order: 0 smoke, 1 star, 2 ice.</summary>
    public static IReadOnlyList<TrailStyle> All { get; } = [Smoke, Star, Ice];
}
