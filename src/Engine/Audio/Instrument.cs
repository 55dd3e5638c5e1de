namespace Engine.Audio;

/// <summary>
/// How a note sounds: a waveform with an envelope and volume, optionally an extra sine partial at
/// <see cref="OvertoneRatio"/> times the pitch (2.76 or 5.4 give bell and marimba colours), a
/// low-pass filter to soften bright waves, and a slight vibrato.
/// </summary>
public sealed record Instrument(Waveform Waveform, Envelope Envelope, float Volume = 0.3f)
{
    public float OvertoneRatio { get; init; }

    /// <summary>Loudness of the overtone relative to the main tone; it fades twice as fast as the note.</summary>
    public float OvertoneLevel { get; init; }

    /// <summary>Cut-off in Hz of a soft two-stage low-pass (12 dB per octave); 0 leaves the tone as it is.</summary>
    public float LowPassHz { get; init; }

    /// <summary>Vibrato depth in semitones (at 5.5 Hz); 0 for none.</summary>
    public float Vibrato { get; init; }
}
