using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Persistence;
using Engine.Physics;
using Velmora;

namespace Game.Tests.Player;

/// <summary>
/// A player standing on the floor with a body, a ball collider, animations, movement, a speed
/// upgrade and a joystick fed through the platform's input, inside the core systems. Interpolation
/// is off so the transform reads the physics pose after every frame.
/// </summary>
internal sealed class MovementRig
{
    public MovementRig(KeyValueStore? store = null, float[]? speeds = null,
        PlayerMovement.MovementType style = PlayerMovement.MovementType.MoveAndRotate, bool withJoystick = true,
        bool showWarnings = true)
    {
        F = new GameFixture(store, showWarnings);
        F.BuildCore(extra: f =>
        {
            var stick = f.Scene.CreateObject("Joystick");
            Joystick = stick.AddComponent<Joystick>();
            SpeedUpgrade = f.Add<UpgradableItem>("Speed Upgrade");
            SpeedUpgrade._id = 7;
            SpeedUpgrade._maxUpgradeLevel = 2;
            Player = f.Scene.CreateObject("Player");
            Player.Tag = "Player";
            Body = Player.AddComponent<Rigidbody>();
            Body.Interpolate = false;
            Player.AddComponent<SphereCollider>().Center = new Vector3(0, 0.5f, 0);
            Animator = Player.AddComponent<Animator>();
            Animations = Player.AddComponent<PlayerAnimations>();
            Movement = Player.AddComponent<PlayerMovement>();
            Movement._joystick = withJoystick ? Joystick : null;
            Movement._movementType = style;
            Movement._speedUpgradable = SpeedUpgrade;
            Movement._speeedLevel = speeds ?? [5f, 6f, 8f];
            Controller = f.Add<PlayerController>("Player Controller");
            Controller._joystick = stick;
            Controller._playerMovement = Movement;
            Controller._playerAnimator = Animator;
        });
        F.Step(1, F.Scene.Time.PhysicsStep);
        Start = Player.Transform.Position;
    }

    public GameFixture F { get; }
    public GameObject Player { get; private set; } = null!;
    public Rigidbody Body { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    public PlayerAnimations Animations { get; private set; } = null!;
    public PlayerMovement Movement { get; private set; } = null!;
    public PlayerController Controller { get; private set; } = null!;
    public Joystick Joystick { get; private set; } = null!;
    public UpgradableItem SpeedUpgrade { get; private set; } = null!;
    public Vector3 Start { get; private set; }

    public float SpeedMultiplier => Animator.GetFloat(PlayerAnimations.SPEED_MULTIPLIER);

    public void Push(float x, float y) => F.Platform.Input.Stick = new Vector2(x, y);

    /// <summary>Frames of exactly one physics step each.</summary>
    public void PhysicsSteps(int count) => F.Step(count, F.Scene.Time.PhysicsStep);

    /// <summary>Distance walked on the floor since <see cref="Start"/>, with the vertical part left out.</summary>
    public Vector3 Walked()
    {
        var d = Player.Transform.Position - Start;
        return new Vector3(d.X, 0, d.Z);
    }

    public void MarkStart() => Start = Player.Transform.Position;
}
