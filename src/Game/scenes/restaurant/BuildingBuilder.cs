using Velmora;
using Game.Scenes.Restaurant.Shell;
using Game.Scenes.Restaurant.Stations;
using static Game.Scenes.Restaurant.RestaurantLayout;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The restaurant's shell: the floor (<see cref="FloorBuilder"/>), walls (low along the front so
/// the room stays in view) dressed with trim, windows and a few decorations
/// (<see cref="WallDressingBuilder"/>, <see cref="WallDecorBuilder"/>), the door posts with the
/// sign, and the main door with the step on the pavement that opens it (<see cref="EntranceBuilder"/>).
/// The floor is where people find their way; nothing hung on the walls changes that.
/// </summary>
public static class BuildingBuilder
{
    public const string AreaName = "Restaurant";

    private static readonly Color WallColor = ShellPalette.Wall;
    private static readonly Color WallTrim = ShellPalette.WallTrim;

    /// <summary>The main door: the door itself, the barrier while it is shut, and its unlock step.</summary>
    public sealed record Parts(MainDoorBuilder.Parts Door, GameObject Barrier, UnlockItem Step);

    /// <summary>Builds the shell and the main door with its step; null once the start-up order is fixed.</summary>
    public static Parts? Build(RestaurantSite site)
    {
        var building = site.StartArea(AreaName);
        if (building == null) return null;
        var scene = site.Scene;
        FloorBuilder.Build(scene, building.Transform);
        var walls = BuildWalls(scene, building.Transform);
        WallDressingBuilder.Build(scene, walls);
        WallDecorBuilder.Build(scene, walls);
        BuildSign(scene, building.Transform);
        return EntranceBuilder.Build(site, building.Transform);
    }

    private static ShellWalls BuildWalls(Scene scene, Transform parent)
    {
        var walls = Node(scene, "Walls", parent, Vector3.Zero);
        float t = WallThickness;
        float width = HalfWidth * 2f + t * 2f;
        var back = Solid(scene, "Back Wall", walls.Transform, WallColor, new Vector3(0, 0, Depth + t / 2f), new Vector3(width, WallHeight, t));
        var west = Solid(scene, "West Wall", walls.Transform, WallColor, new Vector3(-HalfWidth - t / 2f, 0, Depth / 2f), new Vector3(t, WallHeight, Depth));
        var (eastSouth, eastNorth, lintel) = BuildEastWall(scene, walls.Transform);

        // The front wall is low, with the main door in the middle.
        float segment = HalfWidth + t - DoorHalfWidth;
        float centre = DoorHalfWidth + segment / 2f;
        var front = new GameObject[2];
        foreach (float side in new[] { -1f, 1f })
        {
            front[side < 0 ? 0 : 1] = Solid(scene, "Front Wall", walls.Transform, WallColor, new Vector3(side * centre, 0, -t / 2f), new Vector3(segment, FrontWallHeight, t));
            Piece(scene, "Front Wall Trim", walls.Transform, MeshShape.Box, WallTrim, new Vector3(side * centre, FrontWallHeight, -t / 2f), new Vector3(segment, 0.08f, t + 0.08f), isStatic: true, shadow: false);
            Solid(scene, "Door Post", walls.Transform, WallTrim, new Vector3(side * (DoorHalfWidth + 0.2f), 0, -t / 2f), new Vector3(0.4f, WallHeight, 0.5f));
        }
        foreach (float x in new[] { -HalfWidth, HalfWidth })
        {
            Solid(scene, "Corner Post", walls.Transform, WallTrim, new Vector3(x + (x < 0 ? -t / 2f : t / 2f), 0, -t / 2f), new Vector3(0.5f, WallHeight, 0.5f));
        }
        return new ShellWalls(back, west, eastSouth, eastNorth, lintel, front[0], front[1]);
    }

    /// <summary>The east wall, with the drive-through's window: a sill the counter stands against and a lintel over the opening.</summary>
    private static (GameObject South, GameObject North, GameObject Lintel) BuildEastWall(Scene scene, Transform walls)
    {
        float t = WallThickness;
        float x = HalfWidth + t / 2f;
        float south = OutdoorCounter.Z - DriveWindowHalfWidth;
        float north = OutdoorCounter.Z + DriveWindowHalfWidth;
        var southWall = Solid(scene, "East Wall", walls, WallColor, new Vector3(x, 0, south / 2f), new Vector3(t, WallHeight, south));
        var northWall = Solid(scene, "East Wall", walls, WallColor, new Vector3(x, 0, (north + Depth) / 2f), new Vector3(t, WallHeight, Depth - north));
        Solid(scene, "Window Sill", walls, WallColor, new Vector3(x, 0, OutdoorCounter.Z), new Vector3(t, DriveWindowSill, north - south));
        Piece(scene, "Window Ledge", walls, MeshShape.Box, WallTrim, new Vector3(x, DriveWindowSill, OutdoorCounter.Z), new Vector3(t + 0.12f, 0.06f, north - south + 0.1f), isStatic: true, shadow: false);
        var lintel = Piece(scene, "Window Lintel", walls, MeshShape.Box, WallColor, new Vector3(x, DriveWindowTop, OutdoorCounter.Z), new Vector3(t, WallHeight - DriveWindowTop, north - south), isStatic: true);
        Piece(scene, "Window Frame", walls, MeshShape.Box, WallTrim, new Vector3(x, DriveWindowTop - 0.06f, OutdoorCounter.Z), new Vector3(t + 0.08f, 0.08f, north - south + 0.1f), isStatic: true, shadow: false);
        return (southWall, northWall, lintel);
    }

    private static void BuildSign(Scene scene, Transform parent)
    {
        var sign = Node(scene, "Sign", parent, new Vector3(0, WallHeight, -WallThickness / 2f));
        Shape(sign, MeshShape.Box, Rgb(200, 50, 40), new Vector3(0, 0.35f, 0), new Vector3(DoorHalfWidth * 2f + 1.2f, 0.7f, 0.3f), isStatic: true);
        Shape(sign, MeshShape.Box, Rgb(255, 200, 60), new Vector3(0, 0.35f, -0.16f), new Vector3(DoorHalfWidth * 2f + 0.8f, 0.45f, 0.04f), isStatic: true, shadow: false);
        // A burger on the sign: bun, patty, bun.
        Shape(sign, MeshShape.Sphere, Rgb(230, 160, 70), new Vector3(0, 0.95f, 0), new Vector3(0.9f, 0.45f, 0.9f), isStatic: true);
        Shape(sign, MeshShape.Cylinder, Rgb(110, 60, 40), new Vector3(0, 0.78f, 0), new Vector3(0.95f, 0.14f, 0.95f), isStatic: true);

        StationPieces.Lettering(scene, "Sign Letters", sign.Transform, new Vector3(0, 0.36f, -0.2f), "BURGERS",
            new StationPieces.LetteringLook(new Vector2(360, 60), 46, Color.White, Rgb(150, 30, 20)));
    }
}
