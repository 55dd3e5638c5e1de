/*
 * Keeps the drive-through's colours in one place as read-only values; the two reds are taken from
 * the stations' palette, so changing its brand red changes them too.
 */
using Game.Scenes.Restaurant.Stations;

namespace Game.Scenes.Restaurant.DriveThrough;

/// <summary>The drive-through's own colours, beside the stations' shared ones.</summary>
public static class DriveThroughPalette
{
    public static readonly Color Cardboard = Color.FromBytes(206, 158, 104);
    public static readonly Color CardboardDark = Color.FromBytes(170, 124, 78);
    public static readonly Color Tape = Color.FromBytes(236, 214, 150);
    public static readonly Color Butcher = Color.FromBytes(214, 170, 118);
    public static readonly Color Belt = Color.FromBytes(58, 60, 66);
    public static readonly Color BeltSlat = Color.FromBytes(88, 92, 100);
    public static readonly Color MachineRed = StationPalette.BrandRed;
    public static readonly Color Awning = StationPalette.BrandRed;
    /// <summary>
    /// Goes on the odd awning stripes, counted from 0, and Awning on the even ones: eight stripes
    /// give four of each.
    /// </summary>
    public static readonly Color AwningStripe = Color.FromBytes(252, 250, 244);
    public static readonly Color CounterYellow = Color.FromBytes(250, 196, 60);
    /// <summary>
    /// Shared by the awning's struts, the blade sign's bracket and the menu board's posts, which
    /// change colour together.
    /// </summary>
    public static readonly Color Post = Color.FromBytes(70, 72, 80);
    public static readonly Color LampGreen = Color.FromBytes(90, 220, 110);
}
