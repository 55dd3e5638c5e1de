namespace Game.Scenes.Restaurant;

/// <summary>
/// Where things stand, in metres, seen from above with north (+Z) at the top of the screen. The
/// restaurant's front wall with the main door runs along z = 0; the street lies south of it. The
/// kitchen is along the back wall, the sales counter runs across the room with its kitchen side to
/// the north, the customers queue on a lane from the door straight up to the counter, and the
/// tables stand to both sides of that lane, so nobody eating sits in the way of the queue.
/// </summary>
public static class RestaurantLayout
{
    public const float HalfWidth = 12f;
    public const float Depth = 18f;
    public const float WallHeight = 2.6f;
    public const float FrontWallHeight = 0.9f;
    public const float WallThickness = 0.3f;
    public const float DoorHalfWidth = 1.6f;

    public const float SidewalkDepth = 3.2f;
    public const float RoadDepth = 6f;

    /// <summary>How far the walkable street reaches to each side of the door.</summary>
    public const float StreetHalfWidth = 18f;

    /// <summary>The lawn the whole restaurant stands on; beyond its edges there is nothing to stand on.</summary>
    public static readonly Vector3 LawnCenter = new(0, -0.2f, 6f);
    public static readonly Vector3 LawnSize = new(90f, 0.1f, 70f);

    /// <summary>
    /// The restaurant's grounds: everywhere on the lawn, from a little below the floor to well
    /// above head height. A saved place outside them is not restored.
    /// </summary>
    public static readonly Engine.Physics.Bounds Grounds = new(
        new Vector3(LawnCenter.X - LawnSize.X / 2f, -1f, LawnCenter.Z - LawnSize.Z / 2f),
        new Vector3(LawnCenter.X + LawnSize.X / 2f, 5f, LawnCenter.Z + LawnSize.Z / 2f));

    // The street.
    public static readonly Vector3 PlayerStart = new(0, 0, -1.8f);
    public static readonly Vector3 MainDoorZone = new(3.0f, 0, -1.5f);
    public static readonly Vector3 GiftPile = new(-3.0f, 0, -1.5f);

    /// <summary>
    /// The camera looks at a point this far ahead (north) of a player standing still, so the
    /// player stands in the lower half of the view with the way into the room above.
    /// </summary>
    public static readonly Vector3 CameraAimAhead = new(0, 0, CameraAimAheadMetres);
    public const float CameraAimAheadMetres = 1.3f;
    /// <summary>How far the camera is from the point it looks at, and how steeply it looks down at it.</summary>
    public const float CameraDistance = 8.8f;
    public const float CameraPitch = 46f;
    /// <summary>The camera's usual place relative to a player standing still.</summary>
    public static readonly Vector3 CameraOffset = CameraAimAhead
        + CameraDistance * new Vector3(0, MathF.Sin(CameraPitch * MathF.PI / 180f), -MathF.Cos(CameraPitch * MathF.PI / 180f));

    /// <summary>Customers come along the pavement from the west and leave to the east, where they are removed.</summary>
    public static readonly Vector3 CustomerSpawn = new(-14f, 0, -1.4f);
    public static readonly Vector3 CustomerExit = new(14f, 0, -1.4f);

    // The kitchen along the back wall, everything facing the room (turned 180 degrees).
    public const float KitchenYaw = 180f;
    public static readonly Vector3 BurgerMachine = new(-4.5f, 0, 16.4f);
    public static readonly Vector3 TrashBox = new(4.5f, 0, 16.8f);
    public static readonly Vector3 RestSpot = new(-10f, 0, 16.3f);

    /// <summary>
    /// The sales counter across the room, its customers' side facing the door (turned 180
    /// degrees): the front of its queue, in front of the till, lies on the lane straight up from
    /// the door, and its cashier spot is right behind the till.
    /// </summary>
    public static readonly Vector3 SalesCounter = new(-1.15f, 0, 11.6f);
    public const float SalesCounterYaw = 180f;

    /// <summary>The cashier's step, beside the counter's kitchen end, clear of the cashier spot the player serves from.</summary>
    public static readonly Vector3 CashierStep = new(3.6f, 0, 13.2f);

    /// <summary>The queue runs from the counter towards the door, this far between two customers.</summary>
    public const float QueueSpacing = 1.5f;

    /// <summary>
    /// The tables in the order they are bought: the first two near the counter, where the player
    /// serving from the cashier spot sees them, then two by the front windows.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> Tables =
    [
        new(-5.5f, 0, 9.5f),
        new(5.5f, 0, 9.5f),
        new(-6f, 0, 3.5f),
        new(6f, 0, 3.5f),
    ];

    /// <summary>Where the speed roller may turn up: free floor in the dining room, off the queue lane and clear of the tables.</summary>
    public static readonly IReadOnlyList<Vector3> RollerPlaces =
    [
        new(-2.6f, 0, 2.4f),
        new(2.6f, 0, 2.4f),
        new(-2.6f, 0, 7.2f),
        new(2.6f, 0, 7.2f),
    ];

    // The drive-through: the package area in the kitchen's east corner, the outdoor counter at a
    // window in the east wall, and the car lane outside it. The lane is a road of its own east of
    // the building, never touching the floor or the pavement, so nobody on foot can be routed onto
    // it; cars come in from the north, queue southward to the window and leave east along the
    // building's front, north of the pavement, far from where the customers' exit is.
    public static readonly Vector3 PackageCounter = new(7.4f, 0, 16.7f);
    public static readonly Vector3 PackageMaker = new(10.6f, 0, 16.7f);
    public static readonly Vector3 OutdoorCounter = new(11.4f, 0, 12.0f);
    public static readonly Vector3 OutdoorCashPile = new(9.6f, 0, 9.6f);
    public const float DriveWindowHalfWidth = 1.3f;
    public const float DriveWindowSill = 0.95f;
    public const float DriveWindowTop = 2.1f;

    /// <summary>Where the unlock steps of the package area and the outdoor counter wait to be bought; apart, so buying the one does not start paying into the other.</summary>
    public static readonly Vector3 PackageMakerZone = new(8.8f, 0, 13.6f);
    public static readonly Vector3 OutdoorCounterZone = new(9.5f, 0, 11.2f);

    /// <summary>Where a package employee waits its turn at the window: a corner south of it that nobody else walks through.</summary>
    public static readonly Vector3 PackageEmployeeBypass = new(10.9f, 0, 7.4f);

    public const float CarLaneX = 15.2f;
    /// <summary>Half the width the cars drive in; the road's asphalt is a little wider.</summary>
    public const float CarLaneHalfWidth = 1.5f;
    public static readonly Vector3 CarSpawn = new(CarLaneX, 0, 40f);
    public static readonly Vector3 CarExit = new(27f, 0, 2.8f);
    /// <summary>The z of the exit road that leads served cars east, north of the pavement.</summary>
    public const float CarExitRoadZ = 2.8f;

    /// <summary>The cars' queue, front first: the window, then northward.</summary>
    public static readonly IReadOnlyList<Vector3> CarQueueSpots =
    [
        new(CarLaneX, 0, OutdoorCounter.Z),
        new(CarLaneX, 0, OutdoorCounter.Z + 4.5f),
        new(CarLaneX, 0, OutdoorCounter.Z + 9f),
    ];

    // Rewarded extras: the two character pads on the lawn by the west wall, off the way along the
    // sidewalk so nobody steps on one by chance; the free-coins zone on the sidewalk east of the
    // door; the coin pickup's places out on the road; the sparrow's route to and fro over the front
    // wall, low enough that the camera sees it below the hint panel from the street and the front
    // of the room.
    public static readonly Vector3 FirstCharacterPad = new(-14.4f, 0, 3.0f);
    public static readonly Vector3 SecondCharacterPad = new(-17.8f, 0, 3.0f);
    public static readonly Vector3 FreeCoinsZone = new(6.6f, 0, -1.4f);
    public static readonly IReadOnlyList<Vector3> CoinPickupPlaces = [new(-5f, 0, -5.4f), new(5.5f, 0, -6f), new(0.5f, 0, -7.6f), new(-13.5f, 0, -4.5f), new(13f, 0, -4.8f)];
    public static readonly IReadOnlyList<Vector3> SparrowRoute = [new(-13f, 2.6f, -1.6f), new(-6.5f, 2.2f, 0.6f), new(0f, 2.4f, -1.4f), new(6.5f, 2.2f, 0.6f), new(13f, 2.6f, -1.6f)];
}
