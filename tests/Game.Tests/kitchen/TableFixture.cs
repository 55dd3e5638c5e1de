using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Interface;
using Engine.Mathematics;
using Engine.Persistence;
using Game.Scenes.Restaurant.Stations;
using Game.Tests.Customers;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

/// <summary>
/// A started game on a walkable floor with the restaurant's eating table at the origin, built by
/// its builder (<c>chairs</c> chairs round it, twelve burger slots, a burger eaten every
/// <see cref="EatingTime"/> s), its cash pile and arrow, the counter's table search, the hint
/// panel, an exit to the east for leaving customers, the trash box's arrow (hidden), a trash box
/// point and a burger machine point. The player stands 6 m south with a stack of
/// <c>playerSlots</c>. A new fixture over the same store plays the next run.
/// </summary>
internal sealed class TableFixture
{
    public const float EatingTime = 1f;
    public static readonly Vector3 PlayerHome = new(0, 0, -6);
    public static readonly Vector3 TrashBoxAt = new(-8, 0, 6);
    public static readonly Vector3 BurgerMachineAt = new(8, 0, 8);
    public static readonly Vector3 ExitAt = new(12, 0, -8);

    private int _customers;

    public TableFixture(int chairs = 4, int playerSlots = 10, KeyValueStore? store = null, Action<EatingTable>? configure = null)
    {
        TestSystems.ResetStatics();
        F = new GameFixture(store);
        Walking.Floor(F, 40f);
        F.BuildCore(extra: g =>
        {
            var panel = g.Scene.CreateObject("Hint Panel");
            HintText = g.Scene.CreateObject("Hint", panel.Transform).AddComponent<Text>();
            panel.SetActive(false);
            HintPanel = panel;
            var tutorial = g.Add<Tutorial>("Tutorial");
            tutorial._text = HintText;
            tutorial._textPanel = panel;

            var manager = g.Add<CustomerManager>("Customers");
            manager._finalPoint = g.Scene.CreateObject("Exit");
            manager._finalPoint.Transform.Position = ExitAt;

            Table = MakeTable(g.Scene, chairs);
            Search = g.Add<CheckAvailableTables>("Counter");
            Search._availableTabels = [Table.GameObject];
            Player = MakePlayer(g.Scene, playerSlots);
            configure?.Invoke(Table);
        });
        PlayerStack = Player.GetComponent<SpecialBackpack>()!;
        F.Step();
    }

    public GameFixture F { get; }
    public EatingTableBuilder.Parts Parts { get; private set; } = null!;
    public EatingTable Table { get; private set; } = null!;
    public GameObject TrashArrow { get; private set; } = null!;
    public CheckAvailableTables Search { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public SpecialBackpack PlayerStack { get; }
    public Text HintText { get; private set; } = null!;
    public GameObject HintPanel { get; private set; } = null!;

    public MoneyPack Pile => Table.moneyPack!;
    public Trigger TableTrigger => Table.GetComponent<Trigger>()!;
    public ChairStatus[] Chairs => [.. Table._eatingChairs.Select(c => c!.properties.chairStatus)];
    public int Plates => Table._spawnedPlate.Count;

    /// <summary>A customer standing 4 m south-east of the table that has bought <paramref name="burgers"/> burgers (its stack holds 3).</summary>
    public Customer Customer(int burgers)
    {
        var obj = F.Scene.Instantiate(QueueFixture.MakeCustomerTemplate([burgers]), new Vector3(4, 0, -4), Quaternion.Identity);
        obj.Name = $"Customer {++_customers}";
        F.Step();
        var customer = obj.GetComponent<Customer>()!;
        customer._specialBackpack!.AddItems(burgers, SpecialBackpack.ResourceType.Burger);
        customer.HungerStatus = CustomerHungerStatus.Holding;
        obj.Tag = "CustomerStack";
        return customer;
    }

    /// <summary>Customers the counter has sent here and that have just stepped into the table's volume.</summary>
    public Customer[] Seat(params int[] burgers)
    {
        var guests = burgers.Select(Customer).ToArray();
        foreach (var guest in guests) Assert.True(Search.AssignAvailableTabels(guest.GameObject));
        foreach (var guest in guests) TableTrigger.OnEnter(guest.GameObject);
        return guests;
    }

    /// <summary>Steps until every seated customer has stood up (or fallen asleep) and the table is eating no more.</summary>
    public void StepUntilMealEnds(float maxSeconds = 40f) =>
        Walking.StepUntil(F, () => Table._allCustomers.Count == 0 && !Table.eatingStarted && !Table.restartAdding, maxSeconds);

    /// <summary>A whole meal of one burger per customer, without anybody falling asleep; returns the guests.</summary>
    public Customer[] FinishedMeal(int customers)
    {
        var guests = Seat([.. Enumerable.Repeat(1, customers)]);
        ReseedForLeaving([.. Enumerable.Repeat(false, customers)]);
        StepUntilMealEnds();
        return guests;
    }

    public void PlayerEnters()
    {
        Player.Transform.Position = Table.Transform.Position;
        F.Step(3);
    }

    public void PlayerLeaves()
    {
        Player.Transform.Position = PlayerHome;
        F.Step(3);
    }

    /// <summary>
    /// Reseeds the scene's random numbers so that the next customers leaving this table fall
    /// asleep or not as given, in order, and returns the notes each of them will pay. It follows
    /// the table's draws: per customer one sleep draw, a second one for a sleeper, then the notes.
    /// </summary>
    public int[] ReseedForLeaving(params bool[] fallsAsleep)
    {
        for (int seed = 1; seed < 100_000; seed++)
        {
            var random = new SeededRandom(seed);
            var notes = new List<int>();
            bool sleeping = false;
            bool matches = true;
            foreach (bool wanted in fallsAsleep)
            {
                bool sleeps = random.Range(0, 10) == 5 && !sleeping;
                if (sleeps != wanted)
                {
                    matches = false;
                    break;
                }
                if (sleeps) random.Range(0, 10);
                sleeping |= sleeps;
                notes.Add(random.Range(3, 6));
            }
            if (!matches) continue;
            F.Scene.Random.Reseed(seed);
            return [.. notes];
        }
        throw new InvalidOperationException("No seed gives those draws.");
    }

    /// <summary>Notes resting on the table's pile once every paid note has landed.</summary>
    public int NotesAfterLanding()
    {
        F.StepSeconds(1f);
        return Pile.notePrefabList.Count;
    }

    /// <summary>A table worker hired from the restaurant's employee template with a stack of 3, whose chooser knows only this table; it walks off as soon as it starts.</summary>
    public Employee Employee(Vector3 at)
    {
        var destinations = new EmployeeBuilder.Destinations
        {
            TrashBox = Table._trashBox,
            BurgerMachine = Table._burgerMachine,
            SleepPoint = Walking.Point(F, "Sleep Point", new Vector3(-8, 0, -8)),
            PackageMachine = Walking.Point(F, "Package Machine", new Vector3(8, 0, -8)),
        };
        destinations.Tables.Add(Table.GameObject);
        var obj = F.Scene.Instantiate(EmployeeBuilder.Template(new EmployeeBuilder.Settings([3], 3, 3.5f), destinations), at, Quaternion.Identity);
        obj.Name = "Worker";
        var worker = obj.GetComponent<Employee>()!;
        worker._employeeType = EmployeeType.ToHandleTable;
        worker.employeeNavmeshAgent!.Acceleration = float.PositiveInfinity;
        F.Step();
        return worker;
    }

    private EatingTable MakeTable(Scene scene, int chairs)
    {
        var settings = EatingTableBuilder.Settings.Standard with { Chairs = chairs, BurgerSlots = 12, EatingTime = EatingTime };
        Parts = EatingTableBuilder.Build(scene, null, Vector3.Zero, 0f, settings);
        var table = Parts.Table;
        TrashArrow = scene.CreateObject("Trash Arrow");
        TrashArrow.SetActive(false);
        table._trashArrow = TrashArrow;
        table._trashBox = Walking.Point(F, "Trash Box", TrashBoxAt);
        table._burgerMachine = Walking.Point(F, "Burger Machine", BurgerMachineAt);
        return table;
    }

    private static GameObject MakePlayer(Scene scene, int slots)
    {
        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = PlayerHome;
        Walking.Body(player);
        player.AddComponent<Trigger>();
        var picker = player.AddComponent<PlayerPicker>();
        picker._specialBackpack = Walking.Stack(player, slots);
        picker._playerCapacity = [slots];
        return player;
    }
}
