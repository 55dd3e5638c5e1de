using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Velmora.SimpleGame;

// The employees' half of the package maker: one package-carrying employee at a time takes one
// package and is sent to the outdoor counter; the others are sent on at once.
public sealed partial class PackageMaker
{
    public void ManageItemsByEmployee()
    {
        var worker = EmployeeErrands.EmployeeOf(employee);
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

    public IEnumerator AddItemsToEmployeePack()
    {
        yield return Wait.While(() => packageMaking);
        var worker = EmployeeErrands.EmployeeOf(employee);
        var stack = worker?._specialBackpack;
        if (worker == null || stack == null)
        {
            employeeHandling = false;
            employeeTriggered = false;
            yield break;
        }

        var agent = worker.employeeNavmeshAgent;
        if (stack.ItemsCount > 0 && agent is { Enabled: false }) worker.SendTo(_counterGatewayTransform);

        if (SpawnPackageCount > 0 && !stack.IsBackpackFull() && stack.ItemsCount < worker.CapacityToPick && employeeTriggered)
        {
            OnPickupByEmployee(_spawnedPackage[^1]);
            var flying = NewFlyingPackage();
            var trigger = worker.GetComponent<Trigger>();
            var flight = TrackedFlight.Launch(_Animation, flying, PlaceAt(SpawnPackageCount), worker.Transform, () => HandOver(trigger, flying));
            yield return Wait.Until(() => flight.Landed);
            if (worker.IsAlive())
            {
                worker.StackWalking();
                worker.SendTo(_counterGatewayTransform);
            }
        }
        else if (SpawnPackageCount == 0 && stack.ItemsCount == 0)
        {
            worker.StopWalking();
            worker.SendTo(_sleepingPoint);
        }

        yield return Wait.ForSeconds(ReleaseDelaySeconds);
        employeeHandling = false;
        employeeTriggered = false;
    }

    private void OnEmployeeEnter(GameObject other)
    {
        var worker = other.GetComponent<Employee>();
        if (worker == null || worker._employeeType != EmployeeType.ToPickPackages) return;
        if (employeeHandling)
        {
            worker.StopWalking();
            worker.SendTo(Scene.Random.Value < 0.5f ? _counterGatewayTransform : _sleepingPoint);
            worker.StartWalking();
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
        if (worker.employeeNavmeshAgent != null) worker.employeeNavmeshAgent.Enabled = false;
        worker.StopWalking();
        ManageItemsByEmployee();
    }
}
