/*
 * Feeds generated stereo sound to PeakLimiter and checks both the samples, which Process changes
 * in place, and the Gain it carries from one call to the next. Because of that carried gain, each
 * test makes its own limiter.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>The limiter on the whole mix: nothing past its ceiling, quiet sound untouched, the gain back after a loud moment.</summary>
public class PeakLimiterTests
{
    private const int Rate = 48000;

    /// <summary>
    /// Left and right alternate in the array and hold the same value: 0.2 seconds gives 48000 x 0.2
    /// x 2 = 19200 samples.
    /// </summary>
    private static float[] Tone(float amplitude, float seconds)
    {
        var samples = new float[(int)(Rate * seconds) * 2];
        for (int i = 0; i < samples.Length / 2; i++) samples[2 * i] = samples[2 * i + 1] = amplitude * MathF.Sin(2 * MathF.PI * 440 * i / Rate);
        return samples;
    }

    [Fact]
    public void Sound_under_the_ceiling_passes_untouched()
    {
        var limiter = new PeakLimiter(Rate);
        var quiet = Tone(0.5f, 0.2f);
        var copy = (float[])quiet.Clone();
        limiter.Process(quiet, 2);
        Assert.Equal(copy, quiet);
    }

    [Fact]
    public void A_loud_moment_never_passes_the_ceiling_and_the_gain_comes_back_after_it()
    {
        var limiter = new PeakLimiter(Rate, ceiling: 0.89f, releaseSeconds: 0.15f);
        var loud = Tone(1.8f, 0.1f);
        limiter.Process(loud, 2);
        Assert.All(loud, s => Assert.True(MathF.Abs(s) <= 0.89f + 1e-5f, $"{s} passed the ceiling"));
        // Bringing a peak of 1.8 down to 0.89 takes a gain of about 0.49.
        Assert.True(limiter.Gain < 0.6f);

        // A second of quiet lets the gain back to rest, a frame's worth does not.
        var after = Tone(0.3f, 0.01f);
        limiter.Process(after, 2);
        Assert.True(limiter.Gain < 0.95f);
        // One second is more than six times the release of 0.15 seconds.
        limiter.Process(Tone(0.3f, 1f), 2);
        Assert.True(limiter.Gain > 0.999f, $"the gain is {limiter.Gain} a second later");
    }

    [Fact]
    public void A_broken_sample_becomes_silence_instead_of_poisoning_the_gain()
    {
        var limiter = new PeakLimiter(Rate);
        // Three stereo frames, two of them with a broken left sample; the right sample beside it
        // must be kept.
        float[] samples = [float.NaN, 0.2f, float.PositiveInfinity, 0.2f, 0.3f, 0.3f];
        limiter.Process(samples, 2);
        Assert.Equal([0f, 0.2f, 0f, 0.2f, 0.3f, 0.3f], samples);
        Assert.Equal(1f, limiter.Gain, 4);
    }
}
