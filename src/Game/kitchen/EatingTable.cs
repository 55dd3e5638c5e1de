using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The eating table where customers sit and eat, leaving plates behind. The counter's table search
/// reserves a seat here for every customer it sends, one per chair, and a seat is given back only
/// when the plate left on it has been carried away. Seated customers put their burgers on the
/// tabletop, the table eats one per <see cref="_eatingTime"/>, and when none is left everybody
/// stands up together, pays into <see cref="moneyPack"/> and leaves a plate and a pushed-out chair.
/// The player or a table worker carries the plates away; a customer that fell asleep here must
/// first be woken by the player standing at the table for <see cref="TablePlates.WakeSeconds"/>.
/// The meal lives in <see cref="TableMeal"/>, the clearing and waking in <see cref="TablePlates"/>.
/// </summary>
public sealed class EatingTable : Component
{
    /// <summary>The physics layer "CustomerFill" that leaving customers move to; what it touches is the scene's choice.</summary>
    public const int CustomerFillLayer = 8;

    public EatingChair?[] _eatingChairs = [];
    public Transform?[] _chairs = [];
    public Transform?[] _sittingPositions = [];
    public Transform?[] _chairDisturbPositions = [];
    public Transform?[] _chairNormalPositions = [];
    public Transform?[] _placedPoints = [];
    public Transform?[] _platePoints = [];
    public Template? _burgerPrefab;
    public Template? _burgerPrefabToAnimate;
    public Template? _platePrefab;
    public Template? _platePrefabToAnimate;
    public float _eatingTime;
    public MoneyPack? moneyPack;
    public GameObject? _tableArrow;
    public GameObject? _trashArrow;
    public Transform? _trashBox;
    public Transform? _burgerMachine;

    /// <summary>The dirty plates on the table, in plate-slot order.</summary>
    public List<GameObject> _spawnedPlate = [];

    /// <summary>Workers sent here to clear it that have not arrived yet; one entry per sending.</summary>
    public List<GameObject> _employeesToDealOnly = [];

    /// <summary>Burgers on the tabletop, in slot order.</summary>
    public List<Fruit> _spawnedBurger = [];

    /// <summary>Seated customers, in the order they sat down.</summary>
    public List<Customer> _allCustomers = [];

    /// <summary>Customers sent here by the counter that have not arrived yet.</summary>
    public List<GameObject> _customersToDealOnly = [];

    /// <summary>Seats promised to customers and not yet given back by a cleared plate.</summary>
    public int reservationCount;

    public AnimationState _animationState = AnimationState.Complete;
    public GameObject? player;
    public GameObject? employee;
    public GameObject? customer;
    public PickDropAnimation? pickDropAnimation;
    public AnimateBurgers? _Animation;

    /// <summary>The player's plate routine while it runs, so that leaving the table stops it.</summary>
    public RoutineHandle? pickPlatesRoutine;

    public bool eatingStarted;
    public bool finishingEating;
    public bool restartAdding;
    public bool playerStayed;
    public bool employeeHandling;
    public bool isSleeping;
    public Customer? sleepingCustomer;
    public bool canSleep;
    public bool unlockedTabled;
    public bool emptyTableTextShown;
    public TableStatus tableStatus;

    private TableMeal? _meal;
    private TablePlates? _plates;
    private RoutineHandle? _awakening;

    internal TableMeal Meal => _meal ??= new TableMeal(this);

    internal TablePlates Plates => _plates ??= new TablePlates(this);

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        SubscribeEvents();
    }

    /// <summary>Start-up: listens to the table's own volume; the table opens with no promised seats.</summary>
    public void SubscribeEvents()
    {
        GetComponent<Trigger>()?.Listen(OnOtherEnter, OnOtherExit);
        pickDropAnimation = GetComponent<PickDropAnimation>() ?? pickDropAnimation;
        _Animation = GetComponent<AnimateBurgers>() ?? _Animation;
        tableStatus = TableStatus.Vaccant;
        unlockedTabled = true;
        emptyTableTextShown = SaveSystem.Instance?.Data.EmptyTableTextShown ?? false;
        reservationCount = 0;
    }

    public void OnOtherEnter(GameObject other)
    {
        if (!other.IsAlive()) return;
        switch (other.Tag)
        {
            case "Player":
                if (!employeeHandling) PlayerArrived(other);
                break;
            case "Employee":
                if (CheckEmployeeToDeal(other)) EmployeeArrived(other);
                break;
            default:
                CustomerArrived(other);
                break;
        }
    }

    /// <summary>Only the player's leaving matters: its plate routine stops with it.</summary>
    public void OnOtherExit(GameObject other)
    {
        if (!other.IsAlive() || other.Tag != "Player") return;
        playerStayed = false;
        StopRoutine(pickPlatesRoutine);
        pickPlatesRoutine = null;
    }

    /// <summary>Starts waking the sleeping customer while the player stands here; one waking at a time.</summary>
    public void AwakeCustomer()
    {
        // A quick exit and re-entry must not start a second clock running next to the first.
        if (_awakening is { IsFinished: false }) return;
        _awakening = StartRoutine(Plates.Awakening());
    }

    /// <summary>
    /// Promises a seat when fewer seats are promised than there are chairs, and answers whether a
    /// chair is free now. A table that is not open yet still counts the promise; opening forgets it.
    /// </summary>
    public bool CheckAvailableChair()
    {
        if (reservationCount < _eatingChairs.Length)
        {
            reservationCount++;
            return SeatNotOccupied();
        }
        tableStatus = unlockedTabled ? TableStatus.Vaccant : TableStatus.Occupied;
        return false;
    }

    /// <summary>Promises a seat as <see cref="CheckAvailableChair"/> does, and is true only at an open table.</summary>
    public bool SeatAvailable() => CheckAvailableChair() && unlockedTabled;

    /// <summary>Expects <paramref name="newCustomer"/>, sent here by the counter; only expected customers sit down.</summary>
    public void CustomersToDealOnly(GameObject newCustomer) => _customersToDealOnly.Add(newCustomer);

    /// <summary>True when some chair is free.</summary>
    public bool SeatNotOccupied() => _eatingChairs.Any(c => c != null && c.properties.chairStatus == ChairStatus.Vaccant);

    /// <summary>True when at least one plate lies on the table.</summary>
    public bool CheckTableIsTrashed() => _spawnedPlate.Count > 0;

    /// <summary>Announces a worker on its way; a worker sent twice is expected twice.</summary>
    public void EmployeesToDealOnly(GameObject employee) => _employeesToDealOnly.Add(employee);

    /// <summary>Uses up one announcement of this worker; false when it was not expected here.</summary>
    public bool CheckEmployeeToDeal(GameObject employee) => _employeesToDealOnly.Remove(employee);

    /// <summary>Uses up the expectation of this customer; false when it was not sent here.</summary>
    public bool CheckCustomerToDeal(GameObject arriving) => _customersToDealOnly.Remove(arriving);

    public void ChangeAnimationState() => _animationState = AnimationState.Complete;

    /// <summary>Starts the player's plate routine, never next to another, and keeps its handle so that leaving stops it.</summary>
    internal void StartPlayerPlates()
    {
        StopRoutine(pickPlatesRoutine);
        pickPlatesRoutine = StartRoutine(Plates.PickEmptyPlatesFromTableByPlayer());
    }

    internal IEnumerator EmployeePlates() => Plates.PickEmptyPlatesFromTableByEmployee();

    /// <summary>The chair numbered <paramref name="chairNumber"/> (the scene puts it at that place in the chair list).</summary>
    internal EatingChair? ChairAt(int chairNumber) =>
        _eatingChairs.FirstOrDefault(c => c != null && c.properties.chairNumber == chairNumber);

    /// <summary>Point n of one of the per-chair or per-slot lists, or null when the scene has none there.</summary>
    internal static Transform? PointAt(Transform?[] points, int index) =>
        index >= 0 && index < points.Length && points[index].IsAlive() ? points[index] : null;

    private void PlayerArrived(GameObject arriving)
    {
        playerStayed = true;
        player = arriving;
        StopRoutine(pickPlatesRoutine);
        pickPlatesRoutine = null;
        if (isSleeping) AwakeCustomer();
        else StartPlayerPlates();
    }

    private void EmployeeArrived(GameObject arriving)
    {
        var worker = arriving.GetComponent<Employee>();
        if (worker == null) return;
        var agent = worker.employeeNavmeshAgent;
        if (employeeHandling)
        {
            if (agent != null) agent.Enabled = false;
            worker.StopWalking();
            worker.availableDestinations?.AssignAvailableDestination();
            return;
        }
        if (isSleeping)
        {
            // Nothing to clear until the sleeper is woken; the worker goes back to the kitchen.
            TablePlates.SendTo(agent, _burgerMachine);
            return;
        }
        employeeHandling = true;
        employee = arriving;
        if (agent != null) agent.Enabled = false;
        worker.StopWalking();
        StartRoutine(EmployeePlates());
    }

    private void CustomerArrived(GameObject arriving)
    {
        // Only a customer the counter sent here sits down; passers-by are no guests.
        if (!CheckCustomerToDeal(arriving)) return;
        customer = arriving;
        var guest = arriving.GetComponent<Customer>();
        if (guest == null || !SeatNotOccupied() || guest.HungerStatus != CustomerHungerStatus.Holding) return;
        if (guest.customerNavmeshAgent != null) guest.customerNavmeshAgent.Enabled = false;
        Meal.AssignChairToCustomer(guest);
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Eating Table");
        check.Has<Trigger>("trigger");
        check.Has<PickDropAnimation>("pick drop animation");
        check.Has<AnimateBurgers>("animate burgers");
        check.NoneMissing(_eatingChairs, "eating chairs", "an eating chair");
        for (int i = 0; i < _eatingChairs.Length; i++)
        {
            if (_eatingChairs[i] is { } chair && chair.properties.chairNumber != i)
                check.Warn($"chair {i} has chair number {chair.properties.chairNumber}");
        }
        CheckPerChair(check, _chairs, "chairs");
        CheckPerChair(check, _sittingPositions, "sitting positions");
        CheckPerChair(check, _chairDisturbPositions, "chair disturb positions");
        CheckPerChair(check, _chairNormalPositions, "chair normal positions");
        if (_platePoints.Length < _eatingChairs.Length)
            check.Warn($"plate points has {_platePoints.Length} points for {_eatingChairs.Length} chairs");
        check.NotEmpty(_placedPoints, "placed points");
        check.NotNull(_burgerPrefab, "burger prefab");
        check.NotNull(_burgerPrefabToAnimate, "burger prefab to animate");
        check.NotNull(_platePrefab, "plate prefab");
        check.Carries<Fruit>(_platePrefabToAnimate, "plate prefab to animate", "fruit");
        check.Warn(_eatingTime <= 0, "eating time is 0");
        check.NotNull(moneyPack, "money pack");
        check.NotNull(_tableArrow, "table arrow");
        check.NotNull(_trashArrow, "trash arrow");
        check.NotNull(_trashBox, "trash box");
        check.NotNull(_burgerMachine, "burger machine");
    }

    private void CheckPerChair(ConfigurationCheck check, Transform?[] points, string name)
    {
        if (points.Length < _eatingChairs.Length || points.Take(_eatingChairs.Length).Any(p => p == null))
            check.Error($"{name} has no point for every chair");
    }
}
