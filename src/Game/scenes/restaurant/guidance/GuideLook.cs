namespace Game.Scenes.Restaurant.Guidance;

/// <summary>
/// Where the guide's marker stands over each kind of spot, in metres: where the arrow's tip is at
/// the bottom of its bounce, from the spot's floor, and the radius of the ring on the floor.
/// </summary>
public static class GuideLook
{
    /// <summary>
    /// Over a step's zone the arrow stands low on the zone's near side (towards the camera), so it
    /// points down into the zone below the price label rather than over the label, out of view.
    /// </summary>
    public static readonly System.Numerics.Vector3 StepArrow = new(0, 0.35f, -0.9f);
    public const float StepRing = 1.5f;

    /// <summary>Over a pile or a station's spot, with no label to keep clear of, it points straight down at the ring.</summary>
    public static readonly System.Numerics.Vector3 SpotArrow = new(0, 0.6f, 0);
    public const float PileRing = 1.0f;
    public const float StationRing = 1.0f;
    public const float CashierRing = 0.7f;
    public const float TableRing = 1.7f;

    /// <summary>How big the marker's arrow is against a station hint's arrow.</summary>
    public const float MarkerScale = 1.1f;

    /// <summary>How far from the player the pointer arrow lies, toward the mark.</summary>
    public const float PointerDistance = 1.4f;

    /// <summary>The pointer arrow goes away once the player is this near the mark.</summary>
    public const float PointerReach = 3f;
}
