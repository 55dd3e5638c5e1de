using Velmora;

namespace Game.Autoplay;

/// <summary>
/// How a person gets to a button: it shows and can be clicked now, or the panel it sits on opens
/// from a button that can (a panel opener), or from standing at an office desk. Buttons on a
/// panel nothing opens yet (an office not bought) are out of reach.
/// </summary>
internal static class ButtonReach
{
    /// <summary>An opener whose own button can be clicked now and whose closed panel holds <paramref name="button"/>, or null.</summary>
    public static (Button Button, UIElement Panel)? Opener(Sight sight, Button button)
    {
        foreach (var opener in sight.Openers)
        {
            var panel = opener.Panel;
            if (panel == null || panel.IsShowed || !IsUnder(button.Transform, panel.Transform)) continue;
            if (opener.Button is { } own && sight.CanClickNow(own)) return (own, panel);
        }
        return null;
    }

    /// <summary>An office desk out in the scene whose panel holds <paramref name="button"/>, or null.</summary>
    public static SeenDesk? Desk(Sight sight, Button button)
    {
        foreach (var desk in sight.Desks)
        {
            if (desk.Panel != null && IsUnder(button.Transform, desk.Panel.Transform)) return desk;
        }
        return null;
    }

    /// <summary>
    /// What to do to click <paramref name="button"/>: a press (now, or through its panel's opener),
    /// a walk to the desk that opens its panel, or null when nothing reaches it.
    /// </summary>
    public static Errand? ErrandFor(Sight sight, Button button, string what)
    {
        if (sight.CanClickNow(button) || Opener(sight, button) != null) return new Press(what, button);
        if (Desk(sight, button) is not { Panel: { } panel } desk) return null;
        return new Visit($"go to the {desk.Name} to {what}", desk.Spot,
            Done: () => panel.IsShowed,
            Progress: () => 0,
            Patience: 3f);
    }

    public static bool IsUnder(Transform child, Transform ancestor)
    {
        for (var t = child; t != null; t = t.Parent)
        {
            if (t == ancestor) return true;
        }
        return false;
    }
}
