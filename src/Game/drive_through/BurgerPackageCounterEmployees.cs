using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

// The employees' half of the package counter: one burger-carrying employee at a time unloads
// here; the others are sent on to the sales counter at once.
public sealed partial class BurgerPackageCounter : IEmployeeDropOff
{
    public void StopWalkingEmployee() => EmployeeHandOver.HoldWithStack(EmployeeHandOver.EmployeeOf(employee), lowerStack: true);

    public void ManageItemsByEmployee() => EmployeeHandOver.UnloadOrWalkOn(this, BurgerType, () => _sleepingPoint);

    public IEnumerator AddItemsToCounterByEmployee() => EmployeeHandOver.Unload(this);

    private void OnEmployeeEnter(GameObject other) => EmployeeHandOver.Arrive(this, other);

    EmployeeType IEmployeeDropOff.Role => EmployeeType.ToPickBurgers;

    bool IEmployeeDropOff.Busy { get => employeeHandling; set => employeeHandling = value; }

    GameObject? IEmployeeDropOff.Served { get => employee; set => employee = value; }

    int IEmployeeDropOff.Count => SpawnBurgerCount;

    IEnumerator IEmployeeDropOff.WaitTurn()
    {
        yield return Wait.While(() => _addingStock || _fillingStock);
    }

    bool IEmployeeDropOff.Wants(int target) => SpawnBurgerCount < target && HasFreeSlot();

    TrackedFlight IEmployeeDropOff.PutDown(Employee worker, SpecialBackpack stack)
    {
        StartWorking();
        _fillingStock = true;
        return DeliverBurger(stack, worker.Transform, sound: false);
    }

    // Burgers left over go on to the sales counter; an emptied worker goes back to the machine.
    void IEmployeeDropOff.SendOn(Employee worker, SpecialBackpack stack)
    {
        if (stack.ItemsCount > 0)
        {
            worker.SendTo(_burgerCounter);
            worker.StackWalking();
            return;
        }
        worker.SendTo(_burgerMachine);
        worker.ResetAnimator();
        worker.StartWalking();
    }

    Transform? IEmployeeDropOff.Bypass() => _burgerCounter;

    void IEmployeeDropOff.LetGo() => _fillingStock = false;
}
