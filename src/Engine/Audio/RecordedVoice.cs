namespace Engine.Audio;

/// <summary>A voice as a <see cref="RecordingAudioOutput"/> last heard of it.</summary>
public sealed class RecordedVoice
{
    internal RecordedVoice(long id, AudioClip clip, float volume, float pitch, bool loop)
    {
        Id = id;
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
    }

    public long Id { get; }
    public AudioClip Clip { get; }
    public float Volume { get; internal set; }
    public float Pitch { get; internal set; }
    public bool Loop { get; }
}
