using Game.Core.Figures;
using Game.Interface.Hud;

namespace Velmora.SimpleGame;

/// <summary>
/// The drive-through's car as a template: the low-poly car look in one of a few paints, an agent
/// that pulls away and brakes gently, a body the lane's volumes notice, a volume that stops the
/// car for the player, a stack of packages on the roof, and the order bubble beside it (a package
/// and "2") with the hourglass the outdoor counter shows while it cannot serve.
/// </summary>
public static class VehicleTemplates
{
    public const string VehicleTag = "Vehicle";
    public const float DriveSpeed = 4.5f;
    public const float DriveAcceleration = 3f;
    public const float TurnSpeed = 180f;
    public const float PersonalSpace = 0.9f;
    public const int RoofSlots = 4;
    /// <summary>The order bubble's height over the road: by the roof.</summary>
    public const float BubbleHeight = 1.35f;
    /// <summary>Canvas units from the car's middle to its bubble: past its side.</summary>
    public const float BubbleGap = 220f;
    /// <summary>Metres per canvas unit of the bubble: about a customer's, the close camera sees a roof nearer than a head.</summary>
    public const float LabelScale = 0.0055f;

    public static readonly Vector3 BodySize = new(1.3f, 1.3f, 2.4f);

    public static readonly IReadOnlyList<Color> BodyColours =
    [
        Color.FromBytes(220, 70, 60),
        Color.FromBytes(60, 130, 220),
        Color.FromBytes(250, 196, 50),
        Color.FromBytes(90, 180, 110),
        Color.FromBytes(240, 240, 236),
        Color.FromBytes(150, 90, 200),
    ];

    /// <summary>
    /// A car ordering one of <paramref name="orderSizes"/> packages, painted <paramref name="body"/>
    /// or, without one, in one of <see cref="BodyColours"/> drawn anew for every copy.
    /// </summary>
    public static Template Car(int[] orderSizes, Color? body = null) => new("Car", root => Build(root, orderSizes, body));

    private static void Build(GameObject root, int[] orderSizes, Color? body)
    {
        var scene = root.Scene;
        root.Tag = VehicleTag;
        var figure = root.AddComponent<VehicleFigure>();
        figure.Body = body ?? BodyColours[scene.Random.Range(0, BodyColours.Count)];

        var agent = root.AddComponent<NavAgent>();
        agent.Speed = DriveSpeed;
        agent.Acceleration = DriveAcceleration;
        agent.AngularSpeed = TurnSpeed;
        agent.Radius = PersonalSpace;

        var rigidbody = root.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = BodySize;
        box.Center = new Vector3(0, BodySize.Y / 2f, 0);
        var trigger = root.AddComponent<Trigger>();
        // Cars spawn close behind one another; a car that stopped at the touch of the next would never reach its spot.
        trigger._useTagsLimit = true;
        trigger._allowedTags = ["Player"];

        var vehicle = root.AddComponent<VehicleDriveThrough>();
        vehicle._Capacity = orderSizes;
        vehicle._specialBackpack = RoofStack(root);
        (vehicle._text, vehicle._requiredText) = Board(root, vehicle);
    }

    private static SpecialBackpack RoofStack(GameObject root)
    {
        var stack = root.AddComponent<SpecialBackpack>();
        stack._resources = [new SpecialBackpack.Resource(SpecialBackpack.ResourceType.Package, ItemTemplates.Package)];
        var roof = root.Scene.CreateObject("Roof Rack", root.Transform);
        roof.Transform.LocalPosition = new Vector3(0, 1.24f, -0.15f);
        stack._spawnPoints = [.. Enumerable.Range(0, RoofSlots).Select(i =>
        {
            var anchor = root.Scene.CreateObject($"Roof Slot {i + 1}", roof.Transform).Transform;
            // Two by two, so a full order still fits on the roof.
            anchor.LocalPosition = new Vector3(i % 2 == 0 ? -0.17f : 0.17f, 0, i < 2 ? 0.2f : -0.2f);
            return anchor;
        })];
        return stack;
    }

    // Beside the roof on the lane's far side from the building: over neither the car nor the one ahead or behind it.
    private static (Text Order, CanvasGroup Waiting) Board(GameObject root, VehicleDriveThrough vehicle)
    {
        var order = OrderBubbleBuilder.Build(root.Scene, root.Transform, new Vector3(0, BubbleHeight, 0), BubbleGap, LabelScale, BuiltInSprites.Package);
        order.Words.Value = "0" + VehicleDriveThrough.OrderWording;
        var bubble = order.Board.GameObject.AddComponent<OrderBubble>();
        bubble._vehicle = vehicle;
        bubble._bubble = order.Bubble;
        bubble._count = order.Count;
        return (order.Words, order.Waiting);
    }
}
