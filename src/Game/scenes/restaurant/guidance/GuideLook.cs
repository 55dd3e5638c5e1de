namespace Game.Scenes.Restaurant.Guidance;

/// <summary>
/// Where the guide's marker stands over each kind of spot, in metres: the height of the arrow's
/// tip at the bottom of its bounce (over a step's zone it clears the price label) and the radius
/// of the ring on the floor.
/// </summary>
public static class GuideLook
{
    public const float StepTip = 2.85f;
    public const float StepRing = 1.5f;
    public const float PileTip = 1.1f;
    public const float PileRing = 1.0f;
    public const float StationTip = 1.7f;
    public const float StationRing = 1.0f;
    public const float CounterTip = 1.9f;
    public const float CashierTip = 2.0f;
    public const float CashierRing = 0.7f;
    public const float TableTip = 1.5f;
    public const float TableRing = 1.7f;

    /// <summary>How big the marker's arrow is against a station hint's arrow.</summary>
    public const float MarkerScale = 1.1f;

    /// <summary>How far from the player the pointer arrow lies, toward the mark.</summary>
    public const float PointerDistance = 1.4f;

    /// <summary>The pointer arrow goes away once the player is this near the mark.</summary>
    public const float PointerReach = 3f;
}
