/*
 * Builds the market's screen on top of the shared one from PlayScreenBuilder: a title, a hidden
 * upgrade board and the button that opens it. The board covers the whole screen and holds a dialog
 * with one row per upgrade, made in a loop from a table of ids, prices and level limits. Build
 * returns the pieces as Parts, so callers reach the counter, joystick and upgrade items without
 * searching the scene.
 */
using Engine.Input;
using Game.Economy.Builders;
using Game.Interface.Hud;
using Velmora;

namespace Game.Scenes.FruitMarket;

/// <summary>The fruit market's screen: money, the hint panel, the joystick, the title and the upgrade board.</summary>
public static class FruitMarketHud
{
    /// <summary>
    /// The five upgrade items share one type and are filled by position, so a mix-up in their order
    /// still compiles.
    /// </summary>
    public sealed record Parts(Canvas Canvas, ResourceCounter Money, HintPanel Hint, Joystick Joystick,
        UpgradableItem ApplePrice, UpgradableItem OrangePrice, UpgradableItem Harvest, UpgradableItem Speed, UpgradableItem Capacity);

    public static Parts Build(Scene scene)
    {
        var (hud, canvas, money, hint, joystick) = PlayScreenBuilder.Build(scene);
        // The name in a corner, out of the way of the stand's queue at the top of the view.
        var title = HudFactory.Panel(hud.Transform, "Title", new Vector2(0f, 0f), new Vector2(340, 70), new Vector2(24, 24), HudStyle.CounterFill);
        HudFactory.Label(title.Transform, "Text", "Fruit Market", HudStyle.BodyFontSize);

        var boardRect = HudFactory.Stretched(hud.Transform, "Upgrade Board");
        var group = boardRect.GameObject.AddComponent<CanvasGroup>();
        // The board starts closed.
        group.Alpha = 0;
        group.Interactable = false;
        // At zero alpha the full-screen board can't be seen, but it would still catch presses
        // meant for the joystick and buttons beneath it.
        group.BlocksRaycasts = false;
        var board = boardRect.GameObject.AddComponent<MarketBoard>();
        board._canvasGroup = group;
        boardRect.GameObject.AddComponent<Image>().Color = new Engine.Mathematics.Color(0, 0, 0, 0.35f);

        var dialog = HudFactory.Panel(boardRect.Transform, "Dialog", new Vector2(0.5f, 0.5f), new Vector2(980, 1010), Vector2.Zero);
        var titleRect = HudFactory.Element(dialog.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(700, 80), new Vector2(0, -10));
        HudFactory.Label(titleRect.Transform, "Text", "Market upgrades", HudStyle.NumberFontSize);
        // The order here sets both the place on the dialog and the index used in the returned
        // Parts. Levels count from 0, so the highest is the table's Count - 1: a table of five
        // values allows level 4.
        var rows = new (string Title, int Id, int Price, int MaxLevel)[]
        {
            ("Apple price", FruitMarketTuning.ApplePriceUpgradeId, FruitMarketTuning.ApplePriceUpgradePrice, FruitMarketTuning.ApplePrices.Count - 1),
            ("Orange price", FruitMarketTuning.OrangePriceUpgradeId, FruitMarketTuning.OrangePriceUpgradePrice, FruitMarketTuning.OrangePrices.Count - 1),
            ("Tree harvest", FruitMarketTuning.HarvestUpgradeId, FruitMarketTuning.HarvestUpgradePrice, FruitMarketTuning.TreeCapacityByLevel.Count - 1),
            ("Walking speed", FruitMarketTuning.SpeedUpgradeId, FruitMarketTuning.SpeedUpgradePrice, FruitMarketTuning.PlayerSpeedByLevel.Count - 1),
            ("Carry more", FruitMarketTuning.CapacityUpgradeId, FruitMarketTuning.CapacityUpgradePrice, FruitMarketTuning.PlayerCapacityByLevel.Count - 1),
        };
        var items = new UpgradableItem[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var (name, id, price, maxLevel) = rows[i];
            items[i] = UpgradeButtonBuilder.Build(dialog.Transform, $"{name} Upgrade",
                new UpgradeRowSettings(name, id, price, maxLevel, IncreaseValue: FruitMarketTuning.UpgradeGrowth),
                new Vector2(0.5f, 1f), new Vector2(0, -110 - 150 * i));
        }
        var close = HudFactory.Button(dialog.Transform, "Close", "OK", new Vector2(0.5f, 0f), new Vector2(220, 80), new Vector2(0, 30));
        close.IsCancel = true;
        close.AddListener(board.HideElement);

        var open = HudFactory.Button(hud.Transform, "Upgrades Button", "Upgrades", new Vector2(1f, 1f), new Vector2(300, 96), new Vector2(-170, -80));
        open.GameObject.AddComponent<PanelOpener>()._panel = board;
        // The indices follow the rows table: apple price, orange price, harvest, speed, capacity.
        // Inserting or moving a row means updating them here, or an upgrade gets tied to the wrong
        // item.
        return new Parts(canvas, money, hint, joystick, items[0], items[1], items[2], items[3], items[4]);
    }
}
