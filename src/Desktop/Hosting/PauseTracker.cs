namespace Desktop.Hosting;

/// <summary>
/// Turns the window's state into pause and resume moments: paused while minimised, or unfocused
/// after having had focus once (a window that never gets focus, as under a bare X server, runs on).
/// </summary>
internal sealed class PauseTracker
{
    public bool IsPaused { get; private set; }

    /// <summary>True once the window has had focus.</summary>
    public bool HadFocus { get; private set; }

    /// <summary>The new state when it changed this frame, else null.</summary>
    public bool? Update(bool minimised, bool focused)
    {
        if (focused) HadFocus = true;
        bool paused = minimised || (HadFocus && !focused);
        if (paused == IsPaused) return null;
        IsPaused = paused;
        return paused;
    }
}
