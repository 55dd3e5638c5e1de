using Velmora;

namespace Game.Autoplay.Chores;

/// <summary>
/// Stands on the cheapest drop zone out whose remaining price the balance covers, until it is
/// paid (the room, station or upgrade behind it opens) or the money runs out.
/// </summary>
internal sealed class PayIntoZone : Chore
{
    public override string Name => "pay into a drop zone";

    /// <summary>What is still to pay into a zone.</summary>
    public static int Remaining(Placement zone) => zone.requiredResources - zone.resourcesInHand;

    /// <summary>The cheapest zone out waiting for money, affordable or not, or null.</summary>
    public static Placement? Cheapest(Sight sight) =>
        sight.All<Placement>().Where(z => IsOpenForMoney(z)).OrderBy(Remaining).FirstOrDefault();

    public override Errand? Next(Sight sight, Memory memory)
    {
        int money = sight.Money;
        if (money <= 0) return null;
        var zone = sight.All<Placement>()
            .Where(z => IsOpenForMoney(z) && Remaining(z) <= money && !memory.IsResting(Spot.Of(z).Key, sight.Now))
            .OrderBy(Remaining)
            .ThenBy(z => sight.DistanceTo(z.Transform.Position))
            .FirstOrDefault();
        if (zone == null) return null;
        return new Visit($"pay into {zone.Name}", Spot.Of(zone),
            Done: () => !IsOpenForMoney(zone) || sight.Money == 0,
            Progress: () => zone.resourcesInHand,
            Patience: 2f);
    }

    private static bool IsOpenForMoney(Placement zone) => zone.IsActive && zone.IsShowed && Remaining(zone) > 0;
}
