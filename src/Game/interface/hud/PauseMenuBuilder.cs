using Velmora;

namespace Game.Interface.Hud;

/// <summary>
/// Builds the pause menu on a screen canvas of its own above the game's interface and its adverts:
/// a dimmed backdrop that stops the pointer, and a dialog with Resume, Settings (only when the
/// scene has a settings panel), Main Menu and Quit.
/// </summary>
public static class PauseMenuBuilder
{
    public const int SortOrder = 1500;
    private static readonly Vector2 _buttonSize = new(440, 96);
    /// <summary>
    /// Distance from one button's top to the next, not the space between them: with buttons 96
    /// high, 22 stays free.
    /// </summary>
    private const float ButtonGap = 118f;

    public static PauseMenu Build(Scene scene, UIElement? settingsPanel = null)
    {
        using var build = scene.BeginBuild();
        var root = scene.CreateObject("Pause Menu");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var menu = root.AddComponent<PauseMenu>();

        var panel = HudFactory.Stretched(root.Transform, "Panel");
        var backdrop = panel.GameObject.AddComponent<Image>();
        backdrop.Color = HudStyle.Backdrop;
        menu._panel = panel.GameObject;

        var captions = new List<(string Name, string Caption)> { ("Resume", "Resume") };
        if (settingsPanel != null) captions.Add(("Settings", "Settings"));
        captions.Add(("Main Menu", "Main Menu"));
        captions.Add(("Quit", "Quit"));

        float height = 170 + captions.Count * ButtonGap;
        var dialog = HudFactory.Panel(panel.Transform, "Dialog", new Vector2(0.5f, 0.5f), new Vector2(560, height), Vector2.Zero);
        dialog.GameObject.AddComponent<DialogFit>();
        var title = HudFactory.Element(dialog.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(500, 100), new Vector2(0, -14));
        HudFactory.Label(title.Transform, "Text", "Paused", HudStyle.NumberFontSize);

        var buttons = new Dictionary<string, Button>();
        for (int i = 0; i < captions.Count; i++)
        {
            var (name, caption) = captions[i];
            var color = i == 0 ? HudStyle.Accent : HudStyle.AccentSoft;
            buttons[name] = HudFactory.Button(dialog.Transform, name, caption, new Vector2(0.5f, 1f), _buttonSize,
                new Vector2(0, -130 - i * ButtonGap), color);
        }
        menu._resumeButton = buttons["Resume"];
        // B closes the menu, as Start and Escape do.
        menu._resumeButton.IsCancel = true;
        menu._resumeButton.IsDefault = true;
        menu._settingsButton = buttons.GetValueOrDefault("Settings");
        menu._mainMenuButton = buttons["Main Menu"];
        menu._quitButton = buttons["Quit"];
        menu._settingsPanel = settingsPanel;
        panel.GameObject.SetActive(false);
        return menu;
    }
}
