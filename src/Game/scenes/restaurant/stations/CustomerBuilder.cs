using Game.Core.Figures;
using Game.Interface.Hud;
using Velmora;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// The customer templates: people in their own clothes, each with the order bubble (a burger and
/// "3") beside its head while it still wants its burgers, an hourglass while it waits for them,
/// the no-seat sign, the bar that fills while
/// the player wakes it, happy stars while it eats and a "Z" bubble while it sleeps, the stack it
/// carries its burgers on, its walking agent and a body the stations' volumes notice.
/// </summary>
public static class CustomerBuilder
{
    /// <summary>
    /// The only tag a customer's own volume reacts to. The restaurant places nothing with it:
    /// customers appear 0.1 s apart, and one that stopped at the touch of the customer ahead, or
    /// of the player passing by, would stand there for good and hold up the whole queue.
    /// </summary>
    public const string StopTag = "CustomerStop";
    public const string NoSeatText = "No free table!";
    public const string WakeText = "Wake up!";
    /// <summary>The sleep bubble beside the head and the waking timer over it, clear of each other.</summary>
    public static readonly Vector3 SleepBubbleAt = new(0.34f, 1.55f, 0);
    public static readonly Vector3 WakeTimerAt = new(0, 2.62f, 0);
    /// <summary>The order bubble's height over the feet: beside the head.</summary>
    public const float BubbleHeight = 0.95f;
    /// <summary>Canvas units from the customer's middle to its bubble: past its shoulder and past the end of the counter it queues at.</summary>
    public const float BubbleGap = 170f;
    public static readonly Vector2 NoSeatSize = new(210, 50);

    private static readonly Color NoSeatFill = Color.FromBytes(214, 52, 48, 235);

    /// <summary>The order sizes a customer draws from and its walking speed on the way in.</summary>
    public sealed record Settings(IReadOnlyList<int> OrderSizes, float WalkSpeed)
    {
        /// <summary>The restaurant's customers, as tuned.</summary>
        public static Settings Standard { get; } = new(RestaurantTuning.CustomerOrderSizes, RestaurantTuning.CustomerWalkSpeed);
    }

    /// <summary>The regulars: shirts, trousers, hair, hats and heights that tell them apart at a glance.</summary>
    public static IReadOnlyList<FigureLook> Looks { get; } =
    [
        new() { Shirt = Rgb(40, 170, 170), Trousers = Rgb(196, 170, 120), Hair = Rgb(60, 40, 30), Height = 1.08f },
        new() { Shirt = Rgb(150, 90, 210), Trousers = Rgb(70, 100, 170), Hair = Rgb(238, 206, 120), Skin = Rgb(250, 214, 182), Height = 1.04f },
        new() { Shirt = Rgb(96, 180, 80), Trousers = Rgb(120, 80, 56), Hat = FigureHat.Cap, HatColor = Rgb(250, 140, 40), Height = 1.1f },
        new() { Shirt = Rgb(240, 120, 170), Trousers = Rgb(110, 110, 120), Hair = Rgb(30, 26, 28), Skin = Rgb(160, 110, 80), Height = 1.06f },
        new() { Shirt = Rgb(250, 210, 70), Trousers = Rgb(40, 56, 110), Hat = FigureHat.Cap, HatColor = Rgb(50, 110, 220), Skin = Rgb(206, 150, 110), Height = 1.12f },
        new() { Shirt = Rgb(236, 236, 240), Trousers = Rgb(36, 36, 44), Hair = Rgb(200, 96, 40), Height = 1.09f },
    ];

    /// <summary>One template per look, named "Customer 1" and on.</summary>
    public static Template[] Templates(Settings settings) =>
        [.. Looks.Select((look, i) => Template($"Customer {i + 1}", look, settings))];

    /// <summary>A customer template in <paramref name="look"/>, tagged "Customer".</summary>
    public static Template Template(string name, FigureLook look, Settings settings)
    {
        int[] orders = [.. settings.OrderSizes];
        int stackSize = Math.Max(1, orders.Length == 0 ? 1 : orders.Max());
        return new Template(name, root => BuildCustomer(root, look, orders, stackSize, settings.WalkSpeed));
    }

    private static void BuildCustomer(GameObject root, FigureLook look, int[] orders, int stackSize, float speed)
    {
        var scene = root.Scene;
        root.Tag = "Customer";
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = speed;
        PersonBody.Add(root);
        var controller = root.AddComponent<Animator>();
        var trigger = root.AddComponent<Trigger>();
        trigger._useTagsLimit = true;
        trigger._allowedTags = [StopTag];

        var stack = root.AddComponent<SpecialBackpack>();
        stack._resources = [new SpecialBackpack.Resource(SpecialBackpack.ResourceType.Burger, ItemTemplates.Burger)];
        stack._spawnPoints = StackAnchors.Column(root.Transform, stackSize, ItemTemplates.Burger);

        var hand = root.AddComponent<BurgerInHand>();
        var handBurger = scene.Instantiate(ItemTemplates.Burger, root.Transform);
        handBurger.Transform.LocalPosition = new Vector3(0.2f, 0.62f, 0.25f);
        handBurger.Transform.LocalScale = new Vector3(0.6f);
        handBurger.SetActive(false);
        hand._burgerInHand = handBurger;

        var customer = root.AddComponent<Customer>();
        customer._specialBackpack = stack;
        customer._Capacity = orders;
        customer.customerNavmeshAgent = agent;
        customer.customerAnimator = controller;
        customer._endPoint = Node(scene, "Hands", root.Transform, new Vector3(0, 0.75f, StackAnchors.DefaultForward)).Transform;
        BuildLabels(scene, root.Transform, customer);
        customer.happyParticles = PersonEffects.HappyStars(scene, root.Transform, new Vector3(0, 1.55f, 0));
        // Beside the head, under the waking timer.
        customer.sleepingParticles = PersonEffects.SleepBubble(scene, root.Transform, SleepBubbleAt);
        (customer._timer, customer.fillBG, customer.fill) = PersonEffects.WakeTimer(scene, root.Transform, WakeTimerAt, WakeText);

        var model = Node(scene, "Model", root.Transform, Vector3.Zero);
        var figureAnimator = model.AddComponent<Animator>();
        model.AddComponent<CharacterFigure>().Look = look;
        var pose = root.AddComponent<PersonPose>();
        pose._figure = figureAnimator;
        pose._controller = controller;
        pose._agent = agent;
        pose._stack = stack;
        pose._customer = customer;
    }

    private static void BuildLabels(Scene scene, Transform root, Customer customer)
    {
        // Beside the head, clear of the customer itself and of the counter it queues at.
        var order = OrderBubbleBuilder.Build(scene, root, new Vector3(0, BubbleHeight, 0), BubbleGap, StationPieces.PersonLabelScale,
            BuiltInSprites.Burger, NoSeatSize.X);
        customer._text = order.Words;
        var bubble = order.Board.GameObject.AddComponent<OrderBubble>();
        bubble._customer = customer;
        bubble._bubble = order.Bubble;
        bubble._count = order.Count;
        customer._requiredText = order.Waiting;
        // In the bubble's place: it shows only once the customer holds its burgers, when the bubble has gone.
        customer._noSeatText = StationPieces.Sign(order.Board.Transform, "No Seat", NoSeatText, NoSeatFill, new Vector2(0f, 0.5f), NoSeatSize, new Vector2(BubbleGap, 0), 28);
        customer._noSeatText.Alpha = 0;
    }
}
