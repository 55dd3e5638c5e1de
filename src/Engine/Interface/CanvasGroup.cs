using Engine.Core;

namespace Engine.Interface;

/// <summary>
/// A fading group: its opacity multiplies into every element below it, and its switches gate
/// input for them. An effective opacity of 0 draws nothing and receives no input. A disabled
/// group has no effect.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity 0..1; values outside are clamped, not-a-number counts as 0.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every button below unclickable (they still stop the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through the whole group to whatever lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
