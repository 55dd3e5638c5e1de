using Engine.Audio;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>The stations' own sounds, synthesised like the game's effects.</summary>
public static class StationSounds
{
    public const int SampleRate = 22050;

    /// <summary>A second of hissing fat with a few crackles, made to loop while the grill fries.</summary>
    public static AudioClip Frying()
    {
        const float seconds = 1.2f;
        // No fade at either end: the clip loops, and a fade would pulse at every turn.
        var samples = ClipSynth.Noise(seconds, new Envelope(0.001f, 0f, 1f, 0.001f), 0.22f, 7000f, 2200f, 41, SampleRate);
        float[] pops = [0.07f, 0.21f, 0.33f, 0.52f, 0.61f, 0.78f, 0.93f, 1.05f];
        for (int i = 0; i < pops.Length; i++)
        {
            var pop = ClipSynth.Noise(0.02f, new Envelope(0.0005f, 0.012f, 0f, 0.006f), 0.5f, 5000f, 900f, (uint)(53 + i), SampleRate);
            ClipSynth.MixInto(samples, pop, pops[i], 0.6f + 0.1f * (i % 3), SampleRate);
        }
        return ClipSynth.ToClip("frying", ClipSynth.Normalize(samples, 0.35f), SampleRate);
    }
}
