/*
 * Checks generated sound by measuring its samples instead of comparing them with stored
 * recordings. Pitch is read by counting zero crossings over a known stretch, brightness by how
 * much neighbouring samples differ, and loudness by the peak. Further tests cover what surrounds
 * the synthesis: note names, the limits a clip puts on its samples, and the bytes of a WAV image.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class ClipSynthTests
{
    private const int Rate = 22050;

    /// <summary>
    /// A simple wave rises through zero once per cycle, so the count over one second is its
    /// frequency in hertz. Taking below zero on one side and zero or above on the other counts a
    /// sample of exactly 0 once.
    /// </summary>
    private static int RisingZeroCrossings(ReadOnlySpan<float> samples)
    {
        int count = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f) count++;
        }
        return count;
    }

    // How much the signal jumps from sample to sample compared with its size: high for hiss, low for rumble.
    private static float Roughness(float[] samples)
    {
        float jumps = 0f, size = 0f;
        for (int i = 1; i < samples.Length; i++)
        {
            jumps += Math.Abs(samples[i] - samples[i - 1]);
            size += Math.Abs(samples[i]);
        }
        // Dividing by the total size makes the result independent of loudness, so a filtered and
        // therefore quieter signal can be compared fairly. A silent input would give NaN.
        return jumps / size;
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Triangle, 261.63f)]
    [InlineData(Waveform.Square, 880f)]
    public void A_tone_has_the_pitch_asked_for(Waveform waveform, float hz)
    {
        var samples = ClipSynth.Tone(waveform, hz, 1f, Envelope.Organ, 0.5f, Rate);

        // The slice is exactly one second, leaving out any release tail. The margin of 2 allows
        // for cycles cut at either end.
        Assert.InRange(RisingZeroCrossings(samples.AsSpan(0, Rate)), hz - 2, hz + 2);
    }

    [Fact]
    public void A_glide_starts_at_one_pitch_and_ends_at_the_other()
    {
        var samples = ClipSynth.Glide(Waveform.Sine, 200f, 800f, 1f, Envelope.Organ, 0.5f, Rate);
        int tenth = Rate / 10;

        // A tenth of a second holds 20 cycles at 200 Hz and 80 at 800 Hz. The pitch is already
        // moving within each slice, so the ranges reach towards the middle of the glide.
        int start = RisingZeroCrossings(samples.AsSpan(0, tenth));
        int end = RisingZeroCrossings(samples.AsSpan(Rate - tenth, tenth));

        Assert.InRange(start, 19, 24);
        Assert.InRange(end, 74, 81);
    }

    [Fact]
    public void Notes_rise_from_silence_and_fade_back_to_silence()
    {
        var samples = ClipSynth.Tone(Waveform.Square, 330f, 0.2f, new Envelope(0.01f, 0.1f, 0.3f, 0.05f), 0.8f, Rate);

        Assert.Equal(0f, samples[0]);
        // A square wave has no small values of its own, so a sample near zero here shows that the
        // envelope has faded it.
        Assert.True(Math.Abs(samples[^2]) < 0.01f);
        Assert.InRange(ClipSynth.Peak(samples), 0.5f, 1f);
        // The release is added after the note: 0.2 s + 0.05 s = 0.25 s, plus one closing sample.
        Assert.Equal(ClipSynth.SampleCount(0.25f, Rate) + 1, samples.Length);
    }

    [Fact]
    public void Noise_is_the_same_for_the_same_seed_and_differs_for_another()
    {
        var envelope = new Envelope(0.001f, 0.05f);
        var first = ClipSynth.Noise(0.1f, envelope, 0.5f, 3000f, 200f, 5, Rate);
        var again = ClipSynth.Noise(0.1f, envelope, 0.5f, 3000f, 200f, 5, Rate);
        var other = ClipSynth.Noise(0.1f, envelope, 0.5f, 3000f, 200f, 6, Rate);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.True(ClipSynth.Peak(first) > 0.05f);
    }

    [Fact]
    public void A_low_pass_takes_the_edge_off_noise()
    {
        // A flat envelope and the same seed leave the filter setting as the only difference
        // between the two signals.
        var envelope = new Envelope(0f, 0f, 1f);
        var bright = ClipSynth.Noise(0.2f, envelope, 0.5f, 0f, 0f, 3, Rate);
        var dull = ClipSynth.Noise(0.2f, envelope, 0.5f, 300f, 0f, 3, Rate);

        Assert.True(Roughness(dull) * 3 < Roughness(bright));
    }

    [Fact]
    public void An_arpeggio_strikes_its_notes_in_turn()
    {
        var pluck = new Instrument(Waveform.Sine, new Envelope(0.001f, 0f, 1f, 0.01f), 0.5f);
        var samples = ClipSynth.Arpeggio(pluck, [300f, 600f], 0.5f, 0.4f, Rate);
        int tenth = Rate / 10;

        // Each slice lies well inside one note: 0.1 s of 300 Hz has 30 cycles, and 0.1 s of 600 Hz
        // has 60.
        Assert.InRange(RisingZeroCrossings(samples.AsSpan(Rate / 10, tenth)), 29, 31);
        Assert.InRange(RisingZeroCrossings(samples.AsSpan(Rate * 6 / 10, tenth)), 59, 61);
    }

    [Fact]
    public void Normalize_scales_the_loudest_sample_to_the_peak()
    {
        var samples = ClipSynth.Normalize([0.1f, -0.4f, 0.2f], 0.8f);

        // The loudest sample is found by absolute value, so the factor is 0.8 / 0.4 = 2 and signs
        // are kept.
        Assert.Equal(new[] { 0.2f, -0.8f, 0.4f }, samples);
        // Silence has a peak of 0 and must come back as zeros, not as the NaN a division would
        // give.
        Assert.Equal(new float[3], ClipSynth.Normalize(new float[3], 0.8f));
    }

    /// <summary>
    /// The number is (octave + 1) * 12 plus the semitone above C, so Bb3 is 4 * 12 + 10 = 58.
    /// Letter case does not matter, and octave -1 starts at 0.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#5", 73)]
    [InlineData("Bb3", 58)]
    [InlineData("b2", 47)]
    [InlineData("C-1", 0)]
    public void Note_names_read_as_midi_numbers(string name, int midi)
    {
        Assert.Equal(midi, NoteNames.Parse(name));
    }

    /// <summary>
    /// The rows cover an unknown letter, a missing octave, a bad accidental, an octave that is too
    /// high and empty text.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("Cx4")]
    [InlineData("C12")]
    [InlineData("")]
    public void Bad_note_names_are_refused_with_the_name_in_the_message(string name)
    {
        var error = Assert.Throws<FormatException>(() => NoteNames.Parse(name));

        Assert.Contains($"'{name}'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Clips_clamp_wild_samples_and_know_their_length()
    {
        var clip = new AudioClip("wild", [2f, -3f, float.NaN, 0.5f], 1000);

        // Samples are limited to -1 to 1, and NaN becomes silence.
        Assert.Equal(new[] { 1f, -1f, 0f, 0.5f }, clip.Samples.ToArray());
        Assert.Equal(0.004f, clip.Duration, 6);
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("slow", [0f], 10));
    }

    [Fact]
    public void A_wav_image_has_a_pcm_header_and_full_scale_samples()
    {
        var clip = new AudioClip("wav", [1f, -1f, 0f], 22050);

        var bytes = WavEncoder.Encode(clip);

        // A 44-byte header is followed by three samples of two bytes each.
        Assert.Equal(44 + 6, bytes.Length);
        Assert.Equal("RIFF"u8.ToArray(), bytes[..4]);
        Assert.Equal("WAVE"u8.ToArray(), bytes[8..12]);
        // In this header the sample rate sits at byte 24 and the size of the sample data at byte
        // 40.
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44)));
        // Scaling is symmetric: -1 becomes -32767, so short.MinValue is not used for full scale.
        Assert.Equal(-short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(46)));
    }

    [Fact]
    public void A_wav_image_written_into_given_memory_matches_the_array_one_and_a_short_span_is_refused()
    {
        var clip = new AudioClip("wav", [0.25f, -0.5f, 1f, 0f], 44100);
        // Three spare bytes show that a longer buffer is accepted; they are cut off before the
        // comparison.
        var memory = new byte[WavEncoder.EncodedLength(clip) + 3];

        WavEncoder.Encode(clip, memory);

        Assert.Equal(44 + 8, WavEncoder.EncodedLength(clip));
        Assert.Equal(WavEncoder.Encode(clip), memory[..^3]);
        Assert.Throws<ArgumentException>(() => WavEncoder.Encode(clip, new byte[WavEncoder.EncodedLength(clip) - 1]));
    }
}
