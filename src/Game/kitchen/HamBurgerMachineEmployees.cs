using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The machine's side of burger-carrying employees: one at a time is stopped and given at most one
/// burger, then sent on to the burger counter, or half of the time to the package counter once it
/// is open. Employees arriving while the machine is busy, empty or with the player are sent on.
/// </summary>
public sealed partial class HamBurgerMachine
{
    public void ManageItemsByEmployee()
    {
        var worker = employee.IsAlive() ? employee!.GetComponent<Employee>() : null;
        var stack = worker?._specialBackpack;
        if (stack == null || (stack.ItemsCount > 0 && stack.ShowedItemsType != BurgerType))
        {
            // Nothing to give: the machine must not stay busy for good; the employee's watchdog sends it on.
            employeeHandling = false;
            return;
        }
        StartRoutine(AddItemsToEmployeePack());
    }

    /// <summary>The employee visit: at most one burger, then the employee is sent on and the machine is free 0.5 s later.</summary>
    public IEnumerator AddItemsToEmployeePack()
    {
        var worker = employee.IsAlive() ? employee!.GetComponent<Employee>() : null;
        var stack = worker?._specialBackpack;
        if (worker == null || stack == null)
        {
            employeeHandling = false;
            yield break;
        }
        var agent = worker.employeeNavmeshAgent;
        if (stack.ItemsCount > 0 && agent is { Enabled: false })
        {
            agent.Enabled = true;
            SendTo(worker, _counterTransform);
        }
        if (SpawnBurgerCount > 0 && !stack.IsBackpackFull() && stack.ItemsCount < worker.CapacityToPick && employeeTriggered)
        {
            _animationState = AnimationState.Running;
            var flying = MakeFlyingBurger();
            OnPickupByEmployee(_spawnedBurger[^1]);
            var receiver = worker.GetComponent<Trigger>();
            // From the slot the burger left: a start point that moves with the burger would lift its arc every frame.
            StationFlight.Launch(_Animation, flying, RackPoint(SpawnBurgerCount), worker.Transform, () =>
            {
                if (flying != null) receiver?.OnEnterTrigger.Invoke(flying);
                _animationState = AnimationState.Complete;
                flying?.Destroy();
            });
            yield return Wait.Until(() => _animationState == AnimationState.Complete);
            if (worker.IsAlive())
            {
                worker.StackWalking();
                SetAgent(worker, true);
                bool packageCounterOpen = Scene.Platform.Store.HasKey(AvailableDestinations.PackageCounterKey);
                SendTo(worker, Scene.Random.Value < 0.5f || !packageCounterOpen ? _counterTransform : _packageCounterTransform);
            }
        }
        else if (SpawnBurgerCount == 0 && stack.ItemsCount == 0)
        {
            worker.StopWalking();
            SetAgent(worker, true);
            SendTo(worker, _sleepingPoint);
        }
        yield return Wait.ForSeconds(VisitEndSeconds);
        employeeHandling = false;
    }

    /// <summary>As <see cref="OnPickup"/>, for a burger going to an employee.</summary>
    public void OnPickupByEmployee(Fruit? burger) => OnPickup(burger);

    private void EmployeeArrived(GameObject other)
    {
        var worker = other.GetComponent<Employee>();
        if (worker == null || worker._employeeType != EmployeeType.ToPickBurgers) return;
        if (IsPassingBy(worker)) return;
        if (employeeHandling)
        {
            worker.StopWalking();
            SetAgent(worker, true);
            SendTo(worker, Scene.Random.Value < 0.5f ? _counterTransform : _sleepingPoint);
            worker.StartWalking();
            return;
        }
        if (SpawnBurgerCount == 0 || playerTriggered)
        {
            SendTo(worker, _counterTransform);
            return;
        }
        employeeHandling = true;
        employeeTriggered = true;
        employee = other;
        SetAgent(worker, false);
        worker.StopWalking();
        StartRoutine(WaitDelay(ManageItemsByEmployee));
    }

    // A worker with burgers on its way somewhere else only crosses the volume, or steps back into it
    // while turning away after its visit. Sending it on again would turn every trip to the package
    // counter into one to the sales counter (or to rest), so it is left on its way.
    private bool IsPassingBy(Employee worker)
    {
        var agent = worker.employeeNavmeshAgent;
        if (worker.EmployeeItemsCount() == 0 || agent is not { Enabled: true, HasPath: true }) return false;
        var away = agent.Destination - Transform.Position;
        away.Y = 0;
        return away.Length() > PassingByDistance;
    }

    private static void SetAgent(Employee worker, bool enabled)
    {
        if (worker.employeeNavmeshAgent != null) worker.employeeNavmeshAgent.Enabled = enabled;
    }

    private static void SendTo(Employee worker, Transform? destination)
    {
        if (destination.IsAlive() && worker.employeeNavmeshAgent != null) worker.employeeNavmeshAgent.SetDestination(destination!.Position);
    }
}
