/*
 * Sets up the floor that the station tests share, all of it in the constructor. The saved record
 * goes into the store before the game fixture opens it, then the stations are built, connected and
 * run for one frame. The order of building matters, as later builders take parts made by earlier
 * ones. Tests read those parts through the properties, bring people in with Hire and AddPlayer,
 * which run a frame of their own, and move time on through F or StepUntil.
 */
using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Engine.Persistence;
using Game.Economy.Builders;
using Game.Scenes.Restaurant.Stations;
using Quorvane_Components.Scripts.Systems;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant.Stations;

/// <summary>
/// A started restaurant floor built with the station builders and connected as the scene's areas
/// connect them: the machine (its upgrades on real upgrade rows), the sales counter, one eating
/// table, the trash box, the rest spot, the customers' queue with its manager, and both doors, on
/// a 30 m walkable floor. The saved record is an established player's (tutorial done, the counter
/// hints seen). Without <c>link</c> the stations are left unconnected. Workers are hired from the employee template as the hiring office does.
/// </summary>
internal sealed class StationSite
{
    /// <summary>
    /// The kitchen row stands at z 10 and the street and exit at z -10, so customers cross the
    /// floor to be served. Tests compare positions against some of these values, such as HireAt, so
    /// moving one can change walking times and results.
    /// </summary>
    public static readonly Vector3 MachineAt = new(-6, 0, 10);
    public static readonly Vector3 CounterAt = new(0, 0, 10);
    public static readonly Vector3 TrashAt = new(7, 0, 10);
    public static readonly Vector3 PackageCounterAt = new(12, 0, 10);
    public static readonly Vector3 RestAt = new(11, 0, 3);
    public static readonly Vector3 TableAt = new(-5, 0, 2);
    public static readonly Vector3 StreetAt = new(2, 0, -10);
    public static readonly Vector3 ExitAt = new(9, 0, -10);
    public static readonly Vector3 MainDoorAt = new(-10, 0, -4);
    public static readonly Vector3 OfficeDoorAt = new(-10, 0, 6);
    public static readonly Vector3 HireAt = new(4, 0, 2);

    public StationSite(int queueSize = 0, int[]? orders = null, int[]? machineCapacity = null, int[]? growTimes = null,
        float eatingTime = 0.5f, bool link = true)
    {
        // Static state outlives a single test, so it is cleared before anything here can read it.
        TestSystems.ResetStatics();
        var store = new KeyValueStore(new MemoryStoreBackend());
        // The record must be in the store before the fixture is made from it, or the save system
        // would start without the established player's progress.
        store.SetString(SaveSystem.DataKey, Json.Serialize(Established()));
        F = new GameFixture(store);
        Walking.Floor(F, 30f);
        var scene = F.Scene;
        // Everything is made and connected inside one build scope, which closes before the first
        // step, so no station runs a frame while half connected.
        using (scene.BeginBuild())
        {
            var systems = scene.CreateObject("Systems");
            var save = systems.AddComponent<SaveSystem>();
            var resources = systems.AddComponent<ResourcesSystem>();
            resources._resources = [new ResourcesSystem.ResourceSettings { Type = ResourcesSystem.ResourceType.Banknotes }];
            var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
            // The first entry is the value in force without upgrades, so a test passing [3] gets a
            // capacity of 3 from the start.
            int[] capacity = machineCapacity ?? [6, 9, 12];
            int[] grow = growTimes ?? [7, 5, 3];
            // Each row gets one upgrade fewer than there are values: the default three capacities
            // allow two, and a single value allows none.
            CapacityUpgrade = UpgradeButtonBuilder.Build(canvas.Transform, "Machine Capacity", new UpgradeRowSettings("Capacity", 31, 50, capacity.Length - 1), Vector2.Zero, Vector2.Zero);
            GrowTimeUpgrade = UpgradeButtonBuilder.Build(canvas.Transform, "Machine Speed", new UpgradeRowSettings("Speed", 32, 50, grow.Length - 1), Vector2.Zero, Vector2.Zero);
            // The list starts with the save system, followed by the resources and the two upgrade
            // rows. Keep it first, ahead of the parts that depend on saved progress.
            systems.AddComponent<Bootstrap>()._scriptsToInitializeOnAwake = [save, resources, CapacityUpgrade, GrowTimeUpgrade];

            // These plain objects fill the places that the machine and trash box builders ask for.
            // They start switched off, so a test can tell if a station turns one on.
            Trails = scene.CreateObject("Trails");
            Trails.SetActive(false);
            AdPanel = scene.CreateObject("Loading Advert");
            AdPanel.SetActive(false);
            CashierLock = scene.CreateObject("Cashier Lock");
            CashierLock.SetActive(false);
            // Only a point to walk to, not a working counter, so package workers have a
            // destination but nothing to collect for.
            PackageCounter = Walking.Point(F, "Package Counter", PackageCounterAt);

            Machine = BurgerMachineBuilder.Build(scene, null, MachineAt, 180, new BurgerMachineBuilder.Settings(capacity, grow, 12),
                new BurgerMachineBuilder.Hooks(CapacityUpgrade, GrowTimeUpgrade, Trails, AdPanel));
            Counter = SalesCounterBuilder.Build(scene, null, CounterAt, 180, new SalesCounterBuilder.Settings(8));
            Trash = TrashBoxBuilder.Build(scene, null, TrashAt, 180, CashierLock, AdPanel);
            Rest = RestSpotBuilder.Build(scene, null, RestAt, 180);
            Table = EatingTableBuilder.Build(scene, null, TableAt, 0, new EatingTableBuilder.Settings(4, 12, eatingTime));
            // Only the links between stations depend on this flag. The workers' destinations
            // further down are filled in either case.
            if (link)
            {
                StationLinks.Kitchen(Machine, Counter, Rest.Point);
                StationLinks.PackageCounter(Machine, Counter, PackageCounter);
                StationLinks.Table(Table, Counter, Machine, Trash);
            }

            Customers = CustomerBuilder.Templates(new CustomerBuilder.Settings(orders ?? [1, 2, 3], 3f));
            // The line starts at the counter's own front point, so the counter must be built
            // first. Customers stand 1 m apart, and a queue size of 0 keeps the floor free of
            // them.
            Queue = QueueBuilder.Build(scene, "Queue", new QueueBuilder.Layout(Counter.QueueFront, 1.0f, StreetAt, ExitAt), Customers, new QueueBuilder.Settings(queueSize, 0.1f, 1));
            MainDoor = MainDoorBuilder.Build(scene, null, MainDoorAt, 0, 3.2f);
            OfficeDoor = OfficeDoorBuilder.Build(scene, null, OfficeDoorAt, 0, 1.2f);

            // The destinations are filled before the staff template is made from them, so that
            // hired workers know where to go.
            Destinations.SleepPoint = Rest.Point;
            StationLinks.Workers(Destinations, Machine, Trash, PackageCounter, [Table]);
            Staff = EmployeeBuilder.Template(new EmployeeBuilder.Settings([2], 4, 3f), Destinations);
        }
        // Runs the first frame, so tests receive stations that have already started.
        F.Step();
    }

    public GameFixture F { get; }
    public UpgradableItem CapacityUpgrade { get; private set; } = null!;
    public UpgradableItem GrowTimeUpgrade { get; private set; } = null!;
    public GameObject Trails { get; private set; } = null!;
    public GameObject AdPanel { get; private set; } = null!;
    public GameObject CashierLock { get; private set; } = null!;
    public Transform PackageCounter { get; private set; } = null!;
    public BurgerMachineBuilder.Parts Machine { get; private set; } = null!;
    public SalesCounterBuilder.Parts Counter { get; private set; } = null!;
    public TrashBoxBuilder.Parts Trash { get; private set; } = null!;
    public RestSpotBuilder.Parts Rest { get; private set; } = null!;
    public EatingTableBuilder.Parts Table { get; private set; } = null!;
    public Template[] Customers { get; private set; } = [];
    public QueueBuilder.Parts Queue { get; private set; } = null!;
    public MainDoorBuilder.Parts MainDoor { get; private set; } = null!;
    public OfficeDoorBuilder.Parts OfficeDoor { get; private set; } = null!;
    public EmployeeBuilder.Destinations Destinations { get; } = new();
    public Template Staff { get; private set; } = null!;

    /// <summary>
    /// Builds a new array on each read, in the manager's order, with the front customer first. A
    /// test that follows one customer should keep the array or the entry, because a later read may
    /// no longer hold that customer.
    /// </summary>
    public Customer[] Queued => [.. Queue.Manager._spawnedCustomers.Select(c => c.GetComponent<Customer>()!)];

    public static PlayerData Established() => new()
    {
        TutorialNumber = 6,
        PickupBurgerTextShown = true,
        AddBurgerTextShown = true,
        BurgerSale = true,
        SaleBurgerTextShown = true,
    };

    /// <summary>A world point in a station's own space.</summary>
    public static Vector3 Local(Transform station, Vector3 world) =>
        Vector3.Transform(world - station.Position, Quaternion.Inverse(station.Rotation));

    public void StepUntil(Func<bool> done, float maxSeconds = 30f) => Walking.StepUntil(F, done, maxSeconds);

    /// <summary>Makes a worker from the template and gives it its job before it comes to life, as the hiring office does.</summary>
    public Employee Hire(EmployeeType role)
    {
        // Workers all start at HireAt, which lets a test tell whether one has moved.
        var worker = F.Scene.Instantiate(Staff, HireAt, Quaternion.Identity);
        var employee = worker.GetComponent<Employee>()!;
        // The job must be set before the step below, since the worker's first frame already acts
        // on it.
        employee._employeeType = role;
        F.Step();
        return employee;
    }

    /// <summary>
    /// A player with a ten-slot stack whose body the stations' volumes notice, standing at
    /// <paramref name="at"/>; move it by setting its position.
    /// </summary>
    public PlayerPicker AddPlayer(Vector3 at)
    {
        // Declared outside the build scope because it is returned only after the scope has closed
        // and a frame has run.
        PlayerPicker picker;
        using (F.Scene.BeginBuild())
        {
            var player = F.Scene.CreateObject("Player");
            player.Tag = "Player";
            player.Transform.Position = at;
            PersonBody.Add(player);
            player.AddComponent<Trigger>();
            player.AddComponent<Engine.Animation.Animator>();
            var animations = player.AddComponent<PlayerAnimations>();
            var stack = Walking.Stack(player, 10);
            picker = player.AddComponent<PlayerPicker>();
            picker._specialBackpack = stack;
            picker._playerAnimations = animations;
            // The capacity matches the ten slots of the stack above; change both together.
            picker._playerCapacity = [10];
        }
        // This frame starts the player's parts, so the caller can load the stack or move the
        // player straight away.
        F.Step();
        return picker;
    }
}
