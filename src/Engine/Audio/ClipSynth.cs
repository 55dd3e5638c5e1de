namespace Engine.Audio;

/// <summary>
/// Makes sounds in code, so the game ships no sound files. Each helper returns fresh mono samples
/// (-1..1 when volumes are sensible) that can be mixed, joined, normalised and turned into a clip.
/// Everything is deterministic: the same call gives the same samples on every machine.
/// </summary>
public static class ClipSynth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>Number of samples in <paramref name="seconds"/> (never negative).</summary>
    public static int SampleCount(float seconds, int sampleRate = DefaultSampleRate) =>
        float.IsFinite(seconds) && seconds > 0 ? (int)(seconds * sampleRate) : 0;

    public static float[] Silence(float seconds, int sampleRate = DefaultSampleRate) => new float[SampleCount(seconds, sampleRate)];

    /// <summary>One tone held for <paramref name="seconds"/>, followed by the envelope's release.</summary>
    public static float[] Tone(Waveform waveform, float hz, float seconds, Envelope envelope, float volume = 0.5f, int sampleRate = DefaultSampleRate) =>
        Note(new Instrument(waveform, envelope, volume), hz, seconds, sampleRate);

    /// <summary>One note of an instrument held for <paramref name="seconds"/>, followed by its release.</summary>
    public static float[] Note(Instrument instrument, float hz, float seconds, int sampleRate = DefaultSampleRate) =>
        Glide(instrument, hz, hz, seconds, sampleRate);

    /// <summary>A tone whose pitch slides evenly (in musical steps) from one frequency to another while held.</summary>
    public static float[] Glide(Waveform waveform, float fromHz, float toHz, float seconds, Envelope envelope, float volume = 0.5f, int sampleRate = DefaultSampleRate) =>
        Glide(new Instrument(waveform, envelope, volume), fromHz, toHz, seconds, sampleRate);

    public static float[] Glide(Instrument instrument, float fromHz, float toHz, float seconds, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[SampleCount(seconds + instrument.Envelope.Release, sampleRate) + 1];
        ToneRenderer.Note(samples, 0, false, instrument, fromHz, toHz, seconds, 1f, sampleRate);
        return samples;
    }

    /// <summary>
    /// A burst of noise shaped by an envelope: a low cut-off gives a thud or rumble, a high-pass a
    /// hiss or sparkle (0 turns either filter off). <paramref name="seed"/> picks the noise.
    /// </summary>
    public static float[] Noise(float seconds, Envelope envelope, float volume = 0.5f, float lowPassHz = 0f, float highPassHz = 0f, uint seed = 1, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[SampleCount(seconds + envelope.Release, sampleRate) + 1];
        ToneRenderer.Noise(samples, 0, false, seconds, envelope, volume, lowPassHz, highPassHz, seed, sampleRate);
        return samples;
    }

    /// <summary>Several notes of one instrument struck together.</summary>
    public static float[] Chord(Instrument instrument, ReadOnlySpan<float> hz, float seconds, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[SampleCount(seconds + instrument.Envelope.Release, sampleRate) + 1];
        foreach (float f in hz) ToneRenderer.Note(samples, 0, false, instrument, f, f, seconds, 1f, sampleRate);
        return samples;
    }

    /// <summary>Notes struck one after another every <paramref name="stepSeconds"/>, each held <paramref name="noteSeconds"/> and ringing over the next.</summary>
    public static float[] Arpeggio(Instrument instrument, ReadOnlySpan<float> hz, float stepSeconds, float noteSeconds, int sampleRate = DefaultSampleRate)
    {
        if (hz.IsEmpty) return [];
        float total = stepSeconds * (hz.Length - 1) + noteSeconds + instrument.Envelope.Release;
        var samples = new float[SampleCount(total, sampleRate) + 1];
        for (int i = 0; i < hz.Length; i++)
        {
            ToneRenderer.Note(samples, SampleCount(stepSeconds * i, sampleRate), false, instrument, hz[i], hz[i], noteSeconds, 1f, sampleRate);
        }
        return samples;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="atSeconds"/> on, times <paramref name="gain"/>; what does not fit is dropped.</summary>
    public static void MixInto(float[] target, ReadOnlySpan<float> source, float atSeconds, float gain = 1f, int sampleRate = DefaultSampleRate)
    {
        int offset = SampleCount(atSeconds, sampleRate);
        int count = Math.Min(source.Length, target.Length - offset);
        for (int i = 0; i < count; i++) target[offset + i] += source[i] * gain;
    }

    /// <summary>A new buffer long enough for every part, each added at its start time.</summary>
    public static float[] Layer(int sampleRate, params (float AtSeconds, float[] Samples, float Gain)[] parts)
    {
        int length = 0;
        foreach (var part in parts) length = Math.Max(length, SampleCount(part.AtSeconds, sampleRate) + part.Samples.Length);
        var samples = new float[length];
        foreach (var part in parts) MixInto(samples, part.Samples, part.AtSeconds, part.Gain, sampleRate);
        return samples;
    }

    /// <summary>The parts one after another.</summary>
    public static float[] Join(params float[][] parts)
    {
        var samples = new float[parts.Sum(p => p.Length)];
        int offset = 0;
        foreach (var part in parts)
        {
            part.CopyTo(samples, offset);
            offset += part.Length;
        }
        return samples;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Scales the samples so the loudest one is <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        float current = Peak(samples);
        if (current <= 0f) return samples;
        float gain = peak / current;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>Frequency of a MIDI note number; 69 is A4 = 440 Hz.</summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Frequency of a note name such as "A4", "C#5" or "Bb3".</summary>
    public static float Hz(string note) => Midi(NoteNames.Parse(note));

    public static AudioClip ToClip(string name, float[] samples, int sampleRate = DefaultSampleRate) => new(name, samples, sampleRate);
}
