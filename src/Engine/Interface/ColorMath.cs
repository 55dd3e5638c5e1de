using Engine.Mathematics;

namespace Engine.Interface;

/// <summary>Colour arithmetic for drawing: tints multiply, fading multiplies opacity, buttons shade by state.</summary>
internal static class ColorMath
{
    public static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Fade(Color c, float alpha) => c with { A = c.A * alpha };

    /// <summary>A button's own image: brighter under the pointer or the keyboard focus, darker while held, dim and see-through when it cannot be used.</summary>
    public static Color ForButton(Color c, Button button, bool groupsInteractable)
    {
        if (!button.Interactable || !groupsInteractable) return Fade(c.Shade(0.7f), 0.6f);
        if (button.IsPressed && button.IsHovered) return c.Shade(0.85f);
        return button.IsHovered || button.IsFocused ? c.Shade(1.12f) : c;
    }
}
