namespace Engine.Audio;

/// <summary>The sample loops behind <see cref="ClipSynth"/> and <see cref="StepSequencer"/>: they add into a buffer.</summary>
internal static class ToneRenderer
{
    private const float VibratoHz = 5.5f;

    /// <summary>
    /// Adds one note, gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> over the held part.
    /// With <paramref name="wrap"/> the tail past the buffer's end continues at its start (for loops).
    /// </summary>
    public static void Note(float[] target, int offset, bool wrap, Instrument instrument, float fromHz, float toHz, float gateSeconds, float gain, int sampleRate)
    {
        var envelope = new EnvelopeCursor(instrument.Envelope, gateSeconds, sampleRate);
        int total = envelope.Length;
        int gate = Math.Max(1, (int)(gateSeconds * sampleRate));
        float volume = instrument.Volume * gain;
        double freq = Math.Max(1f, fromHz);
        double freqStep = toHz > 0 && toHz != fromHz ? Math.Pow(toHz / freq, 1.0 / gate) : 1.0;
        float lowPass = instrument.LowPassHz > 0 ? OnePole(instrument.LowPassHz, sampleRate) : 1f;
        float vibrato = instrument.Vibrato / 12f * MathF.Log(2f);
        float vibratoStep = VibratoHz / sampleRate;
        float overtoneRatio = instrument.OvertoneRatio;
        float overtoneLevel = instrument.OvertoneRatio > 0 ? instrument.OvertoneLevel : 0f;
        float phase = 0f, overtonePhase = 0f, vibratoPhase = 0f, filtered = 0f, smoothed = 0f;
        int length = target.Length;
        for (int i = 0; i < total; i++)
        {
            int index = Landing(offset + i, length, wrap);
            if (index < 0) break;
            float level = envelope.Next();
            float f = (float)freq;
            if (vibrato != 0f)
            {
                f *= 1f + vibrato * MathF.Sin(2f * MathF.PI * vibratoPhase);
                vibratoPhase = Wrap(vibratoPhase + vibratoStep);
            }
            if (i < gate) freq *= freqStep;
            float step = f / sampleRate;
            float value = Wave(instrument.Waveform, phase, step);
            phase = Wrap(phase + step);
            if (overtoneLevel > 0f)
            {
                float fade = envelope.DecayProgress;
                value += overtoneLevel * fade * fade * MathF.Sin(2f * MathF.PI * overtonePhase);
                overtonePhase = Wrap(overtonePhase + step * overtoneRatio);
            }
            if (lowPass < 1f)
            {
                // Two gentle stages: one alone leaves a square wave buzzing far above the cut-off.
                filtered += lowPass * (value - filtered);
                smoothed += lowPass * (filtered - smoothed);
                value = smoothed;
            }
            target[index] += value * level * volume;
        }
    }

    /// <summary>Adds a burst of noise, band-limited by a one-pole low-pass and high-pass (0 = off).</summary>
    public static void Noise(float[] target, int offset, bool wrap, float seconds, Envelope shape, float volume, float lowPassHz, float highPassHz, uint seed, int sampleRate)
    {
        var envelope = new EnvelopeCursor(shape, seconds, sampleRate);
        int total = envelope.Length;
        float lowPass = lowPassHz > 0 ? OnePole(lowPassHz, sampleRate) : 1f;
        float highPass = highPassHz > 0 ? OnePole(highPassHz, sampleRate) : 0f;
        uint state = seed == 0 ? 0x9E3779B9u : seed;
        float low = 0f, rumble = 0f;
        int length = target.Length;
        for (int i = 0; i < total; i++)
        {
            int index = Landing(offset + i, length, wrap);
            if (index < 0) break;
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float value = (state / (float)uint.MaxValue) * 2f - 1f;
            low += lowPass * (value - low);
            value = low;
            if (highPass > 0f)
            {
                rumble += highPass * (value - rumble);
                value -= rumble;
            }
            target[index] += value * envelope.Next() * volume;
        }
    }

    // Where a sample lands in a buffer of length samples: past the end it goes round to the start
    // for loops, and for anything else it falls off (-1: the sound is done).
    private static int Landing(int index, int length, bool wrap) =>
        index < length ? index : wrap ? index % length : -1;

    /// <summary>
    /// Smoothing share per sample: 1000 Hz at 44100 gives about 0.13, and higher cut-offs approach
    /// 1, which passes the input unchanged.
    /// </summary>
    private static float OnePole(float cutoffHz, int sampleRate) =>
        Math.Clamp(1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate), 0f, 1f);

    private static float Wrap(float phase) => phase >= 1f ? phase - MathF.Floor(phase) : phase;

    private static float Wave(Waveform waveform, float phase, float step) => waveform switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => (phase < 0.5f ? 1f : -1f) + Blep(phase, step) - Blep(Wrap(phase + 0.5f), step),
        _ => 0f,
    };

    // Rounds the square's jumps over one sample so high notes do not alias into a fizz.
    private static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        // Just after the jump the correction runs from -1 to 0, so a square at +1 starts from 0.
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        // Just before the jump it rises from 0 to 1, lifting -1 to 0 so both sides meet.
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
