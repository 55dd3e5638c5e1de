using System.Globalization;

namespace Engine.Audio;

/// <summary>An output for tests: plays nothing, keeps the voices it was told about and a line per command.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly Dictionary<long, RecordedVoice> _voices = [];

    public float MasterVolume { get; private set; } = 1f;
    public bool IsPaused { get; private set; }

    /// <summary>Voices started and not yet stopped, by id.</summary>
    public IReadOnlyDictionary<long, RecordedVoice> Voices => _voices;

    /// <summary>One line per command, such as "start 4 click volume=1 pitch=1 loop=False".</summary>
    public List<string> Commands { get; } = [];

    /// <summary>How many voices were started in all.</summary>
    public int StartCount { get; private set; }

    /// <summary>The playing voices of the clip with this name.</summary>
    public IEnumerable<RecordedVoice> VoicesOf(string clipName) => _voices.Values.Where(v => v.Clip.Name == clipName);

    public void StartVoice(long voiceId, AudioClip clip, float volume, float pitch, bool loop)
    {
        _voices[voiceId] = new RecordedVoice(voiceId, clip, volume, pitch, loop);
        StartCount++;
        Commands.Add(string.Create(CultureInfo.InvariantCulture, $"start {voiceId} {clip.Name} volume={volume} pitch={pitch} loop={loop}"));
    }

    public void UpdateVoice(long voiceId, float volume, float pitch)
    {
        if (_voices.TryGetValue(voiceId, out var voice))
        {
            voice.Volume = volume;
            voice.Pitch = pitch;
        }
        Commands.Add(string.Create(CultureInfo.InvariantCulture, $"update {voiceId} volume={volume} pitch={pitch}"));
    }

    public void StopVoice(long voiceId)
    {
        _voices.Remove(voiceId);
        Commands.Add(string.Create(CultureInfo.InvariantCulture, $"stop {voiceId}"));
    }

    public void SetMasterVolume(float volume)
    {
        MasterVolume = volume;
        Commands.Add(string.Create(CultureInfo.InvariantCulture, $"master {volume}"));
    }

    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        Commands.Add($"paused {paused}");
    }
}
