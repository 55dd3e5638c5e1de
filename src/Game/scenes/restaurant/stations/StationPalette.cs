/*
 * Holds fixed colours, each set once from byte channels when the type initialises and never
 * reassigned. The station builders read them directly while making pieces, so changing one value
 * recolours each piece built from it. Colours only one builder needs, such as the plant pot's,
 * stay private there.
 */
namespace Game.Scenes.Restaurant.Stations;

/// <summary>The colours the stations share, so the kitchen, the dining room and the staff read as one restaurant.</summary>
public static class StationPalette
{
    public static readonly Color Steel = Color.FromBytes(204, 212, 222);
    public static readonly Color SteelShade = Color.FromBytes(150, 160, 174);
    public static readonly Color Chrome = Color.FromBytes(228, 234, 240);
    public static readonly Color GrillPlate = Color.FromBytes(48, 48, 54);
    public static readonly Color GrillBar = Color.FromBytes(110, 110, 118);
    public static readonly Color Rubber = Color.FromBytes(52, 52, 58);
    /// <summary>
    /// Also the cashier's cap, through StaffLook.Uniform, so changing the counter's front changes
    /// that cap too.
    /// </summary>
    public static readonly Color BrandRed = Color.FromBytes(222, 64, 52);
    /// <summary>
    /// Besides the counter's stripe and badges, this marks the cashier spot's dashes and the last
    /// key in each till row.
    /// </summary>
    public static readonly Color BrandYellow = Color.FromBytes(255, 196, 60);
    public static readonly Color Wood = Color.FromBytes(198, 140, 88);
    /// <summary>
    /// Doubles as the coffee's surface in the rest spot's mug.
    /// </summary>
    public static readonly Color WoodDark = Color.FromBytes(146, 96, 60);
    public static readonly Color Laminate = Color.FromBytes(248, 242, 230);
    public static readonly Color Cloth = Color.FromBytes(250, 250, 246);
    public static readonly Color ClothCheck = Color.FromBytes(224, 80, 70);
    public static readonly Color BinGreen = Color.FromBytes(62, 150, 92);
    public static readonly Color BinShade = Color.FromBytes(40, 100, 62);
    public static readonly Color Arrow = Color.FromBytes(255, 212, 48);
    public static readonly Color ArrowTip = Color.FromBytes(250, 150, 40);
    /// <summary>
    /// Must stand out from BrandYellow, whose dashes surround it when the cashier spot is occupied.
    /// </summary>
    public static readonly Color SpotMark = Color.FromBytes(120, 200, 110);
    public static readonly Color Rug = Color.FromBytes(92, 140, 210);
    /// <summary>
    /// Shows as a 0.08 border, because the Rug piece above it is 0.16 smaller both ways.
    /// </summary>
    public static readonly Color RugEdge = Color.FromBytes(240, 236, 220);
    public static readonly Color Pillow = Color.FromBytes(250, 226, 150);
    public static readonly Color Glass = Color.FromBytes(176, 222, 240);
    public static readonly Color Smoke = Color.FromBytes(232, 232, 236);
    public static readonly Color Steam = Color.FromBytes(250, 252, 255);
    public static readonly Color Spark = Color.FromBytes(255, 214, 90);
    public static readonly Color SparkHot = Color.FromBytes(255, 150, 50);
    public static readonly Color LampOn = Color.FromBytes(255, 120, 40);
    public static readonly Color LampOff = Color.FromBytes(90, 70, 64);
}
