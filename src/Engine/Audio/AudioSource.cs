using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips from a scene object: its own <see cref="Clip"/> with <see cref="Play"/>, and any
/// number of overlapping one-shots. Volume, pitch and mute apply to every voice of the source at
/// once, one-shots included. Disabling the source, deactivating its object or destroying it stops
/// its voices; they do not resume on re-enable.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;

    /// <summary>The clip <see cref="Play"/> plays; changing it does not touch what is playing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Which of the player's volumes the source plays under: effects unless it is the music.</summary>
    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    /// <summary>Whether the next <see cref="Play"/> repeats the clip until stopped; one-shots never loop.</summary>
    public bool Loop { get; set; }

    /// <summary>0..1; clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (!float.IsFinite(value)) return;
            _volume = Math.Clamp(value, 0f, 1f);
            Scene.Audio.Refresh(this);
        }
    }

    /// <summary>Playback speed and tone, 1 normal; clamped to 0.05..3. A higher pitch ends a clip sooner.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (!float.IsFinite(value)) return;
            _pitch = Math.Clamp(value, 0.05f, 3f);
            Scene.Audio.Refresh(this);
        }
    }

    /// <summary>Silences the source's voices while they keep playing (and keep their timing).</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Scene.Audio.Refresh(this);
        }
    }

    /// <summary>True while any voice of this source plays, its own clip or a one-shot.</summary>
    public bool IsPlaying => Scene.Audio.IsPlaying(this);

    /// <summary>Plays <see cref="Clip"/> from the start, replacing the source's own playing clip; one-shots carry on.</summary>
    public void Play()
    {
        if (!CanPlay(Clip, "Play")) return;
        Scene.Audio.Stop(this, mainOnly: true);
        Scene.Audio.Start(this, Clip!, 1f, Loop, isMain: true);
    }

    /// <summary>Stops every voice of this source, one-shots included.</summary>
    public void Stop() => Scene.Audio.Stop(this, mainOnly: false);

    /// <summary>Plays <paramref name="clip"/> once on top of whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip, "PlayOneShot")) return;
        float scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f;
        Scene.Audio.Start(this, clip!, scale, loop: false, isMain: false);
    }

    protected internal override void OnDisable() => Scene.Audio.Stop(this, mainOnly: false);

    private bool CanPlay(AudioClip? clip, string action)
    {
        if (clip == null)
        {
            Log.Warning($"Audio Source on {Name}: {action} has no clip.");
            return false;
        }
        if (!IsActive)
        {
            Log.Warning($"Audio Source on {Name}: {action} on an inactive source is ignored.");
            return false;
        }
        return true;
    }
}
