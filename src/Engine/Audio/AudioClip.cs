namespace Engine.Audio;

/// <summary>
/// A sound in memory: mono float samples at a sample rate. The clip takes the array it is given
/// (no copy); numbers outside -1..1 are clamped and non-numbers become silence.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    /// <summary>Makes a clip from the samples; a sample rate outside 1000..192000 Hz is refused with a message naming the clip.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate is < 1000 or > 192000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}': sample rate must be 1000..192000 Hz.");
        }
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (!float.IsFinite(s)) samples[i] = 0f;
            else if (s > 1f) samples[i] = 1f;
            else if (s < -1f) samples[i] = -1f;
        }
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount => _samples.Length;

    /// <summary>Length in seconds when played at pitch 1.</summary>
    public float Duration => _samples.Length / (float)SampleRate;

    /// <summary>The mono samples, -1..1.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>The largest absolute sample value.</summary>
    public float Peak
    {
        get
        {
            float peak = 0f;
            foreach (float s in _samples) peak = Math.Max(peak, Math.Abs(s));
            return peak;
        }
    }

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
