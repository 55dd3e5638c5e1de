using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

// The employees' half of the outdoor counter: one package-carrying employee at a time unloads
// here; the others are sent round by the bypass, and an emptied one goes to rest or back to the
// package maker.
public sealed partial class GatewayPackageCounter : IEmployeeDropOff
{
    public void StopWalkingEmployee() => EmployeeHandOver.HoldWithStack(EmployeeHandOver.EmployeeOf(employee));

    // Rest when the draw is above one half here, below it after an unload: one half each way.
    public void ManageItemsByEmployee() => EmployeeHandOver.UnloadOrWalkOn(this, PackageType,
        () => Scene.Random.Value > 0.5f ? _sleepingPoint : _packageMakingPoint);

    public IEnumerator AddItemsToCounterByEmployee() => EmployeeHandOver.Unload(this);

    private void OnEmployeeEnter(GameObject other) => EmployeeHandOver.Arrive(this, other);

    EmployeeType IEmployeeDropOff.Role => EmployeeType.ToPickPackages;

    bool IEmployeeDropOff.Busy { get => employeeHandling; set => employeeHandling = value; }

    GameObject? IEmployeeDropOff.Served { get => employee; set => employee = value; }

    int IEmployeeDropOff.Count => SpawnPackageCount;

    IEnumerator IEmployeeDropOff.WaitTurn()
    {
        yield return Wait.While(() => _fillingStock);
        yield return Wait.While(() => _sellingStock);
    }

    // Not "below": a player's run let in when something left the volume can carry the count past
    // the target, and then the worker still puts down what has room.
    bool IEmployeeDropOff.Wants(int target) => SpawnPackageCount != target && HasFreeSlot() && employeeHandling;

    TrackedFlight IEmployeeDropOff.PutDown(Employee worker, SpecialBackpack stack)
    {
        _fillingStock = true;
        return DeliverPackage(stack, worker.Transform, sound: false);
    }

    void IEmployeeDropOff.SendOn(Employee worker, SpecialBackpack stack)
    {
        if (stack.ItemsCount == 0) worker.ResetAnimator();
        EmployeeHandOver.WalkOn(worker, Scene.Random.Value < 0.5f ? _sleepingPoint : _packageMakingPoint);
    }

    Transform? IEmployeeDropOff.Bypass() => _destinationByPass;

    void IEmployeeDropOff.LetGo() => _fillingStock = false;
}
