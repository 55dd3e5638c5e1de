using Engine.Audio;
using Engine.Core;

namespace Velmora;

/// <summary>
/// Plays the game's effects by name on its three sources (interface and events, pick-up and drop,
/// music). Names are matched in lower case; unknown names are ignored.
/// </summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance;
    public static bool SoundCheckState = true;
    public static bool MusicCheckState = true;

    public AudioSource? Sound;
    public AudioSource? Music;
    public AudioSource? PickDrop;
    public AudioClip?[] Musics = [];
    public AudioClip?[] Sfx = [];

    // The one this replaced, published again if this one goes while it still lives.
    private SoundManager? _replaced;

    protected override void OnCreate()
    {
        _replaced = instance;
        instance = this;
    }

    // A scene switch builds the next scene before the old one goes, so the old one must not take
    // the new one's place away; a switch that fails destroys the half-built scene instead, and the
    // scene that stays gets its own system back. Links are cut so no old scene is kept in memory.
    protected override void OnDestroy()
    {
        if (instance == this) instance = _replaced is { IsDestroyed: false } kept && kept != this ? kept : null;
        else if (instance != null && instance._replaced == this) instance._replaced = null;
        _replaced = null;
    }

    protected override void OnFirstActivate() => PlayMusic("gameplay");

    public void PlaySoundOneShot(string SoundName)
    {
        if (!SoundCheckState) return;
        var (index, source) = SoundName.ToLowerInvariant() switch
        {
            "click" => (0, Sound),
            "purchased" => (1, Sound),
            "coinpick" => (2, Sound),
            "trash" => (3, Sound),
            "pickup" => (4, PickDrop),
            "drop" => (5, PickDrop),
            "horn" => (6, Sound),
            _ => (-1, null),
        };
        if (index < 0 || source == null || index >= Sfx.Length) return;
        source.Clip = Sfx[index];
        source.PlayOneShot(Sfx[index]);
    }

    public void PlayMusic(string MusicName)
    {
        if (Music == null) return;
        if (!MusicCheckState)
        {
            Music.Stop();
            return;
        }
        int index = MusicName.ToLowerInvariant() switch
        {
            "gameplay" => 0,
            "levelselectionmusic" => 1,
            "mainmenumusic" => 2,
            _ => -1,
        };
        if (index >= 0 && index < Musics.Length) Music.Clip = Musics[index];
        Music.Play();
    }

    public void StopSFX() => Sound?.Stop();
}
