/*
 * Assembles the reward spots by the entrance as scene objects and wires their components together;
 * the waiting, moving and paying happen later, in those components. Build opens the area, then
 * hands its root to one helper per extra, each of which makes the visuals, adds a detection volume
 * and sets the behaviour's fields. The coin pickup and the sparrow start switched off, so what
 * brings them out sits on a separate node that stays active. Positions come from the layout and
 * timings from the tuning class, while shapes, colours and label sizes are set here.
 */
using Game.Core.Figures;
using Game.Interface.Hud;
using Velmora;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;
using static Game.Scenes.Restaurant.RestaurantLayout;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The rewarded extras around the entrance, all paid through the advert cards: two character pads
/// (the player starts in red; one pad offers the black outfit, the other Thor), the free-coins zone
/// with its gauge, the coin pickup that turns up at places along the road, and the sparrow that
/// crosses the front of the restaurant and is caught by clicking it.
/// </summary>
public static class RewardedExtrasBuilder
{
    public const string AreaName = "Rewarded Extras";
    public const float PadSize = 1.6f;
    /// <summary>
    /// Measured from the label's parent: a pad's figure stands 0.14 up, so its caption floats at
    /// 2.44 above the pad's origin, while the free-coins gauge sits at 2.3 exactly.
    /// </summary>
    public const float LabelHeight = 2.3f;

    private static readonly Color _padColor = Rgb(120, 84, 190);
    private static readonly Color _gold = Rgb(252, 196, 40);

    /// <summary>The area's root, or null when the start-up order is already fixed.</summary>
    public static GameObject? Build(RestaurantSite site)
    {
        // Asked for before anything is created, so a refusal leaves no half-built extras in the
        // scene; callers have to accept null.
        var area = site.StartArea(AreaName);
        if (area == null) return null;
        var scene = site.Scene;
        // Both pads receive this same array of the player's models, so they switch the outfits of
        // one player rather than copies of their own.
        var outfits = site.Player.Outfits;
        BuildCharacterPad(scene, area.Transform, FirstCharacterPad, CharacterTochange.BlackCharacter, outfits);
        BuildCharacterPad(scene, area.Transform, SecondCharacterPad, CharacterTochange.Thor, outfits);
        BuildFreeCoinsZone(scene, area.Transform);
        BuildCoinPickup(scene, area.Transform);
        BuildSparrow(scene, area.Transform);
        return area;
    }

    /// <summary>What a character is called on its pad.</summary>
    public static string Caption(CharacterTochange character) => character switch
    {
        CharacterTochange.RedCharacter => "Red Cap",
        CharacterTochange.BlackCharacter => "Shades",
        _ => "Thor",
    };

    /// <summary>
    /// Builds a pad holding a figure for every character but showing just the offered one, then
    /// gives the reward component the figures and the player's outfits, so the pad's display and
    /// the player can change together.
    /// </summary>
    private static CharacterChangeOnReward BuildCharacterPad(Scene scene, Transform area, Vector3 position, CharacterTochange offer, GameObject[] outfits)
    {
        var pad = Node(scene, $"Character Pad {offer}", area, position);
        // The half turn is inherited by what is parented to the pad, figures and captions
        // included; the square, centred zone covers the same ground either way.
        pad.Transform.Rotation = EngineMath.FromEuler(0, 180, 0);
        Zone(pad, new Vector3(PadSize, 1.2f, PadSize));
        Piece(scene, "Pedestal", pad.Transform, MeshShape.Cylinder, _padColor, Vector3.Zero, new Vector3(PadSize, 0.12f, PadSize), shadow: false);
        Piece(scene, "Rim", pad.Transform, MeshShape.Cylinder, Rgb(250, 236, 214), new Vector3(0, 0.12f, 0), new Vector3(PadSize * 0.8f, 0.02f, PadSize * 0.8f), shadow: false);

        // Enum.GetValues returns the values in ascending order, so the array follows the enum's
        // numbering, not the order of the pads. ToArray also runs the lazy Select once, here;
        // enumerating it again would create a second set of figures.
        var figures = Enum.GetValues<CharacterTochange>().Select(character =>
        {
            // Stands on the rim: pedestal 0.12 plus rim 0.02 gives 0.14. A change to either height
            // has to be carried over here, or the figure floats or sinks.
            var figure = Node(scene, character.ToString(), pad.Transform, new Vector3(0, 0.14f, 0));
            figure.AddComponent<CharacterFigure>().Look = CharacterLooks.For(character);
            figure.AddComponent<DisplaySpin>().DegreesPerSecond = 40f;
            WorldLabel(scene, figure.Transform, Caption(character), new Vector3(0, LabelHeight, 0), withPlayMark: true);
            // The caption is a child of the figure, so switching a figure off hides its name too
            // and one caption shows at a time.
            figure.SetActive(character == offer);
            return figure;
        }).ToArray();

        var change = pad.AddComponent<CharacterChangeOnReward>();
        change._characterToChange = offer;
        change._allModels = outfits;
        change._allAvatars = figures;
        return change;
    }

    /// <summary>
    /// Lays a 2 by 2 pad with a trigger zone of the same footprint, and floats a gauge above it
    /// that is handed to the scenario along with the waiting time.
    /// </summary>
    private static RewardedScenario BuildFreeCoinsZone(Scene scene, Transform area)
    {
        var zone = Node(scene, "Free Coins Zone", area, FreeCoinsZone);
        Zone(zone, new Vector3(2f, 1.2f, 2f));
        Piece(scene, "Pad", zone.Transform, MeshShape.Box, Rgb(66, 74, 88), Vector3.Zero, new Vector3(2f, 0.03f, 2f), shadow: false);
        Piece(scene, "Coin Mark", zone.Transform, MeshShape.Cylinder, _gold, new Vector3(0, 0.03f, 0), new Vector3(1.2f, 0.015f, 1.2f), shadow: false);

        var label = Node(scene, "Gauge Label", zone.Transform, new Vector3(0, LabelHeight, 0));
        // Canvas sizes below are in interface units; this shared scale brings them down to world
        // size, the same one the drop zones' labels use.
        label.Transform.LocalScale = new Vector3(Economy.Builders.DropZoneBuilder.LabelScale);
        var canvas = label.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = new Vector2(260, 220);
        // The gauge fills round the coin: track, then the fill, then the coin on top.
        HudFactory.Icon(label.Transform, "Gauge Track", BuiltInSprites.Round, new Vector2(0.5f, 1f), new Vector2(150, 150), Vector2.Zero, HudStyle.Track);
        var gauge = HudFactory.Icon(label.Transform, "Gauge", BuiltInSprites.Round, new Vector2(0.5f, 1f), new Vector2(150, 150), Vector2.Zero, HudStyle.Fill);
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillOrigin = 2;
        gauge.FillAmount = 0;
        // Centres the coin in the gauge: (150 - 104) / 2 = 23 down from the top, leaving a ring 23
        // wide for the fill to show. Resize one and the offset must follow.
        HudFactory.Icon(label.Transform, "Coin", BuiltInSprites.Coin, new Vector2(0.5f, 1f), new Vector2(104, 104), new Vector2(0, -23));
        var caption = HudFactory.Element(label.Transform, "Caption", new Vector2(0.5f, 0f), new Vector2(260, 64), Vector2.Zero);
        HudFactory.Label(caption.Transform, "Text", "Free coins", 40f);

        var scenario = zone.AddComponent<RewardedScenario>();
        scenario._image = gauge;
        scenario.waitTime = RestaurantTuning.FreeCoinsWaitSeconds;
        return scenario;
    }

    private static RewardedObjectMove BuildCoinPickup(Scene scene, Transform area)
    {
        var pickup = Node(scene, "Coin Pickup", area, CoinPickupPlaces[0]);
        // The sphere spans heights from -0.15 to 1.35 (0.6 plus or minus 0.75), so it reaches the
        // ground as well as the floating coin; as a trigger it blocks nobody.
        var reach = pickup.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = 0.75f;
        reach.Center = new Vector3(0, 0.6f, 0);
        var trigger = pickup.AddComponent<Trigger>();
        trigger._useTagsLimit = true;
        trigger._allowedTags = ["Player"];
        Piece(scene, "Glow", pickup.Transform, MeshShape.Disc, Rgb(255, 236, 150), new Vector3(0, 0.02f, 0), new Vector3(1.3f, 0.01f, 1.3f), shadow: false);
        var coin = Node(scene, "Coin", pickup.Transform, new Vector3(0, 0.75f, 0));
        Shape(coin, MeshShape.Cylinder, _gold, Vector3.Zero, new Vector3(0.8f, 0.12f, 0.8f)).Rotation = EngineMath.FromEuler(90, 0, 0);
        // Slightly thicker than the gold disc, 0.14 against 0.12, so the darker centre stands out
        // 0.01 on both faces instead of being buried. Both discs are tipped 90 degrees to stand on
        // edge.
        Shape(coin, MeshShape.Cylinder, Rgb(236, 160, 30), Vector3.Zero, new Vector3(0.5f, 0.14f, 0.5f), shadow: false).Rotation = EngineMath.FromEuler(90, 0, 0);
        var spin = coin.AddComponent<DisplaySpin>();
        spin.DegreesPerSecond = 120f;
        spin.BobHeight = 0.2f;
        // The caption is read from the reward's own constant, so it follows a change of the
        // amount; the invariant culture keeps the digits the same on every system.
        WorldLabel(scene, pickup.Transform, RewardedObjectMove.RewardedCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(0, 1.9f, 0), withPlayMark: true);

        var coins = pickup.AddComponent<RewardedObjectMove>();
        coins._timeToHide = RestaurantTuning.CoinPickupTimeToHide;

        // Kept beside the pickup, not under it: a child would be switched off with it and could
        // not bring it back. The node sits at the area's origin, so its places use the same
        // coordinates as the pickup.
        var places = Node(scene, "Coin Pickup Places", area, Vector3.Zero);
        var placer = places.AddComponent<MovingObject>();
        placer._objectToMove = pickup;
        placer._delayTime = RestaurantTuning.CoinPickupDelay;
        placer._positions = [.. CoinPickupPlaces.Select((p, i) => Node(scene, $"Place {i + 1}", places.Transform, p).Transform)];
        // Pickup and placer refer to each other, so this link can be made only once both exist.
        coins._movingObject = placer;
        pickup.SetActive(false);
        return coins;
    }

    /// <summary>
    /// Puts the controller on the route node and the tap on the bird, so the flights can be timed
    /// while the bird is hidden.
    /// </summary>
    private static SparrowController BuildSparrow(Scene scene, Transform area)
    {
        var route = Node(scene, "Sparrow Route", area, Vector3.Zero);
        var points = SparrowRoute.Select((p, i) => Node(scene, $"Point {i + 1}", route.Transform, p).Transform).ToArray();

        // It waits at the end of its route, so every flight sets out from there.
        var bird = Node(scene, "Sparrow", area, SparrowRoute[^1]);
        var figure = bird.AddComponent<BirdFigure>();
        figure.Length = 0.6f;
        var reach = bird.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = 0.8f;
        var tap = bird.AddComponent<TapTarget>();

        var sparrow = route.AddComponent<SparrowController>();
        sparrow._rewardedSparrow = bird;
        sparrow._positions = points;
        sparrow._delayTime = RestaurantTuning.SparrowDelay;
        tap.OnTapped.AddListener(sparrow.RewardCall);
        bird.SetActive(false);
        return sparrow;
    }

    /// <summary>
    /// Raises the box by half its height so that it stands on the floor: a height of 1.2 puts its
    /// centre at 0.6.
    /// </summary>
    private static void Zone(GameObject obj, Vector3 size) => Volume(obj, new Vector3(0, size.Y / 2f, 0), size, enabled: true, "Player");

    /// <summary>A floating caption over a piece, with the rewarded-advert mark before it.</summary>
    private static void WorldLabel(Scene scene, Transform parent, string caption, Vector3 at, bool withPlayMark)
    {
        var label = Node(scene, "Label", parent, at);
        var canvas = label.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = new Vector2(260, 80);
        var panel = HudFactory.Panel(label.Transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(250, 76), Vector2.Zero, HudStyle.CounterFill);
        if (withPlayMark) HudFactory.Icon(panel.Transform, "Advert Mark", BuiltInSprites.Play, new Vector2(0f, 0.5f), new Vector2(48, 48), new Vector2(16, 0), HudStyle.Pip);
        // With the mark, the text keeps to the right: it runs from 62 to 242 on the 250-wide
        // panel, starting about where the mark ends (16 + 48 = 64). Without it, the text takes
        // nearly the full width.
        var text = HudFactory.Element(panel.Transform, "Caption", new Vector2(1f, 0.5f), new Vector2(withPlayMark ? 180 : 240, 70), new Vector2(-8, 0));
        HudFactory.Label(text.Transform, "Text", caption, 38f);
    }
}
