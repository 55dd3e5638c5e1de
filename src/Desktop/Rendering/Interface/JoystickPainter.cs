/*
 * Draws a disc, rim and knob from the drag points in the platform's input, and nothing unless the
 * scene has a held joystick.
 */
using Engine.Core;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Rendering.Interface;

/// <summary>Draws the floating stick under the pointer while the player drags to steer.</summary>
internal static class JoystickPainter
{
    public static void Draw(Scene scene)
    {
        var joystick = scene.FindComponent<Joystick>();
        if (joystick is not { IsHeld: true }) return;
        var input = scene.Platform.Input;
        float radius = joystick.RadiusPixels;
        Raylib.DrawCircleV(input.DragOrigin, radius, new Color(255, 255, 255, 60));
        Raylib.DrawRing(input.DragOrigin, radius - 3f, radius, 0, 360, 48, new Color(255, 255, 255, 150));
        // The clamp works in units of the radius: at radius 60 a 30 pixel drag becomes 0.5, then
        // 30 pixels again.
        var knob = StickMath.ClampLength((input.DragCurrent - input.DragOrigin) / radius) * radius;
        Raylib.DrawCircleV(input.DragOrigin + knob, radius * 0.45f, new Color(255, 255, 255, 190));
    }
}
