using Velmora.SimpleGame;

namespace Game.Autoplay;

/// <summary>
/// Takes burgers off the machine's rack and puts them on a counter with room: to the counter when
/// carrying burgers, to a machine with burgers when the hands are empty and a counter has room.
/// </summary>
internal sealed class CarryBurgers : Chore
{
    public override string Name => "carry burgers";

    public override Errand? Next(Sight sight, Memory memory)
    {
        var open = sight.All<BurgerCounter>().Where(c => c.IsActive && !memory.IsResting(Spot.Of(c).Key, sight.Now)).ToList();
        var counters = open.Where(c => Room(c) > 0).ToList();
        if (sight.Carries(SpecialBackpack.ResourceType.Burger))
        {
            // With no room anywhere, wait at the counter: a sale makes room.
            var counter = sight.Nearest(counters.Count > 0 ? counters : open, c => c.Transform.Position);
            if (counter == null) return null;
            return new Visit("put burgers on the counter", Spot.Of(counter),
                Done: () => !sight.Carries(SpecialBackpack.ResourceType.Burger),
                Progress: () => sight.Carried,
                Patience: counters.Count > 0 ? 2.5f : 6f);
        }
        if (counters.Count == 0) return null;
        if (sight.Carried > 0) return null;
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

    private static int RoomOn(Sight sight) => sight.All<BurgerCounter>().Where(c => c.IsActive).Sum(Room);
}
