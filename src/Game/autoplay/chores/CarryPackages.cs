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
        var counters = sight.Windows.Where(c => c.IsOut && !memory.IsResting(c.Spot.Key, sight.Now)).ToList();
        if (counters.Count == 0) return null;
        if (sight.Carries(SpecialBackpack.ResourceType.Package))
        {
            // With no room, wait at the window: the next car makes room.
            var withRoom = counters.Where(c => c.Room > 0).ToList();
            var counter = sight.Nearest(withRoom.Count > 0 ? withRoom : counters, c => c.At)!.Value;
            return new Visit("put packages on the outdoor counter", counter.Spot,
                Done: () => !sight.Carries(SpecialBackpack.ResourceType.Package),
                Progress: () => sight.Carried,
                Patience: withRoom.Count > 0 ? 2.5f : 6f);
        }
        if (sight.Carried > 0) return null;
        int room = counters.Sum(c => c.Room);
        if (room < 1) return null;
        var maker = sight.Nearest(
            sight.Shelves.Where(m => m.IsOut && m.Packages >= 1 && !memory.IsResting(m.Spot.Key, sight.Now)),
            m => m.At);
        if (maker is not { } shelf) return null;
        return new Visit("take packages from the shelf", shelf.Spot,
            Done: () => sight.Carried >= Math.Min(sight.Capacity, counters.Sum(c => c.Room)),
            Progress: () => sight.Carried,
            Patience: 2f);
    }
}
