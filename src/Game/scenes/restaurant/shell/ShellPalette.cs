/*
 * Holds the shell's colours as shared read-only values that the floor, wall, menu board, poster
 * and plant builders pass to the shapes they make. Several are used by more than one builder, so
 * changing one can recolour unrelated things.
 */
namespace Game.Scenes.Restaurant.Shell;

/// <summary>The colours of the restaurant's floors and walls and what hangs on them.</summary>
public static class ShellPalette
{
    public static readonly Color Wall = Color.FromBytes(238, 120, 96);
    /// <summary>
    /// Shared by the wainscot's rail, the cornice and the cap on the wall tops.
    /// </summary>
    public static readonly Color WallTrim = Color.FromBytes(250, 236, 214);
    /// <summary>
    /// Also colours the plinth on the front wall's street side.
    /// </summary>
    public static readonly Color Skirting = Color.FromBytes(150, 72, 56);
    public static readonly Color Wainscot = Color.FromBytes(200, 142, 92);
    public static readonly Color WallTile = Color.FromBytes(242, 246, 248);
    /// <summary>
    /// Besides the lines between tiles, this draws the kitchen's top rail and its skirting strip.
    /// </summary>
    public static readonly Color Grout = Color.FromBytes(200, 212, 220);
    public static readonly Color WindowFrame = Color.FromBytes(250, 250, 246);
    public static readonly Color Glass = Color.FromBytes(150, 204, 232);
    public static readonly Color GlassGlint = Color.FromBytes(214, 240, 252);

    /// <summary>
    /// Taken when a tile's column plus row is even: 0 + 0 at the west front corner is light, 0 + 1
    /// behind it dark.
    /// </summary>
    public static readonly Color DiningTileLight = Color.FromBytes(240, 226, 196);
    public static readonly Color DiningTileDark = Color.FromBytes(222, 200, 160);
    public static readonly Color KitchenTileLight = Color.FromBytes(236, 240, 242);
    public static readonly Color KitchenTileDark = Color.FromBytes(186, 204, 218);
    public static readonly Color Threshold = Color.FromBytes(168, 176, 186);

    public static readonly Color Chalkboard = Color.FromBytes(48, 54, 60);
    /// <summary>
    /// Frames the menu board and also makes the flower boxes.
    /// </summary>
    public static readonly Color Frame = Color.FromBytes(120, 78, 48);
    public static readonly Color Bun = Color.FromBytes(232, 160, 72);
    public static readonly Color Patty = Color.FromBytes(110, 62, 38);
    public static readonly Color Lettuce = Color.FromBytes(110, 190, 80);
    public static readonly Color Cheese = Color.FromBytes(252, 200, 50);
    public static readonly Color Fries = Color.FromBytes(252, 214, 90);
    /// <summary>
    /// Also the fries' carton.
    /// </summary>
    public static readonly Color Cup = Color.FromBytes(222, 64, 52);
    /// <summary>
    /// Also the clock's face.
    /// </summary>
    public static readonly Color Lid = Color.FromBytes(250, 250, 250);
    public static readonly Color Lamp = Color.FromBytes(255, 234, 160);
    /// <summary>
    /// Also the clock's hands.
    /// </summary>
    public static readonly Color LampMetal = Color.FromBytes(60, 60, 66);
    public static readonly Color LampShade = Color.FromBytes(236, 178, 70);
    /// <summary>
    /// The upgrade office's plant has its own pot colour, which this doesn't change.
    /// </summary>
    public static readonly Color Pot = Color.FromBytes(200, 104, 70);
    public static readonly Color PotRim = Color.FromBytes(176, 88, 60);
    public static readonly Color Soil = Color.FromBytes(86, 60, 44);
    public static readonly Color Leaf = Color.FromBytes(76, 160, 76);
    public static readonly Color LeafLight = Color.FromBytes(112, 190, 90);
    /// <summary>
    /// Used for a flower box's two outer bushes, with Leaf between them, and a potted plant's lower
    /// ball.
    /// </summary>
    public static readonly Color LeafDark = Color.FromBytes(52, 128, 64);
    public static readonly Color PosterBlue = Color.FromBytes(70, 150, 210);
    public static readonly Color PosterYellow = Color.FromBytes(255, 204, 70);
}
