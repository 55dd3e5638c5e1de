using Engine.Core;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The eating table where customers sit and eat, leaving plates behind. The counter's table search
/// reserves a seat here for every customer it sends, one per chair, and a seat is given back only
/// when the plate left on it has been carried away.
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

    protected override void OnFirstActivate() => SubscribeEvents();

    /// <summary>Start-up: the table opens with no promised seats.</summary>
    public void SubscribeEvents()
    {
        pickDropAnimation = GetComponent<PickDropAnimation>() ?? pickDropAnimation;
        _Animation = GetComponent<AnimateBurgers>() ?? _Animation;
        tableStatus = TableStatus.Vaccant;
        unlockedTabled = true;
        emptyTableTextShown = SaveSystem.Instance?.Data.EmptyTableTextShown ?? false;
        reservationCount = 0;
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
}
