namespace Engine.Rendering;

/// <summary>How fast the window draws: at most 30, 60 or 120 frames a second, as fast as it can, or in step with the screen.</summary>
public enum FrameCap
{
    Fps30,
    Fps60,
    Fps120,
    Unlimited,
    VerticalSync,
}
