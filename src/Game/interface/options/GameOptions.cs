using System.Globalization;

namespace Velmora;

/// <summary>
/// The "Options" asset: what a desktop player sets in the settings panel beside the sound switch,
/// kept in settings.json in the data folder (never in the save record), read at start and written
/// back as the player changes it. The volumes are 0..100; the frame cap is "30", "60", "120",
/// "unlimited" or "vsync"; the interface scale "automatic" (the screen's own scale), "100", "125"
/// or "150". Whether the window fills the screen is kept with its place, in window.json.
/// </summary>
public sealed class GameOptions
{
    public const string AssetName = "Options";
    /// <summary>The volumes start full: the game's own mix is set to sit at a desktop game's level there.</summary>
    public const int DefaultMusicVolume = 100;

    public const int DefaultEffectsVolume = 100;
    public const string DefaultFrameCap = "60";
    public const string AutomaticScale = "automatic";

    public static readonly IReadOnlyList<string> FrameCaps = ["30", "60", "120", "unlimited", "vsync"];
    public static readonly IReadOnlyList<string> InterfaceScales = [AutomaticScale, "100", "125", "150"];

    public int MusicVolume = DefaultMusicVolume;
    public int EffectsVolume = DefaultEffectsVolume;
    public string FrameCap = DefaultFrameCap;
    public string InterfaceScale = AutomaticScale;

    /// <summary>The asset of <paramref name="platform"/>, made with the defaults (and settings.json's values) on first use.</summary>
    public static GameOptions Of(Platform platform) => platform.Settings.Load<GameOptions>(AssetName);

    /// <summary>
    /// Puts values a hand-written settings.json got wrong back in range (a volume past 100, a frame
    /// cap the game does not offer), with one log line for all of them. True when nothing needed it.
    /// </summary>
    public bool Mend(Engine.Diagnostics.Log log)
    {
        var fixes = new List<string>();
        MusicVolume = Volume(MusicVolume, nameof(MusicVolume), fixes);
        EffectsVolume = Volume(EffectsVolume, nameof(EffectsVolume), fixes);
        FrameCap = Choice(FrameCap, FrameCaps, DefaultFrameCap, nameof(FrameCap), fixes);
        InterfaceScale = Choice(InterfaceScale, InterfaceScales, AutomaticScale, nameof(InterfaceScale), fixes);
        if (fixes.Count > 0) log.Warning($"Settings: \"{AssetName}\": {string.Join("; ", fixes)}.");
        return fixes.Count == 0;
    }

    /// <summary>Sets the platform's music and effects volumes, frame cap and interface size from these options.</summary>
    public void ApplyTo(Platform platform)
    {
        platform.Mix.Music = Gain(MusicVolume);
        platform.Mix.Effects = Gain(EffectsVolume);
        platform.Display.SetFrameCap(Cap(FrameCap));
        platform.Display.InterfaceScale = Scale(InterfaceScale, platform.Display.SystemScale);
    }

    /// <summary>
    /// The loudness a volume of 0..100 plays at, 0..1: the square of its share, so each step of the
    /// slider sounds about as big as the last (80 is some 4 dB under 100, 50 some 12 dB).
    /// </summary>
    public static float Gain(int volume)
    {
        float share = Math.Clamp(volume, 0, 100) / 100f;
        return share * share;
    }

    public static FrameCap Cap(string choice) => choice switch
    {
        "30" => Engine.Rendering.FrameCap.Fps30,
        "120" => Engine.Rendering.FrameCap.Fps120,
        "unlimited" => Engine.Rendering.FrameCap.Unlimited,
        "vsync" => Engine.Rendering.FrameCap.VerticalSync,
        _ => Engine.Rendering.FrameCap.Fps60,
    };

    /// <summary>The interface's size for a choice: automatic follows the screen's own scale.</summary>
    public static float Scale(string choice, float systemScale) => choice == AutomaticScale
        ? systemScale
        : int.TryParse(choice, NumberStyles.None, CultureInfo.InvariantCulture, out int percent) ? percent / 100f : 1f;

    private static int Volume(int value, string name, List<string> fixes)
    {
        int mended = Math.Clamp(value, 0, 100);
        if (mended != value) fixes.Add($"{name} {value} is not between 0 and 100; {mended} is used");
        return mended;
    }

    private static string Choice(string? value, IReadOnlyList<string> choices, string fallback, string name, List<string> fixes)
    {
        string? found = choices.FirstOrDefault(c => string.Equals(c, value?.Trim(), StringComparison.OrdinalIgnoreCase));
        if (found != null) return found;
        fixes.Add($"{name} \"{value}\" is not one of {string.Join(", ", choices)}; \"{fallback}\" is used");
        return fallback;
    }
}
