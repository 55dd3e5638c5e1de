using Game.Scenes.Restaurant.Stations;
using static Game.Scenes.Restaurant.RestaurantLayout;

namespace Game.Scenes.Restaurant.Shell;

/// <summary>
/// What hangs on the walls and stands in the corners: the menu board over the counter, a clock and
/// a poster in the kitchen, wall lamps, potted plants in the dining room's front corners, and the
/// flower boxes and plinth of the low front wall (put on the front wall's own objects).
/// </summary>
public static class WallDecorBuilder
{
    /// <summary>The dining room's corners by the front wall: clear of the tables, the queue's lane and the offices' door.</summary>
    public static readonly IReadOnlyList<Vector3> PlantPlaces = [new(-7.95f, 0, 0.45f), new(HalfWidth - 0.4f, 0, 0.45f)];

    public static void Build(Scene scene, ShellWalls walls)
    {
        var back = WallFace.AcrossZ(scene, walls.Back.Transform, Depth, -1);
        MenuBoardBuilder.Build(back, 0.2f, 1.5f);
        Clock(back, -7.2f, 1.95f);
        Poster(back, 2.75f, 1.45f);
        WallLampBuilder.Build(back, -2.55f, 2.05f);

        var east = WallFace.AcrossX(scene, walls.EastSouth.Transform, HalfWidth, -1);
        WallLampBuilder.Build(east, 5.4f, 2.0f);
        WallLampBuilder.Build(WallFace.AcrossX(scene, walls.EastNorth.Transform, HalfWidth, -1), 15.2f, 2.0f);
        WallLampBuilder.Build(WallFace.AcrossX(scene, walls.West.Transform, -HalfWidth, 1), 14.6f, 2.0f);

        var plants = Node(scene, "Plants", walls.Back.Transform.Parent, Vector3.Zero);
        foreach (var at in PlantPlaces) PottedPlantBuilder.Build(scene, plants.Transform, at);

        FrontWallDressing.Build(scene, walls.FrontWest, -1);
        FrontWallDressing.Build(scene, walls.FrontEast, 1);
    }

    private static GameObject Node(Scene scene, string name, Transform? parent, Vector3 at) => Core.Building.SceneKit.Node(scene, name, parent, at);

    private static void Clock(WallFace face, float along, float height)
    {
        face.Disc(StationPalette.BrandRed, along, height, 0.03f, 0.56f, 0.06f);
        face.Disc(ShellPalette.Lid, along, height, 0.06f, 0.46f, 0.02f);
        face.Shape(MeshShape.Box, ShellPalette.LampMetal, along + 0.04f, height + 0.05f, 0.08f, new Vector3(0.03f, 0.14f, 0.01f), roll: -40f);
        face.Shape(MeshShape.Box, ShellPalette.LampMetal, along - 0.02f, height + 0.08f, 0.08f, new Vector3(0.025f, 0.19f, 0.01f), roll: 15f);
    }

    // A "new burger" poster: a yellow burst with a burger on it, on blue, in a white frame.
    private static void Poster(WallFace face, float along, float bottom)
    {
        const float w = 0.9f, h = 1.1f;
        face.Box(ShellPalette.WindowFrame, along, bottom, 0, w + 0.08f, h + 0.08f, 0.03f);
        face.Box(ShellPalette.PosterBlue, along, bottom + 0.04f, 0.03f, w, h, 0.01f);
        float middle = bottom + h * 0.55f;
        face.Shape(MeshShape.Star, ShellPalette.PosterYellow, along, middle, 0.05f, new Vector3(0.78f, 0.78f, 0.01f), roll: 12f);
        face.Shape(MeshShape.Sphere, ShellPalette.Bun, along, middle + 0.05f, 0.065f, new Vector3(0.36f, 0.2f, 0.02f));
        face.Shape(MeshShape.Box, ShellPalette.Patty, along, middle - 0.06f, 0.065f, new Vector3(0.38f, 0.07f, 0.015f));
        face.Shape(MeshShape.Box, ShellPalette.Bun, along, middle - 0.12f, 0.065f, new Vector3(0.34f, 0.06f, 0.015f));
        face.Box(StationPalette.BrandRed, along, bottom + 0.12f, 0.04f, w, 0.14f, 0.01f);
    }
}
