namespace Game.Autoplay.Chores;

/// <summary>
/// Stands on the cheapest drop zone out whose remaining price the balance covers, until it is
/// paid (the room, station or upgrade behind it opens) or the money runs out.
/// </summary>
internal sealed class PayIntoZone : Chore
{
    public override string Name => "pay into a drop zone";

    public override Errand? Next(Sight sight, Memory memory)
    {
        int money = sight.Money;
        if (money <= 0) return null;
        var cheapest = sight.Zones
            .Where(z => z.IsOpenForMoney && z.Remaining <= money && !memory.IsResting(z.Spot.Key, sight.Now))
            .OrderBy(z => z.Remaining)
            .ThenBy(z => sight.DistanceTo(z.At))
            .Select(z => (SeenZone?)z)
            .FirstOrDefault();
        if (cheapest is not { } zone) return null;
        return new Visit($"pay into {zone.Name}", zone.Spot,
            Done: () => !zone.IsOpenForMoney || sight.Money == 0,
            Progress: () => zone.Paid,
            Patience: 2f);
    }
}
