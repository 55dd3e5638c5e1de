using Engine.Audio;
using Engine.Core;
using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>The sound manager with its three sources, the synthesised effects, and the music made when first played.</summary>
public static class AudioBuilder
{
    public static SoundManager Build(Scene scene)
    {
        var obj = scene.CreateObject("Sound Manager");
        var manager = obj.AddComponent<SoundManager>();
        manager.Sound = Source(scene, obj, "Sound", volume: 0.8f, loop: false);
        manager.PickDrop = Source(scene, obj, "PickDrop", volume: 0.7f, loop: false);
        manager.Music = Source(scene, obj, "Music", volume: 0.35f, loop: true);
        manager.Music.Channel = AudioChannel.Music;
        manager.Sfx = SoundLibrary.BuildEffects();
        manager.Musics = new AudioClip?[SoundLibrary.MusicNames.Count];
        manager.MakeMusic = SoundLibrary.BuildMusic;
        return manager;
    }

    private static AudioSource Source(Scene scene, GameObject parent, string name, float volume, bool loop)
    {
        var source = scene.CreateObject(name, parent.Transform).AddComponent<AudioSource>();
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }
}
