namespace Velmora;

/// <summary>
/// The pause menu, opened and closed with the menu key (Escape), which first closes the settings
/// panel when that was opened on its own. While the menu is open the scene is
/// paused: game time, routines and every other component's frames stand still until Resume. It
/// offers Resume, the settings panel (when the scene has one), the main menu and Quit. It does not
/// open over an advert card, which has the screen until it closes. Leaving for the main menu first
/// tells the scene's components the game is pausing, so everything kept at a pause is saved.
/// </summary>
public sealed class PauseMenu : Component
{
    public const string MainMenuScene = "menu";

    public GameObject? _panel;
    public Button? _resumeButton;
    public Button? _settingsButton;
    public Button? _mainMenuButton;
    public Button? _quitButton;
    public UIElement? _settingsPanel;
    public string _mainMenuScene = MainMenuScene;

    /// <summary>True while the menu is open (or its settings panel is).</summary>
    public bool IsOpen { get; private set; }

    protected override bool RunsWhilePaused => true;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        _resumeButton?.AddListener(Resume);
        _settingsButton?.AddListener(OpenSettings);
        _mainMenuButton?.AddListener(GoToMainMenu);
        _quitButton?.AddListener(Quit);
        _settingsPanel?.OnElementStateChanged.AddListener(OnSettingsChanged);
        _panel?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!Scene.Platform.Input.BackPressed) return;
        // Settings opened from their cog close first, as any open dialog does at Escape.
        if (!IsOpen && _settingsPanel is { IsShowed: true } open) open.HideElement();
        else if (!IsOpen) Pause();
        else if (_settingsPanel is { IsShowed: true } settings) settings.HideElement();
        else Resume();
    }

    /// <summary>Opens the menu and pauses the scene; ignored while an advert card is on screen.</summary>
    public void Pause()
    {
        if (IsOpen || AdsManager.Instance is { IsDestroyed: false, IsShowingAdvert: true }) return;
        IsOpen = true;
        Scene.IsPaused = true;
        _panel?.SetActive(true);
    }

    /// <summary>Closes the menu and lets the game run on where it stood.</summary>
    public void Resume()
    {
        if (!IsOpen) return;
        SoundManager.instance?.PlaySoundOneShot("click");
        if (_settingsPanel is { IsShowed: true } settings) settings.HideElement();
        IsOpen = false;
        _panel?.SetActive(false);
        Scene.IsPaused = false;
    }

    /// <summary>Shows the settings panel in the menu's place; the menu comes back when it closes.</summary>
    public void OpenSettings()
    {
        if (!IsOpen || _settingsPanel == null) return;
        SoundManager.instance?.PlaySoundOneShot("click");
        _panel?.SetActive(false);
        _settingsPanel.ShowElement();
    }

    public void GoToMainMenu()
    {
        SoundManager.instance?.PlaySoundOneShot("click");
        var host = Scene.Platform.Scenes;
        if (host == null)
        {
            Log.Error($"Pause Menu: no scene host runs this scene, so \"{_mainMenuScene}\" cannot be loaded.");
            return;
        }
        Scene.NotifyPause(true);
        Scene.IsPaused = false;
        if (!host.Load(_mainMenuScene)) Scene.IsPaused = IsOpen;
    }

    public void Quit()
    {
        SoundManager.instance?.PlaySoundOneShot("click");
        if (Scene.Platform.Scenes is { } host) host.RequestQuit();
        else Log.Error("Pause Menu: no scene host runs this scene, so the game cannot be quit from here.");
    }

    private void OnSettingsChanged()
    {
        // Listeners see the state from before the change: a shown panel is being hidden.
        if (IsOpen && _settingsPanel is { IsShowed: true }) _panel?.SetActive(true);
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Pause Menu");
        if (_panel == null) check.Error("panel is null");
        else if (Transform.IsChildOf(_panel.Transform)) check.Error("it sits inside its own panel, which is hidden while playing, so Escape cannot open it");
        check.NotNull(_resumeButton, "resume button");
        check.Warn(_settingsButton != null && _settingsPanel == null, "settings button has no settings panel to open");
    }
}
