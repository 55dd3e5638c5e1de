using Engine.Audio;
using Velmora;

namespace Game.Tests;

/// <summary>Shared set-up for game tests that build systems by hand.</summary>
internal static class TestSystems
{
    /// <summary>The game's one statics reset (<see cref="GameStatics.Reset"/>); every <see cref="GameFixture"/> already runs it.</summary>
    public static void ResetStatics() => GameStatics.Reset();

    /// <summary>A sound manager whose effects all play on one source with short silent clips, named as the game names them.</summary>
    public static AudioSource MakeSoundManager(GameFixture f)
    {
        var obj = f.Scene.CreateObject("Sounds");
        var source = obj.AddComponent<AudioSource>();
        var manager = obj.AddComponent<SoundManager>();
        manager.Sound = source;
        manager.PickDrop = source;
        string[] names = ["click", "purchased", "coinpick", "trash", "pickup", "drop", "horn"];
        manager.Sfx = [.. names.Select(n => new AudioClip(n, new float[8], 8000))];
        return source;
    }
}
