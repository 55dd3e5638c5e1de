using Game.Interface.Hud;
using Velmora.SimpleGame;

namespace Velmora;

/// <summary>
/// Builds the trail chooser on a screen canvas: a round "trail" button in the top-left corner
/// (under the money counter) that opens a panel of three choices (smoke, star, ice). Each choice
/// shows its picture, a tick when chosen and, on star and ice, an advert badge until earned. The
/// buttons call the picker's chooser methods and the picker gets every piece it switches.
/// </summary>
public static class TrailPanelBuilder
{
    public static readonly Vector2 IconSize = new(110f, 110f);
    public static readonly Vector2 IconAnchor = new(0f, 1f);
    /// <summary>Just below the money counter in the top-left corner.</summary>
    public static readonly Vector2 IconPosition = new(24f, -148f);
    public static readonly Vector2 DialogSize = new(860f, 480f);
    public static readonly Vector2 ChoiceSize = new(220f, 280f);

    private static readonly IReadOnlyList<string> _names = ["Smoke", "Stars", "Ice"];
    private static readonly IReadOnlyList<string> _sprites = [BuiltInSprites.Smoke, BuiltInSprites.Star, BuiltInSprites.Ice];
    private static readonly Color _tick = Color.FromBytes(90, 190, 70);
    private static readonly Color _badge = Color.FromBytes(220, 60, 50);

    /// <summary>
    /// Makes the chooser under <paramref name="canvas"/> and wires it to <paramref name="picker"/>.
    /// <paramref name="settingBtn"/> (hidden while the panel is open) is handed to the picker when given.
    /// The panel starts closed, smoke ticked and both badges shown.
    /// </summary>
    public static TrailPanelParts Build(Transform canvas, PlayerPicker picker, GameObject? settingBtn = null)
    {
        var icon = BuildIcon(canvas);
        icon.AddListener(picker.EnableTrailPanel);

        // On the panels' canvas, so the open chooser dims the whole interface and the banner like every other panel.
        var panel = HudFactory.Stretched(PanelFrameBuilder.PanelLayer(canvas), "Trail Panel").GameObject;
        var dim = panel.AddComponent<Image>();
        dim.Color = HudStyle.Backdrop;
        // The backdrop takes the pointer, so clicks beside the dialog do not steer the player.
        dim.RaycastTarget = true;
        var dialog = HudFactory.Panel(panel.Transform, "Dialog", new Vector2(0.5f, 0.5f), DialogSize, Vector2.Zero);
        dialog.GameObject.AddComponent<DialogFit>();
        dialog.RaycastTarget = true;
        var titleArea = HudFactory.Element(dialog.Transform, "Title Area", new Vector2(0.5f, 1f), new Vector2(DialogSize.X - 200f, 90f), new Vector2(0, -10f));
        HudFactory.Label(titleArea.Transform, "Title", "Trails", HudStyle.NumberFontSize);

        var close = BuildClose(dialog.Transform);
        close.AddListener(picker.DisaleTrailPanel);

        var choices = new Button[3];
        var selected = new GameObject[3];
        var badges = new GameObject[2];
        for (int i = 0; i < 3; i++)
        {
            var (button, tick, badge) = BuildChoice(dialog.Transform, i);
            choices[i] = button;
            selected[i] = tick;
            tick.SetActive(i == 0);
            if (badge != null) badges[i - 1] = badge;
        }
        choices[0].AddListener(picker.PlayClickSound);
        choices[0].AddListener(picker.SmokeTrail);
        choices[1].AddListener(picker.RewardedStarTrail);
        choices[2].AddListener(picker.RewardedIceTrail);
        panel.SetActive(false);

        picker.trailIcon = icon.GameObject;
        picker.trailPanel = panel;
        picker.selected = selected;
        picker.adIcons = badges;
        if (settingBtn != null) picker.settingBtn = settingBtn;
        return new TrailPanelParts(icon, panel, choices, selected, badges, close);
    }

    private static Button BuildIcon(Transform canvas)
    {
        var round = HudFactory.Element(canvas, "Trail Button", IconAnchor, IconSize, IconPosition).GameObject;
        var back = round.AddComponent<Image>();
        back.Sprite = new Sprite(BuiltInSprites.Round);
        back.Color = HudStyle.Accent;
        HudFactory.Icon(round.Transform, "Picture", BuiltInSprites.Trail, new Vector2(0.5f, 0.5f), IconSize * 0.68f, Vector2.Zero);
        return round.AddComponent<Button>();
    }

    private static Button BuildClose(Transform dialog)
    {
        var round = HudFactory.Element(dialog, "Close", new Vector2(1f, 1f), new Vector2(80f, 80f), new Vector2(-18f, -18f)).GameObject;
        var back = round.AddComponent<Image>();
        back.Sprite = new Sprite(BuiltInSprites.Round);
        back.Color = _badge;
        HudFactory.Icon(round.Transform, "Cross", BuiltInSprites.Close, new Vector2(0.5f, 0.5f), new Vector2(44f, 44f), Vector2.Zero);
        var close = round.AddComponent<Button>();
        close.IsCancel = true;
        return close;
    }

    private static (Button Button, GameObject Tick, GameObject? Badge) BuildChoice(Transform dialog, int index)
    {
        var anchor = new Vector2(0.19f + 0.31f * index, 0.42f);
        var cardRect = HudFactory.Element(dialog, $"{_names[index]} Choice", anchor, ChoiceSize, Vector2.Zero);
        // Cards are centred on their anchors so the three sit evenly apart.
        cardRect.Pivot = new Vector2(0.5f, 0.5f);
        var card = cardRect.GameObject;
        var back = HudFactory.Rounded(card, HudStyle.AccentSoft, HudStyle.CornerRadius);
        back.RaycastTarget = true;
        HudFactory.Icon(card.Transform, "Picture", _sprites[index], new Vector2(0.5f, 1f), new Vector2(150f, 150f), new Vector2(0, -24f));
        var nameArea = HudFactory.Element(card.Transform, "Name Area", new Vector2(0.5f, 0f), new Vector2(ChoiceSize.X - 20f, 70f), new Vector2(0, 16f));
        HudFactory.Label(nameArea.Transform, "Name", _names[index], HudStyle.ButtonFontSize);
        var tick = HudFactory.Icon(card.Transform, "Selected", BuiltInSprites.Check, new Vector2(1f, 1f), new Vector2(64f, 64f), new Vector2(-8f, -8f), _tick).GameObject;
        GameObject? badge = null;
        if (index > 0)
        {
            badge = HudFactory.Element(card.Transform, "Advert Badge", new Vector2(0f, 1f), new Vector2(68f, 68f), new Vector2(8f, -8f)).GameObject;
            var disc = badge.AddComponent<Image>();
            disc.Sprite = new Sprite(BuiltInSprites.Round);
            disc.Color = _badge;
            disc.RaycastTarget = false;
            HudFactory.Icon(badge.Transform, "Play", BuiltInSprites.Play, new Vector2(0.5f, 0.5f), new Vector2(36f, 36f), new Vector2(3f, 0));
        }
        return (card.AddComponent<Button>(), tick, badge);
    }
}
