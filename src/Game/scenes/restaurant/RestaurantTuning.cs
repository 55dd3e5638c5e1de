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

    // Stations: burgers the sales counter holds, slots on the machine's rack, chairs at a table,
    // burgers a table's top holds (every chair's order at once), and the seconds a table takes to
    // eat one burger.
    public const int CounterSlots = 8;
    public const int MachineRackSlots = 12;
    public const int TableChairs = 4;
    public const int TableBurgerSlots = 12;
    public const float EatingSecondsPerBurger = 3f;

    // Customers: how many queue, the burgers one orders (drawn from these), the seconds between
    // two new customers, how long one idles on its spot once lined up, and the walking speed.
    public const int QueueSize = 4;
    public static readonly IReadOnlyList<int> CustomerOrderSizes = [1, 2, 3];
    public const float CustomerSpawnDelay = 1.2f;
    public const int QueueSpotIdleSeconds = 1;
    public const float CustomerWalkSpeed = 3f;

    // The hiring upgrade: one employee per level, five at most.
    public const int EmployeesToHire = 5;

    // Drop zones: seconds between two flying notes while money flows.
    public const float DropZoneNoteInterval = 0.08f;

    // Camera.
    public const float CameraFollowSpeed = 14f;

    // Unlock tours: the camera's speed in metres per second on the way out (the way back is
    // faster by the tour's own steps) and, on the main door's tour, the rate of its turn; the scale
    // a bought thing bounces up from.
    public const float TourMoveSpeed = 5f;
    public const float TourRotationSpeed = 6f;
    public const float RevealStartScale = 0.2f;

    // The main door's ribbon: how many pieces fall one after another, and the confetti's pieces
    // and the seconds they take to fall.
    public const int RibbonPieces = 8;
    public const int ConfettiPieces = 60;
    public const float ConfettiFallSeconds = 1.6f;

    // Adverts: seconds of play before the break panel.
    public const float BreakPanelDelay = 600f;
}
