using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the player's hands are doing this frame, written by the host before each scene step and
/// read by the game during it. Screen positions are in pixels with y growing downward; the stick
/// has y up (pushing up is +1).
/// </summary>
public sealed class InputState
{
    private Vector2 _stick;

    /// <summary>The steering direction combined from keys, gamepad and pointer drag; each axis clamped to -1..1.</summary>
    public Vector2 Stick
    {
        get => _stick;
        set => _stick = new Vector2(Clamp(value.X), Clamp(value.Y));
    }

    /// <summary>Where the pointer is, in screen pixels.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>True while the main button or finger is down.</summary>
    public bool PointerDown { get; set; }

    /// <summary>True only in the frame the pointer went down.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>True only in the frame the pointer came up.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>True only in the frame the menu key went down (Escape, or a gamepad's Start): it opens and closes the pause menu.</summary>
    public bool BackPressed { get; set; }

    /// <summary>The gamepad's buttons and left stick this frame (all released when none is plugged in).</summary>
    public GamepadState Pad { get; set; }

    /// <summary>Size of the window's drawing area in pixels.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>True while the pointer is held down on the play area, steering with a floating stick.</summary>
    public bool IsDragging { get; set; }

    /// <summary>Where the floating stick's base is (where the drag began, dragged along if the pointer went far), in pixels.</summary>
    public Vector2 DragOrigin { get; set; }

    /// <summary>Where the dragging pointer is now, in pixels.</summary>
    public Vector2 DragCurrent { get; set; }

    /// <summary>Forgets everything, as when the window loses focus.</summary>
    public void Clear()
    {
        _stick = Vector2.Zero;
        PointerDown = PointerPressed = PointerReleased = IsDragging = BackPressed = false;
        DragOrigin = DragCurrent = Vector2.Zero;
        Pad = default;
    }

    private static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
}
