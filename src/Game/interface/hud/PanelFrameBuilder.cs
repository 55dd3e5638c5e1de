using Velmora;

namespace Game.Interface.Hud;

/// <summary>
/// Builds the frame every full-screen panel shares: a dimmed backdrop that takes the pointer (so
/// clicks beside the dialog do not steer the player), a centred dialog with a title and a round
/// close cross. The frame starts hidden through its fading group, so the panel component on it
/// is active from the start and its owner shows it with ShowElement. Frames go on a screen canvas
/// of their own drawn above the HUD canvas they are built for, so an open panel covers every HUD
/// piece whatever order the scene builds them in.
/// </summary>
public static class PanelFrameBuilder
{
    public const float TitleHeight = 90f;
    public static readonly Vector2 CloseSize = new(80f, 80f);
    public static readonly Color Backdrop = HudStyle.Backdrop;
    public static readonly Color CloseColor = Color.FromBytes(220, 60, 50);
    /// <summary>How far above the HUD canvas the panels' canvas is drawn.</summary>
    public const int PanelSortOffset = 10;

    public static PanelFrame Build(Transform canvas, string name, string title, Vector2 dialogSize)
    {
        var root = HudFactory.Stretched(PanelLayer(canvas), name).GameObject;
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var dim = root.AddComponent<Image>();
        dim.Color = Backdrop;
        dim.RaycastTarget = true;

        var dialog = HudFactory.Panel(root.Transform, "Dialog", new Vector2(0.5f, 0.5f), dialogSize, Vector2.Zero);
        dialog.RaycastTarget = true;
        dialog.GameObject.AddComponent<DialogFit>();
        var titleArea = HudFactory.Element(dialog.Transform, "Title Area", new Vector2(0.5f, 1f), new Vector2(dialogSize.X - 2 * (CloseSize.X + 30f), TitleHeight), new Vector2(0, -10f));
        HudFactory.Label(titleArea.Transform, "Title", title, HudStyle.NumberFontSize);
        return new PanelFrame(root, group, dialog.Transform, CloseButton(dialog.Transform));
    }

    /// <summary>Puts the panel component on the frame's root, hidden, with the frame's fading group.</summary>
    public static T Attach<T>(PanelFrame frame) where T : UIElement, new()
    {
        var panel = frame.Root.AddComponent<T>();
        panel._canvasGroup = frame.Group;
        return panel;
    }

    /// <summary>A round corner button with a picture on the accent colour, such as the settings cog.</summary>
    public static Button RoundButton(Transform parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 position, Color color)
    {
        var round = HudFactory.Element(parent, name, anchor, size, position).GameObject;
        var back = round.AddComponent<Image>();
        back.Sprite = new Sprite(BuiltInSprites.Round);
        back.Color = color;
        HudFactory.Icon(round.Transform, "Picture", sprite, new Vector2(0.5f, 0.5f), size * 0.6f, Vector2.Zero);
        return round.AddComponent<Button>();
    }

    /// <summary>A button that opens <paramref name="panel"/> (and closes it again), with the click sound.</summary>
    public static PanelOpener Opener(Button button, UIElement panel)
    {
        var opener = button.GameObject.AddComponent<PanelOpener>();
        opener._panel = panel;
        return opener;
    }

    /// <summary>The canvas the panels of a HUD canvas go on, made the first time it is asked for.</summary>
    public static Transform PanelLayer(Transform canvas)
    {
        var hud = canvas.GameObject.GetComponent<Canvas>() ?? canvas.GameObject.GetComponentInParent<Canvas>();
        string name = $"{canvas.Root.Name} Panels";
        var scene = canvas.GameObject.Scene;
        var layer = scene.FindComponents<Canvas>(includeInactive: true).FirstOrDefault(c => c.Name == name && c.Transform.Parent == null);
        if (layer != null) return layer.Transform;
        layer = scene.CreateObject(name).AddComponent<Canvas>();
        layer.Mode = CanvasMode.Screen;
        if (hud != null)
        {
            layer.ReferenceHeight = hud.ReferenceHeight;
            layer.SortOrder = hud.SortOrder + PanelSortOffset;
        }
        return layer.Transform;
    }

    // A gamepad's B presses it, as it closes the panel.
    private static Button CloseButton(Transform dialog)
    {
        var close = RoundButton(dialog, "Close", BuiltInSprites.Close, new Vector2(1f, 1f), CloseSize, new Vector2(-18f, -18f), CloseColor);
        close.IsCancel = true;
        return close;
    }
}
