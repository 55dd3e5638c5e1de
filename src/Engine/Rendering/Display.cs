namespace Engine.Rendering;

/// <summary>
/// The window the game draws in, as far as the game may change it: full screen or not, the frame
/// cap, and how large the interface is drawn. This one only remembers what it is told (for tests
/// and headless runs); the desktop's window does it for real.
/// </summary>
public class Display
{
    /// <summary>The interface's size against the automatic one: 1 draws it as tall as the window allows, 1.5 half as large again.</summary>
    public const float SmallestInterfaceScale = 0.5f;

    public const float LargestInterfaceScale = 2f;

    private float _interfaceScale = 1f;
    private bool _fullscreen;

    /// <summary>True while the window fills the screen.</summary>
    public virtual bool IsFullscreen => _fullscreen;

    /// <summary>The frame cap last asked for (60 frames a second until then).</summary>
    public FrameCap FrameCap { get; private set; } = FrameCap.Fps60;

    /// <summary>
    /// How many times larger than the automatic size the screen interface is drawn (laid out as if
    /// the window were that many times smaller); kept within 0.5..2.
    /// </summary>
    public float InterfaceScale
    {
        get => _interfaceScale;
        set => _interfaceScale = float.IsFinite(value) ? Math.Clamp(value, SmallestInterfaceScale, LargestInterfaceScale) : 1f;
    }

    /// <summary>The screen's own scale as the system sets it for its programs (1 for an ordinary screen, 1.5 for one set to 150%).</summary>
    public virtual float SystemScale => 1f;

    /// <summary>Fills the screen, or goes back to the window's place and size.</summary>
    public virtual void SetFullscreen(bool fullscreen) => _fullscreen = fullscreen;

    /// <summary>Draws at most so many frames a second from now on.</summary>
    public virtual void SetFrameCap(FrameCap cap) => FrameCap = cap;
}
