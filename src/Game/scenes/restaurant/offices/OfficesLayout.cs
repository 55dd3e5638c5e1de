namespace Game.Scenes.Restaurant.Offices;

/// <summary>
/// Where the two offices stand, in metres: side by side along the restaurant's west wall, the HR
/// office at the front and the upgrade office behind it, both opening east onto the lane beside
/// the west tables. Each door lines up with its desk, so whoever walks up to the desk passes the
/// door's inner closing volume and the door swings shut behind them.
/// </summary>
public static class OfficesLayout
{
    public const float WestX = -RestaurantLayout.HalfWidth;
    /// <summary>The centre line of the offices' east wall, the one with the doors.</summary>
    public const float EastWallX = -8.5f;
    public const float WallThickness = 0.2f;
    public const float WallHeight = 2.4f;
    public const float DoorWidth = 1.2f;

    /// <summary>The wall between the two offices, and the upgrade office's back wall.</summary>
    public const float PartitionZ = 6.15f;
    public const float BackWallZ = 12.1f;

    public static readonly Room Hr = new(0f, PartitionZ - WallThickness / 2f, DoorZ: 1.7f);
    public static readonly Room Upgrade = new(PartitionZ + WallThickness / 2f, BackWallZ - WallThickness / 2f, DoorZ: 11.0f);

    // The HR office: the desk by the door, the staff's rest mat against the partition and where new staff start.
    public static readonly Vector3 HrStepZone = new(-10.2f, 0, 3.4f);
    public static readonly Vector3 HrRestSpot = new(-10.4f, 0, 4.8f);
    public static readonly Vector3 StaffSpawn = new(-9.3f, 0, 3.3f);

    // The upgrade office: the desk by the door and the step's zone in the middle of the room.
    public static readonly Vector3 UpgradeStepZone = new(-10.2f, 0, 8.4f);

    /// <summary>How far from the west wall a desk stands, and its standing spot in front of it.</summary>
    public const float DeskX = -11.25f;
    public const float DeskSpotX = -10.4f;

    /// <summary>
    /// Back-to-sleep zones where no worker's round passes (one on a round would send the worker
    /// back to rest after every nap): inside the upgrade office, and on the pavement outside the
    /// main door for any that wander out.
    /// </summary>
    public static readonly Vector3 StrayZoneInUpgradeOffice = new(-10.2f, 0, 8.4f);
    public static readonly Vector3 StrayZoneOnPavement = new(0, 0, -1.0f);
    public static readonly Vector3 StrayZoneSize = new(2.4f, 2f, 1.6f);

    /// <summary>One office's floor between two depths, the full width from the west wall to the door wall, and the depth of its door.</summary>
    public readonly record struct Room(float SouthZ, float NorthZ, float DoorZ)
    {
        public float CentreX => (WestX + EastWallX - WallThickness / 2f) / 2f;
        public float CentreZ => (SouthZ + NorthZ) / 2f;
        public Vector3 Centre => new(CentreX, 0, CentreZ);
        public Vector3 Door => new(EastWallX, 0, DoorZ);
        public Vector3 Desk => new(DeskX, 0, DoorZ);
        public Vector3 DeskSpot => new(DeskSpotX, 0, DoorZ);
    }
}
