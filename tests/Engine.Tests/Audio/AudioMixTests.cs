/*
 * Plays sources through a recording output and reads the volume of each voice, which is the
 * source's own volume times that of its channel. The mix belongs to the Platform, so a second
 * Scene made on the same Platform has to start with the volumes set through the first.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

/// <summary>The player's music and effects volumes: each source plays under its own, at once, in every scene of the run.</summary>
public class AudioMixTests
{
    private static readonly AudioClip _loop = new("loop", Enumerable.Repeat(0.1f, 1000).ToArray(), 1000);

    [Fact]
    public void Each_volume_reaches_only_its_own_sources_playing_ones_at_once_and_holds_in_the_next_scene()
    {
        var output = new RecordingAudioOutput();
        var platform = new Platform { AudioOutput = output };
        var scene = new Scene(platform);
        var music = scene.CreateObject("music").AddComponent<AudioSource>();
        music.Channel = AudioChannel.Music;
        music.Volume = 0.5f;
        var effects = scene.CreateObject("effects").AddComponent<AudioSource>();
        scene.Step(0.1f);
        music.Clip = effects.Clip = _loop;
        music.Loop = effects.Loop = true;
        music.Play();
        effects.Play();

        scene.Audio.SetChannelVolume(AudioChannel.Music, 0.4f);
        // 0.5 of the source times 0.4 of the channel gives 0.2. The filter below 0.9 leaves out
        // the effects voice, which still plays at 1.
        Assert.Equal(0.2f, output.Voices.Values.Single(v => v.Volume < 0.9f).Volume, 4);
        Assert.Single(output.Voices.Values, v => v.Volume == 1f);

        scene.Audio.SetChannelVolume(AudioChannel.Effects, 0f);
        Assert.DoesNotContain(output.Voices.Values, v => v.Volume == 1f);

        // A scene loaded next starts its music under the same volume.
        var next = new Scene(platform);
        var tune = next.CreateObject("tune").AddComponent<AudioSource>();
        tune.Channel = AudioChannel.Music;
        next.Step(0.1f);
        tune.Clip = _loop;
        tune.Play();
        // The new source has its own volume of 1, so it plays at 0.4; the earlier music voice, at
        // 0.2, cannot satisfy this.
        Assert.Contains(output.Voices.Values, v => Math.Abs(v.Volume - 0.4f) < 1e-4f);
        Assert.Equal(0.4f, platform.Mix.Music);
    }

    /// <summary>
    /// NaN has to be handled apart from the limits, since comparisons with it are false; it becomes
    /// full volume.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void A_volume_stays_within_0_and_1(float asked, float kept)
    {
        var mix = new AudioMix { Music = asked };
        Assert.Equal(kept, mix.Music);
    }
}
