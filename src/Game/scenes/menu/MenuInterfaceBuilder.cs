/*
 * Builds the menu's canvas and returns its MainMenu with the buttons, their group and the loading
 * screen filled in. MainMenu adds its click listeners on first activation, so these fields must be
 * set before then. Row places each button by its number in the column, OtherScenes supplies the
 * names between Play and Quit, and BuildLoadingScreen makes the hidden screen that MainMenu.Open
 * uses.
 */
using System.Globalization;
using Game.Interface.Hud;
using Velmora;

namespace Game.Scenes.Menu;

/// <summary>
/// The menu's screen: the title, a column of buttons (Play, one per other scene in the catalogue,
/// Quit) and the loading screen that covers everything once a scene is chosen.
/// </summary>
public static class MenuInterfaceBuilder
{
    private static readonly Vector2 _buttonSize = new(460, 100);
    /// <summary>
    /// Measured from one button's top to the next, so 100-high buttons leave 20 between them.
    /// </summary>
    private const float ButtonGap = 120f;

    public static MainMenu Build(Scene scene)
    {
        var root = scene.CreateObject("Menu Interface");
        root.AddComponent<Canvas>();
        var menu = root.AddComponent<MainMenu>();

        var titleRect = HudFactory.Element(root.Transform, "Title", new Vector2(0f, 1f), new Vector2(1300, 150), new Vector2(90, -60));
        var title = HudFactory.Label(titleRect.Transform, "Text", "Burger Restaurant", 104f, TextAlignment.MiddleLeft);
        title.Color = HudStyle.Pip;
        title.WordWrap = false;
        var subtitleRect = HudFactory.Element(root.Transform, "Subtitle", new Vector2(0f, 1f), new Vector2(1300, 70), new Vector2(96, -200));
        HudFactory.Label(subtitleRect.Transform, "Text", "Open your own restaurant, one step at a time", 40f, TextAlignment.MiddleLeft).WordWrap = false;

        var column = HudFactory.Element(root.Transform, "Buttons", new Vector2(0f, 1f), new Vector2(_buttonSize.X, 640), new Vector2(90, -330));
        // The group covers the button column alone, so when MainMenu.Open makes it
        // non-interactable every button stops at once and the loading screen is untouched.
        menu._buttonsGroup = column.GameObject.AddComponent<CanvasGroup>();
        int row = 0;
        menu._playButton = Row(column, "Play", "Play", row++, HudStyle.Accent, 1.1f);
        menu._playButton.IsDefault = true;
        // With no scene host the list is empty, and the column holds just Play and Quit.
        foreach (var name in OtherScenes(scene, menu._playScene))
        {
            // The caption is for show; the raw name is kept beside it because that is what gets
            // loaded.
            menu._sceneButtons.Add((Row(column, MainMenu.Caption(name), MainMenu.Caption(name), row++, HudStyle.AccentSoft, 1f), name));
        }
        menu._quitButton = Row(column, "Quit", "Quit", row, HudStyle.AccentSoft, 1f);

        menu._loading = BuildLoadingScreen(root.Transform);
        return menu;
    }

    /// <summary>The scenes the host can load besides the menu and the game itself, in catalogue order.</summary>
    private static IEnumerable<string> OtherScenes(Scene scene, string playScene) =>
        scene.Platform.Scenes?.Catalog.Names.Where(n => n != MenuScene.Name && n != playScene) ?? [];

    private static Button Row(UiRect column, string name, string caption, int row, Engine.Mathematics.Color color, float scale)
    {
        var size = _buttonSize * new Vector2(1f, scale);
        // The extra 10 makes up for Play being 110 high: the tops fall at 0, -130, -250, which
        // keeps the gap at 20 throughout.
        return HudFactory.Button(column.Transform, name, caption, new Vector2(0f, 1f), size, new Vector2(0, -row * ButtonGap - (row > 0 ? 10 : 0)), color);
    }

    private static LoadingScript BuildLoadingScreen(Transform root)
    {
        // Sits on the menu's root and not on the screen it controls, so it stays active while that
        // screen is switched off.
        var loading = root.GameObject.AddComponent<LoadingScript>();
        var screen = HudFactory.Stretched(root, "Loading Screen");
        var backdrop = screen.GameObject.AddComponent<Image>();
        backdrop.Color = Engine.Mathematics.Color.FromBytes(96, 52, 30);
        HudFactory.Icon(screen.Transform, "Burger", BuiltInSprites.Burger, new Vector2(0.5f, 0.5f), new Vector2(260, 220), new Vector2(0, 190));
        var caption = HudFactory.Element(screen.Transform, "Caption", new Vector2(0.5f, 0.5f), new Vector2(900, 90), new Vector2(0, 20));
        HudFactory.Label(caption.Transform, "Text", "Loading...", HudStyle.NumberFontSize);

        var track = HudFactory.Panel(screen.Transform, "Bar", new Vector2(0.5f, 0.5f), new Vector2(900, 56), new Vector2(0, -80), HudStyle.Track);
        track.CornerRadius = 28;
        // An inset of 7 inside a corner radius of 28 leaves 21, so the fill's ends run parallel to
        // the track's.
        var fill = HudFactory.Rounded(HudFactory.Stretched(track.Transform, "Fill", 7).GameObject, HudStyle.Fill, 21);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = MenuTuning.LoadingStartFill;
        var shareRect = HudFactory.Element(screen.Transform, "Share", new Vector2(0.5f, 0.5f), new Vector2(400, 110), new Vector2(0, -180));
        var share = HudFactory.Label(shareRect.Transform, "Text", "", HudStyle.NumberFontSize);
        // Written from the same constant as the bar, so both start at 80 percent; the invariant
        // culture keeps the digits the same on every machine.
        share.Value = string.Format(CultureInfo.InvariantCulture, LoadingScript.ProgressFormat, (MenuTuning.LoadingStartFill * 100).ToString("0", CultureInfo.InvariantCulture));

        loading.loadingScreen = screen.GameObject;
        loading.loadingSlider = fill;
        loading.loadingText = share;
        // Switched off once its parts are wired, so the menu opens with its buttons in view.
        screen.GameObject.SetActive(false);
        return loading;
    }
}
