namespace Engine.Audio;

/// <summary>
/// Loudness over a note's life: a linear rise over <see cref="Attack"/> seconds, then a fall toward
/// <see cref="Sustain"/> (0..1) with time constant <see cref="Decay"/> seconds (0 = no fall), and
/// after the note is let go a linear fade to silence over <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain = 0f, float Release = 0.01f)
{
    /// <summary>A short plucked note: instant rise, quick fall.</summary>
    public static Envelope Pluck { get; } = new(0.003f, 0.12f, 0f, 0.02f);

    /// <summary>A held note with gentle edges.</summary>
    public static Envelope Organ { get; } = new(0.01f, 0f, 1f, 0.03f);

    /// <summary>A ringing bell: instant rise, long fall.</summary>
    public static Envelope Bell { get; } = new(0.002f, 0.35f, 0f, 0.15f);
}
