namespace Engine.Audio;

/// <summary>
/// The scene's audio: the voices its sources play, tracked on real (unscaled) time, and the global
/// volume and pause, which live on the <see cref="IAudioOutput"/> and so hold across scenes. A
/// non-looping voice ends after its clip's duration divided by its pitch (pitch changes while it
/// plays count from then on). While paused no voice advances. A source's voices stop when the
/// source is disabled, its object deactivated or destroyed.
/// </summary>
public sealed class AudioSystem
{
    // Ends a voice that is within a microsecond of its end, so ten frames of 0.1 s finish a one-second clip.
    private const double EndSlack = 1e-6;

    // Voice ids are unique for the whole run, so a scene never reuses an id another scene still plays.
    private static long _nextVoiceId;

    private readonly IAudioOutput _output;
    private readonly AudioMix _mix;
    private readonly List<AudioVoice> _voices = [];

    internal AudioSystem(IAudioOutput output, AudioMix mix)
    {
        _output = output;
        _mix = mix;
    }

    /// <summary>The platform output the voices go to.</summary>
    public IAudioOutput Output => _output;

    /// <summary>The player's music and effects volumes (the platform's, so they hold across scenes).</summary>
    public AudioMix Mix => _mix;

    /// <summary>Sets one of the player's volumes (0..1); the voices playing under it change at once.</summary>
    public void SetChannelVolume(AudioChannel channel, float volume)
    {
        if (channel == AudioChannel.Music) _mix.Music = volume;
        else _mix.Effects = volume;
        foreach (var voice in _voices)
        {
            if (voice.Source.Channel == channel) _output.UpdateVoice(voice.Id, VolumeOf(voice), voice.Source.Pitch);
        }
    }

    /// <summary>Global volume 0..1 (the game's sound switch sets 0 or 1); sent to the output at once.</summary>
    public float Volume
    {
        get => _output.MasterVolume;
        set
        {
            float volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            if (volume != _output.MasterVolume) _output.SetMasterVolume(volume);
        }
    }

    /// <summary>Global pause: holds every voice where it is until cleared; sent to the output at once.</summary>
    public bool Paused
    {
        get => _output.IsPaused;
        set
        {
            if (value != _output.IsPaused) _output.SetPaused(value);
        }
    }

    /// <summary>Voices playing in this scene.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>Stops every voice of this scene, as when it is unloaded.</summary>
    public void StopAll()
    {
        foreach (var voice in _voices) _output.StopVoice(voice.Id);
        _voices.Clear();
    }

    internal void Start(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool isMain)
    {
        var voice = new AudioVoice(Interlocked.Increment(ref _nextVoiceId), source, clip, volumeScale, loop, isMain, source.Time.FrameCount);
        _voices.Add(voice);
        _output.StartVoice(voice.Id, clip, VolumeOf(voice), source.Pitch, loop);
    }

    internal void Stop(AudioSource source, bool mainOnly)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.Source != source || (mainOnly && !voice.IsMain)) continue;
            _voices.RemoveAt(i);
            _output.StopVoice(voice.Id);
        }
    }

    internal void Refresh(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source) _output.UpdateVoice(voice.Id, VolumeOf(voice), source.Pitch);
        }
    }

    internal bool IsPlaying(AudioSource source) => _voices.Exists(v => v.Source == source);

    internal void Update(float realDelta)
    {
        bool paused = _output.IsPaused;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (paused || voice.StartFrame == voice.Source.Time.FrameCount) continue;
            double duration = voice.Clip.Duration;
            voice.Position += realDelta * (double)voice.Source.Pitch;
            if (voice.Loop)
            {
                if (duration > 0) voice.Position %= duration;
                continue;
            }
            if (voice.Position + EndSlack < duration) continue;
            _voices.RemoveAt(i);
            _output.StopVoice(voice.Id);
        }
    }

    private float VolumeOf(AudioVoice voice) => voice.Source.Mute ? 0f : voice.Source.Volume * voice.VolumeScale * _mix.Of(voice.Source.Channel);
}
