using Engine.Core;

namespace Engine.Interface;

/// <summary>
/// The buttons that can take the focus now, in drawing order, each with its own rectangle on
/// screen, and the thing they sit on: the panel on top that covers the window (null when none does,
/// as while playing).
/// </summary>
internal sealed record FocusLayer(GameObject? Cover, List<(Button Button, Rectangle Rect)> Buttons)
{
    public bool Contains(Button button) => Buttons.Exists(b => b.Button == button);

    public Rectangle? RectOf(Button button) => Buttons.FindIndex(b => b.Button == button) is int i and >= 0 ? Buttons[i].Rect : null;

    /// <summary>The button a panel starts on: its default one, else its first one that does not close it, else its first.</summary>
    public Button? First()
    {
        foreach (var (button, _) in Buttons)
        {
            if (button.IsDefault) return button;
        }
        foreach (var (button, _) in Buttons)
        {
            if (!button.IsCancel) return button;
        }
        return Buttons.Count > 0 ? Buttons[0].Button : null;
    }

    /// <summary>The button whose middle lies nearest that of <paramref name="place"/>.</summary>
    public Button? NearestTo(Rectangle place)
    {
        Button? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var (button, rect) in Buttons)
        {
            float distance = System.Numerics.Vector2.DistanceSquared(rect.Center, place.Center);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = button;
            }
        }
        return best;
    }
}
