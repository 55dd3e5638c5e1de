/*
 * Unloads package-carrying employees at the outdoor counter. The counter's trigger handler passes
 * an employee to OnEmployeeEnter, which claims employeeHandling, halts the worker and either
 * starts the unloading routine or sends the worker off. That routine waits its turn behind
 * _fillingStock and _sellingStock, shared with the player's delivery and the car sale, then
 * launches packages one by one. A path that claims employeeHandling must also release it, or later
 * carriers are only sent to the bypass.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Velmora.SimpleGame;

// The employees' half of the outdoor counter: one package-carrying employee at a time unloads
// here; the others are sent round by the bypass, and an emptied one goes to rest or back to the
// package maker.
public sealed partial class GatewayPackageCounter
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
        var stack = worker?._specialBackpack;
        if (worker == null || stack == null)
        {
            employeeHandling = false;
            return;
        }
        if (stack.ItemsCount > 0 && stack.ShowedItemsType == PackageType())
        {
            StartRoutine(AddItemsToCounterByEmployee());
            return;
        }
        // Nothing to put down; one kept standing would shut the counter to every other employee.
        worker.StartWalking();
        worker.SendTo(Scene.Random.Value > 0.5f ? _sleepingPoint : _packageMakingPoint);
        employeeHandling = false;
    }

    public IEnumerator AddItemsToCounterByEmployee()
    {
        var worker = EmployeeErrands.EmployeeOf(employee);
        yield return Wait.While(() => _fillingStock);
        yield return Wait.While(() => _sellingStock);
        var stack = worker?._specialBackpack;
        if (worker == null || stack == null || !worker.IsAlive())
        {
            employeeHandling = false;
            yield break;
        }

        // Fixed once, because each delivery lowers the stack and raises the counter: 3 carried and
        // 2 resting give 5, and the run ends there, or sooner when the slots run out or the stack
        // is empty.
        int target = stack.ItemsCount + SpawnPackageCount;
        while (SpawnPackageCount != target && HasFreeSlot() && employeeHandling && stack.ItemsCount > 0)
        {
            _fillingStock = true;
            var flight = DeliverPackage(stack, worker.Transform, sound: false);
            yield return Wait.Until(() => flight.Landed);
        }

        if (worker.IsAlive())
        {
            if (stack.ItemsCount == 0) worker.ResetAnimator();
            worker.SendTo(Scene.Random.Value < 0.5f ? _sleepingPoint : _packageMakingPoint);
            worker.StartWalking();
        }
        // The hold outlasts the last landing by half a second, so waiting sales and player
        // deliveries start only after the worker has been sent off.
        yield return Wait.ForSeconds(ReleaseDelaySeconds);
        _fillingStock = false;
        employeeHandling = false;
    }

    private void OnEmployeeEnter(GameObject other)
    {
        var worker = other.GetComponent<Employee>();
        // Other employee types are turned away before the claim, so they neither occupy the
        // counter nor get redirected.
        if (worker == null || worker._employeeType != EmployeeType.ToPickPackages) return;
        if (employeeHandling)
        {
            worker.SendTo(_destinationByPass);
            worker.StartWalking();
            return;
        }
        employeeHandling = true;
        employee = other;
        StopWalkingEmployee();
        ManageItemsByEmployee();
    }
}
