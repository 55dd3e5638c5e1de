using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

// The employees' half of the package maker: one package-carrying employee at a time takes one
// package and is sent to the outdoor counter; the others are sent on at once.
public sealed partial class PackageMaker : IEmployeePickUp
{
    public void ManageItemsByEmployee()
    {
        var worker = EmployeeHandOver.EmployeeOf(employee);
        var stack = worker?._specialBackpack;
        if (worker != null && stack != null && (stack.ItemsCount == 0 || stack.ShowedItemsType == PackageType()))
        {
            StartRoutine(AddItemsToEmployeePack());
            return;
        }
        // Carrying something else: one kept standing here would shut the shelf to every other employee.
        if (worker != null) worker.SendTo(_sleepingPoint);
        employeeHandling = false;
        employeeTriggered = false;
    }

    public IEnumerator AddItemsToEmployeePack() => EmployeeHandOver.GiveOne(this);

    private void OnEmployeeEnter(GameObject other)
    {
        var worker = EmployeeHandOver.Arriving(other, EmployeeType.ToPickPackages);
        if (worker == null) return;
        if (employeeHandling)
        {
            EmployeeHandOver.WalkOn(worker, Scene.Random.Value < 0.5f ? _counterGatewayTransform : _sleepingPoint);
            return;
        }
        if (SpawnPackageCount == 0 || playerTriggered)
        {
            // Nothing to take now, or the player is collecting: off to rest; the agent is left as it is.
            if (_sleepingPoint != null) worker.employeeNavmeshAgent?.SetDestination(_sleepingPoint.Position);
            return;
        }
        employeeHandling = true;
        employeeTriggered = true;
        employee = other;
        EmployeeHandOver.Hold(worker);
        ManageItemsByEmployee();
    }

    GameObject? IEmployeePickUp.Served => employee;

    int IEmployeePickUp.Count => SpawnPackageCount;

    bool IEmployeePickUp.StillInside => employeeTriggered;

    Transform? IEmployeePickUp.Onward => _counterGatewayTransform;

    Transform? IEmployeePickUp.Rest => _sleepingPoint;

    IEnumerator IEmployeePickUp.WaitTurn()
    {
        yield return Wait.While(() => packageMaking);
    }

    IEnumerator IEmployeePickUp.HandOne(Employee worker)
    {
        OnPickupByEmployee(_spawnedPackage[^1]);
        var flying = NewFlyingPackage();
        var trigger = worker.GetComponent<Trigger>();
        var flight = TrackedFlight.Launch(_Animation, flying, PlaceAt(SpawnPackageCount), worker.Transform, () => HandOver(trigger, flying));
        yield return Wait.Until(() => flight.Landed);
    }

    Transform? IEmployeePickUp.NextDestination() => _counterGatewayTransform;

    void IEmployeePickUp.Free()
    {
        employeeHandling = false;
        employeeTriggered = false;
    }
}
