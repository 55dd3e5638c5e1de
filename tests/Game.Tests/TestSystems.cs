using Engine.Audio;
using Velmora;

namespace Game.Tests;

/// <summary>Shared set-up for game tests that build systems by hand.</summary>
internal static class TestSystems
{
    /// <summary>Forgets the systems an earlier test published, so each test starts from none.</summary>
    public static void ResetStatics()
    {
        SaveSystem.Instance = null;
        ResourcesSystem.Instance = null;
        SoundManager.instance = null;
        SoundManager.SoundCheckState = true;
        Tutorial.Instance = null;
        PlayerController.Instance = null;
        AdsManager.Instance = null;
        Velmora.SimpleGame.CustomerManager.instance = null;
        Velmora.SimpleGame.Cashier._cashierAvailable = false;
    }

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
