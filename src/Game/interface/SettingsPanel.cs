using Engine.Interface;
using Velmora.SimpleGame;

namespace Velmora;

/// <summary>
/// The settings panel with the sound and vibration switches. Both choices live in the save record
/// and change only here, saved at once; the sound choice sets the global volume from the panel's
/// first activation on, so it holds from the start of every run. The player stands still while
/// the panel is open, and the trail button is hidden until it closes.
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
    public Engine.Core.GameObject? trails;
    public UseSpeedRoller? roller;

    protected override void OnFirstActivate()
    {
        ApplyVolume(SaveSystem.Instance?.Data.Sounds ?? true);
        CheckForErrors();
        _close?.AddListener(HideElement);
        _sounds?.AddListener(OnButtonSoundsClick);
        _vibration?.AddListener(OnButtonVibrationClick);
    }

    public override void OnShow()
    {
        trails?.SetActive(false);
        PlayerController.Instance?.StopPlayer();
        UpdateSprites();
    }

    // Whatever else shows the trail button or releases the player meanwhile (the end of a roller
    // ride does both) is undone before the frame is drawn: the panel keeps them while it is open.
    protected override void OnLateFrame()
    {
        if (!IsShowed) return;
        if (trails != null && trails.ActiveSelf) trails.SetActive(false);
        if (PlayerController.Instance is { IsStopped: false } controller) controller.StopPlayer();
    }

    public override void OnHide()
    {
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
    }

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
