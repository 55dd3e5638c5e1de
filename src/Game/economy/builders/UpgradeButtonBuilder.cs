using Game.Interface.Hud;
using Velmora;

namespace Game.Economy.Builders;

/// <summary>
/// Makes one row of an upgrade panel: the title, one pip per level, a buy button with the price and
/// a note icon, and a smaller "free" button with the play mark that upgrades for a rewarded advert,
/// all wired to an <see cref="UpgradableItem"/> on the row, with the MAX badge that takes the
/// buttons' place at the last level and the look that greys a price the balance cannot pay
/// (<see cref="UpgradeRowLook"/>). Add the returned item to the start-up list so its saved level is
/// read before anything asks for it.
/// </summary>
public static class UpgradeButtonBuilder
{
    public static readonly Vector2 RowSize = new(900, 140);
    public static readonly Vector2 ButtonSize = new(220, 96);
    public static readonly Vector2 FreeSize = new(170, 80);
    public const float TitleWidth = 400f;
    public const float TitleFontSize = 42f;
    public const float Margin = 24f;
    public const float ButtonGap = 18f;
    public static readonly Engine.Mathematics.Color FreeFace = Engine.Mathematics.Color.FromBytes(255, 244, 220);
    public static readonly Engine.Mathematics.Color FreeText = Engine.Mathematics.Color.FromBytes(107, 62, 38);
    public static readonly Engine.Mathematics.Color FreeMark = Engine.Mathematics.Color.FromBytes(220, 60, 50);

    /// <summary>Builds the row under <paramref name="parent"/> (an element of a screen canvas) at an anchor point of it.</summary>
    public static UpgradableItem Build(Transform parent, string name, UpgradeRowSettings settings, Vector2 anchor, Vector2 position)
    {
        var scene = parent.GameObject.Scene;
        using var batch = scene.BeginBuild();
        var row = HudFactory.Panel(parent, name, anchor, RowSize, position);

        var titleRect = HudFactory.Element(row.Transform, "Title", new Vector2(0, 1), new Vector2(TitleWidth, 64), new Vector2(28, -12));
        HudFactory.Label(titleRect.Transform, "Text", settings.Title, TitleFontSize, TextAlignment.MiddleLeft);
        var pips = ProgressBarBuilder.Pips(row.Transform, "Levels", settings.MaxLevel, Vector2.Zero, new Vector2(28, 22));

        var free = PriceButton(row.Transform, "Free", settings.FreeLabel, BuiltInSprites.Play, FreeSize, new Vector2(-Margin, 0), FreeFace);
        free._text!.Color = FreeText;
        free._text.Outline = false;
        free._resourceIcon!.GetComponent<Image>()!.Color = FreeMark;
        var buy = PriceButton(row.Transform, "Buy", "", BuiltInSprites.Note, ButtonSize, new Vector2(-(Margin + FreeSize.X + ButtonGap), 0), HudStyle.Accent);
        // An opened panel's focus starts on its first row's price, not on the advert beside it.
        buy.GetComponent<Button>()!.IsDefault = true;
        var badge = MaxBadge.Build(row.Transform, "Max Badge", new Vector2(1, 0.5f), new Vector2(-Margin, 0), 1.5f);
        badge.GameObject.SetActive(false);

        var item = row.GameObject.AddComponent<UpgradableItem>();
        item._id = settings.Id;
        item._buttonBuy = buy;
        item._rewardButtonBuy = free;
        item._usePriceText = true;
        item._buttonTextAfterMaxUpgrade = settings.MaxLabel;
        item._useProgressBar = true;
        item._progressBar = pips;
        item._maxUpgradeLevel = settings.MaxLevel;
        item._price = settings.Price;
        item._paymentResource = ResourcesSystem.ResourceType.Banknotes;
        item._increasePriceAfterUpgrade = settings.IncreasePrice;
        item._increaseType = settings.IncreaseType;
        item._increaseValue = settings.IncreaseValue;

        var look = row.GameObject.AddComponent<UpgradeRowLook>();
        look._item = item;
        look._buy = buy.GameObject;
        look._buyFace = buy.GetComponent<Image>();
        look._price = buy._text;
        look._priceIcon = buy._resourceIcon?.GetComponent<Image>();
        look._free = free.GameObject;
        look._maxBadge = badge.GameObject;
        return item;
    }

    private static ButtonBuy PriceButton(Transform row, string name, string caption, string icon, Vector2 size, Vector2 position, Engine.Mathematics.Color color)
    {
        var button = HudFactory.Button(row, name, caption, new Vector2(1, 0.5f), size, position, color);
        var label = button.Transform.Children.Select(c => c.GameObject).First(g => g.Name == "Label");
        // The caption leaves the left part of the button to the icon.
        float iconWidth = size.Y * 0.58f;
        label.GetComponent<UiRect>()!.SetStretch(16 + iconWidth + 4, 8, 10, 8);
        var iconImage = HudFactory.Icon(button.Transform, $"{name} Icon", icon, new Vector2(0, 0.5f), new Vector2(iconWidth, iconWidth * 0.72f), new Vector2(16, 0));
        var buy = button.GameObject.AddComponent<ButtonBuy>();
        buy._text = label.GetComponent<Text>();
        buy._resourceIcon = iconImage.GameObject;
        return buy;
    }
}
