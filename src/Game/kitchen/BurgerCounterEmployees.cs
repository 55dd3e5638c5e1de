using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

// The employees' half of the counter: one burger-carrying employee at a time unloads here, and
// every employee is sent on when the counter is done with it or has no use for it: to the package
// counter when this one is full or busy, once the package counter is open.
public sealed partial class BurgerCounter : IEmployeeDropOff
{
    public void StopWalkingEmployee() => EmployeeHandOver.HoldWithStack(EmployeeHandOver.EmployeeOf(employee));

    public void ManageItemsByEmployee()
    {
        var worker = EmployeeHandOver.EmployeeOf(employee);
        var stack = worker?._specialBackpack;
        bool full = SpawnBurgerCount >= _burgerSpawnPoints.Length;
        if (worker != null && stack is { ItemsCount: > 0 } && !full && stack.ShowedItemsType == BurgerType())
        {
            StartRoutine(AddItemsToCounterByEmployee());
            return;
        }
        // Nothing to unload here, or carrying something else: one kept standing would lock the
        // counter against every other employee.
        if (worker != null) EmployeeHandOver.WalkOn(worker, stack is { ItemsCount: > 0 } && full ? PackagesOrRest() : RestOrMachine());
        employeeHandling = false;
    }

    public IEnumerator AddItemsToCounterByEmployee() => EmployeeHandOver.Unload(this);

    private void OnEmployeeEnter(GameObject other) => EmployeeHandOver.Arrive(this, other);

    // Until the package counter is bought its place is an empty spot where nothing would ever send
    // the employee on; it goes to rest or to the machine instead, as from an emptied stack.
    private Transform? PackagesOrRest() =>
        Scene.Platform.Store.HasKey(AvailableDestinations.PackageCounterKey) ? _packageCounter : RestOrMachine();

    private Transform? RestOrMachine() => Scene.Random.Value < 0.5f ? _sleepingPoint : _burgerMachine;

    EmployeeType IEmployeeDropOff.Role => EmployeeType.ToPickBurgers;

    bool IEmployeeDropOff.Busy { get => employeeHandling; set => employeeHandling = value; }

    GameObject? IEmployeeDropOff.Served { get => employee; set => employee = value; }

    int IEmployeeDropOff.Count => SpawnBurgerCount;

    IEnumerator IEmployeeDropOff.WaitTurn()
    {
        yield return Wait.While(() => _fillingStock);
    }

    // Claimed at once and let go only by this run, as the player's runs do.
    void IEmployeeDropOff.Claim() => _fillingStock = true;

    bool IEmployeeDropOff.Wants(int target) =>
        SpawnBurgerCount < target && SpawnBurgerCount < _burgerSpawnPoints.Length && employeeHandling;

    TrackedFlight IEmployeeDropOff.PutDown(Employee worker, SpecialBackpack stack)
    {
        worker.EnableAgent();
        return DeliverBurger(stack, () => worker.Transform, sound: false);
    }

    void IEmployeeDropOff.SendOn(Employee worker, SpecialBackpack stack) => EmployeeHandOver.WalkOn(worker, RestOrMachine());

    Transform? IEmployeeDropOff.Bypass() => PackagesOrRest();

    void IEmployeeDropOff.LetGo() => _fillingStock = false;
}
