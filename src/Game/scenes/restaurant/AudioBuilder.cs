using Engine.Audio;
using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>The sound manager with its three sources, the synthesised effects, and the music made when first played.</summary>
public static class AudioBuilder
{
    public static SoundManager Build(Scene scene)
    {
        var obj = scene.CreateObject("Sound Manager");
        var manager = obj.AddComponent<SoundManager>();
        // The mix at full volumes sits near a desktop game's level (about -18 dBFS), the music
        // carrying it and the effects standing out over it.
        manager.Sound = Source(scene, obj, "Sound", volume: 1f, loop: false);
        manager.PickDrop = Source(scene, obj, "PickDrop", volume: 1f, loop: false);
        manager.Music = Source(scene, obj, "Music", volume: 1f, loop: true);
        manager.Music.Channel = AudioChannel.Music;
        manager.Sfx = SoundLibrary.BuildEffects();
        manager.Musics = new AudioClip?[SoundLibrary.MusicNames.Count];
        manager.MakeMusic = SoundLibrary.BuildMusic;
        return manager;
    }

    /// <summary>
    /// Gives the source a child object of its own, so volume and looping are set separately for
    /// effects and music.
    /// </summary>
    private static AudioSource Source(Scene scene, GameObject parent, string name, float volume, bool loop)
    {
        var source = scene.CreateObject(name, parent.Transform).AddComponent<AudioSource>();
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }
}
