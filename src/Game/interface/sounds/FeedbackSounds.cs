using Engine.Audio;

namespace Velmora;

/// <summary>
/// The small sounds that answer the player's progress, made in code like the game's effects: the
/// money counter's tick while it counts, and the pop of the burst over a bought step. Each one is
/// played by the component it belongs to, on its own source, so its pitch can follow the moment
/// without touching the other effects. They are soft and short, made to be heard many times.
/// </summary>
public static class FeedbackSounds
{
    public const int SampleRate = SoundLibrary.EffectSampleRate;

    /// <summary>A tiny wooden tick, one per step of the counting number (a roll plays a dozen in a row).</summary>
    public static AudioClip CounterTick()
    {
        var samples = ClipSynth.Layer(SampleRate,
            (0f, ClipSynth.Glide(Waveform.Sine, 2100f, 1650f, 0.03f, new Envelope(0.0008f, 0.008f, 0f, 0.012f), 0.6f, SampleRate), 1f),
            (0f, ClipSynth.Glide(Waveform.Triangle, 1050f, 900f, 0.025f, new Envelope(0.0008f, 0.006f, 0f, 0.01f), 0.25f, SampleRate), 1f));
        return ClipSynth.ToClip("tick", ClipSynth.Normalize(samples, 0.35f), SampleRate);
    }

    /// <summary>A party popper's soft pop with a few falling sparkles, under the purchase chime.</summary>
    public static AudioClip Burst()
    {
        var sparkle = new Instrument(Waveform.Sine, new Envelope(0.001f, 0.06f, 0f, 0.06f), 0.3f) { OvertoneRatio = 2.76f, OvertoneLevel = 0.2f };
        var samples = ClipSynth.Layer(SampleRate,
            (0f, ClipSynth.Glide(Waveform.Sine, 320f, 90f, 0.09f, new Envelope(0.001f, 0.03f, 0f, 0.04f), 0.8f, SampleRate), 1f),
            (0f, ClipSynth.Noise(0.07f, new Envelope(0.0005f, 0.018f, 0f, 0.04f), 0.7f, 4200f, 700f, 61, SampleRate), 1f),
            (0.06f, ClipSynth.Note(sparkle, ClipSynth.Hz("G7"), 0.05f, SampleRate), 0.7f),
            (0.13f, ClipSynth.Note(sparkle, ClipSynth.Hz("D7"), 0.05f, SampleRate), 0.55f),
            (0.21f, ClipSynth.Note(sparkle, ClipSynth.Hz("B6"), 0.05f, SampleRate), 0.45f),
            (0.3f, ClipSynth.Note(sparkle, ClipSynth.Hz("G6"), 0.05f, SampleRate), 0.35f));
        return ClipSynth.ToClip("burst", ClipSynth.Normalize(samples, 0.55f), SampleRate);
    }
}
