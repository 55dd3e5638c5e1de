namespace Engine.Audio;

/// <summary>
/// Where sound goes: the desktop plays it through the sound card, tests and headless runs stay
/// silent. The scene's <see cref="AudioSystem"/> sends it commands about voices (one playing copy
/// of a clip each, with an id that is never reused). The master volume and the pause belong to the
/// output, so they hold across scenes.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Global volume 0..1, applied on top of every voice's own volume.</summary>
    float MasterVolume { get; }

    /// <summary>While true, every voice is held where it is and new voices start held.</summary>
    bool IsPaused { get; }

    /// <summary>Starts playing <paramref name="clip"/> from its beginning; volume 0..1 before the master volume, pitch 1 = normal speed.</summary>
    void StartVoice(long voiceId, AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Changes a playing voice's volume and pitch; an unknown id is ignored.</summary>
    void UpdateVoice(long voiceId, float volume, float pitch);

    /// <summary>Stops a voice; also sent when a voice reaches its end, so the output can free it. An unknown id is ignored.</summary>
    void StopVoice(long voiceId);

    void SetMasterVolume(float volume);

    void SetPaused(bool paused);
}
