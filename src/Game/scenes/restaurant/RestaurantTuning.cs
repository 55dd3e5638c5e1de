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
    public static readonly IReadOnlyList<int> CustomerOrderSizes = [1, 2];
    public const float CustomerSpawnDelay = 1.2f;
    public const int QueueSpotIdleSeconds = 1;
    public const float CustomerWalkSpeed = 3f;

    // The hiring upgrade: one employee per level, five at most. Each worker draws how many items
    // it carries from the choices; its stack has room for the most, and it walks at this speed.
    public const int EmployeesToHire = 5;
    public static readonly IReadOnlyList<int> StaffCapacityChoices = [3, 4, 5];
    public const int StaffStackSize = 5;
    public const float StaffWalkSpeed = 4f;

    // Drop zones: seconds between two flying notes while money flows.
    public const float DropZoneNoteInterval = 0.08f;

    // Camera: how fast it may follow, and how it leans the way the player walks (seconds of
    // walking ahead, the longest lean in metres, about how long the lean takes to settle, and the
    // share of it kept walking away from the camera, where the view already looks ahead).
    public const float CameraFollowSpeed = 14f;
    public const float CameraLookAheadSeconds = 0.25f;
    public const float CameraMaxLean = 1.5f;
    public const float CameraLeanSeconds = 0.6f;
    public const float CameraLeanAwayShare = 0.3f;

    // Walls the camera sees past: how solid they stay at their faintest (cut away), the seconds a
    // fade takes, and the top below which a piece stays (the low front wall: it hides nobody's head).
    public const float SeeThroughWallOpacity = 0f;
    public const float SeeThroughWallFadeSeconds = 0.3f;
    public const float SeeThroughWallLowestHidingTop = 1.0f;

    // Unlock tours: the camera's speed in metres per second on the way out (the way back is
    // faster by the tour's own steps) and, on the main door's tour, the rate of its turn; the scale
    // a bought thing bounces up from.
    public const float TourMoveSpeed = 5f;
    public const float TourRotationSpeed = 6f;
    public const float RevealStartScale = 0.2f;

    // The opening tour at each start: the camera's speed to the next step to buy and back.
    public const float OpeningTourSpeed = 12f;

    // The main door's ribbon: how many pieces fall one after another, and the confetti's pieces
    // and the seconds they take to fall.
    public const int RibbonPieces = 8;
    public const int ConfettiPieces = 60;
    public const float ConfettiFallSeconds = 1.6f;

    // The speed roller: seconds it waits away before it turns up, and seconds it stays out untouched.
    public const float RollerAwaySeconds = 40f;
    public const float RollerOutSeconds = 30f;

    // The drive-through: burgers the package counter holds, burgers packed in one package (one to
    // four, the places of the box's tray), packages its maker's shelf holds, packages the outdoor
    // counter holds, the seconds its worker pauses between moves, the notes a served car pays;
    // cars in the lane, the sizes of their orders, and the seconds between two new cars (closer
    // ones would start on top of each other).
    public const int PackageCounterSlots = 8;
    public const int BurgersPerPackage = 1;
    public const int PackageShelfPlaces = 6;
    public const int OutdoorCounterSlots = 6;
    public const float PackingDelay = 0.1f;
    public const int NotesPerCar = 5;
    public const int CarsInLane = 3;
    public static readonly IReadOnlyList<int> CarOrderSizes = [1, 2];
    public const float CarSpawnDelay = 1.5f;

    // Adverts: seconds of play before the break panel.
    public const float BreakPanelDelay = 600f;

    // Rewarded extras: seconds the player stands in the free-coins zone before its advert is
    // offered; the coin pickup's seconds away and seconds out; seconds between sparrow flights.
    public const float FreeCoinsWaitSeconds = 3f;
    public const float CoinPickupDelay = 40f;
    public const float CoinPickupTimeToHide = 25f;
    public const float SparrowDelay = 45f;
}
