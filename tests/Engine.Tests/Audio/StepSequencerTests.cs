/*
 * Renders short tunes from text patterns and measures loudness step by step to see where notes
 * sound. A sequencer is given tempo, step count, steps per beat and sample rate, tracks are added
 * by chained calls, and Render mixes them into one loop. Patterns are checked when they are added,
 * so a bad one throws before anything is rendered.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class StepSequencerTests
{
    private const int Rate = 8000;
    private static readonly Instrument _held = new(Waveform.Sine, new Envelope(0.001f, 0f, 1f, 0.01f), 0.5f);

    // Peak of the middle of a step, clear of the edges where notes rise and fade.
    private static float Loudness(float[] mix, StepSequencer tune, int step)
    {
        // The 200 samples skipped at each end are 25 ms at this rate. A step of 0.25 s has 2000
        // samples, leaving 1600 to measure; steps of 400 samples or fewer would leave nothing.
        int start = ClipSynth.SampleCount(step * tune.StepSeconds, Rate) + 200;
        return ClipSynth.Peak(mix.AsSpan(start, ClipSynth.SampleCount(tune.StepSeconds, Rate) - 400));
    }

    [Fact]
    public void The_loop_length_follows_tempo_and_steps()
    {
        var tune = new StepSequencer(120f, 32, 2, Rate);

        // At 120 beats a minute a beat lasts 0.5 s, and two steps per beat make 0.25 s. 32 steps
        // then take 8 s, or 64000 samples.
        Assert.Equal(0.25f, tune.StepSeconds, 6);
        Assert.Equal(8f, tune.LengthSeconds, 5);
        Assert.Equal(64000, tune.Render().Length);
    }

    [Fact]
    public void Holds_lengthen_a_note_and_rests_keep_silence()
    {
        // C4 sounds through steps 0 to 2 because each dash extends it, step 3 is a rest, and E4
        // fills step 4 alone.
        var tune = new StepSequencer(120f, 8, 2, Rate).AddNotes("C4 - - . E4 . . .", _held);

        var mix = tune.Render();

        Assert.True(Loudness(mix, tune, 2) > 0.3f);
        Assert.Equal(0f, Loudness(mix, tune, 3));
        Assert.True(Loudness(mix, tune, 4) > 0.3f);
        Assert.Equal(0f, Loudness(mix, tune, 6));
    }

    [Fact]
    public void A_short_pattern_repeats_to_fill_the_loop()
    {
        // Four marks over eight steps play twice, so the kick falls on steps 0 and 4 equally loud.
        var tune = new StepSequencer(120f, 8, 2, Rate).AddDrums("x...", Drum.Kick, 0.8f);

        var mix = tune.Render();

        Assert.True(Loudness(mix, tune, 4) > 0.1f);
        Assert.Equal(Loudness(mix, tune, 0), Loudness(mix, tune, 4), 5);
    }

    [Fact]
    public void A_note_held_over_the_end_rings_on_at_the_start_so_the_loop_has_no_seam()
    {
        // G4 fills the last step and its 0.2 s release runs past the end of the loop. That tail is
        // mixed in at the beginning, where nothing else plays, so any sound there comes from it.
        var tune = new StepSequencer(120f, 8, 2, Rate).AddNotes(". . . . . . . G4", _held with { Envelope = new Envelope(0.001f, 0f, 1f, 0.2f) });

        var mix = tune.Render();

        Assert.True(ClipSynth.Peak(mix.AsSpan(0, Rate / 10)) > 0.1f);
    }

    [Fact]
    public void Chords_sound_all_their_notes()
    {
        var single = new StepSequencer(120f, 2, 2, Rate).AddNotes("C4 -", _held).Render();
        var chord = new StepSequencer(120f, 2, 2, Rate).AddNotes("C4+E4+G4 -", _held).Render();

        // Notes do not peak at the same instant, so three of them need not reach three times the
        // level of one.
        Assert.True(ClipSynth.Peak(chord) > ClipSynth.Peak(single) * 1.5f);
    }

    [Fact]
    public void Rendering_twice_gives_the_same_tune()
    {
        var tune = new StepSequencer(100f, 16, 2, Rate)
            .AddNotes("C5 E5 G5 - A4 . F4 -", _held)
            .AddDrums("x.o.x.o.", Drum.Snare)
            .AddDrums("xxxx", Drum.Shaker, 0.2f);

        Assert.Equal(tune.Render(), tune.Render());
    }

    [Theory]
    [InlineData("C4 Q9")]
    [InlineData("C4+ . .")]
    public void A_bad_note_in_a_track_is_refused(string pattern)
    {
        var tune = new StepSequencer(120f, 4, 2, Rate);

        Assert.Throws<FormatException>(() => tune.AddNotes(pattern, _held));
    }

    [Fact]
    public void A_bad_drum_mark_is_refused()
    {
        var tune = new StepSequencer(120f, 4, 2, Rate);

        Assert.Throws<FormatException>(() => tune.AddDrums("x.y.", Drum.HiHat));
    }

    [Fact]
    public void A_tune_needs_a_tempo()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new StepSequencer(0f, 8));
    }
}
