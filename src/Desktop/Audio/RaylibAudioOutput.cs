using Desktop.Hosting;
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Plays the game's voices on raylib's audio device. Each short one-shot clip becomes one sound on
/// first use; every voice plays an alias of it, so a clip can overlap itself. A looping voice and a
/// long clip (the music) are streamed instead, one stream per voice (<see cref="StreamedClip"/>):
/// the stream wraps to the clip's start inside its buffer, so a loop has no seam (a sound restarted
/// after it has ended would be silent until the next frame noticed, a tick at every turn).
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Clips longer than this are streamed rather than loaded whole.</summary>
    public const float StreamedSeconds = 3f;

    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly Dictionary<long, Voice> _voices = [];
    private readonly List<long> _finished = [];
    private readonly Log _log;

    private RaylibAudioOutput(Log log) => _log = log;

    public float MasterVolume { get; private set; } = 1f;
    public bool IsPaused { get; private set; }

    /// <summary>
    /// Opens the audio device; null when there is none, so the game runs silently. That costs one
    /// log line, with raylib's reason in it: what the sound libraries say on the way is held back.
    /// </summary>
    public static RaylibAudioOutput? TryOpen(Log log)
    {
        IReadOnlyList<string> said;
        using (var capture = RaylibTraceLog.Capture())
        using (AlsaMessages.Silence())
        {
            Raylib.InitAudioDevice();
            said = capture.Lines;
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            string why = said.Count > 0 ? $" (raylib: {string.Join("; ", said)})" : "";
            log.Info($"No audio device is ready{why}; the game runs silently.");
            return null;
        }
        // With a device, whatever raylib had to say is worth a look.
        foreach (var line in said) log.Warning($"raylib: {line}");
        MixLimiter.Attach();
        return new RaylibAudioOutput(log);
    }

    public void StartVoice(long voiceId, AudioClip clip, float volume, float pitch, bool loop)
    {
        StopVoice(voiceId);
        if (clip.SampleCount == 0) return;
        Voice voice;
        if (loop || clip.Duration > StreamedSeconds)
        {
            var stream = StreamedClip.Open(clip, loop);
            if (stream == null)
            {
                _log.Warning($"Audio: clip '{clip.Name}' could not be streamed.");
                return;
            }
            voice = new Voice(default, stream, volume, pitch);
        }
        else
        {
            voice = new Voice(Raylib.LoadSoundAlias(SoundFor(clip)), null, volume, pitch);
        }
        _voices[voiceId] = voice;
        Apply(voice);
        if (voice.Stream is { } streamed) streamed.Play();
        else Raylib.PlaySound(voice.Sound);
        if (IsPaused) Pause(voice);
    }

    public void UpdateVoice(long voiceId, float volume, float pitch)
    {
        if (!_voices.TryGetValue(voiceId, out var voice)) return;
        voice.Volume = volume;
        voice.Pitch = pitch;
        Apply(voice);
    }

    public void StopVoice(long voiceId)
    {
        if (!_voices.Remove(voiceId, out var voice)) return;
        if (voice.Stream is { } stream)
        {
            stream.Dispose();
            return;
        }
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
    }

    public void SetMasterVolume(float volume)
    {
        MasterVolume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        foreach (var voice in _voices.Values) Apply(voice);
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        foreach (var voice in _voices.Values)
        {
            if (paused) Pause(voice);
            else if (voice.Stream is { } stream) stream.Resume();
            else Raylib.ResumeSound(voice.Sound);
        }
    }

    /// <summary>Once per frame: feeds the streams and frees finished one-shots.</summary>
    public void Update()
    {
        if (IsPaused) return;
        _finished.Clear();
        foreach (var (id, voice) in _voices)
        {
            if (voice.Stream is { } stream)
            {
                // A looping stream starts over by itself; one that ran out is finished.
                stream.Update();
                if (!stream.IsPlaying) _finished.Add(id);
                continue;
            }
            if (!Raylib.IsSoundPlaying(voice.Sound)) _finished.Add(id);
        }
        // The audio system also says when a voice ends; freeing early just saves the device a slot.
        foreach (var id in _finished) StopVoice(id);
    }

    public void Dispose()
    {
        foreach (var id in _voices.Keys.ToList()) StopVoice(id);
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        MixLimiter.Detach();
        Raylib.CloseAudioDevice();
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var samples = clip.Samples.ToArray();
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            // The sound keeps its own converted copy, so the pinned samples may go after this call.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound)) _log.Warning($"Audio: clip '{clip.Name}' could not be loaded.");
        _sounds[clip] = sound;
        return sound;
    }

    private void Apply(Voice voice)
    {
        float volume = Math.Clamp(voice.Volume, 0f, 1f) * MasterVolume, pitch = Math.Clamp(voice.Pitch, 0.05f, 8f);
        if (voice.Stream is { } stream)
        {
            stream.Apply(volume, pitch);
            return;
        }
        Raylib.SetSoundVolume(voice.Sound, volume);
        Raylib.SetSoundPitch(voice.Sound, pitch);
    }

    private static void Pause(Voice voice)
    {
        if (voice.Stream is { } stream) stream.Pause();
        else Raylib.PauseSound(voice.Sound);
    }

    private sealed class Voice(Sound sound, StreamedClip? stream, float volume, float pitch)
    {
        public Sound Sound { get; } = sound;
        public StreamedClip? Stream { get; } = stream;
        public float Volume { get; set; } = volume;
        public float Pitch { get; set; } = pitch;
    }
}
