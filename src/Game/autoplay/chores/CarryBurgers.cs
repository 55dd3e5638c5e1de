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
        var counters = sight.All<BurgerCounter>().Where(c => c.IsActive && Room(c) > 0 && !memory.IsResting(Spot.Of(c).Key, sight.Now)).ToList();
        if (counters.Count == 0) return null;
        if (sight.Carries(SpecialBackpack.ResourceType.Burger))
        {
            var counter = sight.Nearest(counters, c => c.Transform.Position)!;
            return new Visit("put burgers on the counter", Spot.Of(counter),
                Done: () => !sight.Carries(SpecialBackpack.ResourceType.Burger) || Room(counter) == 0,
                Progress: () => sight.Carried);
        }
        if (sight.Carried > 0) return null;
        int wanted = Math.Min(sight.Capacity, counters.Sum(Room));
        var machine = sight.Nearest(
            sight.All<HamBurgerMachine>().Where(m => m.IsActive && m.SpawnBurgerCount >= Math.Max(1, Math.Min(wanted, 2)) && !memory.IsResting(Spot.Of(m).Key, sight.Now)),
            m => m.Transform.Position);
        if (machine == null) return null;
        return new Visit("take burgers from the machine", Spot.Of(machine),
            Done: () => sight.Carried >= sight.Capacity,
            Progress: () => sight.Carried,
            Patience: 2f);
    }

    private static int Room(BurgerCounter counter) => counter._burgerSpawnPoints.Length - counter.SpawnBurgerCount;
}
