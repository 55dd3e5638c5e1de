using Velmora.SimpleGame;

namespace Game.Autoplay.Chores;

/// <summary>
/// Takes the finished packages off the package maker's shelf to the outdoor counter, where the
/// cars buy them: to the counter when carrying packages, to the shelf when the hands are empty
/// and the counter has room.
/// </summary>
internal sealed class CarryPackages : Chore
{
    public override string Name => "carry packages";

    public override Errand? Next(Sight sight, Memory memory)
    {
        var counters = sight.All<GatewayPackageCounter>().Where(c => c.IsActive && !memory.IsResting(Spot.Of(c).Key, sight.Now)).ToList();
        if (counters.Count == 0) return null;
        if (sight.Carries(SpecialBackpack.ResourceType.Package))
        {
            // With no room, wait at the window: the next car makes room.
            var withRoom = counters.Where(c => Room(c) > 0).ToList();
            var counter = sight.Nearest(withRoom.Count > 0 ? withRoom : counters, c => c.Transform.Position)!;
            return new Visit("put packages on the outdoor counter", Spot.Of(counter),
                Done: () => !sight.Carries(SpecialBackpack.ResourceType.Package),
                Progress: () => sight.Carried,
                Patience: withRoom.Count > 0 ? 2.5f : 6f);
        }
        if (sight.Carried > 0) return null;
        int room = counters.Sum(Room);
        if (room < 1) return null;
        var maker = sight.Nearest(
            sight.All<PackageMaker>().Where(m => m.IsActive && m.SpawnPackageCount >= 1 && !memory.IsResting(Spot.Of(m).Key, sight.Now)),
            m => m.Transform.Position);
        if (maker == null) return null;
        return new Visit("take packages from the shelf", Spot.Of(maker),
            Done: () => sight.Carried >= Math.Min(sight.Capacity, counters.Sum(Room)),
            Progress: () => sight.Carried,
            Patience: 2f);
    }

    private static int Room(GatewayPackageCounter counter) => counter._packageSpawnPoints.Length - counter.SpawnPackageCount;
}
