namespace Engine.Audio;

/// <summary>An output that plays nothing, for tests, headless runs and machines without sound; it keeps the master volume and pause.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public float MasterVolume { get; private set; } = 1f;
    public bool IsPaused { get; private set; }

    public void StartVoice(long voiceId, AudioClip clip, float volume, float pitch, bool loop) { }

    public void UpdateVoice(long voiceId, float volume, float pitch) { }

    public void StopVoice(long voiceId) { }

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void SetPaused(bool paused) => IsPaused = paused;
}
