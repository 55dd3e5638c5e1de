using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Interface;
using Game.Economy.Builders;
using Game.Interface.Hud;
using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>The screen interface: money, the hint panel, the joystick and the upgrade board.</summary>
public static class HudBuilder
{
    public sealed record Parts(Canvas Canvas, ResourceCounter Money, HintPanel Hint, Joystick Joystick,
        UpgradableItem Speed, UpgradableItem Capacity, UpgradeBoard Board);

    public static Parts Build(Scene scene)
    {
        var hud = scene.CreateObject("HUD");
        var canvas = hud.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Screen;

        var money = MoneyCounterBuilder.Build(hud.Transform);
        var hint = HintPanelBuilder.Build(hud.Transform);
        var joystick = scene.CreateObject("Joystick", hud.Transform).AddComponent<Joystick>();

        var (board, speed, capacity) = BuildUpgradeBoard(scene, hud.Transform);
        return new Parts(canvas, money, hint, joystick, speed, capacity, board);
    }

    private static (UpgradeBoard, UpgradableItem, UpgradableItem) BuildUpgradeBoard(Scene scene, Transform hud)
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

        var dialog = HudFactory.Panel(boardRect.Transform, "Dialog", new Vector2(0.5f, 0.5f), new Vector2(980, 620), Vector2.Zero);
        var titleRect = HudFactory.Element(dialog.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(700, 90), new Vector2(0, -14));
        HudFactory.Label(titleRect.Transform, "Text", "Upgrades", HudStyle.NumberFontSize);
        var speed = UpgradeButtonBuilder.Build(dialog.Transform, "Speed Upgrade", RestaurantProgression.PlayerSpeed,
            new Vector2(0.5f, 0.5f), new Vector2(0, 110));
        var capacity = UpgradeButtonBuilder.Build(dialog.Transform, "Capacity Upgrade", RestaurantProgression.PlayerCapacity,
            new Vector2(0.5f, 0.5f), new Vector2(0, -60));
        var close = HudFactory.Button(dialog.Transform, "Close", "OK", new Vector2(0.5f, 0f), new Vector2(220, 80), new Vector2(0, 50));
        close.AddListener(board.HideElement);

        var open = HudFactory.Button(hud, "Upgrades Button", "Upgrades", new Vector2(1f, 1f), new Vector2(300, 96), new Vector2(-170, -190));
        var opener = open.GameObject.AddComponent<PanelOpener>();
        opener._panel = board;
        return (board, speed, capacity);
    }
}
