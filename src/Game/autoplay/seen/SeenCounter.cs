using System.Numerics;
using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>The sales counter as a player sees it: its burgers and free places, the queue, and the cashier spot beside it.</summary>
internal readonly record struct SeenCounter(BurgerCounter Counter)
{
    public bool IsOut => Counter.IsActive;
    public Spot Spot => Spot.Of(Counter);
    public Vector3 At => Counter.Transform.Position;
    public int Burgers => Counter.SpawnBurgerCount;
    public int Room => Counter._burgerSpawnPoints.Length - Counter.SpawnBurgerCount;

    /// <summary>A customer at the counter is being sold to (or waits for the cashier), or others queue.</summary>
    public bool CustomersWaiting => Counter._sellingStock || Counter.customerQueue.Count > 0;
    public int Queue => Counter.customerQueue.Count;

    /// <summary>The cashier spot, when it is out.</summary>
    public Spot? CashierSpot => Counter.cashier is { IsActive: true } cashier ? Spot.Of(cashier) : null;

    /// <summary>True while somebody stands on the cashier spot and serves.</summary>
    public static bool SomeoneServes => Cashier._cashierAvailable;
}
