/*
 * Checks the counter tick and the burst as raw samples, with no playback: their length, loudness,
 * ending and repeatability. Clips names each sound with its shortest and longest duration in
 * seconds, and Make builds the clip for that name.
 */
using Engine.Audio;
using Velmora;

namespace Game.Tests.Interface.Sounds;

public class FeedbackSoundsTests
{
    public static TheoryData<string, float, float> Clips => new()
    {
        // The counter's tick comes a dozen times in a row: tiny, and no louder than a button's click.
        { "tick", 0.02f, 0.06f },
        { "burst", 0.25f, 0.6f },
    };

    /// <summary>
    /// Any name but "tick" builds the burst; the name assertion in the test catches a new row that
    /// has no case here.
    /// </summary>
    private static AudioClip Make(string name) => name == "tick" ? FeedbackSounds.CounterTick() : FeedbackSounds.Burst();

    [Theory]
    [MemberData(nameof(Clips))]
    public void Feedback_sounds_are_short_audible_below_the_effects_peak_and_fade_out(string name, float shortest, float longest)
    {
        var clip = Make(name);

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Duration, shortest, longest);
        Assert.InRange(clip.Peak, 0.2f, 0.6f);
        Assert.True(Math.Abs(clip.Samples[^1]) < 0.01f, "the sound should fade out, not stop with a click");
    }

    [Fact]
    public void The_tick_is_quieter_than_a_click_and_every_build_gives_the_same_samples()
    {
        var tick = FeedbackSounds.CounterTick();

        Assert.True(tick.Peak <= SoundLibrary.Click().Peak, $"tick peak {tick.Peak}");
        // Two separate builds are compared sample by sample, so any noise in a sound must come out
        // the same every time.
        Assert.True(FeedbackSounds.CounterTick().Samples.SequenceEqual(tick.Samples));
        Assert.True(FeedbackSounds.Burst().Samples.SequenceEqual(FeedbackSounds.Burst().Samples));
    }
}
