using Engine.Core;

namespace Engine.Interface;

/// <summary>
/// A clickable element. Its clickable area is its own rectangle plus any raycast-target images or
/// texts below it. The scene's <see cref="InterfaceSystem"/> tracks the pointer and sets
/// <see cref="IsHovered"/> and <see cref="IsPressed"/>; a press and release on the same button clicks
/// it. Listeners run in the order they were added; one that throws is logged and the rest still run.
/// </summary>
public sealed class Button : Component
{
    /// <summary>Size of a held button relative to its normal size.</summary>
    public const float PressedScale = 0.94f;

    /// <summary>Real seconds a released button takes to grow back to its normal size.</summary>
    public const float ReleaseSeconds = 0.12f;

    /// <summary>Size of the focused button relative to its normal size: it stands out a little from its row.</summary>
    public const float FocusedScale = 1.06f;

    private readonly List<Action> _listeners = [];

    /// <summary>False makes the button ignore presses and clicks; it is drawn dimmed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The same listeners as <see cref="AddListener"/> and <see cref="RemoveListener"/>.</summary>
    public event Action Clicked
    {
        add => AddListener(value);
        remove => RemoveListener(value);
    }

    /// <summary>
    /// True for the button that goes back or closes its panel (a close cross, Resume, a card's
    /// close): a gamepad's B presses it (see <see cref="InterfaceSystem.Cancel"/>).
    /// </summary>
    public bool IsCancel { get; set; }

    /// <summary>True for the button a panel's focus starts on when it opens (Resume on the pause menu); without one, its first button that is not a cancel button.</summary>
    public bool IsDefault { get; set; }

    /// <summary>
    /// For a button that is a slider: told of a step left (-1) or right (+1) while it has the
    /// focus, from the D-pad or the arrow keys, which then do not move the focus away.
    /// </summary>
    public Action<int>? Adjust { get; set; }

    /// <summary>How many click listeners are registered.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>True while the pointer is over the button and it can take input.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>True while keyboard focus is on the button (see <see cref="InterfaceSystem.MoveFocus"/>).</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>True from a press on the button until the pointer is released anywhere.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Unscaled scene time of the last press, or negative infinity.</summary>
    public float PressedAt { get; internal set; } = float.NegativeInfinity;

    /// <summary>Unscaled scene time of the last release or programmatic click, or negative infinity.</summary>
    public float ReleasedAt { get; internal set; } = float.NegativeInfinity;

    /// <summary>Adds a click listener; null is ignored. Adding one twice runs it twice.</summary>
    public void AddListener(Action listener)
    {
        if (listener != null) _listeners.Add(listener);
    }

    /// <summary>Removes the latest added copy of a listener; an unknown one is ignored.</summary>
    public void RemoveListener(Action listener)
    {
        int index = _listeners.LastIndexOf(listener);
        if (index >= 0) _listeners.RemoveAt(index);
    }

    /// <summary>Removes every click listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>
    /// Presses the button from code: runs the listeners when the button is <see cref="Interactable"/>
    /// and not destroyed, whatever its fading groups say, and returns whether they ran.
    /// </summary>
    public bool Click()
    {
        if (!Interactable || IsDestroyed) return false;
        ReleasedAt = Time.UnscaledNow;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Log.Error($"Button '{Name}': a click listener failed: {ex}");
            }
        }
        return true;
    }

    /// <summary>
    /// The drawing scale at unscaled time <paramref name="now"/>: shrunk while held, growing back
    /// just after a release, a little larger while focused.
    /// </summary>
    public float VisualScale(float now)
    {
        if (IsPressed && IsHovered) return PressedScale;
        float rest = IsFocused ? FocusedScale : 1f;
        float since = now - ReleasedAt;
        if (since < 0 || since >= ReleaseSeconds) return rest;
        return PressedScale + (rest - PressedScale) * (since / ReleaseSeconds);
    }

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        IsFocused = false;
    }
}
