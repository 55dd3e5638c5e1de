using Velmora;
using static Game.Scenes.Restaurant.RestaurantLayout;
using OfficeRooms = Game.Scenes.Restaurant.Offices.OfficesLayout;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The walls the camera sees past (<see cref="SeeThroughWall"/>): the street front with its door
/// and sign while the player is anywhere inside the restaurant, and the walls that would hide the
/// player standing just behind them: the back wall from the lawn behind it, the wall between the
/// offices from the upgrade office, and the upgrade office's back wall from the corner behind it;
/// and the drive window's awning and blade sign, which stand out over the lane between the camera
/// and the cars while the player is inside.
/// </summary>
public static class SeeThroughWallsBuilder
{
    /// <summary>How far behind a full-height wall the player counts as hidden by it, with room to spare.</summary>
    public const float HiddenDepth = 2.5f;

    /// <summary>The street front's walls, door, sign and their labels, from a little before the wall to where the open door's leaves reach.</summary>
    public static readonly Bounds FrontWall = new(new Vector3(-HalfWidth - 1f, -0.1f, -1f), new Vector3(HalfWidth + 1f, 6f, DoorHalfWidth + 0.2f));

    /// <summary>
    /// The awning over the drive window and the DRIVE-THRU blade sign beside it, up from the ledge:
    /// from the wall out to the sign's far end, short of the lane where the cars' order bubbles float.
    /// </summary>
    public static readonly Bounds DriveWindowAwning = new(
        new Vector3(HalfWidth + WallThickness - 0.1f, DriveWindowTop - 0.2f, OutdoorCounter.Z - DriveWindowHalfWidth - 1.0f),
        new Vector3(HalfWidth + WallThickness + 2.3f, 6f, OutdoorCounter.Z + DriveWindowHalfWidth + 0.6f));

    /// <summary>Where the player stands inside the restaurant.</summary>
    public static readonly Bounds Inside = new(new Vector3(-HalfWidth, -1f, 0f), new Vector3(HalfWidth, 5f, Depth));

    public static IReadOnlyList<SeeThroughWall> Build(Scene scene, Transform player)
    {
        var walls = new List<SeeThroughWall>();
        var building = scene.Find(BuildingBuilder.AreaName)?.Transform;
        var offices = scene.Find(OfficesBuilder.AreaName)?.Transform;
        var root = scene.CreateObject("See-Through Walls").Transform;
        if (building != null)
        {
            walls.Add(Wall(scene, root, "Street Front", player, building, FrontWall, Inside));
            walls.Add(Wall(scene, root, "Back Wall", player, building, Along(Depth + WallThickness / 2f, -HalfWidth - 1f, HalfWidth + 1f),
                Behind(Depth + WallThickness, -HalfWidth - WallThickness, HalfWidth + WallThickness)));
        }
        var driveThrough = scene.Find(DriveThroughBuilder.AreaName)?.Transform;
        if (driveThrough != null) walls.Add(Wall(scene, root, "Drive Window Awning", player, driveThrough, DriveWindowAwning, Inside));
        if (offices != null)
        {
            walls.Add(Wall(scene, root, "Office Partition", player, offices, Along(OfficeRooms.PartitionZ, OfficeRooms.WestX - 0.5f, OfficeRooms.EastWallX + 0.3f),
                Behind(OfficeRooms.PartitionZ + OfficeRooms.WallThickness / 2f, OfficeRooms.WestX, OfficeRooms.EastWallX)));
            walls.Add(Wall(scene, root, "Upgrade Office Back Wall", player, offices, Along(OfficeRooms.BackWallZ, OfficeRooms.WestX - 0.5f, OfficeRooms.EastWallX + 0.3f),
                Behind(OfficeRooms.BackWallZ + OfficeRooms.WallThickness / 2f, OfficeRooms.WestX, OfficeRooms.EastWallX + OfficeRooms.WallThickness / 2f)));
        }
        return walls;
    }

    private static SeeThroughWall Wall(Scene scene, Transform parent, string name, Transform player, Transform area, Bounds wall, Bounds hidden)
    {
        var fade = scene.CreateObject($"See-Through {name}", parent).AddComponent<SeeThroughWall>();
        fade._player = player;
        fade._roots = [area];
        fade._wall = wall;
        fade._hidden = hidden;
        fade._seeThroughOpacity = RestaurantTuning.SeeThroughWallOpacity;
        fade._fadeSeconds = RestaurantTuning.SeeThroughWallFadeSeconds;
        fade._lowestHidingTop = RestaurantTuning.SeeThroughWallLowestHidingTop;
        return fade;
    }

    // A wall running east-west along z, between two x.
    private static Bounds Along(float z, float westX, float eastX) =>
        new(new Vector3(westX, -0.1f, z - 0.3f), new Vector3(eastX, 6f, z + 0.3f));

    // The strip of floor north of a wall's north face where it hides whoever stands there.
    private static Bounds Behind(float northFace, float westX, float eastX) =>
        new(new Vector3(westX, -1f, northFace), new Vector3(eastX, 5f, northFace + HiddenDepth));
}
