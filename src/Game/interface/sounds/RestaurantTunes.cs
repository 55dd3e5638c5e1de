using Engine.Audio;

namespace Velmora;

/// <summary>
/// The game's three music loops, written for the step sequencer one eighth note per token. They
/// loop without a seam; the menus' tunes are slower and quieter than the one played at work.
/// </summary>
internal static class RestaurantTunes
{
    private const int Rate = SoundLibrary.MusicSampleRate;

    /// <summary>Upbeat and light, C major at 120 bpm: twelve bars (24 s), A, A' and a B part that leads home.</summary>
    public static AudioClip Gameplay()
    {
        var lead = new Instrument(Waveform.Triangle, new Envelope(0.006f, 0.28f, 0.35f, 0.08f), 0.32f) { OvertoneRatio = 2f, OvertoneLevel = 0.15f, Vibrato = 0.08f };
        var bass = new Instrument(Waveform.Sine, new Envelope(0.005f, 0.2f, 0.5f, 0.05f), 0.45f) { OvertoneRatio = 2f, OvertoneLevel = 0.3f };
        var stab = new Instrument(Waveform.Square, new Envelope(0.004f, 0.06f, 0f, 0.04f), 0.07f) { LowPassHz = 1400f };
        const string c = "C4+E4+G4", g = "B3+D4+G4", am = "A3+C4+E4", f = "A3+C4+F4";
        return new StepSequencer(120f, 96, 2, Rate)
            .AddNotes(
                "E5 - G5 - C6 - G5 E5 | D5 - B4 - G4 - B4 D5 | C5 - E5 - A5 - G5 E5 | F5 - E5 - D5 - C5 . " +
                "E5 - G5 - C6 - D6 E6 | D6 - B5 - G5 - A5 B5 | C6 - A5 - F5 - A5 G5 | G5 - - - . . D5 . " +
                "A4 . C5 . E5 - D5 C5 | F4 . A4 . C5 - A4 G4 | G4 . C5 . E5 - D5 C5 | D5 - G5 - F5 - D5 B4", lead)
            .AddNotes(
                Bass("C3 G3 C4 G3", "G2 D3 G3 D3", "A2 E3 A3 E3", "F2 C3 F3 C3") +
                Bass("C3 G3 C4 G3", "G2 D3 G3 D3", "F2 C3 F3 C3", "G2 D3 G3 D3") +
                Bass("A2 E3 A3 E3", "F2 C3 F3 C3", "C3 G3 C4 G3", "G2 D3 G3 D3"), bass)
            .AddNotes(Stabs(c, g, am, f) + Stabs(c, g, f, g) + Stabs(am, f, c, g), stab)
            .AddDrums("x...x... x...x... x...x... x...x.x. x...x... x...x... x...x... x...x.x. x...x... x...x... x...x... x.x.x.xx", Drum.Kick, 0.5f)
            .AddDrums("..x...x.", Drum.Snare, 0.22f)
            .AddDrums(".o.o.o.o", Drum.HiHat, 0.3f)
            .AddDrums("oooooooo oooooooo oooooooo oooooooo oooooooo oooooooo oooooooo oooooooo xoxoxoxo xoxoxoxo xoxoxoxo xoxoxoxo", Drum.Shaker, 0.22f)
            .RenderClip("gameplay", 0.7f);
    }

    /// <summary>A gentle marimba walk in F major at 100 bpm: eight bars (19.2 s).</summary>
    public static AudioClip LevelSelection()
    {
        var marimba = new Instrument(Waveform.Sine, new Envelope(0.002f, 0.22f, 0f, 0.1f), 0.3f) { OvertoneRatio = 3.93f, OvertoneLevel = 0.35f };
        var flute = new Instrument(Waveform.Triangle, new Envelope(0.06f, 0.8f, 0.6f, 0.2f), 0.2f) { Vibrato = 0.12f };
        var bass = new Instrument(Waveform.Sine, new Envelope(0.01f, 0.5f, 0.4f, 0.1f), 0.35f) { OvertoneRatio = 2f, OvertoneLevel = 0.2f };
        return new StepSequencer(100f, 64, 2, Rate)
            .AddNotes(
                "F4 A4 C5 A4 F4 A4 C5 A4 | D4 F4 A4 F4 D4 F4 A4 F4 | Bb3 D4 F4 D4 Bb3 D4 F4 D4 | C4 E4 G4 E4 C4 E4 G4 C5", marimba)
            .AddNotes(
                "C5 - - - A4 - - - | D5 - - - F5 - - - | F5 - - - D5 - C5 - | E5 - - - - - - - " +
                "C5 - - - F5 - - - | A5 - - - F5 - D5 - | D5 - - - Bb4 - C5 - | C5 - - - - - . .", flute)
            .AddNotes("F2 - - - F3 - - - | D2 - - - D3 - - - | Bb1 - - - Bb2 - - - | C2 - - - C3 - - -", bass)
            .AddDrums("x....... ........", Drum.Kick, 0.35f)
            .AddDrums(".o.o.o.o", Drum.Shaker, 0.2f)
            .RenderClip("levelselectionmusic", 0.35f);
    }

    /// <summary>A calm bell tune over soft held chords, G major at 90 bpm: eight bars (21.3 s).</summary>
    public static AudioClip MainMenu()
    {
        var bell = new Instrument(Waveform.Sine, new Envelope(0.003f, 0.45f, 0.1f, 0.3f), 0.28f) { OvertoneRatio = 2.76f, OvertoneLevel = 0.25f };
        var pad = new Instrument(Waveform.Triangle, new Envelope(0.35f, 0f, 1f, 0.5f), 0.07f) { LowPassHz = 1200f };
        var bass = new Instrument(Waveform.Sine, new Envelope(0.02f, 0.8f, 0.4f, 0.3f), 0.3f);
        return new StepSequencer(90f, 64, 2, Rate)
            .AddNotes(
                "B4 - D5 - G5 - - - | E5 - D5 - B4 - - - | C5 - E5 - G5 - E5 - | F#5 - - - A5 - - - " +
                "G5 - - - D5 - B4 - | E5 - G5 - B5 - - - | A5 - G5 - E5 - C5 - | D5 - - - - - . .", bell)
            .AddNotes("G3+B3+D4 - - - - - - . | G3+B3+E4 - - - - - - . | G3+C4+E4 - - - - - - . | F#3+A3+D4 - - - - - - .", pad)
            .AddNotes("G2 - - - - - - - | E2 - - - - - - - | C2 - - - - - - - | D2 - - - - - - -", bass)
            .AddDrums("x.......", Drum.Kick, 0.25f)
            .AddDrums("...o...o", Drum.Shaker, 0.15f)
            .RenderClip("mainmenumusic", 0.37f);
    }

    // One bar of bass per chord: root, fifth, octave, fifth on the beats.
    private static string Bass(params string[] bars) =>
        string.Concat(bars.Select(bar => string.Join(" . ", bar.Split(' ')) + " . | "));

    // Soft chord stabs on the off-beats, one bar per chord.
    private static string Stabs(params string[] chords) =>
        string.Concat(chords.Select(chord => $". {chord} . {chord} . {chord} . {chord} | "));
}
