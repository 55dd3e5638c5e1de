using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

// The drop-mode half of the tree: a counter the player fills with items of its type, and the
// sale to queued customers one at a time while someone stands at the cashier spot. A customer
// pays once it has somewhere to go: a table found by the station's table search or, at a stall
// without one, home with its bag. Then the queue moves up.
public sealed partial class Tree
{
    public const float HoldingSeconds = 1f;
    public const float SeatRetrySeconds = 3f;
    public const float AfterSaleSeconds = 1.5f;

    /// <summary>Puts the player's items on the free slots, one flight at a time.</summary>
    public IEnumerator DropItems()
    {
        var picker = Picker();
        var stack = picker?._specialBackpack;
        if (picker == null || stack == null) yield break;
        var save = SaveSystem.Instance;
        if (save != null && !save.Data.BurgerSale)
        {
            save.Data.BurgerSale = true;
            Tutorial.Instance?.HideTutorialText();
            _burgerCounterArrow.SetActiveIfAlive(false);
            cashier?.ShowTutorial();
        }

        playerCapacity = picker.PlayerCapacityCount();
        counterCapacity = _fruitSpawnPoints.Length;
        if (_spawnedFruit.Count < counterCapacity) HideMaxText();
        int target = stack.ItemsCount + _spawnedFruit.Count;
        // The stack running dry ends the run, so nothing is put down that the player never carried.
        while (_spawnedFruit.Count != target && _spawnedFruit.Count < _fruitSpawnPoints.Length
            && _spawnedFruit.Count < counterCapacity && stack.ItemsCount > 0)
        {
            _fillingStock = true;
            var from = TopOf(stack);
            stack.RemoveItems(1);
            Fly(NewFlyingItem(), from, SlotAt(_spawnedFruit.Count), AnimationType.DropItem);
            yield return Wait.Until(() => _animationState == AnimationState.Complete);
            picker.HideMaxText();
            SpawnItem(_spawnedFruit.Count);
            SoundManager.instance?.PlaySoundOneShot("drop");
        }

        if (stack.ItemsCount < playerCapacity) picker.HideMaxText();
        if (stack.ItemsCount == 0) picker.PlayerAnimatorUpdate(false);
        if (_spawnedFruit.Count >= counterCapacity) ShowMaxText();
        yield return null;
        _fillingStock = false;
    }

    /// <summary>Serves the customer that arrived, once no other sale is running.</summary>
    public IEnumerator WaitingQueue()
    {
        if (customerQueue.Count == 1)
        {
            yield return Wait.While(() => _salingStock);
            if (customerQueue.TryDequeue(out var next) && next.IsAlive())
            {
                customersToDeal?.customers.Remove(next);
                var buyer = next.GetComponent<Customer>();
                if (buyer != null) StartRoutine(SaleItems(buyer));
            }
            yield break;
        }
        yield return null;
    }

    /// <summary>Hands items over one by one until the customer holds its order, then finds it somewhere to go and takes the money.</summary>
    public IEnumerator SaleItems(Customer buyer)
    {
        _salingStock = true;
        var stack = buyer._specialBackpack;
        int wanted = buyer.CapacityToEat;
        while (true)
        {
            if (!buyer.IsAlive() || stack == null)
            {
                _salingStock = false;
                yield break;
            }
            if (stack.IsBackpackFull() || stack.ItemsCount >= wanted) break;
            if (_spawnedFruit.Count > 0 && stack.ItemsCount < wanted && !_fillingStock && Cashier._cashierAvailable)
            {
                HideMaxText();
                Fly(NewFlyingItem(), SlotAt(_spawnedFruit.Count - 1), buyer.AnimationEndPoint(), AnimationType.Sale);
                yield return Wait.Until(() => _animationState == AnimationState.Complete);
                Sell(buyer);
                yield return null;
                continue;
            }
            buyer.ShowRequirementText(stack.ItemsCount < wanted);
            yield return Wait.ForSeconds(_delayTime);
        }

        buyer.ShowRequirementText(false);
        buyer.HungerStatus = CustomerHungerStatus.Holding;
        yield return Wait.ForSeconds(HoldingSeconds);
        while (!SendOnItsWay(buyer))
        {
            yield return Wait.ForSeconds(SeatRetrySeconds);
            if (!buyer.IsAlive())
            {
                _salingStock = false;
                yield break;
            }
        }
        _salingStock = false;
        moneyPack?.SpawnSquareFormation(spawnNotes);
        // The queue moves up: the customer's place at the front is free again.
        buyer.OrderFilled();
        yield return Wait.ForSeconds(AfterSaleSeconds);
        customersToDeal?.MoveAllCustomerToCounter();
    }

    private void Sell(Customer buyer)
    {
        if (_spawnedFruit.Count == 0) return;
        var item = _spawnedFruit[^1];
        _spawnedFruit.RemoveAt(_spawnedFruit.Count - 1);
        if (!item.IsAlive()) return;
        buyer.PurchaseItem(item.GameObject);
        item.GameObject.Destroy();
    }

    // A table when the station has a table search; a stall without one sends its customers home
    // with what they bought, as a fruit stand does.
    private bool SendOnItsWay(Customer buyer)
    {
        bool away;
        if (checkAvailableTables != null)
        {
            away = checkAvailableTables.AssignAvailableTabels(buyer.GameObject);
        }
        else
        {
            buyer.HungerStatus = CustomerHungerStatus.Full;
            buyer.GoHome();
            away = true;
        }
        buyer.GameObject.Tag = away ? "CustomerStack" : "Customer";
        buyer.ShowNoSeatText(!away);
        return away;
    }

    private void StopCustomer(GameObject other)
    {
        var buyer = other.GetComponent<Customer>();
        var agent = buyer?.customerNavmeshAgent ?? other.GetComponent<Engine.Navigation.NavAgent>();
        if (agent != null) agent.Enabled = false;
        var animator = buyer?.customerAnimator ?? other.GetComponent<Engine.Animation.Animator>();
        animator?.SetBool("Walk", false);
        animator?.SetBool("Idle", true);
    }

    // The top item's anchor: where the item the player hands over sits now.
    private static Transform TopOf(SpecialBackpack stack)
    {
        var anchors = stack._spawnPoints;
        if (anchors.Length == 0 || stack.ItemsCount == 0) return stack.SpawnPoint();
        return anchors[Math.Min(stack.ItemsCount, anchors.Length) - 1] ?? stack.SpawnPoint();
    }
}
