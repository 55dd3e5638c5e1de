using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Game.Scenes.Restaurant.DriveThrough;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.DriveThrough;

/// <summary>
/// The lane of <see cref="LaneFixture"/> with the restaurant's outdoor counter beside its window,
/// built by its builder: its volume on the player's side and its volume over the car at spot 0,
/// <c>slots</c> package slots, its cash pile, the loading panel, an advert network with an
/// interstitial always ready, and the player 5 m south of the counter on the restaurant's floor
/// (west of the lane, where employees walk). With
/// <paramref name="packing"/> the package counter and maker stand further west. The save record
/// is past the tutorial step <paramref name="tutorial"/>.
/// </summary>
internal sealed class WindowFixture
{
    /// <summary>
    /// These places depend on the counter's box below: PlayerAtCounter lies inside it and
    /// PlayerHome outside, so changing one of them can stop Walk from entering or leaving the
    /// volume.
    /// </summary>
    public static readonly Vector3 CounterAt = new(-1.8f, 0, 0);
    public static readonly Vector3 PlayerAtCounter = new(-3.6f, 0, 0);
    public static readonly Vector3 PlayerHome = new(-3.6f, 0, -5);
    public static readonly Vector3 SleepAt = new(-14, 0, -10);
    public static readonly Vector3 ByPassAt = new(-6, 0, -6);
    public static readonly Vector3 PackageCounterAt = new(-10, 0, 6);
    public static readonly Vector3 MakerAt = new(-10, 0, 12);

    public WindowFixture(int queueSize = 1, int[]? orderSizes = null, int slots = 6, int tutorial = 4, bool open = true, bool packing = false, int spots = 3)
    {
        Lane = new LaneFixture(queueSize, orderSizes, spots: spots, extra: lane =>
        {
            var f = lane.F;
            f.BuildCore();
            var floor = f.Scene.CreateObject("Restaurant Floor").AddComponent<NavSurface>();
            floor.Transform.Position = new Vector3(-11.5f, 0, 5);
            floor.Size = new Vector3(17f, 0f, 44f);
            SleepPoint = Walking.Point(f, "Sleeping Point", SleepAt);
            ByPass = Walking.Point(f, "By Pass", ByPassAt);
            GatewayPoint = Walking.Point(f, "At The Window", PlayerAtCounter);
            MakerPoint = Walking.Point(f, "Maker Point", MakerAt);
            Counter = BuildCounter(f, slots);
            Counter.GameObject.SetActive(open);
            Player = Carriers.Player(f.Scene, PlayerHome);
            Controller = f.Add<PlayerController>("Player Controller");
            var ads = f.Add<AdsManager>("Adverts");
            ads.Networks.Add(Network);
            if (packing)
            {
                Packing = PackageStationsBuilder.Build(f.Scene, null, new PackageStationsBuilder.Settings(PackageCounterAt, MakerAt, 8, 4, 4, 5),
                    new PackageStationsBuilder.Destinations(Walking.Point(f, "Burger Machine", new Vector3(-16, 0, 0)), Walking.Point(f, "Sales Counter", new Vector3(-16, 0, 8)), SleepPoint));
                Packing.Maker._counterGatewayTransform = GatewayPoint;
                Counter._packageMakingPoint = Packing.MakerFront;
            }
        });
        F.Step();
        SaveSystem.Instance!.Data.TutorialNumber = tutorial;
    }

    public LaneFixture Lane { get; }
    public GameFixture F => Lane.F;
    public OutdoorCounterBuilder.Parts Parts { get; private set; } = null!;
    public GatewayPackageCounter Counter { get; private set; } = null!;
    public PlayerPicker Player { get; private set; } = null!;
    public PlayerController Controller { get; private set; } = null!;
    public MoneyPack Pile => Parts.Pile;
    public GameObject LoadingPanel { get; private set; } = null!;
    public FakeAdvertNetwork Network { get; } = new() { RewardedLoaded = false };
    public PackageStationsBuilder.Parts? Packing { get; private set; }
    public Transform SleepPoint { get; private set; } = null!;
    public Transform ByPass { get; private set; } = null!;
    public Transform GatewayPoint { get; private set; } = null!;
    public Transform MakerPoint { get; private set; } = null!;

    public SpecialBackpack Stack => Player._specialBackpack!;

    /// <summary>Notes resting on the counter's cash pile.</summary>
    public int NotesOnPile => Pile.notePrefabList.Count;

    public void Walk(bool toCounter)
    {
        // The player is placed there at once, without walking; the two frames give the physics and
        // the counter's trigger handling time to notice the change.
        Player.Transform.Position = toCounter ? PlayerAtCounter : PlayerHome;
        F.Step(2);
    }

    public void Carry(int packages)
    {
        // Zeroing the count first makes the argument the whole load and not a top-up, so Carry(0)
        // simply empties the stack.
        Stack.ItemsCount = 0;
        if (packages > 0) Stack.AddItems(packages, SpecialBackpack.ResourceType.Package);
    }

    /// <summary>One delivery run: walks in with <paramref name="packages"/>, stays until it is over, walks home.</summary>
    public void Deliver(int packages)
    {
        Carry(packages);
        Walk(true);
        // Walk has already stepped two frames, so playerTriggered has had time to rise; without
        // them this wait could end before the run began. The wait is bounded at 20 s.
        Walking.StepUntil(F, () => !Counter.playerTriggered, 20f);
        Walk(false);
    }

    private GatewayPackageCounter BuildCounter(GameFixture f, int slots)
    {
        LoadingPanel = f.Scene.CreateObject("Loading Advert");
        LoadingPanel.SetActive(false);
        var settings = new OutdoorCounterBuilder.Settings(CounterAt, WallX: -1f, LaneX: 0f, CashPileAt: new Vector3(-3.6f, 0, 2.6f), slots, PlayerCapacity: 5);
        Parts = OutdoorCounterBuilder.Build(f.Scene, null, settings, new OutdoorCounterBuilder.Destinations(ByPass, SleepPoint, MakerPoint), LoadingPanel);
        // The pile comes with the counter, as the counter's step shows it.
        Parts.Pile.GameObject.SetActive(true);
        return Parts.Counter;
    }
}
