using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Interface;
using Engine.Persistence;
using Engine.Physics;
using Game.Tests.Customers;
using Game.Scenes.Restaurant.Stations;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

/// <summary>
/// A started restaurant corner on a walkable floor: the restaurant's sales counter at the origin,
/// built by its builder, customers' side north (with <c>slots</c> slots, its cashier worker, cash
/// pile, its own arrow shown, the machine's arrow hidden and the cashier spot behind the till),
/// the hint panel, a sound manager, a player standing on the kitchen side (south) with a stack of
/// 10 and a picker, and one eating table to the north-east, also the restaurant's, that the
/// counter's table search knows (its volume off: nobody sent there sits down). Burgers resting on the counter and burgers in flight are copies
/// of two templates of their own, so a test tells them apart. The saved record is an established
/// player's (tutorial done, every hint seen) unless the test gives one. Arrivals are raised on the
/// volumes directly, as physics would.
/// </summary>
internal sealed class CounterFixture
{
    /// <summary>
    /// The people and destinations stand well apart, so HeadsFor can tell from coordinates alone
    /// where somebody was sent.
    /// </summary>
    public static readonly Vector3 PlayerAt = new(0, 0, -1.5f);
    public static readonly Vector3 CustomerAt = new(0, 0, 2f);
    public static readonly Vector3 MachineAt = new(6, 0, -6);
    public static readonly Vector3 PackageCounterAt = new(-6, 0, -6);
    public static readonly Vector3 SleepAt = new(-6, 0, 6);
    public static readonly Vector3 TableAt = new(5, 0, 6);

    /// <summary>
    /// The two templates must keep different names: SlotContents counts copies by this one and
    /// Flying by the other, and a shared name would blur burgers at rest with burgers in the air.
    /// </summary>
    public static readonly Template RestingBurger = new("Counter Burger", root => root.AddComponent<Fruit>().resourceType = SpecialBackpack.ResourceType.Burger);
    public static readonly Template FlyingBurger = new("Flying Burger", root => root.AddComponent<Fruit>().resourceType = SpecialBackpack.ResourceType.Burger);

    public CounterFixture(int slots = 8, PlayerData? saved = null, KeyValueStore? store = null, int tableChairs = 2, Action<CounterFixture>? scene = null)
    {
        TestSystems.ResetStatics();
        F = new GameFixture(store);
        F.Store.SetString(SaveSystem.DataKey, Json.Serialize(saved ?? Established()));
        Walking.Floor(F);
        F.BuildCore(extra: g =>
        {
            Sound = TestSystems.MakeSoundManager(g);
            HintPanel = g.Scene.CreateObject("Hint Panel");
            HintText = g.Scene.CreateObject("Hint", HintPanel.Transform).AddComponent<Text>();
            HintPanel.SetActive(false);
            var tutorial = g.Add<Tutorial>("Tutorial");
            tutorial._text = HintText;
            tutorial._textPanel = HintPanel;

            Player = MakePlayer(g.Scene);
            MakeCounter(g.Scene, slots);
            MakeTable(g.Scene, tableChairs);
            scene?.Invoke(this);
        });
        F.Step();
    }

    public GameFixture F { get; }
    public Scene Scene => F.Scene;
    public SalesCounterBuilder.Parts Parts { get; private set; } = null!;
    public EatingTableBuilder.Parts TableParts { get; private set; } = null!;
    public BurgerCounter Counter => Parts.Counter;
    public Cashier Cashier => Parts.Cashier;
    public MoneyPack Cash => Parts.CashPile;
    public EatingTable Table => TableParts.Table;
    public Animator Worker => Parts.WorkerAnimator;
    public GameObject FactoryArrow { get; private set; } = null!;
    public GameObject CounterArrow => Parts.Arrow;
    public GameObject CashierArrow => Parts.CashierArrow;
    public GameObject EnterImage => Parts.EnterImage;
    public GameObject HintPanel { get; private set; } = null!;
    public Text HintText { get; private set; } = null!;
    public AudioSource Sound { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public PlayerPicker Picker { get; private set; } = null!;
    public SpecialBackpack Stack { get; private set; } = null!;
    public Animator PlayerAnimator { get; private set; } = null!;
    public CanvasGroup MaxText { get; private set; } = null!;

    public Trigger CounterTrigger => Counter.GetComponent<Trigger>()!;
    public Trigger CashierTrigger => Cashier.GetComponent<Trigger>()!;
    public bool HintShown => HintPanel.ActiveSelf;
    /// <summary>
    /// Null when no clip is set, which lets a test clear the clip and see whether a new sound
    /// follows.
    /// </summary>
    public string? LastSound => Sound.Clip?.Name;
    public bool PlayerCarrying => PlayerAnimator.GetBool(PlayerAnimations.CARRYING);

    /// <summary>Burger copies in flight now (made under the counter for their flight).</summary>
    public int Flying => Counter.Transform.Children.Count(c => c.GameObject.Name == FlyingBurger.Name && !c.GameObject.IsDestroyRequested);

    /// <summary>How many resting burgers each slot holds, as digits, slot 0 first.</summary>
    public string SlotContents => string.Concat(Counter._burgerSpawnPoints.Select(s =>
        s!.Children.Count(c => c.GameObject.Name == RestingBurger.Name && !c.GameObject.IsDestroyRequested)));

    /// <summary>Notes that have come to rest on the counter's cash pile.</summary>
    public int NotesOnPile => Cash.notePrefabList.Count;

    /// <summary>
    /// Reads the record from the store on each call, so it shows what the game has really saved. A
    /// missing or unreadable record throws instead of passing as an empty one.
    /// </summary>
    public PlayerData Saved => Json.TryDeserialize<PlayerData>(F.Store.GetString(SaveSystem.DataKey), out var data, out _) ? data : throw new InvalidOperationException("No record.");

    /// <summary>
    /// Returns a new object each time, so a test may change a field without affecting others.
    /// </summary>
    public static PlayerData Established() => new()
    {
        TutorialNumber = 6,
        PickupBurgerTextShown = true,
        AddBurgerTextShown = true,
        BurgerSale = true,
        SaleBurgerTextShown = true,
    };

    /// <summary>A player's very first visit to an open restaurant: the tutorial count has reached 4, no hint is seen yet.</summary>
    public static PlayerData FirstRun() => new() { TutorialNumber = 4 };

    /// <summary>
    /// Places burgers directly, with no flight, sound or filling run. The loop does not look at the
    /// slot count, so the caller keeps the number within it.
    /// </summary>
    public void PutOnCounter(int burgers)
    {
        for (int i = 0; i < burgers; i++) Counter.SpawnBurger();
    }

    /// <summary>
    /// The carrying flag is set along with the stack, since the items are handed over here without
    /// the picker. It follows the number added in this call, not the total held.
    /// </summary>
    public void Carry(int burgers, SpecialBackpack.ResourceType type = SpecialBackpack.ResourceType.Burger)
    {
        Stack.AddItems(burgers, type);
        PlayerAnimator.SetBool(PlayerAnimations.CARRYING, burgers > 0);
    }

    /// <summary>
    /// Only the trigger event is raised; the player object does not move.
    /// </summary>
    public void PlayerEnters() => CounterTrigger.OnEnter(Player);

    public void PlayerLeaves() => CounterTrigger.OnExit(Player);

    public void StepOntoCashierSpot(GameObject? who = null) => CashierTrigger.OnEnter(who ?? Player);

    public void StepOffCashierSpot(GameObject? who = null) => CashierTrigger.OnExit(who ?? Player);

    public void StepUntil(Func<bool> done, float maxSeconds = 20f) => Walking.StepUntil(F, done, maxSeconds);

    /// <summary>A customer standing in front of the counter wanting <paramref name="order"/> burgers, with a stack of <paramref name="stackSlots"/>.</summary>
    public Customer MakeCustomer(int order, int stackSlots = 3, Vector3? at = null)
    {
        var obj = Scene.Instantiate(QueueFixture.MakeCustomerTemplate([order]), at ?? CustomerAt, Quaternion.Identity);
        var customer = obj.GetComponent<Customer>()!;
        // Three slots is taken as what the template brings; any other size replaces the customer's
        // stack, before the step below starts the customer.
        if (stackSlots != 3) customer._specialBackpack = Walking.Stack(obj, stackSlots);
        F.Step();
        return customer;
    }

    /// <summary>A worker hired from the restaurant's employee template next to the counter's kitchen side, its job set before it comes to life.</summary>
    public Employee Hire(EmployeeType type = EmployeeType.ToPickBurgers, int carrying = 0)
    {
        var destinations = new EmployeeBuilder.Destinations
        {
            BurgerMachine = Walking.Point(F, "Worker Machine", MachineAt),
            PackageMachine = Walking.Point(F, "Worker Maker", PackageCounterAt),
            SleepPoint = Walking.Point(F, "Worker Sleep", SleepAt),
            TrashBox = Walking.Point(F, "Worker Trash", SleepAt),
        };
        var worker = Scene.Instantiate(EmployeeBuilder.Template(new EmployeeBuilder.Settings([6], 6, 3.5f), destinations), new Vector3(1, 0, -1.5f), Quaternion.Identity);
        worker.Name = $"{type} worker";
        var employee = worker.GetComponent<Employee>()!;
        employee._employeeType = type;
        employee.employeeNavmeshAgent!.Acceleration = float.PositiveInfinity;
        F.Step();
        if (carrying > 0) employee._specialBackpack!.AddItems(carrying, SpecialBackpack.ResourceType.Burger);
        return employee;
    }

    /// <summary>
    /// A missing or disabled agent counts as heading nowhere. Otherwise its destination must lie
    /// within 0.01 of the point, which absorbs rounding.
    /// </summary>
    public static bool HeadsFor(Employee employee, Vector3 point) =>
        employee.employeeNavmeshAgent is { Enabled: true } agent && Walking.Ground(agent.Destination, point) < 0.01f;

    public static bool HeadsFor(Customer customer, Vector3 point) =>
        customer.customerNavmeshAgent is { Enabled: true } agent && Walking.Ground(agent.Destination, point) < 0.01f;

    /// <summary>Takes chair <paramref name="chair"/> as a customer sent earlier would: its seat promised and sat on.</summary>
    public void SeatSomebody(int chair)
    {
        // The reservation count and the chair status belong together: changing only one would
        // leave the table promising a different number of seats than it has taken.
        Table.reservationCount++;
        Table._eatingChairs[chair]!.properties.chairStatus = ChairStatus.Occupied;
    }

    /// <summary>What clearing the plate of chair <paramref name="chair"/> gives back: the chair, and its seat.</summary>
    public void ClearChair(int chair)
    {
        // The exact reverse of SeatSomebody, to be called only for a chair that was taken, or the
        // count would drop below the seats in use.
        Table.reservationCount--;
        Table._eatingChairs[chair]!.properties.chairStatus = ChairStatus.Vaccant;
    }

    /// <summary>
    /// Returns the player and also fills the animator, stack, picker and sign properties, which the
    /// helpers above rely on.
    /// </summary>
    private GameObject MakePlayer(Scene scene)
    {
        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = PlayerAt;
        PlayerAnimator = player.AddComponent<Animator>();
        player.AddComponent<PlayerAnimations>();
        Stack = Walking.Stack(player, 10);
        Picker = player.AddComponent<PlayerPicker>();
        Picker._specialBackpack = Stack;
        Picker._playerCapacity = [10];
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        MaxText = scene.CreateObject("Max Sign", canvas.Transform).AddComponent<CanvasGroup>();
        Picker._MaxText = MaxText;
        return player;
    }

    private void MakeTable(Scene scene, int chairs)
    {
        TableParts = EatingTableBuilder.Build(scene, null, TableAt, 0f, EatingTableBuilder.Settings.Standard with { Chairs = chairs });
        // Served customers head for the table but never get there: these tests watch the counter alone.
        TableParts.Root.GetComponent<BoxCollider>()!.Enabled = false;
        Table._trashBox = Walking.Point(F, "Trash Box", SleepAt);
        Table._burgerMachine = Walking.Point(F, "Table's Machine", MachineAt);
        Parts.Tables._availableTabels = [Table.GameObject];
    }

    private void MakeCounter(Scene scene, int slots)
    {
        Parts = SalesCounterBuilder.Build(scene, null, Vector3.Zero, 0f, new SalesCounterBuilder.Settings(slots));
        Counter._burgerPrefab = RestingBurger;
        Counter._burgerPrefabToAnimate = FlyingBurger;
        Counter._burgerMachine = Walking.Point(F, "Machine", MachineAt);
        Counter._packageCounter = Walking.Point(F, "Package Counter", PackageCounterAt);
        Counter._sleepingPoint = Walking.Point(F, "Sleeping Point", SleepAt);
        FactoryArrow = scene.CreateObject("Machine Arrow");
        FactoryArrow.SetActive(false);
        Counter._burgerFactoryArrow = FactoryArrow;
        CounterArrow.SetActive(true);
    }
}
