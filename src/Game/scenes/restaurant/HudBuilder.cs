using Engine.Input;
using Game.Interface.Hud;
using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The screen interface: money, the hint panel, the joystick, the settings cog with its panel, and
/// the two office panels: the upgrades panel (the player's and the burger machine's upgrades) and
/// the staff panel (hiring). The office panels open at their desks, and from their buttons on the
/// right edge once their office is open (the offices show them); the settings and trail buttons
/// are wired in once the trail chooser exists.
/// </summary>
public static class HudBuilder
{
    public sealed record Parts(Canvas Canvas, ResourceCounter Money, HintPanel Hint, Joystick Joystick,
        UpgradesPanelParts Upgrades, UpgradesPanelParts Staff, SettingsPanelParts Settings)
    {
        public UpgradableItem Speed => Upgrades.Rows[0];
        public UpgradableItem Capacity => Upgrades.Rows[1];
        public UpgradableItem MachineCapacity => Upgrades.Rows[2];
        public UpgradableItem MachineGrowTime => Upgrades.Rows[3];
        public UpgradableItem Hiring => Staff.Rows[0];
    }

    public static Parts Build(Scene scene)
    {
        var screen = PlayScreenBuilder.Build(scene);
        var hud = screen.Root.Transform;

        var settings = SettingsPanelBuilder.Build(hud);
        var corner = new UpgradesPanelBuilder.CornerButtons(settings.Opener.GameObject, null, null);
        var upgrades = UpgradesPanelBuilder.BuildUpgrades(hud,
            [RestaurantProgression.PlayerSpeed, RestaurantProgression.PlayerCapacity, RestaurantProgression.MachineCapacity, RestaurantProgression.MachineGrowTime],
            corner);
        var staff = UpgradesPanelBuilder.BuildStaff(hud, RestaurantProgression.Hiring, corner);
        // Hidden until their office is bought.
        upgrades.Opener.GameObject.SetActive(false);
        staff.Opener.GameObject.SetActive(false);
        return new Parts(screen.Canvas, screen.Money, screen.Hint, screen.Joystick, upgrades, staff, settings);
    }

    /// <summary>Hands the trail button to the panels that hide it while they are open.</summary>
    public static void WireTrailButton(Parts hud, GameObject trailButton)
    {
        hud.Settings.Panel.trails = trailButton;
        hud.Upgrades.Panel.TrailsBtn = trailButton;
        hud.Staff.Panel.TrailsBtn = trailButton;
    }
}
