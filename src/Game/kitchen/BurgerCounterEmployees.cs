using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Velmora.SimpleGame;

// The employees' half of the counter: one burger-carrying employee at a time unloads here, and
// every employee is sent on when the counter is done with it or has no use for it: to the package
// counter when this one is full or busy, once the package counter is open.
public sealed partial class BurgerCounter
{
    public void StopWalkingEmployee()
    {
        var worker = EmployeeErrands.EmployeeOf(employee);
        if (worker == null) return;
        if (worker.employeeNavmeshAgent != null) worker.employeeNavmeshAgent.Enabled = false;
        worker.employeeAnimator?.SetBool("StackWalk", false);
        worker.employeeAnimator?.SetBool("StackIdle", true);
    }

    public void ManageItemsByEmployee()
    {
        var worker = EmployeeErrands.EmployeeOf(employee);
        if (worker == null)
        {
            employeeHandling = false;
            return;
        }
        var stack = worker._specialBackpack;
        if (stack == null || stack.ItemsCount == 0)
        {
            worker.StartWalking();
            SendToRestOrMachine(worker);
            employeeHandling = false;
            return;
        }
        if (SpawnBurgerCount < _burgerSpawnPoints.Length)
        {
            if (stack.ShowedItemsType == BurgerType())
            {
                StartRoutine(AddItemsToCounterByEmployee());
                return;
            }
            // Nothing it carries belongs here; keeping it would lock the counter against every other employee.
            worker.StartWalking();
            SendToRestOrMachine(worker);
            employeeHandling = false;
            return;
        }
        SendToPackagesOrRest(worker);
        worker.StartWalking();
        employeeHandling = false;
    }

    public IEnumerator AddItemsToCounterByEmployee()
    {
        var worker = EmployeeErrands.EmployeeOf(employee);
        yield return Wait.While(() => _fillingStock);
        var stack = worker?._specialBackpack;
        if (worker == null || stack == null || !worker.IsAlive())
        {
            employeeHandling = false;
            yield break;
        }

        // Claimed at once and let go only by this run, as the player's runs do.
        _fillingStock = true;
        int target = worker.EmployeeItemsCount() + SpawnBurgerCount;
        while (SpawnBurgerCount < target && SpawnBurgerCount < _burgerSpawnPoints.Length && employeeHandling && stack.ItemsCount > 0)
        {
            worker.EnableAgent();
            _animationState = AnimationState.Running;
            var flying = NewFlyingBurger();
            stack.RemoveItems(1);
            bool landed = false;
            Fly(flying, worker.Transform, SlotAt(SpawnBurgerCount), () =>
            {
                SpawnBurger();
                landed = true;
                _animationState = AnimationState.Complete;
                flying?.Destroy();
            });
            yield return Wait.Until(() => landed);
        }

        SendToRestOrMachine(worker);
        worker.StartWalking();
        yield return Wait.ForSeconds(ReleaseDelaySeconds);
        employeeHandling = false;
        _fillingStock = false;
    }

    private void OnEmployeeEnter(GameObject other)
    {
        var worker = other.GetComponent<Employee>();
        if (worker == null || worker._employeeType != EmployeeType.ToPickBurgers) return;
        if (!employeeHandling)
        {
            employeeHandling = true;
            employee = other;
            StopWalkingEmployee();
            ManageItemsByEmployee();
            return;
        }
        SendToPackagesOrRest(worker);
        worker.StartWalking();
    }

    // Until the package counter is bought its place is an empty spot where nothing would ever send
    // the employee on; it goes to rest or to the machine instead, as from an emptied stack.
    private void SendToPackagesOrRest(Employee worker)
    {
        if (Scene.Platform.Store.HasKey(AvailableDestinations.PackageCounterKey)) worker.SendTo(_packageCounter);
        else SendToRestOrMachine(worker);
    }

    private void SendToRestOrMachine(Employee worker) =>
        worker.SendTo(Scene.Random.Value < 0.5f ? _sleepingPoint : _burgerMachine);
}
