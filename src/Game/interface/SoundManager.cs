using Engine.Audio;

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

    /// <summary>
    /// Makes a loop missing from <see cref="Musics"/> the first time it is asked for: a loop holds
    /// megabytes of samples and a scene plays one or two of the three.
    /// </summary>
    public Func<int, AudioClip>? MakeMusic;

    /// <summary>The loop started with the scene.</summary>
    public string FirstMusic = "gameplay";
    public AudioClip?[] Sfx = [];

    protected override void OnCreate()
    {
        instance = SystemInstance<SoundManager>.Publish(instance, this);
    }

    protected override void OnDestroy()
    {
        instance = SystemInstance<SoundManager>.Withdraw(instance, this);
    }

    protected override void OnFirstActivate() => PlayMusic(FirstMusic);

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
        if (index >= 0 && index < Musics.Length)
        {
            if (Musics[index] == null && MakeMusic != null) Musics[index] = MakeMusic(index);
            Music.Clip = Musics[index];
        }
        Music.Play();
    }

    public void StopSFX() => Sound?.Stop();
}
