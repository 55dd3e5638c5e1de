using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The meal at one <see cref="EatingTable"/>: seating an arriving customer, its burgers flying onto
/// the tabletop, the table eating them, and everybody leaving together with a plate, a pushed-out
/// chair and a payment each. Its state lives on the table; this only runs it.
/// </summary>
internal sealed class TableMeal(EatingTable table)
{
    public const float BurgerFlightSpeed = 5f;
    public const float SettleSeconds = 0.5f;
    public const float EmptyTableSeconds = 0.1f;
    public const int MinNotes = 3;
    public const int MaxNotes = 5;
    public const int SleepNumber = 5;
    public const int SleepDrawRange = 10;
    public const string CleanTableText = "Clean the table!";

    // Customers still putting burgers down; eating waits while any of them is.
    private int _placing;

    private Scene Scene => table.Scene;

    /// <summary>Seats the customer on the first free chair and starts it putting its burgers down.</summary>
    public void AssignChairToCustomer(Customer guest)
    {
        var chair = table._eatingChairs.FirstOrDefault(c => c != null && c.properties.chairStatus == ChairStatus.Vaccant);
        if (chair == null) return;
        int chairNumber = chair.properties.chairNumber;
        chair.properties.chairStatus = ChairStatus.Occupied;
        var seat = EatingTable.PointAt(table._sittingPositions, chairNumber);
        if (seat != null) guest.Transform.SetPositionAndRotation(seat.Position, seat.Rotation);
        table.StartRoutine(PlaceOnTable(guest, chairNumber));
        var animator = guest.customerAnimator;
        if (animator == null) return;
        animator.SetBool("Stack", false);
        animator.SetBool("StackWalk", false);
        animator.SetBool("Sitting", true);
        animator.SetTrigger("Eating");
    }

    /// <summary>The seated customer's burgers fly one by one onto the tabletop; then eating starts if it has not.</summary>
    public IEnumerator PlaceOnTable(Customer guest, int chairNumber)
    {
        _placing++;
        table.restartAdding = true;
        guest.ChairNumber = chairNumber;
        table._allCustomers.Add(guest);
        int food = guest._specialBackpack?.ItemsCount ?? 0;
        yield return Wait.While(() => table.finishingEating);
        while (food >= 1 && table.pickDropAnimation != null && table._burgerPrefabToAnimate != null)
        {
            table._animationState = AnimationState.Running;
            var flying = Scene.Instantiate(table._burgerPrefabToAnimate, table.Transform);
            table.pickDropAnimation.ParabolicAnimation(flying.Transform, guest.Transform, AnimationType.DropItem,
                table.ChangeAnimationState, guest._specialBackpack, BurgerFlightSpeed);
            yield return Wait.Until(() => table._animationState == AnimationState.Complete);
            SpawnBurger();
            food--;
        }
        yield return Wait.ForSeconds(SettleSeconds);
        if (!table.eatingStarted) table.StartRoutine(StartEating());
        _placing--;
        table.restartAdding = _placing > 0;
        guest.CustomerHappy();
        yield return null;
    }

    /// <summary>A resting burger on the next tabletop slot; on the table itself once the slots run out, so none is lost.</summary>
    public void SpawnBurger()
    {
        if (table._burgerPrefab == null) return;
        var slot = EatingTable.PointAt(table._placedPoints, table._spawnedBurger.Count) ?? table.Transform;
        var burger = Scene.Instantiate(table._burgerPrefab, slot);
        var fruit = burger.GetComponent<Fruit>() ?? burger.AddComponent<Fruit>();
        if (fruit.resourceType == SpecialBackpack.ResourceType.None) fruit.resourceType = SpecialBackpack.ResourceType.Burger;
        table._spawnedBurger.Add(fruit);
    }

    /// <summary>Eats one burger per eating time for the whole table, none while someone is still putting burgers down.</summary>
    public IEnumerator StartEating()
    {
        table.eatingStarted = true;
        while (true)
        {
            if (table._spawnedBurger.Count == 0)
            {
                yield return Wait.ForSeconds(EmptyTableSeconds);
                table.eatingStarted = false;
                FinishEating();
                yield break;
            }
            yield return Wait.ForSeconds(table._eatingTime);
            if (table.restartAdding || table._spawnedBurger.Count == 0) continue;
            var eaten = table._spawnedBurger[^1];
            table._spawnedBurger.RemoveAt(table._spawnedBurger.Count - 1);
            if (eaten.IsAlive()) eaten.GameObject.Destroy();
        }
    }

    /// <summary>Everybody at the table stands up together; now and then one falls asleep instead of leaving.</summary>
    public void FinishEating()
    {
        table.finishingEating = true;
        while (table._allCustomers.Count > 0)
        {
            var guest = table._allCustomers[0];
            guest.HungerStatus = CustomerHungerStatus.Full;
            table.canSleep = RandomNo(SleepNumber);
            if (table.canSleep)
            {
                // It stays first in the list; the next pass, whose draw is always false, finishes it.
                table.sleepingCustomer = guest;
                guest.CustomerSleep();
                table.isSleeping = true;
                continue;
            }
            guest.GoHome();
            guest.CustomerNeutral();
            guest.GameObject.Layer = EatingTable.CustomerFillLayer;
            guest.GetComponent<BurgerInHand>()?.DisableBurgerInHand();
            DisturbChairs(guest.ChairNumber);
            table._allCustomers.RemoveAt(0);
            SpawnPlate();
            table.moneyPack?.SpawnSquareFormation(Scene.Random.Range(MinNotes, MaxNotes + 1));
        }
        table.finishingEating = false;
        if (table.emptyTableTextShown) return;
        table._tableArrow?.SetActive(true);
        Tutorial.Instance?.ShowTutorialText(CleanTableText);
    }

    /// <summary>The sleep draw: one in ten, never twice running and never while someone sleeps here.</summary>
    public bool RandomNo(int number)
    {
        bool drawn = Scene.Random.Range(0, SleepDrawRange) == number;
        return drawn && !table.canSleep && !table.isSleeping;
    }

    /// <summary>Pushes chair n out to its disturbed place and marks it trashed until its plate is gone.</summary>
    public void DisturbChairs(int chairNumber)
    {
        var chair = EatingTable.PointAt(table._chairs, chairNumber);
        var disturbed = EatingTable.PointAt(table._chairDisturbPositions, chairNumber);
        if (chair != null && disturbed != null) chair.SetPositionAndRotation(disturbed.Position, disturbed.Rotation);
        var seat = table.ChairAt(chairNumber);
        if (seat != null) seat.properties.chairStatus = ChairStatus.Trashed;
    }

    /// <summary>A dirty plate on the next plate slot, if the scene has one.</summary>
    public void SpawnPlate()
    {
        var slot = EatingTable.PointAt(table._platePoints, table._spawnedPlate.Count);
        if (slot == null || table._platePrefab == null) return;
        table._spawnedPlate.Add(Scene.Instantiate(table._platePrefab, slot));
    }
}
