using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Interface;
using Engine.Persistence;
using Game.Scenes.Restaurant.Stations;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

/// <summary>
/// The kitchen with the restaurant's burger machine at the origin, built by its builder: a rack of
/// <c>slots</c> slots, capacity by level from <c>capacity</c> (a capacity upgrade to level 2), its
/// max sign, smoke, frying sound, the player's trail button (off), its volume switched off, its
/// own arrow shown as the machine's hint shows it, the counter's arrow (hidden) and the three
/// employee destinations. It bakes a burger every <c>growTime</c> ÷ 3.5 s (a burger a second);
/// with <c>withGarden</c> its grow-time hook follows an upgrade with the grow times 7 s and 3 s
/// instead, and without it the hook is switched off.
/// </summary>
internal sealed class MachineFixture
{
    public static readonly Vector3 CounterAt = new(6, 0, 0);
    public static readonly Vector3 PackageCounterAt = new(10, 0, 4);

    public MachineFixture(KeyValueStore? store = null, int[]? capacity = null, int slots = 12, int[]? playerCapacity = null,
        int tutorialStep = 4, bool withGarden = false, float growTime = 3.5f)
    {
        K = new KitchenFixture(store, playerCapacity, tutorialStep, k =>
        {
            var scene = k.Scene;
            CapacityUpgrade = k.F.Add<UpgradableItem>("Machine Capacity Upgrade");
            CapacityUpgrade._id = 21;
            CapacityUpgrade._maxUpgradeLevel = 2;
            GrowTimeUpgrade = k.F.Add<UpgradableItem>("Grow Time Upgrade");
            GrowTimeUpgrade._id = 22;
            GrowTimeUpgrade._maxUpgradeLevel = 1;
            Trails = scene.CreateObject("Trails", k.Player.Transform);
            Trails.SetActive(false);

            var settings = BurgerMachineBuilder.Settings.Standard with { CapacityByLevel = capacity ?? [3, 6, 12], GrowTimeByLevel = [7, 3], RackSlots = slots };
            Parts = BurgerMachineBuilder.Build(scene, null, Vector3.Zero, 0f, settings,
                new BurgerMachineBuilder.Hooks(CapacityUpgrade, GrowTimeUpgrade, Trails, k.LoadingAdPanel));
            Machine.GrowTime = growTime;
            Parts.Garden.Enabled = withGarden;
            Parts.Arrow.SetActive(true);
            CounterArrow = scene.CreateObject("Counter Arrow");
            CounterArrow.SetActive(false);
            Machine._burgerCounterArrow = CounterArrow;
            Machine._counterTransform = Walking.Point(k.F, "Counter", CounterAt);
            Machine._packageCounterTransform = Walking.Point(k.F, "Package Counter", PackageCounterAt);
            Machine._sleepingPoint = k.SleepPoint;
        });
    }

    public KitchenFixture K { get; }
    public GameFixture F => K.F;
    public BurgerMachineBuilder.Parts Parts { get; private set; } = null!;
    public HamBurgerMachine Machine => Parts.Machine;
    public UpgradableItem CapacityUpgrade { get; private set; } = null!;
    public UpgradableItem GrowTimeUpgrade { get; private set; } = null!;
    public Garden Garden => Parts.Garden;
    public Animator Animator => Parts.Animator;
    public CanvasGroup MaxSign => Parts.MaxSign;
    public GameObject MachineArrow => Parts.Arrow;
    public GameObject CounterArrow { get; private set; } = null!;
    public GameObject Smoke => Parts.Smoke;
    public AudioSource Frying => Parts.Frying;
    public GameObject Trails { get; private set; } = null!;

    public int Rack => Machine.SpawnBurgerCount;

    public bool Baking => Animator.GetBool(HamBurgerMachine.StartBakeParameter);

    /// <summary>Which rack slots hold a burger now, as 1 and 0 from slot 0 up.</summary>
    public string RackSlots => string.Concat(Machine._burgerSpawnPoints.Select(s =>
        s!.Children.Any(c => c.GameObject.GetComponent<Fruit>() != null && !c.GameObject.IsDestroyRequested && !c.GameObject.IsDestroyed) ? '1' : '0'));

    /// <summary>Burgers flying from the machine now.</summary>
    public IEnumerable<GameObject> Flying => Machine.Transform.Children.Select(c => c.GameObject)
        .Where(g => g.Name == ItemTemplates.Burger.Name && !g.IsDestroyRequested && !g.IsDestroyed);

    public void Enter(GameObject who) => KitchenFixture.Enter(Machine, who);

    public void Exit(GameObject who) => KitchenFixture.Exit(Machine, who);

    /// <summary>Steps until the rack holds <paramref name="burgers"/>.</summary>
    public void BakeUntil(int burgers) =>
        Walking.StepUntil(F, () => Rack >= burgers, maxSeconds: burgers * Machine.GrowTime / HamBurgerMachine.BakeStepsPerGrowTime + 2);

    /// <summary>Steps until the running player visit has ended.</summary>
    public void FinishVisit()
    {
        Walking.StepUntil(F, () => Machine.playerHandling, maxSeconds: 1);
        Walking.StepUntil(F, () => !Machine.playerHandling, maxSeconds: 5);
    }

    /// <summary>One whole player visit: in, served, out after the visit's ending, and the stack emptied again.</summary>
    public void PlayerVisit()
    {
        Enter(K.Player);
        FinishVisit();
        Exit(K.Player);
        K.PlayerStack.RemoveItems(K.PlayerStack.ItemsCount);
    }
}
