using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>The sales counter as a player sees it: its burgers and free places, the queue, and the cashier spot beside it.</summary>
internal readonly struct SeenCounter(BurgerCounter counter)
{
    public bool IsOut => counter.IsActive;
    public Spot Spot => Spot.Of(counter);
    public Vector3 At => counter.Transform.Position;
    public int Burgers => counter.SpawnBurgerCount;
    public int Room => counter._burgerSpawnPoints.Length - counter.SpawnBurgerCount;

    /// <summary>A customer at the counter is being sold to (or waits for the cashier), or others queue.</summary>
    public bool CustomersWaiting => counter._sellingStock || counter.customerQueue.Count > 0;
    public int Queue => counter.customerQueue.Count;

    /// <summary>The cashier spot, when it is out.</summary>
    public Spot? CashierSpot => counter.cashier is { IsActive: true } cashier ? Spot.Of(cashier) : null;

    /// <summary>True while somebody stands on the cashier spot and serves.</summary>
    public static bool SomeoneServes => Cashier._cashierAvailable;
}
