using Velmora.SimpleGame;

namespace Game.Autoplay.Chores;

/// <summary>Stands on the cashier spot while customers wait at a stocked counter and nobody else serves.</summary>
internal sealed class ServeAtCashier : Chore
{
    public override string Name => "serve at the cashier";

    public override Errand? Next(Sight sight, Memory memory)
    {
        foreach (var counter in sight.All<BurgerCounter>())
        {
            var cashier = counter.cashier;
            if (!counter.IsActive || cashier == null || !cashier.IsActive) continue;
            var spot = Spot.Of(cashier);
            if (memory.IsResting(spot.Key, sight.Now)) continue;
            bool standingThere = spot.Holds(sight.BodyCenter, Sight.BodyRadius);
            if (Cashier._cashierAvailable && !standingThere) continue;
            if (!Waiting(counter) || counter.SpawnBurgerCount == 0) continue;
            return new Visit("serve at the cashier", spot,
                Done: () => !Waiting(counter) || counter.SpawnBurgerCount == 0,
                Progress: () => counter.SpawnBurgerCount * 1000 + counter.customerQueue.Count,
                Patience: 6f);
        }
        return null;
    }

    // A customer at the counter is being sold to (or waits for the cashier); others queue behind.
    private static bool Waiting(BurgerCounter counter) => counter._sellingStock || counter.customerQueue.Count > 0;
}
