/*
 * Checks the clips that SoundLibrary builds in code: their order and names, length, loudness,
 * clean endings and repeatability. One BuiltSounds instance builds them once and is shared by the
 * tests, which only read the samples; the last test builds again to compare.
 */
using Engine.Audio;
using Velmora;

namespace Game.Tests.Interface.Sounds;

public sealed class BuiltSounds
{
    public AudioClip[] Effects { get; } = SoundLibrary.BuildEffects();
    public AudioClip[] Music { get; } = SoundLibrary.BuildMusic();
}

public class SoundLibraryTests(BuiltSounds sounds) : IClassFixture<BuiltSounds>
{
    /// <summary>
    /// Root mean square, a measure of average loudness where Peak sees only the largest sample: 0.5
    /// and -0.5 give 0.5, though their plain mean is 0.
    /// </summary>
    private static float Rms(AudioClip clip)
    {
        double sum = 0;
        foreach (float s in clip.Samples) sum += s * s;
        return (float)Math.Sqrt(sum / clip.SampleCount);
    }

    [Fact]
    public void Clips_come_in_the_order_the_sound_manager_indexes_them()
    {
        // Order matters as much as the names, because the manager picks clips by index.
        Assert.Equal(["click", "purchased", "coinpick", "trash", "pickup", "drop", "horn"], sounds.Effects.Select(c => c.Name));
        Assert.Equal(["gameplay", "levelselectionmusic", "mainmenumusic"], sounds.Music.Select(c => c.Name));
    }

    [Theory]
    [InlineData("click", 0.01f, 0.08f)]
    [InlineData("purchased", 0.3f, 1.2f)]
    [InlineData("coinpick", 0.15f, 0.6f)]
    [InlineData("trash", 0.1f, 0.5f)]
    [InlineData("pickup", 0.03f, 0.15f)]
    [InlineData("drop", 0.03f, 0.15f)]
    [InlineData("horn", 0.25f, 1f)]
    public void Effects_are_short_audible_and_never_clip(string name, float shortest, float longest)
    {
        var clip = sounds.Effects.Single(c => c.Name == name);

        Assert.InRange(clip.Duration, shortest, longest);
        // The lower bound catches near silence; the upper one leaves headroom below full scale at
        // 1.
        Assert.InRange(clip.Peak, 0.3f, 0.9f);
        Assert.True(Math.Abs(clip.Samples[^1]) < 0.01f, "the effect should fade out, not stop with a click");
    }

    [Fact]
    public void Gameplay_music_is_a_long_loop_and_the_menu_tunes_are_quieter()
    {
        var gameplay = sounds.Music[0];

        Assert.InRange(gameplay.Duration, 16f, 30f);
        Assert.All(sounds.Music, m => Assert.InRange(m.Peak, 0.2f, 0.9f));
        // Average level is compared, since a tune can share the same peak and still sound quieter.
        Assert.True(Rms(sounds.Music[1]) < Rms(gameplay) * 0.85f);
        Assert.True(Rms(sounds.Music[2]) < Rms(gameplay) * 0.85f);
    }

    [Fact]
    public void Music_loops_without_a_jump_at_the_seam()
    {
        foreach (var clip in sounds.Music)
        {
            var samples = clip.Samples;
            // When looping, the last sample is followed directly by the first, so a large
            // difference between them would be heard as a click.
            float seam = Math.Abs(samples[0] - samples[^1]);
            Assert.True(seam < 0.05f, $"{clip.Name} jumps by {seam} where it loops");
        }
    }

    [Fact]
    public void Every_build_gives_the_same_samples()
    {
        var again = SoundLibrary.BuildEffects();

        // Compares sample by sample with the shared build, so any unseeded randomness would fail
        // here. For music only the gameplay loop is compared.
        for (int i = 0; i < again.Length; i++) Assert.True(again[i].Samples.SequenceEqual(sounds.Effects[i].Samples), again[i].Name);
        Assert.True(SoundLibrary.BuildMusic()[0].Samples.SequenceEqual(sounds.Music[0].Samples));
    }
}
