using Game.Scenes.Restaurant.Stations;
using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.Offices.OfficesLayout;

namespace Game.Scenes.Restaurant.Offices;

/// <summary>
/// An office's shell on the west side: its carpet, the east wall with the office door and the
/// office's name over it, and its north wall. The south side is the wall of the office or the
/// front wall before it, so each office builds only the walls the earlier ones lack.
/// </summary>
public static class OfficeRoomBuilder
{
    private static readonly Color Wall = Rgb(250, 236, 214);
    private static readonly Color Skirting = Rgb(200, 150, 110);

    /// <summary>The room's root (its walls, carpet and door under it) and the door.</summary>
    public sealed record Parts(GameObject Root, OfficeDoorBuilder.Parts Door);

    /// <summary>
    /// Builds the room <paramref name="room"/> named <paramref name="name"/> under <paramref name="parent"/>,
    /// its carpet in <paramref name="carpet"/> and <paramref name="sign"/> over its door.
    /// </summary>
    public static Parts Build(Scene scene, Transform parent, string name, Room room, Color carpet, string sign)
    {
        var root = Node(scene, name, parent, Vector3.Zero);
        var t = root.Transform;
        float width = EastWallX - WallThickness / 2f - WestX;
        float depth = room.NorthZ - room.SouthZ;
        Piece(scene, "Carpet", t, MeshShape.Box, carpet, new Vector3(room.CentreX, 0.0f, room.CentreZ), new Vector3(width - 0.3f, 0.02f, depth - 0.3f), isStatic: true, shadow: false);

        // The east wall runs the room's depth and past its north end, where it meets the north wall.
        float south = room.SouthZ - WallThickness / 2f;
        float north = room.NorthZ + WallThickness;
        float gap = DoorWidth / 2f + 0.12f;
        WallSegment(scene, t, "East Wall", EastWallX, south, room.DoorZ - gap);
        WallSegment(scene, t, "East Wall", EastWallX, room.DoorZ + gap, north);
        float northZ = room.NorthZ + WallThickness / 2f;
        Solid(scene, "North Wall", t, Wall, new Vector3((WestX + EastWallX) / 2f, 0, northZ), new Vector3(EastWallX - WestX, WallHeight, WallThickness));
        Piece(scene, "Skirting", t, MeshShape.Box, Skirting, new Vector3((WestX + EastWallX) / 2f, 0, northZ - WallThickness / 2f - 0.01f),
            new Vector3(EastWallX - WestX - WallThickness, 0.12f, 0.03f), isStatic: true, shadow: false);

        // The door's inside is its local +Z: west, into the office.
        var door = OfficeDoorBuilder.Build(scene, t, room.Door, -90f, DoorWidth);
        NamePlate(scene, door.Root.Transform, sign);
        return new Parts(root, door);
    }

    private static void WallSegment(Scene scene, Transform parent, string name, float x, float fromZ, float toZ)
    {
        float length = toZ - fromZ;
        if (length <= 0.01f) return;
        Solid(scene, name, parent, Wall, new Vector3(x, 0, (fromZ + toZ) / 2f), new Vector3(WallThickness, WallHeight, length));
        Piece(scene, "Skirting", parent, MeshShape.Box, Skirting, new Vector3(x + WallThickness / 2f + 0.01f, 0, (fromZ + toZ) / 2f),
            new Vector3(0.03f, 0.12f, length), isStatic: true, shadow: false);
    }

    // The office's name on the plate over its door, read from the dining room.
    private static void NamePlate(Scene scene, Transform door, string sign)
    {
        var board = StationPieces.Board(scene, "Name Plate", door, new Vector3(0, OfficeDoorBuilder.LeafHeight + 0.25f, -0.15f), new Vector2(220, 40));
        var label = Game.Interface.Hud.HudFactory.Label(board.Transform, "Name", sign, 30);
        label.WordWrap = false;
    }
}
