using static Game.Scenes.Restaurant.RestaurantLayout;

namespace Game.Scenes.Restaurant.Shell;

/// <summary>
/// Finishes the walls: a skirting board, a wainscot (warm wood in the dining room and the offices,
/// white tiles in the kitchen) under a rail, a cornice and a cap along the top, and the windows.
/// Only faces the camera can see get anything; everything is static scenery on the wall it
/// dresses.
/// </summary>
public static class WallDressingBuilder
{
    public const float WainscotHeight = 0.95f;
    public const float KitchenTileHeight = 1.35f;
    private const float SkirtingHeight = 0.14f;

    public static void Build(Scene scene, ShellWalls walls)
    {
        float t = WallThickness;
        var back = WallFace.AcrossZ(scene, walls.Back.Transform, Depth, -1);
        var west = WallFace.AcrossX(scene, walls.West.Transform, -HalfWidth, 1);
        var westOut = WallFace.AcrossX(scene, walls.West.Transform, -HalfWidth - t, -1);
        var eastSouth = WallFace.AcrossX(scene, walls.EastSouth.Transform, HalfWidth, -1);
        var eastSouthOut = WallFace.AcrossX(scene, walls.EastSouth.Transform, HalfWidth + t, 1);
        var eastNorth = WallFace.AcrossX(scene, walls.EastNorth.Transform, HalfWidth, -1);
        float windowSouth = OutdoorCounter.Z - DriveWindowHalfWidth;
        float windowNorth = OutdoorCounter.Z + DriveWindowHalfWidth;
        float officesBack = Offices.OfficesLayout.BackWallZ;

        // The kitchen along the back wall, and the kitchen's ends of the side walls.
        Tiles(back, -HalfWidth, HalfWidth);
        Tiles(west, officesBack, Depth);
        Tiles(eastNorth, windowNorth, Depth);
        // The dining room's side of the east wall, and the offices' side of the west wall.
        Wainscot(eastSouth, 0, windowSouth);
        Wainscot(west, 0, officesBack);

        Cornice(back, -HalfWidth, HalfWidth);
        Cornice(west, 0, Depth);
        Cornice(eastSouth, 0, windowSouth);
        Cornice(eastNorth, windowNorth, Depth);
        Cap(scene, walls);

        // Two windows on the dining room's east side, one in each office, one over the rest corner.
        foreach (float z in new[] { 3.2f, 7.6f }) WindowBuilder.Build(eastSouth, eastSouthOut, z, 1.05f, 2.15f, 1.7f);
        // Clear of the upgrade office's shelf and of both desks.
        WindowBuilder.Build(west, westOut, 3.4f, 1.1f, 2.05f, 1.4f);
        WindowBuilder.Build(west, westOut, 9.4f, 1.1f, 2.05f, 1.2f);
        WindowBuilder.Build(back, null, -9.6f, 1.45f, 2.3f, 1.6f);
    }

    private static void Wainscot(WallFace face, float from, float to)
    {
        float mid = (from + to) / 2f, length = to - from;
        face.Panel(ShellPalette.Wainscot, mid, 0, 0.02f, length, WainscotHeight);
        face.Box(ShellPalette.WallTrim, mid, WainscotHeight - 0.02f, 0.01f, length, 0.07f, 0.04f);
        face.Panel(ShellPalette.Skirting, mid, 0, 0.035f, length, SkirtingHeight);
    }

    private static void Tiles(WallFace face, float from, float to)
    {
        float mid = (from + to) / 2f, length = to - from;
        face.Panel(ShellPalette.WallTile, mid, 0, 0.02f, length, KitchenTileHeight);
        // Grout lines every few rows: enough to read as tiles from the camera's height.
        foreach (float y in new[] { 0.45f, 0.9f }) face.Panel(ShellPalette.Grout, mid, y, 0.025f, length, 0.025f);
        face.Box(ShellPalette.Grout, mid, KitchenTileHeight - 0.03f, 0.01f, length, 0.06f, 0.03f);
        face.Panel(ShellPalette.Grout, mid, 0, 0.03f, length, SkirtingHeight);
    }

    private static void Cornice(WallFace face, float from, float to) =>
        face.Panel(ShellPalette.WallTrim, (from + to) / 2f, WallHeight - 0.16f, 0.03f, to - from, 0.12f);

    // A cream cap along the tops of the back and side walls, which the camera looks down on.
    private static void Cap(Scene scene, ShellWalls walls)
    {
        float t = WallThickness, width = t + 0.08f;
        var back = WallFace.AcrossZ(scene, walls.Back.Transform, Depth + t / 2f + width / 2f, -1);
        back.Box(ShellPalette.WallTrim, 0, WallHeight, 0, HalfWidth * 2f + t * 2f + 0.08f, 0.06f, width);
        var west = WallFace.AcrossX(scene, walls.West.Transform, -HalfWidth - t / 2f - width / 2f, 1);
        west.Box(ShellPalette.WallTrim, Depth / 2f - t / 2f, WallHeight, 0, Depth + t, 0.06f, width);
        var east = WallFace.AcrossX(scene, walls.EastSouth.Transform, HalfWidth + t / 2f - width / 2f, 1);
        east.Box(ShellPalette.WallTrim, Depth / 2f - t / 2f, WallHeight, 0, Depth + t, 0.06f, width);
    }
}
