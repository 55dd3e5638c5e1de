namespace Game.Scenes.Restaurant;

/// <summary>
/// Every number a designer tunes, in one place: speeds, capacities, timings. Prices, save ids and
/// hints of the unlock steps and upgrades are the rows of <see cref="RestaurantProgression"/>.
/// Change them here to rebalance the game without reading component code.
/// </summary>
public static class RestaurantTuning
{
    // The player: speed factor per speed level and burgers carried per capacity level.
    public static readonly IReadOnlyList<float> PlayerSpeedByLevel = [6.0f, 7.0f, 8.0f, 9.0f, 10.0f];
    public static readonly IReadOnlyList<int> PlayerCapacityByLevel = [4, 6, 8, 10, 12];
    public const int PlayerStackAnchors = 12;
    public const float PlayerTurnDegreesPerStep = 6f;

    // The burger machine: burgers its rack holds, and its grow time (one burger every grow time
    // divided by 3.5 seconds, so 7 is one every 2 s), per upgrade level.
    public static readonly IReadOnlyList<int> MachineCapacityByLevel = [6, 8, 10, 12];
    public static readonly IReadOnlyList<int> MachineGrowTimeByLevel = [7, 6, 5, 4];

    // The hiring upgrade: one employee per level, five at most.
    public const int EmployeesToHire = 5;

    // Drop zones: seconds between two flying notes while money flows.
    public const float DropZoneNoteInterval = 0.08f;

    // Camera.
    public const float CameraFollowSpeed = 14f;

    // Adverts: seconds of play before the break panel.
    public const float BreakPanelDelay = 600f;

    // Rewarded extras: seconds the player stands in the free-coins zone before its advert is
    // offered; the coin pickup's seconds away and seconds out; seconds between sparrow flights.
    public const float FreeCoinsWaitSeconds = 3f;
    public const float CoinPickupDelay = 40f;
    public const float CoinPickupTimeToHide = 25f;
    public const float SparrowDelay = 45f;
}
