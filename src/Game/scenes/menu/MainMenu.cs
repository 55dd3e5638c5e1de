using System.Collections;
using Velmora;

namespace Game.Scenes.Menu;

/// <summary>
/// The main menu's buttons: Play loads the restaurant behind the loading screen, one button per
/// other scene loads that scene the same way, and Quit ends the game. The menu tune plays while
/// it is up. Once a scene is on its way the buttons stop answering.
/// </summary>
public sealed class MainMenu : Component
{
    public const string MenuMusic = "mainmenumusic";

    public LoadingScript? _loading;
    public Button? _playButton;
    public string _playScene = "restaurant";
    public List<(Button Button, string Scene)> _sceneButtons = [];
    public Button? _quitButton;
    public CanvasGroup? _buttonsGroup;

    protected override void OnFirstActivate()
    {
        SoundManager.instance?.PlayMusic(MenuMusic);
        _playButton?.AddListener(() => Open(_playScene));
        foreach (var (button, scene) in _sceneButtons) button.AddListener(() => Open(scene));
        _quitButton?.AddListener(Quit);
        StartRoutine(FocusPlay());
    }

    // Enter starts the game at once, as Play looks chosen; the buttons can be focused only once
    // they have been laid out, a frame after the menu appears.
    private IEnumerator FocusPlay()
    {
        yield return null;
        if (_playButton != null && InterfaceSystem.Of(Scene).FocusedButton == null) InterfaceSystem.Of(Scene).Focus(_playButton);
    }

    /// <summary>Loads the named scene behind the loading screen.</summary>
    public void Open(string sceneName)
    {
        SoundManager.instance?.PlaySoundOneShot("click");
        if (_loading == null)
        {
            Log.Error($"Main Menu: there is no loading screen to load \"{sceneName}\" with.");
            return;
        }
        // The buttons sit behind the loading screen from now on; a second click must not start another load.
        if (_buttonsGroup != null) _buttonsGroup.Interactable = false;
        _loading.Scene(sceneName);
    }

    public void Quit()
    {
        SoundManager.instance?.PlaySoundOneShot("click");
        if (Scene.Platform.Scenes is { } host) host.RequestQuit();
        else Log.Error("Main Menu: no scene host runs this scene, so the game cannot be quit from here.");
    }

    /// <summary>A scene's name as a button caption: "fruit-market" reads "Fruit Market".</summary>
    public static string Caption(string sceneName) =>
        string.Join(' ', sceneName.Split(['-', '_', ' '], StringSplitOptions.RemoveEmptyEntries)
            .Select(w => char.ToUpperInvariant(w[0]) + w[1..]));
}
