using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

// The sale half of the outdoor counter: the car at the window is stopped and sold packages one
// at a time, waits with its sign up while the counter has none, and pays once it holds its order.
public sealed partial class GatewayPackageCounter
{
    public const float RecheckSeconds = 0.25f;
    public const float ServedPauseSeconds = 1f;

    public void StopWalkingCustomer()
    {
        var car = vehicle.IsAlive() ? vehicle!.GetComponent<VehicleDriveThrough>() : null;
        if (car?.vehicleNavmeshAgent != null) car.vehicleNavmeshAgent.Enabled = false;
        StartRoutine(WaitingQueue());
    }

    public IEnumerator WaitingQueue()
    {
        yield return Wait.While(() => _sellingStock);
        var car = vehicle.IsAlive() ? vehicle!.GetComponent<VehicleDriveThrough>() : null;
        if (car != null) StartRoutine(SaleItems(car));
        yield return null;
    }

    public IEnumerator SaleItems(VehicleDriveThrough car)
    {
        yield return Wait.While(() => _sellingStock);
        yield return Wait.While(() => _fillingStock);
        var stack = car._specialBackpack;
        if (stack == null) yield break;
        int order = car.CapacityToFillOrder;

        while (!stack.IsBackpackFull() && stack.ItemsCount != order)
        {
            yield return Wait.ForSeconds(_delayTime);
            // A car whose stack is full keeps no more: a package sold to it would be lost.
            while (SpawnPackageCount >= 1 && stack.ItemsCount < order && !stack.IsBackpackFull() && !_fillingStock && car.IsAlive())
            {
                _sellingStock = true;
                var flight = SellPackage(car);
                yield return Wait.Until(() => flight.Landed);
                yield return Wait.EndOfFrame;
            }
            if (!car.IsAlive()) yield break;
            car.ShowRequirementText(stack.ItemsCount < order);
            yield return Wait.ForSeconds(RecheckSeconds);
            _sellingStock = false;
        }

        car.OrderStatus = OrderStatus.Full;
        car.GameObject.Tag = "Customer";
        yield return Wait.ForSeconds(ServedPauseSeconds);
        car.OrderFilled();
        _sellingStock = false;
        moneyPack?.SpawnSquareFormation(spawnNotes);
    }

    /// <summary>Takes a sold package off the counter, if it is still there.</summary>
    public void OnSale(GameObject? car, Fruit? package)
    {
        _ = car;
        if (package == null || !package.IsAlive()) return;
        _spawnedPackage.Remove(package);
        package.GameObject.Destroy();
    }

    private TrackedFlight SellPackage(VehicleDriveThrough car)
    {
        _animationState = AnimationState.Running;
        OnSale(car.GameObject, _spawnedPackage[^1]);
        var flying = NewFlyingPackage();
        return TrackedFlight.Launch(_AnimationToPackageBox ?? _Animation, flying, _animationPoint ?? Transform, car.Transform, () =>
        {
            if (car.IsAlive()) car.PurchaseItem(flying.IsAlive() ? flying! : PackagePrototype());
            _animationState = AnimationState.Complete;
            if (flying.IsAlive()) flying!.Destroy();
        });
    }

    // With no flying copy the template stands in for the package the car receives.
    private GameObject PackagePrototype() => (_packagePrefab ?? _packagePrefabToAnimate)?.Prototype(Scene) ?? GameObject;
}
