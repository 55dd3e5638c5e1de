using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Game.Economy.Builders;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Interface.Hud;

/// <summary>
/// Builds the panels of upgrade rows: the upgrades panel (the player's own upgrades) and the staff
/// panel (hiring), each opened by a captioned button on the right edge of the screen. The rows are
/// the shared upgrade rows; add their items to the start-up list so their saved levels are read
/// first. While a panel is open the settings and trail buttons are hidden.
/// </summary>
public static class UpgradesPanelBuilder
{
    public const float DialogWidth = 1000f;
    public const float RowGap = 30f;
    public const float Margin = 40f;
    // Narrow enough that the order bubbles of the cars at the drive-through window, which stand
    // just left of the screen's right edge while the player serves them, stay clear of the buttons.
    public static readonly Vector2 OpenerSize = new(224f, 96f);
    public static readonly Vector2 UpgradesOpenerPosition = new(-24f, -160f);
    public static readonly Vector2 StaffOpenerPosition = new(-24f, -276f);

    /// <summary>The corner buttons a panel hides while open, and the roller whose ride keeps the trail button hidden.</summary>
    public sealed record CornerButtons(GameObject? Settings, GameObject? Trails, UseSpeedRoller? Roller);

    public static UpgradesPanelParts BuildUpgrades(Transform canvas, IReadOnlyList<UpgradeRowSettings> rows, CornerButtons? corner = null) =>
        Build(canvas, "Upgrades", rows, corner, UpgradesOpenerPosition);

    /// <summary>The staff panel with its one hiring row; the row's item is the hiring office's upgrade.</summary>
    public static UpgradesPanelParts BuildStaff(Transform canvas, UpgradeRowSettings hiring, CornerButtons? corner = null) =>
        Build(canvas, "Staff", [hiring], corner, StaffOpenerPosition);

    /// <summary>The dialog's height for a number of rows: the title, the rows and their gaps, and a margin.</summary>
    public static float DialogHeight(int rows) =>
        PanelFrameBuilder.TitleHeight + 20f + rows * UpgradeButtonBuilder.RowSize.Y + Math.Max(rows - 1, 0) * RowGap + Margin;

    private static UpgradesPanelParts Build(Transform canvas, string title, IReadOnlyList<UpgradeRowSettings> rows, CornerButtons? corner, Vector2 openerPosition)
    {
        var open = HudFactory.Button(canvas, $"{title} Button", title, new Vector2(1f, 1f), OpenerSize, openerPosition);
        var frame = PanelFrameBuilder.Build(canvas, $"{title} Panel", title, new Vector2(DialogWidth, DialogHeight(rows.Count)));
        var panel = PanelFrameBuilder.Attach<UpgradesPanel>(frame);
        panel._close = frame.Close;
        panel.settingsBtn = corner?.Settings;
        panel.TrailsBtn = corner?.Trails;
        panel.roller = corner?.Roller;

        var items = new UpgradableItem[rows.Count];
        float top = -(PanelFrameBuilder.TitleHeight + 20f);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            items[i] = UpgradeButtonBuilder.Build(frame.Dialog, $"{row.Title} Row", row, new Vector2(0.5f, 1f),
                new Vector2(0, top - i * (UpgradeButtonBuilder.RowSize.Y + RowGap)));
        }
        return new UpgradesPanelParts(panel, frame.Close, items, PanelFrameBuilder.Opener(open, panel));
    }
}
