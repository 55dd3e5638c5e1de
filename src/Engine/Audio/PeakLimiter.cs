namespace Engine.Audio;

/// <summary>
/// Keeps the game's whole mix under a ceiling, so sounds that land together (a purchase's chime
/// over its pop and the coins) never clip. A sample that would pass the ceiling lowers the gain at
/// once, just enough; the gain then comes back to 1 over <c>releaseSeconds</c>. Below the ceiling
/// with the gain at rest, samples pass untouched.
/// </summary>
public sealed class PeakLimiter
{
    private readonly float _ceiling;
    private readonly float _recovery;
    private float _gain = 1f;

    /// <param name="sampleRate">Frames a second of the mix.</param>
    /// <param name="ceiling">The highest level let through, 0..1 of full scale (0.89 is 1 dB under it).</param>
    /// <param name="releaseSeconds">How long the gain takes to come most of the way back.</param>
    public PeakLimiter(int sampleRate, float ceiling = 0.89f, float releaseSeconds = 0.15f)
    {
        _ceiling = Math.Clamp(ceiling, 0.01f, 1f);
        _recovery = 1f - MathF.Exp(-1f / (Math.Max(1, sampleRate) * Math.Max(0.001f, releaseSeconds)));
    }

    /// <summary>The gain the next frame starts at (1 at rest).</summary>
    public float Gain => _gain;

    /// <summary>Limits interleaved frames of <paramref name="channels"/> samples in place.</summary>
    public void Process(Span<float> samples, int channels)
    {
        if (channels < 1) return;
        for (int i = 0; i + channels <= samples.Length; i += channels)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++)
            {
                float s = samples[i + c];
                if (!float.IsFinite(s)) samples[i + c] = s = 0f;
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            _gain += (1f - _gain) * _recovery;
            if (peak * _gain > _ceiling) _gain = _ceiling / peak;
            if (_gain >= 0.99999f) continue;
            for (int c = 0; c < channels; c++) samples[i + c] *= _gain;
        }
    }
}
