using System.Numerics;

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

    // The street.
    public static readonly Vector3 PlayerStart = new(0, 0, -2.4f);
    public static readonly Vector3 MainDoorZone = new(3.0f, 0, -1.5f);
    public static readonly Vector3 GiftPile = new(-3.0f, 0, -1.5f);
    public static readonly Vector3 CameraOffset = new(0, 12f, -10.5f);

    /// <summary>Customers come along the pavement from the west and leave to the east, where they are removed.</summary>
    public static readonly Vector3 CustomerSpawn = new(-14f, 0, -1.4f);
    public static readonly Vector3 CustomerExit = new(14f, 0, -1.4f);

    // The kitchen along the back wall, everything facing the room (turned 180 degrees).
    public const float KitchenYaw = 180f;
    public static readonly Vector3 BurgerMachine = new(-4.5f, 0, 16.4f);
    public static readonly Vector3 TrashBox = new(4.5f, 0, 16.8f);
    public static readonly Vector3 RestSpot = new(-10f, 0, 16.3f);

    /// <summary>Where the package counter will stand; burger workers are sent there once it does.</summary>
    public static readonly Vector3 PackageCounter = new(9f, 0, 16f);

    /// <summary>
    /// The sales counter across the room, its customers' side facing the door (turned 180
    /// degrees): the front of its queue, in front of the till, lies on the lane straight up from
    /// the door, and its cashier spot is right behind the till.
    /// </summary>
    public static readonly Vector3 SalesCounter = new(1.15f, 0, 11.6f);
    public const float SalesCounterYaw = 180f;

    /// <summary>The cashier's step, beside the counter's kitchen end, clear of the cashier spot the player serves from.</summary>
    public static readonly Vector3 CashierStep = new(4.6f, 0, 13.0f);

    /// <summary>The queue runs from the counter towards the door, this far between two customers.</summary>
    public const float QueueSpacing = 1.2f;

    /// <summary>
    /// The tables in the order they are bought: the first two near the counter, where the player
    /// serving from the cashier spot sees them, then two by the front windows.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> Tables =
    [
        new(-6f, 0, 8.5f),
        new(6f, 0, 8.5f),
        new(-6f, 0, 3.5f),
        new(6f, 0, 3.5f),
    ];
}
