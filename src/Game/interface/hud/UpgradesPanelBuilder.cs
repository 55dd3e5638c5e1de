using Game.Economy.Builders;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Interface.Hud;

/// <summary>
/// Builds the panels of upgrade rows: the upgrades panel (the player's own upgrades) and the staff
/// panel (hiring), each opened by a small round button with its picture and name in the
/// bottom-left corner, over the banner and away from the drive-through on the east side. The rows
/// are the shared upgrade rows; add their items to the start-up list so their saved levels are
/// read first. While a panel is open the settings and trail buttons are hidden.
/// </summary>
public static class UpgradesPanelBuilder
{
    public const float DialogWidth = 1000f;
    public const float RowGap = 30f;
    public const float Margin = 40f;
    public static readonly Vector2 OpenerSize = new(100f, 100f);
    public const float CaptionHeight = 34f;
    public const float CaptionFontSize = 28f;
    public const float CornerMargin = 24f;
    public const float OpenerGap = 28f;
    /// <summary>The openers' bottom edge (their captions' top) over the banner along the bottom of the window.</summary>
    public const float OpenerBottom = AdvertBanner.Height + 14f + CaptionHeight;
    public static readonly Vector2 UpgradesOpenerPosition = new(CornerMargin, OpenerBottom);
    public static readonly Vector2 StaffOpenerPosition = new(CornerMargin + OpenerSize.X + OpenerGap, OpenerBottom);

    /// <summary>The corner buttons a panel hides while open, and the roller whose ride keeps the trail button hidden.</summary>
    public sealed record CornerButtons(GameObject? Settings, GameObject? Trails, UseSpeedRoller? Roller);

    public static UpgradesPanelParts BuildUpgrades(Transform canvas, IReadOnlyList<UpgradeRowSettings> rows, CornerButtons? corner = null) =>
        Build(canvas, "Upgrades", BuiltInSprites.Arrow, rows, corner, UpgradesOpenerPosition);

    /// <summary>The staff panel with its one hiring row; the row's item is the hiring office's upgrade.</summary>
    public static UpgradesPanelParts BuildStaff(Transform canvas, UpgradeRowSettings hiring, CornerButtons? corner = null) =>
        Build(canvas, "Staff", BuiltInSprites.Person, [hiring], corner, StaffOpenerPosition);

    /// <summary>The dialog's height for a number of rows: the title, the rows and their gaps, and a margin.</summary>
    public static float DialogHeight(int rows) =>
        PanelFrameBuilder.TitleHeight + 20f + rows * UpgradeButtonBuilder.RowSize.Y + Math.Max(rows - 1, 0) * RowGap + Margin;

    private static UpgradesPanelParts Build(Transform canvas, string title, string picture, IReadOnlyList<UpgradeRowSettings> rows, CornerButtons? corner, Vector2 openerPosition)
    {
        var open = OpenerButton(canvas, title, picture, openerPosition);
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

    // The round button takes the click on its disc and on its name under it.
    private static Button OpenerButton(Transform canvas, string title, string picture, Vector2 position)
    {
        var button = PanelFrameBuilder.RoundButton(canvas, $"{title} Button", picture, Vector2.Zero, OpenerSize, position, HudStyle.Accent);
        button.GetComponent<Image>()!.RaycastTarget = true;
        var caption = HudFactory.Element(button.Transform, "Caption", new Vector2(0.5f, 0f), new Vector2(OpenerSize.X + OpenerGap - 4f, CaptionHeight), new Vector2(0, -CaptionHeight));
        var label = HudFactory.Label(caption.Transform, "Label", title, CaptionFontSize);
        label.WordWrap = false;
        label.RaycastTarget = true;
        return button;
    }
}
