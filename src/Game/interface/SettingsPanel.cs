using Engine.Audio;
using Velmora.SimpleGame;

namespace Velmora;

/// <summary>
/// The settings panel with the sound and vibration switches. Both choices live in the save record
/// and change only here, saved at once; the sound choice sets the global volume from the panel's
/// first activation on, so it holds from the start of every run. Beside them are a desktop
/// player's settings (<see cref="GameOptions"/>, kept in settings.json): full screen, the music
/// and effects volumes (under the sound switch, which still mutes everything), the frame cap and
/// the interface's size. Each takes effect at once and is written as soon as it is chosen (a
/// slider's drag when the pointer lets go). The player stands still while the panel is open, and
/// the trail button is hidden until it closes.
/// </summary>
public sealed class SettingsPanel : UIElement
{
    public Button? _close;
    public Button? _sounds;
    public Button? _vibration;
    public Sprite? _soundsOn;
    public Sprite? _soundsOff;
    public Sprite? _vibrationOn;
    public Sprite? _vibrationOff;
    public Button? _fullscreen;
    public Sprite? _fullscreenOn;
    public Sprite? _fullscreenOff;
    public VolumeSlider? _music;
    public VolumeSlider? _effects;
    public ChoiceRow? _frameCap;
    public ChoiceRow? _interfaceScale;
    public Engine.Core.GameObject? trails;
    public UseSpeedRoller? roller;

    private bool _unsaved;

    private GameOptions Options => GameOptions.Of(Scene.Platform);

    // Opened from the pause menu the panel works with the game stopped.
    protected override bool RunsWhilePaused => true;

    protected override void OnFirstActivate()
    {
        ApplyVolume(SaveSystem.Instance?.Data.Sounds ?? true);
        CheckForErrors();
        _close?.AddListener(HideElement);
        _sounds?.AddListener(OnButtonSoundsClick);
        _vibration?.AddListener(OnButtonVibrationClick);
        _fullscreen?.AddListener(OnButtonFullscreenClick);
        if (_music != null) _music.Changed = v => ChangeVolume(AudioChannel.Music, v);
        if (_effects != null) _effects.Changed = v => ChangeVolume(AudioChannel.Effects, v);
        if (_frameCap != null) _frameCap.Changed = OnFrameCapChosen;
        if (_interfaceScale != null) _interfaceScale.Changed = OnInterfaceScaleChosen;
    }

    public override void OnShow()
    {
        trails?.SetActive(false);
        PlayerController.Instance?.StopPlayer();
        UpdateSprites();
        var options = Options;
        _music?.Show(options.MusicVolume);
        _effects?.Show(options.EffectsVolume);
        _frameCap?.Show(options.FrameCap);
        _interfaceScale?.Show(options.InterfaceScale);
    }

    // Whatever else shows the trail button or releases the player meanwhile (the end of a roller
    // ride does both) is undone before the frame is drawn: the panel keeps them while it is open.
    protected override void OnLateFrame()
    {
        if (_unsaved && !Scene.Platform.Input.PointerDown) Keep();
        if (!IsShowed) return;
        if (_fullscreen != null && IsFullscreenShown() != Scene.Platform.Display.IsFullscreen) UpdateSprites();
        if (trails != null && trails.ActiveSelf) trails.SetActive(false);
        if (PlayerController.Instance is { IsStopped: false } controller) controller.StopPlayer();
    }

    public override void OnHide()
    {
        if (_unsaved) Keep();
        SoundManager.instance?.PlaySoundOneShot("click");
        PlayerController.Instance?.StartPlayer();
        bool rolling = roller != null && roller.isRolling;
        if (Scene.Platform.Store.HasKey(HamBurgerMachine.TrailsUnlockedKey) && !rolling) trails?.SetActive(true);
    }

    public void UpdateSprites()
    {
        PlayerController.Instance?.StopPlayer();
        if (SaveSystem.Instance is not { } save) return;
        SetFace(_sounds, save.Data.Sounds ? _soundsOn : _soundsOff);
        SetFace(_vibration, save.Data.Vibration ? _vibrationOn : _vibrationOff);
        SetFace(_fullscreen, Scene.Platform.Display.IsFullscreen ? _fullscreenOn : _fullscreenOff);
    }

    /// <summary>Fills the screen or goes back to the window, as F11 does; the window remembers it in window.json.</summary>
    public void OnButtonFullscreenClick()
    {
        var display = Scene.Platform.Display;
        display.SetFullscreen(!display.IsFullscreen);
        UpdateSprites();
        SoundManager.instance?.PlaySoundOneShot("click");
    }

    private void ChangeVolume(AudioChannel channel, int volume)
    {
        if (channel == AudioChannel.Music) Options.MusicVolume = volume;
        else Options.EffectsVolume = volume;
        Scene.Audio.SetChannelVolume(channel, GameOptions.Gain(volume));
        // A drag is kept once the pointer lets go; a step of the pad or the keys at once.
        if (Scene.Platform.Input.PointerDown) _unsaved = true;
        else Keep();
        if (channel == AudioChannel.Effects) SoundManager.instance?.PlaySoundOneShot("click");
    }

    private void OnFrameCapChosen(string cap)
    {
        Options.FrameCap = cap;
        Scene.Platform.Display.SetFrameCap(GameOptions.Cap(cap));
        Keep();
    }

    private void OnInterfaceScaleChosen(string scale)
    {
        Options.InterfaceScale = scale;
        var display = Scene.Platform.Display;
        display.InterfaceScale = GameOptions.Scale(scale, display.SystemScale);
        Keep();
    }

    private void Keep()
    {
        _unsaved = false;
        Scene.Platform.Settings.Save(GameOptions.AssetName);
    }

    private bool IsFullscreenShown() => _fullscreen?.GetComponent<Image>()?.Sprite?.Name == _fullscreenOn?.Name;

    public void OnButtonSoundsClick()
    {
        if (SaveSystem.Instance is not { } save) return;
        save.Data.Sounds = !save.Data.Sounds;
        save.SaveData();
        ApplyVolume(save.Data.Sounds);
        UpdateSprites();
        // Switched off, the volume is already 0 and the click is not heard.
        SoundManager.instance?.PlaySoundOneShot("click");
    }

    public void OnButtonVibrationClick()
    {
        if (SaveSystem.Instance is not { } save) return;
        save.Data.Vibration = !save.Data.Vibration;
        save.SaveData();
        UpdateSprites();
        SoundManager.instance?.PlaySoundOneShot("click");
    }

    private void ApplyVolume(bool sounds) => Scene.Audio.Volume = sounds ? 1 : 0;

    // A switch's face is the picture on the button's own object.
    private static void SetFace(Button? button, Sprite? face)
    {
        if (button?.GetComponent<Image>() is { } image) image.Sprite = face;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Settings Panel");
        check.Error(_sounds == null || _vibration == null, "it seems like one of settings button is null");
        if (_soundsOn == null || _soundsOff == null || _vibrationOn == null || _vibrationOff == null)
            check.Error("it seems like one of button's sprite is null");
    }
}
