using Engine.Interface;
using Velmora;

namespace Game.Interface.Hud;

/// <summary>The settings panel as built: the panel, the cog that opens it, its close cross and the two switches.</summary>
public sealed record SettingsPanelParts(
    SettingsPanel Panel,
    PanelOpener Opener,
    Button Close,
    Button Sounds,
    Button Vibration,
    SwitchLook SoundsSwitch,
    SwitchLook VibrationSwitch);
