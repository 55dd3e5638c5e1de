namespace Engine.Interface;

/// <summary>
/// The picture names the desktop renderer knows how to draw. Each picture fills the image
/// rectangle and is tinted by the image colour.
/// </summary>
public static class BuiltInSprites
{
    /// <summary>A green bank note.</summary>
    public const string Note = "note";
    /// <summary>A gold coin.</summary>
    public const string Coin = "coin";
    /// <summary>A padlock.</summary>
    public const string Lock = "lock";
    /// <summary>A reached level pip (filled).</summary>
    public const string PipOn = "pip_on";
    /// <summary>A level pip not yet reached (hollow).</summary>
    public const string PipOff = "pip_off";
    /// <summary>A loudspeaker with sound waves.</summary>
    public const string SoundOn = "sound_on";
    /// <summary>A loudspeaker crossed out.</summary>
    public const string SoundOff = "sound_off";
    /// <summary>A phone with vibration marks.</summary>
    public const string VibrationOn = "vibration_on";
    /// <summary>A phone crossed out.</summary>
    public const string VibrationOff = "vibration_off";
    /// <summary>A cross, for closing panels.</summary>
    public const string Close = "close";
    /// <summary>A cog wheel.</summary>
    public const string Settings = "settings";
    /// <summary>A sweeping trail streak, for the trail chooser.</summary>
    public const string Trail = "trail";
    /// <summary>A five-pointed star.</summary>
    public const string Star = "star";
    /// <summary>An ice crystal.</summary>
    public const string Ice = "ice";
    /// <summary>A puff of smoke.</summary>
    public const string Smoke = "smoke";
    /// <summary>An arrow pointing up.</summary>
    public const string Arrow = "arrow";
    /// <summary>A play triangle pointing right (also the rewarded-advert mark).</summary>
    public const string Play = "play";
    /// <summary>A rounded panel with a soft border; the image's corner radius applies.</summary>
    public const string Panel = "panel";
    /// <summary>A filled ellipse touching the rectangle's edges.</summary>
    public const string Round = "round";
    /// <summary>A burger.</summary>
    public const string Burger = "burger";
    /// <summary>A tick mark.</summary>
    public const string Check = "check";
    /// <summary>A pointing hand, for tutorial hints.</summary>
    public const string Hand = "hand";
    /// <summary>A roller board on two wheels, for the speed roller's ride.</summary>
    public const string Roller = "roller";
    /// <summary>A fat arrow pointing down with a dark outline, that reads on any floor: "go here".</summary>
    public const string ArrowDown = "arrow_down";
    /// <summary>A head and shoulders, for staff.</summary>
    public const string Person = "person";
    /// <summary>An hourglass, for waiting.</summary>
    public const string Hourglass = "hourglass";
    /// <summary>A closed cardboard box with tape, for a takeaway package.</summary>
    public const string Package = "package";
    /// <summary>A screen with arrows out to its corners, for a window filling the screen.</summary>
    public const string ScreenFull = "screen_full";
    /// <summary>A small window on a screen, for a window that does not fill it.</summary>
    public const string ScreenWindow = "screen_window";

    /// <summary>Every built-in name, in the order above.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Note, Coin, Lock, PipOn, PipOff, SoundOn, SoundOff, VibrationOn, VibrationOff, Close, Settings,
        Trail, Star, Ice, Smoke, Arrow, Play, Panel, Round, Burger, Check, Hand, Roller, ArrowDown,
        Person, Hourglass, Package, ScreenFull, ScreenWindow,
    ];

    private static readonly HashSet<string> _known = new(All, StringComparer.Ordinal);

    /// <summary>True for a name the renderer draws as a picture.</summary>
    public static bool IsBuiltIn(string name) => _known.Contains(name);
}
