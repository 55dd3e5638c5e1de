using Velmora;

namespace Game.Interface.Hud;

/// <summary>The settings panel as built: the panel, the cog that opens it, its close cross, its switches, sliders and rows of choices.</summary>
public sealed record SettingsPanelParts(
    SettingsPanel Panel,
    PanelOpener Opener,
    Button Close,
    Button Sounds,
    Button Vibration,
    SwitchLook SoundsSwitch,
    SwitchLook VibrationSwitch)
{
    public required Button Fullscreen { get; init; }
    public required SwitchLook FullscreenSwitch { get; init; }
    public required VolumeSlider Music { get; init; }
    public required VolumeSlider Effects { get; init; }
    public required ChoiceRow FrameCap { get; init; }
    public required ChoiceRow InterfaceScale { get; init; }
}
