namespace Engine.Audio;

/// <summary>The soft percussion the step sequencer knows.</summary>
public enum Drum
{
    /// <summary>A round low thump.</summary>
    Kick,

    /// <summary>A light snare: filtered noise with a little body.</summary>
    Snare,

    /// <summary>A short closed hi-hat tick.</summary>
    HiHat,

    /// <summary>A soft shaker swish.</summary>
    Shaker,
}
