using Engine.Core;
using Engine.Interface;
using Game.Scenes.Restaurant.Offices;
using Velmora;

namespace Game.Autoplay;

/// <summary>
/// How a person gets to a button: it shows and can be clicked now, or the panel it sits on opens
/// from a button that can (a panel opener), or from standing at an office desk. Buttons on a
/// panel nothing opens yet (an office not bought) are out of reach.
/// </summary>
internal static class ButtonReach
{
    public static bool CanClickNow(Scene scene, Button button) =>
        button.IsAlive() && button.GameObject.ActiveInHierarchy && InterfaceSystem.Of(scene).TryGetClickPoint(button, out _);

    /// <summary>An opener whose own button can be clicked now and whose closed panel holds <paramref name="button"/>, or null.</summary>
    public static (Button Button, UIElement Panel)? Opener(Sight sight, Button button)
    {
        foreach (var opener in sight.All<PanelOpener>())
        {
            var panel = opener._panel;
            if (panel == null || panel.IsShowed || !IsUnder(button.Transform, panel.Transform)) continue;
            var own = opener.GetComponent<Button>();
            if (own != null && CanClickNow(sight.Scene, own)) return (own, panel);
        }
        return null;
    }

    /// <summary>An office desk out in the scene whose panel holds <paramref name="button"/>, or null.</summary>
    public static OfficeDesk? Desk(Sight sight, Button button)
    {
        foreach (var desk in sight.All<OfficeDesk>())
        {
            if (desk._panel != null && IsUnder(button.Transform, desk._panel.Transform)) return desk;
        }
        return null;
    }

    /// <summary>
    /// What to do to click <paramref name="button"/>: a press (now, or through its panel's opener),
    /// a walk to the desk that opens its panel, or null when nothing reaches it.
    /// </summary>
    public static Errand? ErrandFor(Sight sight, Button button, string what)
    {
        if (CanClickNow(sight.Scene, button) || Opener(sight, button) != null) return new Press(what, button);
        if (Desk(sight, button) is not { } desk || desk._panel == null) return null;
        var panel = desk._panel;
        return new Visit($"go to the {desk.Name} to {what}", Spot.Of(desk),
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
