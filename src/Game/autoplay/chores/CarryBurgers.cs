using Velmora.SimpleGame;

namespace Game.Autoplay.Chores;

/// <summary>
/// Takes burgers off the machine's rack and puts them on a counter with room: the sales counter
/// first, the drive-through's package counter when the sales counter is full; to a machine with
/// burgers when the hands are empty and a counter has room.
/// </summary>
internal sealed class CarryBurgers : Chore
{
    public override string Name => "carry burgers";

    public override Errand? Next(Sight sight, Memory memory)
    {
        var open = sight.Counters.Where(c => c.IsOut && !memory.IsResting(c.Spot.Key, sight.Now)).ToList();
        var counters = open.Where(c => c.Room > 0).ToList();
        var packing = sight.PackingCounters.Where(c => c.IsOut && c.Room > 0 && !memory.IsResting(c.Spot.Key, sight.Now)).ToList();
        if (sight.Carries(SpecialBackpack.ResourceType.Burger))
        {
            if (counters.Count == 0 && sight.Nearest(packing, c => c.At) is { } packer)
            {
                return new Visit("put burgers on the package counter", packer.Spot,
                    Done: () => !sight.Carries(SpecialBackpack.ResourceType.Burger),
                    Progress: () => sight.Carried);
            }
            // With no room anywhere, wait at the counter: a sale makes room.
            if (sight.Nearest(counters.Count > 0 ? counters : open, c => c.At) is not { } counter) return null;
            return new Visit("put burgers on the counter", counter.Spot,
                Done: () => !sight.Carries(SpecialBackpack.ResourceType.Burger),
                Progress: () => sight.Carried,
                Patience: counters.Count > 0 ? 2.5f : 6f);
        }
        if (sight.Carried > 0) return null;
        if (counters.Count == 0)
        {
            // The sales counter is full: burgers for the drive-through, if it takes them.
            return Fetch(sight, memory, packing.Sum(c => c.Room), "take burgers for the drive-through", () => sight.PackingCounters.Where(c => c.IsOut).Sum(c => c.Room));
        }
        // Burgers that cannot be put down keep the hands from the plates, and with dirty tables
        // nobody buys, so no more are taken than the counters have room for: the visit ends one
        // short of the room (one more may already be on its way). Every sixth visit the machine
        // shows an advert and goes on giving while the player is held inside, so that visit waits
        // until the counters have room for all it could hand over, or are empty.
        int room = counters.Sum(c => c.Room);
        if (room < 2) return null;
        bool empty = counters.All(c => c.Burgers == 0);
        var machine = sight.Nearest(
            sight.Machines.Where(m => m.IsOut && m.Burgers >= 1
                && (!m.AdvertNext || empty || room >= Math.Min(sight.Capacity, m.Burgers + 1))
                && !memory.IsResting(m.Spot.Key, sight.Now)),
            m => m.At);
        if (machine is not { } chosen) return null;
        return new Visit("take burgers from the machine", chosen.Spot,
            Done: () => sight.Carried + 1 >= Math.Min(sight.Capacity, RoomOn(sight)),
            Progress: () => sight.Carried,
            Patience: 2f);
    }

    /// <summary>A visit to the machine for at most <paramref name="room"/> burgers (and at least two), or null.</summary>
    private static Visit? Fetch(Sight sight, Memory memory, int room, string what, Func<int> roomNow)
    {
        if (room < 2) return null;
        var machine = sight.Nearest(
            sight.Machines.Where(m => m.IsOut && m.Burgers >= 1 && !m.AdvertNext && !memory.IsResting(m.Spot.Key, sight.Now)),
            m => m.At);
        if (machine is not { } chosen) return null;
        return new Visit(what, chosen.Spot,
            Done: () => sight.Carried + 1 >= Math.Min(sight.Capacity, roomNow()),
            Progress: () => sight.Carried,
            Patience: 2f);
    }

    private static int RoomOn(Sight sight) => sight.Counters.Where(c => c.IsOut).Sum(c => c.Room);
}
