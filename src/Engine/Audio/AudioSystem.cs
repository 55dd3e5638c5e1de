namespace Engine.Audio;

/// <summary>The scene's audio: global volume and pause, and the sources that play clips.</summary>
public sealed class AudioSystem
{
    private readonly IAudioOutput _output;

    internal AudioSystem(IAudioOutput output) => _output = output;

    public IAudioOutput Output => _output;

    internal void Update(float realDelta)
    {
        _ = realDelta;
    }
}
