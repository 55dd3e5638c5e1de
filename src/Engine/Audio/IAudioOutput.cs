namespace Engine.Audio;

/// <summary>Where sound goes: the desktop plays it through the sound card, tests and headless runs stay silent.</summary>
public interface IAudioOutput
{
}
