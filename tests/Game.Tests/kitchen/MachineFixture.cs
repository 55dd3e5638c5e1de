using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Interface;
using Engine.Persistence;
using Engine.Physics;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.kitchen;

/// <summary>
/// The kitchen with a burger machine at the origin: <c>slots</c> rack slots in a row, capacity by
/// level from <c>capacity</c> (a capacity upgrade to level 2), grow time 3.5 s (a burger a second)
/// unless <c>growTime</c> says otherwise,
/// its max sign, arrows, smoke, a looping frying sound, the player's trail effect (off), its box
/// volume switched off, and the three employee destinations. A grow-time hook follows an upgrade
/// with the grow times 3.5 s and 7 s when <c>withGarden</c> is set.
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
            if (withGarden)
            {
                GrowTimeUpgrade = k.F.Add<UpgradableItem>("Grow Time Upgrade");
                GrowTimeUpgrade._id = 22;
                GrowTimeUpgrade._maxUpgradeLevel = 1;
                Garden = k.F.Add<Garden>("Garden");
                Garden._growTimeUpgradableItem = GrowTimeUpgrade;
                Garden._growTime = [7, 3];
            }

            var obj = scene.CreateObject("Burger Machine");
            var box = obj.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(2, 2, 2);
            box.Enabled = false;
            obj.AddComponent<Trigger>();
            obj.AddComponent<AnimateBurgers>();
            Animator = obj.AddComponent<Animator>();
            Machine = obj.AddComponent<HamBurgerMachine>();
            if (Garden != null) Garden.hamBurgerMachine = Machine;
            Machine.GrowTime = growTime;
            Machine._burgerSpawnPoints = [.. Enumerable.Range(0, slots).Select(i =>
            {
                var slot = scene.CreateObject($"Rack {i}", obj.Transform).Transform;
                slot.LocalPosition = new Vector3(-1.1f + 0.2f * i, 1, 0.5f);
                return (Transform?)slot;
            })];
            Machine._capacity = capacity ?? [3, 6, 12];
            MaxSign = scene.CreateObject("Machine Max Sign", k.Canvas.Transform).AddComponent<CanvasGroup>();
            MaxSign.Alpha = 0;
            Machine._MaxText = MaxSign;
            Machine._capacityUpgradable = CapacityUpgrade;
            Machine._burgerPrefab = ItemTemplates.Burger;
            Machine._burgerPrefabToAnimate = ItemTemplates.Burger;
            MachineArrow = scene.CreateObject("Machine Arrow");
            CounterArrow = scene.CreateObject("Counter Arrow");
            CounterArrow.SetActive(false);
            Machine._burgerFactoryArrow = MachineArrow;
            Machine._burgerCounterArrow = CounterArrow;
            Machine._counterTransform = Walking.Point(k.F, "Counter", CounterAt);
            Machine._packageCounterTransform = Walking.Point(k.F, "Package Counter", PackageCounterAt);
            Machine._sleepingPoint = k.SleepPoint;
            Machine._burgerMakingAnimator = Animator;
            Smoke = scene.CreateObject("Smoke", obj.Transform);
            Smoke.SetActive(false);
            Machine._smokeParticles = Smoke;
            Frying = scene.CreateObject("Frying", obj.Transform).AddComponent<AudioSource>();
            Frying.Clip = new AudioClip("frying", new float[800], 8000);
            Frying.Loop = true;
            Machine._fryingSound = Frying;
            Trails = scene.CreateObject("Trails", k.Player.Transform);
            Trails.SetActive(false);
            Machine.trails = Trails;
            Machine.loadingAdPanel = k.LoadingAdPanel;
        });
    }

    public KitchenFixture K { get; }
    public GameFixture F => K.F;
    public HamBurgerMachine Machine { get; private set; } = null!;
    public UpgradableItem CapacityUpgrade { get; private set; } = null!;
    public UpgradableItem? GrowTimeUpgrade { get; private set; }
    public Garden? Garden { get; private set; }
    public Animator Animator { get; private set; } = null!;
    public CanvasGroup MaxSign { get; private set; } = null!;
    public GameObject MachineArrow { get; private set; } = null!;
    public GameObject CounterArrow { get; private set; } = null!;
    public GameObject Smoke { get; private set; } = null!;
    public AudioSource Frying { get; private set; } = null!;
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
