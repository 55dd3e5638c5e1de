/*
 * Makes one Template for each row of a table of looks, and each template runs Build on the root
 * object it is given. Build puts the figure, movement, body and fruit stack on that root, then
 * fills in the Customer's fields with the stack, the hold point and the signs over its head.
 * Bubble makes the signs that start out invisible. The table is shared by all the templates and
 * only read.
 */
using Game.Core.Figures;
using Game.Interface.Hud;
using Velmora;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.FruitMarket;

/// <summary>
/// The fruit market's customers, in a few looks: a walking figure with a bag of fruit held in
/// front, its order over its head ("2 Apples") and the "waiting" sign it shows while the stand
/// has nothing to sell it.
/// </summary>
public static class ShopperTemplates
{
    private static readonly IReadOnlyList<(Color Shirt, Color Trousers, FigureHat Hat, Color HatColor)> _looks =
    [
        (Rgb(90, 160, 230), Rgb(60, 64, 90), FigureHat.None, Color.White),
        (Rgb(240, 170, 60), Rgb(80, 60, 50), FigureHat.Cap, Rgb(60, 120, 200)),
        (Rgb(150, 100, 200), Rgb(50, 50, 60), FigureHat.None, Color.White),
        (Rgb(100, 190, 120), Rgb(70, 70, 80), FigureHat.Cap, Rgb(230, 80, 70)),
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so _looks must stay above this line or
    /// its Count would be read from null. Four rows give "Shopper 1" to "Shopper 4", holding
    /// indexes 0 to 3.
    /// </summary>
    public static IReadOnlyList<Template> All { get; } = [.. Enumerable.Range(0, _looks.Count).Select(i => new Template($"Shopper {i + 1}", root => Build(root, i)))];

    private static void Build(GameObject root, int look)
    {
        var scene = root.Scene;
        root.Tag = "Customer";
        var (shirt, trousers, hat, hatColor) = _looks[look];
        root.AddComponent<CharacterFigure>().Look = new FigureLook { Shirt = shirt, Trousers = trousers, Hat = hat, HatColor = hatColor, Height = 1.05f };
        root.AddComponent<Animator>();

        var agent = root.AddComponent<NavAgent>();
        agent.Speed = FruitMarketTuning.CustomerSpeed;
        agent.Radius = 0.3f;
        var body = root.AddComponent<Rigidbody>();
        // Kinematic and without gravity, so physics forces neither push the shopper about nor pull
        // it down.
        body.IsKinematic = true;
        body.UseGravity = false;
        Volume(root, new Vector3(0, 0.8f, 0), new Vector3(0.45f, 1.6f, 0.45f), enabled: true, "Player");
        root.AddComponent<BurgerInHand>();

        var customer = root.AddComponent<Customer>();
        var stack = root.AddComponent<SpecialBackpack>();
        stack._resources =
        [
            new SpecialBackpack.Resource(SpecialBackpack.ResourceType.Apple, FruitTemplates.Apple),
            new SpecialBackpack.Resource(SpecialBackpack.ResourceType.Orange, FruitTemplates.Orange),
        ];
        stack._spawnPoints = StackAnchors.Column(root.Transform, 3, 0.22f, forward: 0.34f, bottom: 0.5f);
        customer._specialBackpack = stack;
        // The spread makes a new collection for each shopper, so changing one shopper's capacities
        // leaves the shared tuning list alone.
        customer._Capacity = [.. FruitMarketTuning.OrderSizes];
        // The same 0.34 in front as the fruit column.
        customer._endPoint = Node(scene, "Hands", root.Transform, new Vector3(0, 0.7f, 0.34f)).Transform;

        var labels = Node(scene, "Labels", root.Transform, new Vector3(0, 1.75f, 0));
        var canvas = labels.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        // The order panel (56 high, at the bottom) and a bubble (50 high, at the top) take 106 of
        // the 130 units, so they do not overlap.
        canvas.WorldSize = new Vector2(240, 130);
        canvas.UnitsPerPixel = SceneSigns.UnitsPerPixel;
        var order = HudFactory.Panel(labels.Transform, "Order", new Vector2(0.5f, 0f), new Vector2(220, 56), Vector2.Zero, HudStyle.CounterFill);
        customer._text = HudFactory.Label(order.Transform, "Text", "", 32f);
        // The three bubbles share one place at the top of the canvas, so two shown at once would
        // cover each other.
        customer._requiredText = Bubble(labels.Transform, "Waiting", "waiting...", Rgb(230, 120, 40));
        customer._noSeatText = Bubble(labels.Transform, "No Seat", "no seat!", Rgb(200, 60, 60));
        customer._timer = Bubble(labels.Transform, "Timer", "", Rgb(90, 90, 90));
        customer.happyParticles = Node(scene, "Happy", root.Transform, Vector3.Zero);
        customer.sleepingParticles = Node(scene, "Sleepy", root.Transform, Vector3.Zero);
        customer.sleepingParticles.SetActive(false);

        root.AddComponent<FruitOrderLabel>();
        root.AddComponent<ShopperPose>();
    }

    private static CanvasGroup Bubble(Transform labels, string name, string words, Color color)
    {
        var panel = HudFactory.Panel(labels, name, new Vector2(0.5f, 1f), new Vector2(200, 50), Vector2.Zero, color);
        HudFactory.Label(panel.Transform, "Text", words, 28f);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        // Hidden by alpha and not by switching the object off, so raising Alpha on the returned
        // group is enough to show it.
        group.Alpha = 0;
        return group;
    }
}
