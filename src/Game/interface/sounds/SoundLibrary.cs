using Engine.Audio;

namespace Velmora;

/// <summary>
/// The restaurant's sounds, made in code at start-up (no sound files ship with the game). Effects
/// come in the order of <c>SoundManager.Sfx</c> and music in the order of <c>SoundManager.Musics</c>.
/// Each clip is named after the sound name the game asks for. Every build gives the same samples.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Effects are short, so they get the full rate; music is long and mellow, so half is plenty.</summary>
    public const int EffectSampleRate = 44100;

    public const int MusicSampleRate = 22050;

    /// <summary>Effect names in <c>Sfx</c> order.</summary>
    public static IReadOnlyList<string> EffectNames { get; } = ["click", "purchased", "coinpick", "trash", "pickup", "drop", "horn"];

    /// <summary>Music names in <c>Musics</c> order: gameplay, level selection, main menu.</summary>
    public static IReadOnlyList<string> MusicNames { get; } = ["gameplay", "levelselectionmusic", "mainmenumusic"];

    /// <summary>Makes the seven effects, in <c>Sfx</c> order (a few milliseconds).</summary>
    public static AudioClip[] BuildEffects() => [Click(), Purchased(), CoinPick(), Trash(), Pickup(), Drop(), Horn()];

    /// <summary>Makes the three music loops, in <c>Musics</c> order (the bulk of the start-up synthesis time).</summary>
    public static AudioClip[] BuildMusic() => [BuildMusic(0), BuildMusic(1), BuildMusic(2)];

    /// <summary>Makes the one music loop at <paramref name="index"/> in <c>Musics</c> order.</summary>
    public static AudioClip BuildMusic(int index) => index switch
    {
        0 => RestaurantTunes.Gameplay(),
        1 => RestaurantTunes.LevelSelection(),
        2 => RestaurantTunes.MainMenu(),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {MusicNames.Count} music loops."),
    };

    /// <summary>A soft tick for buttons and panels.</summary>
    public static AudioClip Click()
    {
        const int rate = EffectSampleRate;
        var samples = ClipSynth.Layer(rate,
            (0f, ClipSynth.Glide(Waveform.Sine, 1500f, 950f, 0.022f, new Envelope(0.001f, 0.012f, 0f, 0.012f), 0.6f, rate), 1f),
            (0f, ClipSynth.Noise(0.004f, new Envelope(0.0005f, 0.002f, 0f, 0.004f), 0.2f, 5000f, 800f, 3, rate), 1f));
        return Finish("click", samples, 0.7f);
    }

    /// <summary>A bright rising chime for a completed purchase, unlock or upgrade.</summary>
    public static AudioClip Purchased()
    {
        const int rate = EffectSampleRate;
        var bell = new Instrument(Waveform.Sine, new Envelope(0.002f, 0.22f, 0f, 0.25f), 0.45f) { OvertoneRatio = 2.76f, OvertoneLevel = 0.35f };
        var body = new Instrument(Waveform.Triangle, new Envelope(0.004f, 0.25f, 0f, 0.2f), 0.25f);
        float[] run = [Hz("C6"), Hz("E6"), Hz("G6"), Hz("C7")];
        var samples = ClipSynth.Layer(rate,
            (0f, ClipSynth.Arpeggio(bell, run, 0.065f, 0.28f, rate), 1f),
            (0.195f, ClipSynth.Chord(body, [Hz("C5"), Hz("E5"), Hz("G5")], 0.3f, rate), 1f),
            (0.195f, ClipSynth.Note(bell, Hz("E7"), 0.2f, rate), 0.35f));
        return Finish("purchased", samples, 0.85f);
    }

    /// <summary>A two-note coin blip with a few sparkles on top, for collected cash.</summary>
    public static AudioClip CoinPick()
    {
        const int rate = EffectSampleRate;
        var coin = new Instrument(Waveform.Square, new Envelope(0.001f, 0.12f, 0f, 0.06f), 0.35f) { LowPassHz = 4500f };
        var sparkle = new Instrument(Waveform.Sine, new Envelope(0.001f, 0.05f, 0f, 0.05f), 0.25f);
        var samples = ClipSynth.Layer(rate,
            (0f, ClipSynth.Note(coin with { Envelope = new Envelope(0.001f, 0f, 1f, 0.005f) }, Hz("B5"), 0.05f, rate), 1f),
            (0.055f, ClipSynth.Note(coin, Hz("E6"), 0.22f, rate), 1f),
            (0.09f, ClipSynth.Note(sparkle, Hz("E7"), 0.04f, rate), 1f),
            (0.14f, ClipSynth.Note(sparkle, Hz("B7"), 0.04f, rate), 0.8f),
            (0.2f, ClipSynth.Note(sparkle, Hz("G#7"), 0.04f, rate), 0.6f));
        return Finish("coinpick", samples, 0.9f);
    }

    /// <summary>A dull thud with a little clatter, for a plate thrown in the bin.</summary>
    public static AudioClip Trash()
    {
        const int rate = EffectSampleRate;
        var samples = ClipSynth.Layer(rate,
            (0f, ClipSynth.Glide(Waveform.Sine, 130f, 45f, 0.13f, new Envelope(0.002f, 0.08f, 0f, 0.08f), 0.9f, rate), 1f),
            (0f, ClipSynth.Noise(0.08f, new Envelope(0.001f, 0.035f, 0f, 0.05f), 0.8f, 450f, 0f, 17, rate), 1f),
            (0.025f, ClipSynth.Noise(0.04f, new Envelope(0.001f, 0.02f, 0f, 0.03f), 0.18f, 3500f, 1200f, 19, rate), 1f));
        return Finish("trash", samples, 0.9f);
    }

    /// <summary>A short rising blip; the caller raises the source's pitch per item of a series.</summary>
    public static AudioClip Pickup()
    {
        const int rate = EffectSampleRate;
        var samples = ClipSynth.Glide(Waveform.Triangle, 520f, 880f, 0.06f, new Envelope(0.002f, 0.05f, 0.25f, 0.035f), 0.6f, rate);
        return Finish("pickup", samples, 0.9f);
    }

    /// <summary>A short falling blip with a soft tap; the caller raises the source's pitch per item.</summary>
    public static AudioClip Drop()
    {
        const int rate = EffectSampleRate;
        var samples = ClipSynth.Layer(rate,
            (0f, ClipSynth.Glide(Waveform.Sine, 720f, 430f, 0.055f, new Envelope(0.002f, 0.04f, 0.15f, 0.035f), 0.6f, rate), 1f),
            (0f, ClipSynth.Noise(0.008f, new Envelope(0.0005f, 0.004f, 0f, 0.006f), 0.15f, 2500f, 300f, 29, rate), 1f));
        return Finish("drop", samples, 0.9f);
    }

    /// <summary>A friendly two-tone car horn, honked twice, for a finished drive-through order.</summary>
    public static AudioClip Horn()
    {
        const int rate = EffectSampleRate;
        var horn = new Instrument(Waveform.Square, new Envelope(0.012f, 0.3f, 0.7f, 0.04f), 0.3f) { LowPassHz = 1600f, Vibrato = 0.05f };
        float[] tones = [415f, 523f];
        var samples = ClipSynth.Layer(rate,
            (0f, ClipSynth.Chord(horn, tones, 0.14f, rate), 1f),
            (0.22f, ClipSynth.Chord(horn, tones, 0.22f, rate), 1f));
        return Finish("horn", samples, 0.8f);
    }

    private static float Hz(string note) => ClipSynth.Hz(note);

    private static AudioClip Finish(string name, float[] samples, float peak) =>
        new(name, ClipSynth.Normalize(samples, peak), EffectSampleRate);
}
