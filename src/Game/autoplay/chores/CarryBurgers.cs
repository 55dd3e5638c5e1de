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
        var open = sight.All<BurgerCounter>().Where(c => c.IsActive && !memory.IsResting(Spot.Of(c).Key, sight.Now)).ToList();
        var counters = open.Where(c => Room(c) > 0).ToList();
        var packing = sight.All<BurgerPackageCounter>().Where(c => c.IsActive && PackingRoom(c) > 0 && !memory.IsResting(Spot.Of(c).Key, sight.Now)).ToList();
        if (sight.Carries(SpecialBackpack.ResourceType.Burger))
        {
            if (counters.Count == 0 && packing.Count > 0)
            {
                var packer = sight.Nearest(packing, c => c.Transform.Position)!;
                return new Visit("put burgers on the package counter", Spot.Of(packer),
                    Done: () => !sight.Carries(SpecialBackpack.ResourceType.Burger),
                    Progress: () => sight.Carried);
            }
            // With no room anywhere, wait at the counter: a sale makes room.
            var counter = sight.Nearest(counters.Count > 0 ? counters : open, c => c.Transform.Position);
            if (counter == null) return null;
            return new Visit("put burgers on the counter", Spot.Of(counter),
                Done: () => !sight.Carries(SpecialBackpack.ResourceType.Burger),
                Progress: () => sight.Carried,
                Patience: counters.Count > 0 ? 2.5f : 6f);
        }
        if (sight.Carried > 0) return null;
        if (counters.Count == 0)
        {
            // The sales counter is full: burgers for the drive-through, if it takes them.
            return Fetch(sight, memory, packing.Sum(PackingRoom), "take burgers for the drive-through", () => sight.All<BurgerPackageCounter>().Where(c => c.IsActive).Sum(PackingRoom));
        }
        // Burgers that cannot be put down keep the hands from the plates, and with dirty tables
        // nobody buys, so no more are taken than the counters have room for: the visit ends one
        // short of the room (one more may already be on its way). Every sixth visit the machine
        // shows an advert and goes on giving while the player is held inside, so that visit waits
        // until the counters have room for all it could hand over, or are empty.
        int room = counters.Sum(Room);
        if (room < 2) return null;
        bool empty = counters.All(c => c.SpawnBurgerCount == 0);
        var machine = sight.Nearest(
            sight.All<HamBurgerMachine>().Where(m => m.IsActive && m.SpawnBurgerCount >= 1
                && (m.count + 1 < HamBurgerMachine.VisitsPerAdvert || empty || room >= Math.Min(sight.Capacity, m.SpawnBurgerCount + 1))
                && !memory.IsResting(Spot.Of(m).Key, sight.Now)),
            m => m.Transform.Position);
        if (machine == null) return null;
        return new Visit("take burgers from the machine", Spot.Of(machine),
            Done: () => sight.Carried + 1 >= Math.Min(sight.Capacity, RoomOn(sight)),
            Progress: () => sight.Carried,
            Patience: 2f);
    }

    private static int Room(BurgerCounter counter) => counter._burgerSpawnPoints.Length - counter.SpawnBurgerCount;

    private static int PackingRoom(BurgerPackageCounter counter) => counter._burgerSpawnPoints.Length - counter.SpawnBurgerCount;

    /// <summary>A visit to the machine for at most <paramref name="room"/> burgers (and at least two), or null.</summary>
    private static Visit? Fetch(Sight sight, Memory memory, int room, string what, Func<int> roomNow)
    {
        if (room < 2) return null;
        var machine = sight.Nearest(
            sight.All<HamBurgerMachine>().Where(m => m.IsActive && m.SpawnBurgerCount >= 1 && m.count + 1 < HamBurgerMachine.VisitsPerAdvert
                && !memory.IsResting(Spot.Of(m).Key, sight.Now)),
            m => m.Transform.Position);
        if (machine == null) return null;
        return new Visit(what, Spot.Of(machine),
            Done: () => sight.Carried + 1 >= Math.Min(sight.Capacity, roomNow()),
            Progress: () => sight.Carried,
            Patience: 2f);
    }

    private static int RoomOn(Sight sight) => sight.All<BurgerCounter>().Where(c => c.IsActive).Sum(Room);
}
