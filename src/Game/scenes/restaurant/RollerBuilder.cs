using Game.Interface.Hud;
using Velmora;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The speed roller: a spinning roller board over a glowing ring with the advert mark, that turns
/// up now and then at one of the dining room's free spots once the main door is open, and the
/// ride's countdown where the trail button stands. The panels read its ride to keep the trail
/// button hidden while it lasts. The ride is a look: the character stands on the board, and walks
/// at the speed of its level as ever.
/// </summary>
public static class RollerBuilder
{
    public const string AreaName = "Speed Roller";

    private static readonly Color Board = Rgb(60, 180, 230);
    private static readonly Color Wheel = Rgb(40, 40, 48);
    private static readonly Color Glow = Rgb(120, 220, 255);

    public static readonly Vector3 PickupSize = new(1.6f, 1.2f, 1.6f);

    /// <summary>The pickup and its placer, which starts with the opening of <paramref name="mainDoorStep"/>; null once the start-up order is fixed.</summary>
    public static UseSpeedRoller? Build(RestaurantSite site, UnlockItem? mainDoorStep)
    {
        var root = site.StartArea(AreaName);
        if (root == null) return null;
        var scene = site.Scene;

        var pickup = Node(scene, "Speed Roller Pickup", root.Transform, Vector3.Zero);
        Volume(pickup, new Vector3(0, PickupSize.Y / 2f, 0), PickupSize, enabled: true, "Player");
        var roller = pickup.AddComponent<UseSpeedRoller>();
        roller._roller = BuildBoard(scene, pickup.Transform);
        roller._particles = BuildGlow(scene, pickup.Transform);
        roller._timeToHide = RestaurantTuning.RollerOutSeconds;

        // The placer stays on while the pickup is away; it starts once people can get in.
        var places = Node(scene, "Speed Roller Places", root.Transform, Vector3.Zero);
        var placer = places.AddComponent<MovingObject>();
        placer._objectToMove = pickup;
        placer._delayTime = RestaurantTuning.RollerAwaySeconds;
        placer._positions = [.. RestaurantLayout.RollerPlaces.Select((p, i) => Node(scene, $"Place {i + 1}", places.Transform, p).Transform)];
        roller._movingObject = placer;
        pickup.SetActive(false);
        places.SetActive(false);
        if (mainDoorStep != null) mainDoorStep._toActiveObjects = [.. mainDoorStep._toActiveObjects, places];

        var timer = RollerTimerBuilder.Build(site.Hud.Canvas.Transform, TrailPanelBuilder.IconPosition);
        roller._timerText = timer.Countdown;
        roller.timerIcon = timer.Icon;
        roller.rollerFillBar = timer.Bar;
        roller.trailIcon = site.Player.Picker.trailIcon;

        site.Hud.Settings.Panel.roller = roller;
        site.Hud.Upgrades.Panel.roller = roller;
        site.Hud.Staff.Panel.roller = roller;
        return roller;
    }

    private static GameObject BuildBoard(Scene scene, Transform pickup)
    {
        var board = Node(scene, "Roller", pickup, new Vector3(0, 0.7f, 0));
        board.AddComponent<ItemSpin>().degreesPerSecond = 90f;
        Shape(board, MeshShape.Box, Board, Vector3.Zero, new Vector3(0.5f, 0.08f, 1.0f));
        foreach (float z in new[] { -0.32f, 0.32f })
        {
            Shape(board, MeshShape.Cylinder, Wheel, new Vector3(0, -0.08f, z), new Vector3(0.12f, 0.56f, 0.12f)).Rotation = EngineMath.FromEuler(0, 0, 90);
        }
        return board;
    }

    // The ring on the floor and the advert mark over the board, both gone during the ride.
    private static GameObject BuildGlow(Scene scene, Transform pickup)
    {
        var glow = Node(scene, "Glow", pickup, Vector3.Zero);
        Shape(glow, MeshShape.Torus, Glow, new Vector3(0, 0.04f, 0), new Vector3(1.4f, 0.25f, 1.4f), shadow: false);

        var mark = Node(scene, "Advert Mark", glow.Transform, new Vector3(0, 1.5f, 0));
        var canvas = mark.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = new Vector2(90, 90);
        var disc = scene.CreateObject("Disc", mark.Transform).AddComponent<Image>();
        disc.Sprite = new Sprite(BuiltInSprites.Round);
        disc.Color = Color.FromBytes(220, 60, 50);
        var play = HudFactory.Icon(mark.Transform, "Play", BuiltInSprites.Play, new Vector2(0.5f, 0.5f), new Vector2(44, 44), new Vector2(4, 0));
        play.RaycastTarget = false;
        return glow;
    }
}
