using Engine.Core;
using Engine.Mathematics;
using Velmora.SimpleGame;
using Game.Economy.Builders;
using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>The systems, interface, player, camera and purchases of the restaurant scene, wired together.</summary>
public static class RestaurantWorld
{
    public static void Build(Scene scene, ClosedEntrance entrance)
    {
        var hud = HudBuilder.Build(scene);
        var systems = SystemsBuilder.Build(scene, hud);
        var player = PlayerBuilder.Build(scene, hud.Joystick, hud.Speed, hud.Capacity);
        systems.Controller._playerMovement = player.Movement;
        systems.Controller._playerAnimator = player.Animator;
        systems.Tutorial._playreTransform = player.Player.Transform;
        CameraBuilder.Build(scene, player.Player.Transform);
        TrailPanelBuilder.Build(hud.Canvas.Transform, player.Picker);

        var mainDoor = DropZoneBuilder.Build(scene, "Main Door Step", RestaurantLayout.MainDoorZone,
            RestaurantTuning.MainDoorPrice, id: 0, saveKey: "MainDoorPaid");
        mainDoor._useTutorialText = true;
        mainDoor._tutorialTextToDisplay = "Stand on the square to open the door!";
        entrance._mainDoor = mainDoor;

        // The new player's starting cash, waiting by the door; its notes fly in from the restaurant side.
        var gift = CashPileBuilder.Build(scene, "Starting Cash", RestaurantLayout.GiftPile, MoneyAtPlace.MainDoor);
        gift.Transform.Rotation = EngineMath.FromEuler(0, 180, 0);
        var hintAfterGift = scene.CreateObject("Door Hint After Gift", gift.Transform);
        hintAfterGift.SetActive(false);
        hintAfterGift.AddComponent<HintAfterGift>()._mainDoor = mainDoor;
        gift._itemsToShow = [hintAfterGift];

        SystemsBuilder.OrderStartUp(systems, scene);
    }
}
