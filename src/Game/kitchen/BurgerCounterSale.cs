using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

// The customers' half of the counter: the queue, the sale of burgers one by one while the cashier
// spot is taken, and the seat search. A customer pays only once a table has been found for it,
// and the counter serves nobody else until then.
public sealed partial class BurgerCounter
{
    public const float HoldingSeconds = 1f;
    public const float SeatRetrySeconds = 3f;
    public const float AfterSaleSeconds = 1.5f;

    public void StopWalkingCustomer()
    {
        var buyer = customer.IsAlive() ? customer!.GetComponent<Customer>() : null;
        if (buyer == null) return;
        if (buyer.customerNavmeshAgent != null) buyer.customerNavmeshAgent.Enabled = false;
        buyer.customerAnimator?.SetBool("Walk", false);
        buyer.customerAnimator?.SetBool("IsAngry", false);
        buyer.customerAnimator?.SetBool("Idle", true);
        customerQueue.Enqueue(customer!);
        StartRoutine(WaitingQueue());
    }

    /// <summary>Serves the queue one customer at a time; a customer joining during a sale is served after it.</summary>
    public IEnumerator WaitingQueue()
    {
        while (customerQueue.Count == 1)
        {
            yield return Wait.While(() => _sellingStock);
            if (!customerQueue.TryDequeue(out var next)) break;
            var buyer = next.IsAlive() ? next.GetComponent<Customer>() : null;
            if (buyer != null) StartRoutine(SaleItems(buyer));
        }
        yield return null;
    }

    public IEnumerator SaleItems(Customer buyer)
    {
        _sellingStock = true;
        var stack = buyer._specialBackpack;
        int wanted = buyer.CapacityToEat;

        while (true)
        {
            if (!buyer.IsAlive())
            {
                // Gone from the scene: nobody left to serve or seat.
                SetWorking(false);
                _sellingStock = false;
                yield break;
            }
            if (stack == null || stack.IsBackpackFull() || stack.ItemsCount >= wanted)
            {
                buyer.HungerStatus = CustomerHungerStatus.Holding;
                yield return Wait.ForSeconds(HoldingSeconds);
                break;
            }
            yield return Wait.ForSeconds(_delayTime);
            while (CanHandOver(stack, wanted))
            {
                SetWorking(true);
                _animationState = AnimationState.Running;
                var flying = NewFlyingBurger();
                // Waits for its own flight: a filling run's landing meanwhile is not this sale's.
                var flight = TrackedFlight.Launch(_Animation, flying, SlotAt(SpawnBurgerCount), buyer.AnimationEndPoint(), () =>
                {
                    _animationState = AnimationState.Complete;
                    if (flying.IsAlive()) flying!.Destroy();
                });
                yield return Wait.Until(() => flight.Landed);
                OnSale(buyer, _spawnedBurger.Count > 0 ? _spawnedBurger[^1] : null);
                yield return Wait.EndOfFrame;
            }
            if (buyer.IsAlive()) buyer.ShowRequirementText(stack.ItemsCount < wanted);
        }

        SetWorking(false);
        if (!Seat(buyer))
        {
            bool seated;
            do
            {
                if (!buyer.IsAlive())
                {
                    _sellingStock = false;
                    yield break;
                }
                seated = Seat(buyer);
                _sellingStock = !seated;
                yield return Wait.ForSeconds(SeatRetrySeconds);
            }
            while (!seated);
        }
        buyer.OrderFilled();
        _sellingStock = false;
        yield return Wait.ForSeconds(AfterSaleSeconds);
    }

    /// <summary>Gives the burger to the customer and takes it off the counter.</summary>
    public void OnSale(Customer buyer, Fruit? burger)
    {
        if (burger == null) return;
        _spawnedBurger.Remove(burger);
        if (!burger.IsAlive()) return;
        buyer.PurchaseItem(burger.GameObject);
        burger.GameObject.Destroy();
    }

    // A stack that is full before the order is would drop every further burger on the floor.
    private bool CanHandOver(SpecialBackpack stack, int wanted) =>
        SpawnBurgerCount >= 1 && stack.ItemsCount < wanted && !stack.IsBackpackFull()
        && !_fillingStock && Cashier._cashierAvailable;

    // One ask for a table: the notes are paid and the customer marked as served only when one is found.
    private bool Seat(Customer buyer)
    {
        bool assigned = checkAvailableTables != null && checkAvailableTables.AssignAvailableTabels(buyer.GameObject);
        if (assigned) moneyPack?.SpawnSquareFormation(spawnNotes);
        buyer.GameObject.Tag = assigned ? "CustomerStack" : "Customer";
        buyer.ShowNoSeatText(!assigned);
        return assigned;
    }

    private void SetWorking(bool working) => workerAnimation?.SetBool("IsWorking", working);
}
