using Game.Interface.Hud;
using Engine.Input;
using Game.Core.Figures;
using Velmora;
using Velmora.SimpleGame;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The player character: a body that slides along walls, the movement, animations and picker,
/// the carried stack in front of it, the "max" sign over its head, its trails and the ring round
/// its feet; it stands a little taller than everyone else. It has an
/// outfit for every character it can wear (one shown at a time, all posed by the one animator),
/// which the character pads swap.
/// </summary>
public static class PlayerBuilder
{
    /// <summary>
    /// Outfits holds one object per character in ascending order of the enum's values, with only
    /// the starting character's active when Build returns.
    /// </summary>
    public sealed record Parts(GameObject Player, PlayerMovement Movement, PlayerPicker Picker, Animator Animator, GameObject[] Outfits);

    /// <summary>The player stands a little taller than the staff and the customers, whichever character it wears.</summary>
    public const float FigureScale = 1.12f;

    /// <summary>The ring on the floor round the player's feet, in its own bright colour, so the player is found at a glance.</summary>
    public static readonly Engine.Mathematics.Color RingColor = Rgb(236, 64, 56);

    /// <summary>The character the player wears at every start.</summary>
    public const CharacterTochange StartingCharacter = CharacterTochange.RedCharacter;

    public static Parts Build(Scene scene, Joystick joystick, UpgradableItem speed, UpgradableItem capacity)
    {
        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = RestaurantLayout.PlayerStart;

        var body = player.AddComponent<Rigidbody>();
        body.UseGravity = true;
        var collider = player.AddComponent<SphereCollider>();
        collider.Radius = 0.38f;
        collider.Center = new Vector3(0, collider.Radius, 0);
        player.AddComponent<Trigger>();

        // The model sits on its own child so the speed roller can lift it without moving the body.
        var model = Node(scene, "Model", player.Transform, Vector3.Zero);
        var animator = model.AddComponent<Animator>();
        var outfits = Enum.GetValues<CharacterTochange>().Select(character =>
        {
            var outfit = Node(scene, character.ToString(), model.Transform, Vector3.Zero);
            var figure = outfit.AddComponent<CharacterFigure>();
            figure.Look = CharacterLooks.For(character);
            outfit.Transform.LocalScale = new Vector3(FigureScale);
            figure.AnimatorSource = animator;
            outfit.SetActive(character == StartingCharacter);
            return outfit;
        }).ToArray();

        BuildRing(scene, player.Transform);

        var hand = Node(scene, "Hand", player.Transform, new Vector3(0, 1.0f, 0.35f));
        var animations = player.AddComponent<PlayerAnimations>();
        animations._useAnotherAnimator = true;
        animations._animator = animator;
        animations._startPoint = hand.Transform;

        var movement = player.AddComponent<PlayerMovement>();
        movement._joystick = joystick;
        movement._movementType = PlayerMovement.MovementType.MoveAndRotate;
        movement._rotationSpeed = RestaurantTuning.PlayerTurnDegreesPerStep;
        movement._speedUpgradable = speed;
        movement._speeedLevel = [.. RestaurantTuning.PlayerSpeedByLevel];

        var stack = player.AddComponent<SpecialBackpack>();
        stack._resources =
        [
            new SpecialBackpack.Resource(SpecialBackpack.ResourceType.Burger, ItemTemplates.Burger),
            new SpecialBackpack.Resource(SpecialBackpack.ResourceType.Plate, ItemTemplates.Plate),
            new SpecialBackpack.Resource(SpecialBackpack.ResourceType.Package, ItemTemplates.Package),
        ];
        stack._spawnPoints = StackAnchors.Column(player.Transform, RestaurantTuning.PlayerStackAnchors, ItemTemplates.Burger);

        var picker = player.AddComponent<PlayerPicker>();
        picker._specialBackpack = stack;
        picker._playerCapacity = [.. RestaurantTuning.PlayerCapacityByLevel];
        picker._capacityUpgradable = capacity;
        picker._endPoint = Node(scene, "Catch Point", player.Transform, new Vector3(0, 1.1f, 0.2f)).Transform;
        picker._cashEndPoints =
        [
            Node(scene, "Cash Point Left", player.Transform, new Vector3(-0.5f, 1.6f, 0.3f)).Transform,
            Node(scene, "Cash Point Up", player.Transform, new Vector3(0f, 2.0f, 0.1f)).Transform,
            Node(scene, "Cash Point Right", player.Transform, new Vector3(0.5f, 1.6f, 0.3f)).Transform,
        ];
        picker._rigParent = model.Transform;
        picker._speedRoller = BuildRoller(scene, player.Transform);
        picker._MaxText = BuildMaxSign(scene, player.Transform);
        TrailEffectsBuilder.Build(scene, player.Transform, picker);

        return new Parts(player, movement, picker, animator, outfits);
    }

    private static void BuildRing(Scene scene, Transform player)
    {
        // On the body, not on the model, so it stays on the floor while the speed roller lifts the model.
        var ring = Node(scene, "Player Ring", player, new Vector3(0, 0.02f, 0));
        Shape(ring, MeshShape.Torus, RingColor, Vector3.Zero, new Vector3(0.96f, 0.025f, 0.96f), shadow: false);
    }

    /// <summary>
    /// Builds the board from a box and two cylinders near its ends, and returns it inactive.
    /// </summary>
    private static GameObject BuildRoller(Scene scene, Transform player)
    {
        var roller = Node(scene, "Speed Roller", player, Vector3.Zero);
        Shape(roller, MeshShape.Box, Rgb(60, 180, 230), new Vector3(0, 0.1f, 0), new Vector3(0.5f, 0.08f, 1.0f));
        // A quarter turn about Z lays the cylinder's long Y axis across the board, along X, so it
        // works as an axle.
        Shape(roller, MeshShape.Cylinder, Rgb(40, 40, 48), new Vector3(0, 0.05f, 0.35f), new Vector3(0.1f, 0.5f, 0.1f)).Rotation = EngineMath.FromEuler(0, 0, 90);
        Shape(roller, MeshShape.Cylinder, Rgb(40, 40, 48), new Vector3(0, 0.05f, -0.35f), new Vector3(0.1f, 0.5f, 0.1f)).Rotation = EngineMath.FromEuler(0, 0, 90);
        roller.SetActive(false);
        return roller;
    }

    private static CanvasGroup BuildMaxSign(Scene scene, Transform player) =>
        MaxBadge.WorldSign(scene, player, new Vector3(0, 2.45f, 0));
}
