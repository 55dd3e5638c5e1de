namespace Engine.Audio;

public enum Waveform
{
    /// <summary>Pure and round: bass, soft blips, bells.</summary>
    Sine,

    /// <summary>Mellow and hollow, like a soft flute: leads.</summary>
    Triangle,

    /// <summary>Bright and buzzy (band-limited, so it does not fizz): horns, retro chimes.</summary>
    Square,
}
