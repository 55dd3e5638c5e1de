using System.Numerics;

namespace Game.Scenes.Restaurant;

/// <summary>
/// Where things stand, in metres, seen from above with north (+Z) at the top of the screen. The
/// restaurant's front wall with the main door runs along z = 0; the street lies south of it.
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

    public static readonly Vector3 PlayerStart = new(0, 0, -2.4f);
    public static readonly Vector3 MainDoorZone = new(3.0f, 0, -1.5f);
    public static readonly Vector3 GiftPile = new(-3.0f, 0, -1.5f);
    public static readonly Vector3 CameraOffset = new(0, 12f, -10.5f);

    // Rewarded extras: the two character pads on the lawn by the west wall, off the way along the
    // sidewalk so nobody steps on one by chance; the free-coins zone on the sidewalk east of the
    // door; the coin pickup's places out on the road; the sparrow's route to and fro over the front
    // wall, low enough that the camera sees it below the hint panel from the street and the front
    // of the room.
    public static readonly Vector3 FirstCharacterPad = new(-14.4f, 0, 3.0f);
    public static readonly Vector3 SecondCharacterPad = new(-17.8f, 0, 3.0f);
    public static readonly Vector3 FreeCoinsZone = new(7.3f, 0, -1.4f);
    public static readonly IReadOnlyList<Vector3> CoinPickupPlaces = [new(-5f, 0, -5.4f), new(5.5f, 0, -6f), new(0.5f, 0, -7.6f), new(-13.5f, 0, -4.5f), new(13f, 0, -4.8f)];
    public static readonly IReadOnlyList<Vector3> SparrowRoute = [new(-13f, 2.6f, -1.6f), new(-6.5f, 2.2f, 0.6f), new(0f, 2.4f, -1.4f), new(6.5f, 2.2f, 0.6f), new(13f, 2.6f, -1.6f)];
}
