using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Interface;
using Engine.Navigation;
using Engine.Persistence;
using Velmora;
using Velmora.SimpleGame;
using static Velmora.SimpleGame.SpecialBackpack.ResourceType;

namespace Game.Tests.Kitchen;

/// <summary>
/// A started kitchen on a walkable floor: the save record, a sound manager whose one source is the
/// pick-and-drop source, the hint panel, the player controller, the advert facade with a network
/// that records every interstitial, a loading-advert panel, and the player 2 m south of the origin
/// with a ten-slot stack and the picker (capacity by level from <c>playerCapacity</c>). A station
/// is added by <c>build</c> in the same build batch. Stations hear entrants through their own
/// trigger's events, raised by <see cref="Enter"/> and <see cref="Exit"/>; nothing has a body.
/// A new fixture over the same store plays the next run.
/// </summary>
internal sealed class KitchenFixture
{
    public static readonly Vector3 PlayerHome = new(0, 0, -2);

    public KitchenFixture(KeyValueStore? store = null, int[]? playerCapacity = null, int tutorialStep = 4,
        Action<KitchenFixture>? build = null)
    {
        // The game fixture starts from a clean slate of statics; the advert loop counts as started here.
        F = new GameFixture(store);
        ShowAds.isAdStart = true;
        // Every request reaches the network: the facade's own spacing of interstitials is not under test here.
        F.Platform.Settings.Register(AdsRemoteSettings.AssetName, new AdsRemoteSettings { NextInterstitialDelay = 0 });
        F.BuildCore(extra: g =>
        {
            Walking.Floor(g);
            PickDrop = TestSystems.MakeSoundManager(g);
            HintPanel = g.Scene.CreateObject("Hint Panel");
            HintText = g.Scene.CreateObject("Hint", HintPanel.Transform).AddComponent<Text>();
            HintPanel.SetActive(false);
            var tutorial = g.Add<Tutorial>("Tutorial");
            tutorial._text = HintText;
            tutorial._textPanel = HintPanel;
            Controller = g.Add<PlayerController>("Player Controller");
            var ads = g.Add<AdsManager>("Adverts");
            ads.Networks.Add(Network);
            LoadingAdPanel = g.Scene.CreateObject("Loading Advert");
            LoadingAdPanel.SetActive(false);
            Canvas = g.Scene.CreateObject("Canvas");
            Canvas.AddComponent<Canvas>();
            MakePlayer(playerCapacity ?? [10]);
            SleepPoint = Walking.Point(g, "Sleep Point", new Vector3(-8, 0, 6));
            build?.Invoke(this);
        });
        SaveSystem.Instance!.Data.TutorialNumber = tutorialStep;
        F.Step();
    }

    public GameFixture F { get; }
    public KeyValueStore Store => F.Store;
    public Scene Scene => F.Scene;
    public PlayerData Data => SaveSystem.Instance!.Data;
    public AudioSource PickDrop { get; private set; } = null!;
    public GameObject HintPanel { get; private set; } = null!;
    public Text HintText { get; private set; } = null!;
    public PlayerController Controller { get; private set; } = null!;
    public FakeAdvertNetwork Network { get; } = new() { RewardedLoaded = false };
    public GameObject LoadingAdPanel { get; private set; } = null!;
    public GameObject Canvas { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public SpecialBackpack PlayerStack { get; private set; } = null!;
    public PlayerPicker Picker { get; private set; } = null!;
    public CanvasGroup PlayerMaxSign { get; private set; } = null!;
    public Animator PlayerAnimator { get; private set; } = null!;
    public Transform SleepPoint { get; private set; } = null!;

    public bool PlayerCarries => PlayerAnimator.GetBool(PlayerAnimations.CARRYING);

    public string? LastSound => PickDrop.Clip?.Name;

    public static void Enter(Component station, GameObject who) => station.GetComponent<Trigger>()!.OnEnter(who);

    public static void Exit(Component station, GameObject who) => station.GetComponent<Trigger>()!.OnExit(who);

    /// <summary>Puts items on the player's stack as a station would, carrying pose included.</summary>
    public void GivePlayer(int count, SpecialBackpack.ResourceType type)
    {
        PlayerStack.AddItems(count, type);
        Picker.PlayerAnimatorUpdate(true);
    }

    /// <summary>
    /// A hired employee standing at <paramref name="at"/>: agent, animator, trigger, a stack of
    /// <paramref name="slots"/>, the carrying limit <paramref name="capacityToPick"/>, and a
    /// destination chooser whose machine, trash box and sleep points are given (no tables).
    /// </summary>
    public Employee Hire(EmployeeType type, Vector3 at, Transform? machinePoint = null, Transform? trashPoint = null,
        int capacityToPick = 3, int slots = 5, string name = "Employee")
    {
        Employee employee;
        using (Scene.BeginBuild())
        {
            var obj = Scene.CreateObject(name);
            obj.Tag = "Employee";
            obj.Transform.Position = at;
            var agent = obj.AddComponent<NavAgent>();
            agent.Acceleration = float.PositiveInfinity;
            obj.AddComponent<Animator>();
            obj.AddComponent<Trigger>();
            var stack = MakeStack(obj, slots);
            employee = obj.AddComponent<Employee>();
            employee._employeeType = type;
            employee._capacity = [capacityToPick];
            employee._specialBackpack = stack;
            var destinations = obj.AddComponent<AvailableDestinations>();
            destinations._burgerMachine = machinePoint ?? SleepPoint;
            destinations._packageMachine = SleepPoint;
            destinations._sleepPoint = SleepPoint;
            destinations._trashBox = trashPoint ?? SleepPoint;
        }
        F.Step();
        return employee;
    }

    private void MakePlayer(int[] capacity)
    {
        Player = Scene.CreateObject("Player");
        Player.Tag = "Player";
        Player.Transform.Position = PlayerHome;
        Player.AddComponent<Trigger>();
        PlayerAnimator = Player.AddComponent<Animator>();
        Player.AddComponent<PlayerAnimations>();
        PlayerStack = MakeStack(Player, 10);
        PlayerMaxSign = Scene.CreateObject("Player Max Sign", Canvas.Transform).AddComponent<CanvasGroup>();
        PlayerMaxSign.Alpha = 0;
        Picker = Player.AddComponent<PlayerPicker>();
        Picker._specialBackpack = PlayerStack;
        Picker._playerCapacity = capacity;
        Picker._MaxText = PlayerMaxSign;
    }

    private static SpecialBackpack MakeStack(GameObject owner, int slots)
    {
        var stack = owner.AddComponent<SpecialBackpack>();
        stack._resources = [new(Burger, ItemTemplates.Burger), new(Plate, ItemTemplates.Plate), new(Package, ItemTemplates.Package)];
        stack._spawnPoints = [.. Enumerable.Range(0, slots).Select(i =>
        {
            var anchor = owner.Scene.CreateObject($"Slot {i}", owner.Transform).Transform;
            anchor.LocalPosition = new Vector3(0, 1 + 0.2f * i, 0.4f);
            return anchor;
        })];
        return stack;
    }
}
