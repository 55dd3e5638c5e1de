/*
 * Checks how SoundManager picks a clip and an audio source for a requested name, when it makes
 * missing music loops, and how the two static on/off switches silence it. The constructor wires
 * three sources plus silent named clips, and most tests then step the scene once so the gameplay
 * loop starts before they make requests. Results are read back from the sources' clip and playing
 * state, or from the list of indexes passed to the loop maker.
 */
using Engine.Audio;
using Velmora;

namespace Game.Tests.Interface;

public sealed class SoundManagerTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly SoundManager _sounds;

    public SoundManagerTests()
    {
        // The switches are static and outlive a test instance, so they are set on here and again
        // in Dispose; a test that turns one off would otherwise silence the next.
        ResetSwitches();
        _sounds = _f.Add<SoundManager>("Sounds");
        _sounds.Sound = _sounds.GameObject.AddComponent<AudioSource>();
        _sounds.Music = _sounds.GameObject.AddComponent<AudioSource>();
        _sounds.PickDrop = _sounds.GameObject.AddComponent<AudioSource>();
        _sounds.Sfx = [.. new[] { "click", "purchased", "coinpick", "trash", "pickup", "drop", "horn" }.Select(Clip)];
        _sounds.Musics = [Clip("gameplay"), Clip("levelselection"), Clip("mainmenu")];
    }

    public void Dispose() => ResetSwitches();

    private static void ResetSwitches()
    {
        SoundManager.SoundCheckState = true;
        SoundManager.MusicCheckState = true;
    }

    /// <summary>
    /// 800 samples at 8000 per second give 0.1 seconds of silence, enough for a source to count as
    /// playing.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[800], 8000);

    [Theory]
    [InlineData("click", "Sound", "click")]
    [InlineData("Purchased", "Sound", "purchased")]
    [InlineData("COINPICK", "Sound", "coinpick")]
    [InlineData("Trash", "Sound", "trash")]
    [InlineData("PickUp", "PickDrop", "pickup")]
    [InlineData("Drop", "PickDrop", "drop")]
    [InlineData("horn", "Sound", "horn")]
    public void Each_effect_plays_on_its_own_source_whatever_the_letter_case(string requested, string source, string clip)
    {
        _f.Step();
        _sounds.PlaySoundOneShot(requested);

        var expected = source == "Sound" ? _sounds.Sound! : _sounds.PickDrop!;
        var other = source == "Sound" ? _sounds.PickDrop! : _sounds.Sound!;
        Assert.Equal(clip, expected.Clip?.Name);
        Assert.True(expected.IsPlaying);
        Assert.False(other.IsPlaying);
    }

    [Fact]
    public void Unknown_effects_and_effects_switched_off_play_nothing()
    {
        _f.Step();
        _sounds.PlaySoundOneShot("applause");
        SoundManager.SoundCheckState = false;
        _sounds.PlaySoundOneShot("click");

        // A null clip shows that neither request even reached the source, not just that playback
        // ended.
        Assert.False(_sounds.Sound!.IsPlaying || _sounds.PickDrop!.IsPlaying);
        Assert.Null(_sounds.Sound.Clip);
    }

    [Fact]
    public void Gameplay_music_starts_with_the_scene_and_an_unknown_name_replays_the_current_clip()
    {
        _f.Step();
        Assert.Equal("gameplay", _sounds.Music!.Clip?.Name);
        Assert.True(_sounds.Music.IsPlaying);

        _sounds.PlayMusic("MainMenuMusic");
        // Stopping first means the final IsPlaying check can only pass if the unknown name
        // restarted the clip.
        _sounds.Music.Stop();
        _sounds.PlayMusic("credits");

        Assert.Equal("mainmenu", _sounds.Music.Clip?.Name);
        Assert.True(_sounds.Music.IsPlaying);
    }

    [Fact]
    public void Missing_loops_are_made_when_first_played_and_only_once()
    {
        var made = new List<int>();
        _sounds.Musics = new AudioClip?[3];
        _sounds.MakeMusic = index =>
        {
            made.Add(index);
            return Clip($"made {index}");
        };

        _f.Step();
        _sounds.PlayMusic("mainmenumusic");
        _sounds.PlayMusic("gameplay");
        _sounds.PlayMusic("MAINMENUMUSIC");

        // The step makes index 0 for the gameplay loop and the first menu request makes 2; the
        // later requests for both reuse the filled slots.
        Assert.Equal([0, 2], made);
        Assert.Equal("made 2", _sounds.Music!.Clip?.Name);
        Assert.Null(_sounds.Musics[1]);
    }

    [Fact]
    public void A_scene_can_start_with_another_loop_and_nothing_is_made_while_music_is_off()
    {
        var made = new List<int>();
        _sounds.Musics = new AudioClip?[3];
        _sounds.MakeMusic = index =>
        {
            made.Add(index);
            return Clip($"made {index}");
        };
        // Must be set before the first step, because that is when the opening loop is chosen.
        _sounds.FirstMusic = "mainmenumusic";

        _f.Step();
        SoundManager.MusicCheckState = false;
        _sounds.PlayMusic("levelselectionmusic");

        // Only the opening loop was made; the level selection request, index 1, came after music
        // was switched off.
        Assert.Equal([2], made);
        Assert.False(_sounds.Music!.IsPlaying);
    }

    [Fact]
    public void Music_switched_off_stops_what_plays_instead_of_starting_it()
    {
        _f.Step();
        SoundManager.MusicCheckState = false;
        _sounds.PlayMusic("gameplay");
        Assert.False(_sounds.Music!.IsPlaying);
    }
}
