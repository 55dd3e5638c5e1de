using Velmora;

namespace Game.Interface.Hud;

/// <summary>An upgrades panel as built: the panel, its close cross, its rows in order and the button that opens it.</summary>
public sealed record UpgradesPanelParts(UpgradesPanel Panel, Button Close, UpgradableItem[] Rows, PanelOpener Opener);
