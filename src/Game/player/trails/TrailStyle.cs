namespace Velmora;

/// <summary>
/// How one trail looks: the shapes of one puff and its colours, its size, how long it lives, how
/// far apart puffs are dropped, how fast they rise and spin, how much they swell before they
/// shrink away, and how they fade: toward <see cref="FadeColor"/> as they age, twinkling (a quick
/// pulse of size) by <see cref="Twinkle"/>. Flat puffs (<see cref="FacesCamera"/>) are turned to
/// the camera when they drop and spin in their own plane, so a star never shows its edge.
/// </summary>
public sealed record TrailStyle(
    string Name,
    TrailPiece[] Pieces,
    Color[] Colors,
    Color FadeColor,
    float Size,
    float Lifetime,
    float Spacing,
    float Rise,
    float Spin,
    float Growth,
    bool FacesCamera,
    float Twinkle)
{
    /// <summary>Soft clouds of three grey-white balls that swell and pale as they drift up.</summary>
    public static TrailStyle Smoke { get; } = new("Smoke",
        [
            new(MeshShape.Sphere, 1f, Vector3.Zero),
            new(MeshShape.Sphere, 0.72f, new Vector3(-0.46f, -0.14f, 0.08f), 0.25f),
            new(MeshShape.Sphere, 0.64f, new Vector3(0.42f, -0.1f, -0.06f), 0.45f),
        ],
        [Color.FromBytes(214, 214, 220), Color.FromBytes(196, 198, 206), Color.FromBytes(232, 228, 220)],
        FadeColor: Color.FromBytes(252, 252, 252),
        Size: 0.3f, Lifetime: 0.75f, Spacing: 0.3f, Rise: 0.7f, Spin: 40f, Growth: 1.1f, FacesCamera: false, Twinkle: 0f);

    /// <summary>Golden five-pointed stars with a white glint beside them, spinning and twinkling out.</summary>
    public static TrailStyle Star { get; } = new("Star",
        [
            new(MeshShape.Star, new Vector3(1f, 1f, 0.22f), Vector3.Zero, Vector3.Zero),
            new(MeshShape.Box, new Vector3(0.5f, 0.09f, 0.06f), new Vector3(0.62f, 0.5f, 0), new Vector3(0, 0, 45), 0.85f),
            new(MeshShape.Box, new Vector3(0.5f, 0.09f, 0.06f), new Vector3(0.62f, 0.5f, 0), new Vector3(0, 0, -45), 0.85f),
        ],
        [Color.FromBytes(255, 206, 40), Color.FromBytes(255, 232, 110), Color.FromBytes(255, 168, 36)],
        FadeColor: Color.FromBytes(255, 252, 230),
        Size: 0.3f, Lifetime: 0.65f, Spacing: 0.25f, Rise: 0.9f, Spin: 200f, Growth: 0.25f, FacesCamera: true, Twinkle: 0.25f);

    /// <summary>Pale blue six-armed snowflakes that stay low, turn slowly and glint.</summary>
    public static TrailStyle Ice { get; } = new("Ice",
        [
            new(MeshShape.Box, new Vector3(1f, 0.12f, 0.05f), Vector3.Zero, Vector3.Zero),
            new(MeshShape.Box, new Vector3(1f, 0.12f, 0.05f), Vector3.Zero, new Vector3(0, 0, 60)),
            new(MeshShape.Box, new Vector3(1f, 0.12f, 0.05f), Vector3.Zero, new Vector3(0, 0, -60)),
            new(MeshShape.Box, new Vector3(0.26f, 0.26f, 0.08f), Vector3.Zero, new Vector3(0, 0, 45), 0.6f),
        ],
        [Color.FromBytes(160, 220, 255), Color.FromBytes(214, 240, 255), Color.FromBytes(118, 186, 240)],
        FadeColor: Color.FromBytes(246, 252, 255),
        Size: 0.34f, Lifetime: 0.9f, Spacing: 0.25f, Rise: 0.2f, Spin: 90f, Growth: 0.1f, FacesCamera: true, Twinkle: 0.12f);

    /// <summary>The styles in the chooser's order: 0 smoke, 1 star, 2 ice.</summary>
    public static IReadOnlyList<TrailStyle> All { get; } = [Smoke, Star, Ice];
}
