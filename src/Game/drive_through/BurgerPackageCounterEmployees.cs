/*
 * Handles a burger carrier's visit from trigger entry to departure. OnEmployeeEnter claims the
 * counter through employeeHandling, stores the carrier in employee, halts it and lets
 * ManageItemsByEmployee either start the unloading routine or send it away. The routine shares
 * _addingStock and _fillingStock with the player's half, so the two take turns. Each way out of a
 * claimed visit has to clear employeeHandling, or later carriers keep being diverted.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Velmora.SimpleGame;

// The employees' half of the package counter: one burger-carrying employee at a time unloads
// here; the others are sent on to the sales counter at once.
public sealed partial class BurgerPackageCounter
{
    public void StopWalkingEmployee()
    {
        var worker = EmployeeErrands.EmployeeOf(employee);
        if (worker == null) return;
        if (worker.employeeNavmeshAgent != null) worker.employeeNavmeshAgent.Enabled = false;
        worker.employeeAnimator?.SetBool("Stack", false);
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
        if (stack.ItemsCount > 0 && stack.ShowedItemsType == BurgerType())
        {
            StartRoutine(AddItemsToCounterByEmployee());
            return;
        }
        // Nothing to unload here; one kept standing would shut the counter to every other employee.
        worker.SendTo(_sleepingPoint);
        worker.StartWalking();
        employeeHandling = false;
    }

    public IEnumerator AddItemsToCounterByEmployee()
    {
        var worker = EmployeeErrands.EmployeeOf(employee);
        // The player's run raises _fillingStock too; the stack and worker are checked after this
        // wait because either may have changed meanwhile.
        yield return Wait.While(() => _addingStock || _fillingStock);
        var stack = worker?._specialBackpack;
        if (worker == null || stack == null || !worker.IsAlive())
        {
            employeeHandling = false;
            yield break;
        }

        // With 3 carried and 2 resting the target is 5; if there are only 4 slots, HasFreeSlot
        // stops the loop after two and one burger stays in the stack.
        int target = worker.EmployeeItemsCount() + SpawnBurgerCount;
        while (SpawnBurgerCount < target && HasFreeSlot() && stack.ItemsCount > 0)
        {
            StartWorking();
            _fillingStock = true;
            var flight = DeliverBurger(stack, worker.Transform, sound: false);
            yield return Wait.Until(() => flight.Landed);
        }

        if (worker.IsAlive())
        {
            if (stack.ItemsCount > 0)
            {
                worker.SendTo(_burgerCounter);
                worker.StackWalking();
            }
            else
            {
                worker.SendTo(_burgerMachine);
                worker.ResetAnimator();
                worker.StartWalking();
            }
        }
        // Both flags stay up for this pause, so a player stepping in is still ignored and other
        // carriers are still diverted.
        yield return Wait.ForSeconds(ReleaseDelaySeconds);
        _fillingStock = false;
        employeeHandling = false;
    }

    private void OnEmployeeEnter(GameObject other)
    {
        var worker = other.GetComponent<Employee>();
        if (worker == null || worker._employeeType != EmployeeType.ToPickBurgers) return;
        if (employeeHandling)
        {
            worker.SendTo(_burgerCounter);
            worker.StartWalking();
            return;
        }
        // Claimed before ManageItemsByEmployee, which can release it within the same call.
        employeeHandling = true;
        employee = other;
        StopWalkingEmployee();
        ManageItemsByEmployee();
    }
}
