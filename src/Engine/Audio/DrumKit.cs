/*
 * Builds each percussion sound from enveloped noise, with a gliding tone layered under the kick
 * and snare; fixed noise seeds make repeated calls at one sample rate give identical samples.
 */
namespace Engine.Audio;

/// <summary>The sequencer's soft percussion sounds, made once per tune.</summary>
internal static class DrumKit
{
    /// <summary>
    /// Layered parts both start at 0 s and the longer sets the length: the kick's glide lasts 0.09
    /// s held + 0.06 s release = 0.15 s, outlasting its 0.015 s noise click. A value outside the
    /// enum yields an empty array instead of throwing.
    /// </summary>
    public static float[] Render(Drum drum, int sampleRate) => drum switch
    {
        Drum.Kick => ClipSynth.Layer(sampleRate,
            (0f, ClipSynth.Glide(Waveform.Sine, 140f, 48f, 0.09f, new Envelope(0.002f, 0.09f, 0f, 0.06f), 0.9f, sampleRate), 1f),
            (0f, ClipSynth.Noise(0.01f, new Envelope(0.001f, 0.005f, 0f, 0.005f), 0.25f, 1800f, 0f, 7, sampleRate), 1f)),
        Drum.Snare => ClipSynth.Layer(sampleRate,
            (0f, ClipSynth.Noise(0.06f, new Envelope(0.001f, 0.05f, 0f, 0.06f), 0.55f, 6000f, 900f, 11, sampleRate), 1f),
            (0f, ClipSynth.Glide(Waveform.Triangle, 210f, 160f, 0.05f, new Envelope(0.001f, 0.04f, 0f, 0.03f), 0.35f, sampleRate), 1f)),
        Drum.HiHat => ClipSynth.Noise(0.015f, new Envelope(0.001f, 0.012f, 0f, 0.02f), 0.35f, 0f, 7000f, 23, sampleRate),
        Drum.Shaker => ClipSynth.Noise(0.05f, new Envelope(0.025f, 0.03f, 0f, 0.04f), 0.25f, 9000f, 4000f, 31, sampleRate),
        _ => [],
    };
}
