using System.Numerics;
using Engine.Core;
using Engine.Interface;

namespace Engine.Input;

/// <summary>
/// The on-screen stick the player steers with. While active it reads the platform's
/// <see cref="InputState.Stick"/> (live, so a physics step sees this frame's input), drops pushes
/// shorter than <see cref="DeadZone"/> and clamps the length to 1. An inactive joystick, one
/// reset this frame, or one whose pad works an open panel (<see cref="InterfaceSystem.StickMovesFocus"/>) gives zero.
/// </summary>
public sealed class Joystick : Component
{
    /// <summary>Radius of the drawn stick as a share of the screen height, unless set otherwise.</summary>
    public const float DefaultRadiusShare = 0.09f;

    private int _resetFrame = -1;

    /// <summary>Pushes shorter than this (0..1) count as zero.</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>Radius of the drawn stick as a share of the screen height (the desktop also uses it to map drags).</summary>
    public float RadiusShare { get; set; } = DefaultRadiusShare;

    /// <summary>The steering direction: x right, y up, each -1..1 and length at most 1.</summary>
    public Vector2 Direction
    {
        get
        {
            if (!IsActive || Time.FrameCount == _resetFrame || InterfaceSystem.Of(Scene).StickMovesFocus) return Vector2.Zero;
            return StickMath.ApplyDeadZone(Scene.Platform.Input.Stick, DeadZone);
        }
    }

    /// <summary>Right is +1.</summary>
    public float Horizontal => Direction.X;

    /// <summary>Up is +1.</summary>
    public float Vertical => Direction.Y;

    /// <summary>True while the player drags the floating stick and the joystick is active (the renderer draws it then).</summary>
    public bool IsHeld => IsActive && Scene.Platform.Input.IsDragging;

    /// <summary>Radius of the drawn stick for the current screen, in pixels.</summary>
    public float RadiusPixels => StickMath.DragRadius(Scene.Platform.Input.ScreenSize.Y, RadiusShare);

    /// <summary>Zero input for the rest of this frame; the next frame's input is read as usual.</summary>
    public void ResetInput() => _resetFrame = Time.FrameCount;
}
