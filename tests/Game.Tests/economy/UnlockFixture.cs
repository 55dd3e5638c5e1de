using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Persistence;
using Engine.Physics;
using Game.Tests.Services;
using Quorvane_Components.Scripts.Systems;
using Velmora;

namespace Game.Tests.Economy;

/// <summary>
/// A started game with one unlock step (its unlockable item and its visible side), a player at the
/// origin with the freeze switch, a following camera 4 m from the step's first camera point and 6 m
/// from the second, a three-piece hanging ribbon with confetti, the step's item and lists, an
/// analytics manager and a sound manager whose last clip tells which effect played. A new fixture
/// over the same store plays the next run.
/// </summary>
internal sealed class UnlockFixture
{
    public const int Price = 10;
    public static readonly Vector3 Home = new(0, 10, -8);
    public static readonly Quaternion HomeRotation = EngineMath.FromEuler(50, 0, 0);
    public static readonly Vector3 FirstPoint = Home + new Vector3(0, 0, 4);
    public static readonly Quaternion FirstPointRotation = EngineMath.FromEuler(20, 60, 0);
    public static readonly Vector3 SecondPoint = Home + new Vector3(6, 0, 0);
    public const float AuthoredScale = 0.2f;

    public UnlockFixture(UnlockItemAt step = UnlockItemAt.Table, bool tour = false, KeyValueStore? store = null,
        Action<UnlockItem>? configure = null)
    {
        F = new GameFixture(store);
        F.BuildCore(extra: g =>
        {
            Sound = TestSystems.MakeSoundManager(g);
            Analytics = g.Add<AnalyticsManager>("Analytics");
            Player = g.Scene.CreateObject("Player");
            Player.Tag = "Player";
            Controller = g.Add<PlayerController>("Player Controller");
            Joystick = g.Scene.CreateObject("Joystick");
            Controller._joystick = Joystick;

            var cameraObject = g.Scene.CreateObject("Main Camera");
            cameraObject.Transform.Rotation = HomeRotation;
            Camera = cameraObject.AddComponent<PlayerCamera>();
            Camera.Target = Player.Transform;
            Camera.Offset = Home;
            // Fast following, so a camera left following during a tour would be pulled straight back.
            Camera._movementSpeed = 100f;
            Camera._followPositionX = Camera._followPositionY = Camera._followPositionZ = true;

            ItemToShow = g.Scene.CreateObject("Burger Machine");
            ItemToShow.Transform.LocalScale = new Vector3(AuthoredScale);
            ItemToShow.SetActive(false);
            Shown = [g.Scene.CreateObject("Counter Trigger"), g.Scene.CreateObject("Sign")];
            foreach (var s in Shown) s.SetActive(false);
            Hidden = g.Scene.CreateObject("Barrier");

            Confetti = g.Scene.CreateObject("Confetti");
            Confetti.SetActive(false);
            Ribbon = g.Scene.CreateObject("Ribbon");
            RibbonPieces = [.. Enumerable.Range(0, 3).Select(i =>
            {
                var piece = g.Scene.CreateObject($"Ribbon Piece {i}", Ribbon.Transform);
                piece.Transform.Position = new Vector3(i - 1, 1.5f, 0);
                var body = piece.AddComponent<Rigidbody>();
                body.IsKinematic = true;
                body.UseGravity = false;
                return body;
            })];

            var first = g.Scene.CreateObject("Camera Point").Transform;
            first.SetPositionAndRotation(FirstPoint, FirstPointRotation);
            var second = g.Scene.CreateObject("Second Camera Point").Transform;
            second.Position = SecondPoint;

            var stepObject = g.Scene.CreateObject("Step");
            Item = stepObject.AddComponent<UnlockableItem>();
            Item._id = 3;
            Item._price = Price;
            Unlock = stepObject.AddComponent<UnlockItem>();
            Unlock.unlockItemAt = step;
            Unlock._itemToShow = ItemToShow;
            Unlock._toActiveObjects = [.. Shown];
            Unlock._hideItemsAvailable = true;
            Unlock._itemsToHide = [Hidden];
            Unlock._playCameraAnimation = tour;
            Unlock.playerCamera = Camera;
            Unlock.targetPosition = first;
            Unlock.nextTargetPosition = second;
            Unlock._particlesConfetti = Confetti;
            Unlock._ribbonAnimation = step == UnlockItemAt.MainDoor;
            Unlock._ribbon = Ribbon;
            Unlock._ribbonObjects = [.. RibbonPieces];
            configure?.Invoke(Unlock);
            g.Scene.FindComponents<Bootstrap>(includeInactive: true).Single()._scriptsToInitializeOnAwake.Add(Item);
        });
        F.Step();
    }

    public GameFixture F { get; }
    public AudioSource Sound { get; private set; } = null!;
    public AnalyticsManager Analytics { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public PlayerController Controller { get; private set; } = null!;
    public GameObject Joystick { get; private set; } = null!;
    public PlayerCamera Camera { get; private set; } = null!;
    public GameObject ItemToShow { get; private set; } = null!;
    public GameObject[] Shown { get; private set; } = [];
    public GameObject Hidden { get; private set; } = null!;
    public GameObject Confetti { get; private set; } = null!;
    public GameObject Ribbon { get; private set; } = null!;
    public Rigidbody[] RibbonPieces { get; private set; } = [];
    public UnlockableItem Item { get; private set; } = null!;
    public UnlockItem Unlock { get; private set; } = null!;

    public Transform CameraTransform => Camera.Transform;
    public bool ShownActive => Shown.All(s => s.ActiveSelf);
    public string? LastSound => Sound.Clip?.Name;
    public IEnumerable<string> UnlockReports => Analytics.Sent.Where(e => e.Parameters.Contains("Unlock_", StringComparison.Ordinal)).Select(e => e.Parameters);

    /// <summary>Pays the step's price and buys it, as its drop zone does once full.</summary>
    public void Buy()
    {
        ResourcesSystem.Instance!.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, Price);
        Item.TryToUnlockItem();
    }

    /// <summary>Steps frame by frame until the camera, once let go, follows again (the tour is over), and returns what was seen in each frame.</summary>
    public List<TourFrame> RecordTour(float dt, float limitSeconds = 30f)
    {
        var frames = new List<TourFrame> { See() };
        bool letGo = !Camera.Enabled;
        float end = F.Scene.Time.Now + limitSeconds;
        while (F.Scene.Time.Now < end)
        {
            F.Step(1, dt);
            frames.Add(See());
            letGo |= !Camera.Enabled;
            if (letGo && Camera.Enabled) return frames;
        }
        throw new InvalidOperationException("The tour did not end.");
    }

    private TourFrame See() => new(F.Scene.Time.Now, CameraTransform.Position, CameraTransform.Rotation, Controller.IsStopped,
        Camera.Enabled, ShownActive, Confetti.ActiveSelf, Ribbon.ActiveSelf, RibbonPieces.Count(p => !p.IsKinematic && p.UseGravity));
}

/// <summary>What the player would see of a tour in one frame.</summary>
internal readonly record struct TourFrame(float Time, Vector3 Position, Quaternion Rotation, bool PlayerStopped,
    bool CameraFollows, bool ShownActive, bool Confetti, bool Ribbon, int PiecesDropped)
{
    public bool At(Vector3 point) => Vector3.Distance(Position, point) < 1e-3f;

    public bool Facing(Quaternion rotation) => EngineMath.Angle(Rotation, rotation) < 0.1f;
}
