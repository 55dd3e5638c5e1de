using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The machine's side of burger-carrying employees: one at a time is stopped and given at most one
/// burger, then sent on to the burger counter, or half of the time to the package counter once it
/// is open. Employees arriving while the machine is busy, empty or with the player are sent on.
/// </summary>
public sealed partial class HamBurgerMachine : IEmployeePickUp
{
    public void ManageItemsByEmployee()
    {
        var stack = EmployeeHandOver.EmployeeOf(employee)?._specialBackpack;
        if (stack == null || (stack.ItemsCount > 0 && stack.ShowedItemsType != BurgerType))
        {
            // Nothing to give: the machine must not stay busy for good; the employee's watchdog sends it on.
            employeeHandling = false;
            return;
        }
        StartRoutine(AddItemsToEmployeePack());
    }

    /// <summary>The employee visit: at most one burger, then the employee is sent on and the machine is free 0.5 s later.</summary>
    public IEnumerator AddItemsToEmployeePack() => EmployeeHandOver.GiveOne(this);

    /// <summary>As <see cref="OnPickup"/>, for a burger going to an employee.</summary>
    public void OnPickupByEmployee(Fruit? burger) => OnPickup(burger);

    private void EmployeeArrived(GameObject other)
    {
        var worker = EmployeeHandOver.Arriving(other, EmployeeType.ToPickBurgers);
        if (worker == null || IsPassingBy(worker)) return;
        if (employeeHandling)
        {
            EmployeeHandOver.WalkOn(worker, Scene.Random.Value < 0.5f ? _counterTransform : _sleepingPoint);
            return;
        }
        if (SpawnBurgerCount == 0 || playerTriggered)
        {
            // Nothing to take now, or the player is collecting: on to the counter; the agent is left as it is.
            if (_counterTransform.IsAlive()) worker.employeeNavmeshAgent?.SetDestination(_counterTransform!.Position);
            return;
        }
        employeeHandling = true;
        employeeTriggered = true;
        employee = other;
        EmployeeHandOver.Hold(worker);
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

    GameObject? IEmployeePickUp.Served => employee;

    int IEmployeePickUp.Count => SpawnBurgerCount;

    bool IEmployeePickUp.StillInside => employeeTriggered;

    Transform? IEmployeePickUp.Onward => _counterTransform;

    Transform? IEmployeePickUp.Rest => _sleepingPoint;

    IEnumerator IEmployeePickUp.HandOne(Employee worker)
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
        // The machine's one flight state, shared with the player's visit.
        yield return Wait.Until(() => _animationState == AnimationState.Complete);
    }

    Transform? IEmployeePickUp.NextDestination()
    {
        bool packageCounterOpen = Scene.Platform.Store.HasKey(AvailableDestinations.PackageCounterKey);
        return Scene.Random.Value < 0.5f || !packageCounterOpen ? _counterTransform : _packageCounterTransform;
    }

    void IEmployeePickUp.Free() => employeeHandling = false;
}
