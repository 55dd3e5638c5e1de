using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Interface;
using Game.Economy.Builders;
using Game.Interface.Hud;
using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The screen interface: money, the hint panel, the joystick and the upgrade board, which holds the
/// player's and the burger machine's upgrades until the upgrade office can be bought.
/// </summary>
public static class HudBuilder
{
    public sealed record Parts(Canvas Canvas, ResourceCounter Money, HintPanel Hint, Joystick Joystick,
        UpgradableItem Speed, UpgradableItem Capacity, UpgradableItem MachineCapacity, UpgradableItem MachineGrowTime, UpgradeBoard Board);

    public static Parts Build(Scene scene)
    {
        var hud = scene.CreateObject("HUD");
        var canvas = hud.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Screen;

        var money = MoneyCounterBuilder.Build(hud.Transform);
        var hint = HintPanelBuilder.Build(hud.Transform);
        var joystick = scene.CreateObject("Joystick", hud.Transform).AddComponent<Joystick>();

        var (board, rows) = BuildUpgradeBoard(scene, hud.Transform);
        return new Parts(canvas, money, hint, joystick, rows[0], rows[1], rows[2], rows[3], board);
    }

    private static (UpgradeBoard, UpgradableItem[]) BuildUpgradeBoard(Scene scene, Transform hud)
    {
        var boardRect = HudFactory.Stretched(hud, "Upgrade Board");
        var group = boardRect.GameObject.AddComponent<CanvasGroup>();
        // The board starts closed.
        group.Alpha = 0;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var board = boardRect.GameObject.AddComponent<UpgradeBoard>();
        board._canvasGroup = group;
        var backdrop = boardRect.GameObject.AddComponent<Image>();
        backdrop.Color = new Engine.Mathematics.Color(0, 0, 0, 0.35f);

        var dialog = HudFactory.Panel(boardRect.Transform, "Dialog", new Vector2(0.5f, 0.5f), new Vector2(980, 900), Vector2.Zero);
        var titleRect = HudFactory.Element(dialog.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(700, 90), new Vector2(0, -14));
        HudFactory.Label(titleRect.Transform, "Text", "Upgrades", HudStyle.NumberFontSize);
        (string Name, UpgradeRowSettings Row)[] rows =
        [
            ("Speed Upgrade", RestaurantProgression.PlayerSpeed),
            ("Capacity Upgrade", RestaurantProgression.PlayerCapacity),
            ("Machine Capacity Upgrade", RestaurantProgression.MachineCapacity),
            ("Machine Speed Upgrade", RestaurantProgression.MachineGrowTime),
        ];
        const float pitch = 150f;
        var items = rows.Select((r, i) => UpgradeButtonBuilder.Build(dialog.Transform, r.Name, r.Row,
            new Vector2(0.5f, 0.5f), new Vector2(0, pitch * (rows.Length - 1) / 2f - pitch * i + 20f))).ToArray();
        var close = HudFactory.Button(dialog.Transform, "Close", "OK", new Vector2(0.5f, 0f), new Vector2(220, 80), new Vector2(0, 50));
        close.AddListener(board.HideElement);

        var open = HudFactory.Button(hud, "Upgrades Button", "Upgrades", new Vector2(1f, 1f), new Vector2(300, 96), new Vector2(-170, -190));
        var opener = open.GameObject.AddComponent<PanelOpener>();
        opener._panel = board;
        return (board, items);
    }
}
