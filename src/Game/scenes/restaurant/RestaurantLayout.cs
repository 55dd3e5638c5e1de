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
}
