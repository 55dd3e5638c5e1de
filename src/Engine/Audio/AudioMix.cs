namespace Engine.Audio;

/// <summary>
/// The player's music and effects volumes, 0..1, applied on top of every source's own volume (and
/// under the global volume, the game's sound switch). One mix serves every scene of a run.
/// </summary>
public sealed class AudioMix
{
    private float _music = 1f;
    private float _effects = 1f;

    public float Music
    {
        get => _music;
        set => _music = Level(value, _music);
    }

    public float Effects
    {
        get => _effects;
        set => _effects = Level(value, _effects);
    }

    public float Of(AudioChannel channel) => channel == AudioChannel.Music ? _music : _effects;

    private static float Level(float value, float keep) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : keep;
}
