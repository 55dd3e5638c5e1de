namespace Engine.Audio;

/// <summary>One playing copy of a clip, tracked on real time so the system knows when it ends.</summary>
internal sealed class AudioVoice(long id, AudioSource source, AudioClip clip, float volumeScale, bool loop, bool isMain, int startFrame)
{
    public long Id { get; } = id;
    public AudioSource Source { get; } = source;
    public AudioClip Clip { get; } = clip;
    public float VolumeScale { get; } = volumeScale;
    public bool Loop { get; } = loop;

    /// <summary>The source's own clip started by Play, as opposed to a one-shot.</summary>
    public bool IsMain { get; } = isMain;

    /// <summary>Seconds into the clip (at pitch 1), wrapped for looping voices.</summary>
    public double Position { get; set; }

    /// <summary>
    /// The scene frame the voice started in. A voice started during a frame skips that frame's
    /// advance (the frame's time had passed before it began); one started between frames does not.
    /// </summary>
    public int StartFrame { get; } = startFrame;
}
