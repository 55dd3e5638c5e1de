/*
 * Takes the first counter in list order that passes every check, not the nearest, and the visit's
 * callbacks reread its stock and queue.
 */
namespace Game.Autoplay.Chores;

/// <summary>Stands on the cashier spot while customers wait at a stocked counter and nobody else serves.</summary>
internal sealed class ServeAtCashier : Chore
{
    public override string Name => "serve at the cashier";

    public override Errand? Next(Sight sight, Memory memory)
    {
        foreach (var counter in sight.Counters)
        {
            if (!counter.IsOut || counter.CashierSpot is not { } spot) continue;
            if (memory.IsResting(spot.Key, sight.Now)) continue;
            bool standingThere = spot.Holds(sight.BodyCenter, Sight.BodyRadius);
            // The flag is static, not per counter, and may be up because the player serves, so
            // standing here already keeps the spot eligible.
            if (SeenCounter.SomeoneServes && !standingThere) continue;
            if (!counter.CustomersWaiting || counter.Burgers == 0) continue;
            // Burgers and queue share one number: 5 burgers with 3 queued give 5003, one burger
            // fewer 4003.
            return new Visit("serve at the cashier", spot,
                Done: () => !counter.CustomersWaiting || counter.Burgers == 0,
                Progress: () => counter.Burgers * 1000 + counter.Queue,
                Patience: 6f);
        }
        return null;
    }
}
