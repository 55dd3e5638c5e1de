using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Interface;
using Engine.Persistence;
using Engine.Physics;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Player;

/// <summary>
/// The player as the restaurant builds it for hand-overs: body, trigger, a stack with ten anchors
/// that shows burgers and plates, animations, the picker with capacities [3, 5, 7] and a capacity
/// upgrade, the "max" sign, the roller and rig, the trail effects and the trail chooser on a
/// screen canvas, the controller, a rewarded-advert network the test plays, and analytics.
/// <paramref name="scene"/> may change the scene's look before the first activation.
/// </summary>
internal sealed class PickerRig
{
    public static readonly Template Burger = Item("Burger", SpecialBackpack.ResourceType.Burger);
    public static readonly Template Plate = Item("Plate", SpecialBackpack.ResourceType.Plate);

    public PickerRig(KeyValueStore? store = null, Action<PickerRig>? scene = null, int[]? capacity = null)
    {
        F = new GameFixture(store);
        F.BuildCore(extra: f =>
        {
            var stick = f.Scene.CreateObject("Joystick");
            stick.AddComponent<Joystick>();
            CapacityUpgrade = f.Add<UpgradableItem>("Capacity Upgrade");
            CapacityUpgrade._id = 8;
            CapacityUpgrade._maxUpgradeLevel = 2;

            Player = f.Scene.CreateObject("Player");
            Player.Tag = "Player";
            Player.AddComponent<Rigidbody>().Interpolate = false;
            Player.AddComponent<SphereCollider>().Center = new Vector3(0, 0.5f, 0);
            Player.AddComponent<Trigger>();
            Animator = Player.AddComponent<Animator>();
            Player.AddComponent<PlayerAnimations>();
            var movement = Player.AddComponent<PlayerMovement>();
            movement._joystick = stick.GetComponent<Joystick>();
            movement._speeedLevel = [5f];
            Backpack = Player.AddComponent<SpecialBackpack>();
            Backpack._resources = [new(SpecialBackpack.ResourceType.Burger, Burger), new(SpecialBackpack.ResourceType.Plate, Plate)];
            Backpack._spawnPoints = [.. Enumerable.Range(0, 10).Select(i => Node($"Anchor {i}", Player.Transform, new Vector3(0, 1 + 0.2f * i, 0.5f)))];

            Rig = Node("Rig", Player.Transform, Vector3.Zero);
            Roller = Node("Roller", Player.Transform, Vector3.Zero).GameObject;
            Roller.SetActive(false);

            Picker = Player.AddComponent<PlayerPicker>();
            Picker._specialBackpack = Backpack;
            Picker._playerCapacity = capacity ?? [3, 5, 7];
            Picker._capacityUpgradable = CapacityUpgrade;
            Picker._rigParent = Rig;
            Picker._speedRoller = Roller;
            Picker._endPoint = Node("End Point", Player.Transform, new Vector3(0, 1, 0.5f));
            Picker._cashEndPoints = [.. Enumerable.Range(0, 3).Select(i => Node($"Cash Point {i}", Player.Transform, new Vector3(i, 1, 0)))];
            Effects = TrailEffectsBuilder.Build(f.Scene, Player.Transform, Picker);

            var canvas = f.Scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var max = f.Scene.CreateObject("Max Sign", canvas.Transform);
            MaxText = max.AddComponent<CanvasGroup>();
            MaxText.Alpha = 0;
            SettingsButton = f.Scene.CreateObject("Settings Button", canvas.Transform);
            Picker._MaxText = MaxText;
            Panel = TrailPanelBuilder.Build(canvas.Transform, Picker, SettingsButton);

            Controller = f.Add<PlayerController>("Player Controller");
            Controller._joystick = stick;
            Controller._playerMovement = movement;
            Controller._playerAnimator = Animator;

            Ads = f.Add<AdsManager>("Adverts");
            Ads.Networks.Add(Network);
            Analytics = f.Add<AnalyticsManager>("Analytics");
            scene?.Invoke(this);
        });
        F.Step();
    }

    public GameFixture F { get; }
    public KeyValueStore Store => F.Store;
    public GameObject Player { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    public SpecialBackpack Backpack { get; private set; } = null!;
    public PlayerPicker Picker { get; private set; } = null!;
    public UpgradableItem CapacityUpgrade { get; private set; } = null!;
    public CanvasGroup MaxText { get; private set; } = null!;
    public Transform Rig { get; private set; } = null!;
    public GameObject Roller { get; private set; } = null!;
    public GameObject[] Effects { get; private set; } = null!;
    public GameObject SettingsButton { get; private set; } = null!;
    public TrailPanelParts Panel { get; private set; } = null!;
    public PlayerController Controller { get; private set; } = null!;
    public AdsManager Ads { get; private set; } = null!;
    public AnalyticsManager Analytics { get; private set; } = null!;
    public FakeAdvertNetwork Network { get; } = new() { HasInterstitial = false };

    public bool Carrying => Animator.GetBool(PlayerAnimations.CARRYING);

    /// <summary>Hands one item over the way stations do: the item's object raised on the player's own trigger, then destroyed.</summary>
    public void Give(Template item)
    {
        var flying = F.Scene.Instantiate(item);
        Player.GetComponent<Trigger>()!.OnEnterTrigger.Invoke(flying);
        flying.Destroy();
    }

    /// <summary>A station's visit: items one at a time while the player is below capacity, then the max sign. Returns how many were given.</summary>
    public int Visit(Template item)
    {
        int given = 0;
        Picker.HideMaxText();
        while (Picker.PlayerItemsCount() < Picker.PlayerCapacityCount() && given < 100)
        {
            Give(item);
            given++;
        }
        if (Picker.PlayerItemsCount() >= Picker.PlayerCapacityCount()) Picker.ShowMaxText();
        return given;
    }

    /// <summary>Which of the objects are shown, as 1 and 0, for comparing whole rows.</summary>
    public static string Shown(IEnumerable<GameObject?> objects) => string.Concat(objects.Select(o => o!.ActiveSelf ? '1' : '0'));

    public IEnumerable<AnalyticsEvent> Reports(string parameter) => Analytics.Sent.Where(e => e.Parameters.Contains(parameter, StringComparison.Ordinal));

    private static Template Item(string name, SpecialBackpack.ResourceType type) =>
        new(name, root => root.AddComponent<Fruit>().resourceType = type);

    private Transform Node(string name, Transform parent, Vector3 local)
    {
        var obj = F.Scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = local;
        return obj.Transform;
    }
}
