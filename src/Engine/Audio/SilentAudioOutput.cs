namespace Engine.Audio;

/// <summary>An output that plays nothing, for tests, headless runs and machines without sound.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
}
