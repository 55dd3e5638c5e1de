using Velmora.SimpleGame;

namespace Game.Autoplay.Chores;

/// <summary>
/// Picks the dirty plates up from the tables and throws them into the trash box; burgers that
/// nobody can take while the tables wait for clearing go into the bin first.
/// </summary>
internal sealed class ClearPlates : Chore
{
    // A table hands its plates to a player standing by every 2 s.
    private const float TablePatience = 2.8f;

    public override string Name => "clear plates";

    /// <summary>True when plates wait on some table and no counter has room for a burger.</summary>
    private static bool Stuck(Sight sight) =>
        sight.Tables.Any(t => t.IsOut && t.Plates > 0) && !sight.Counters.Any(c => c.IsOut && c.Room > 0);

    public override Errand? Next(Sight sight, Memory memory)
    {
        if (sight.Nearest(sight.Bins.Where(t => t.IsOut && !memory.IsResting(t.Spot.Key, sight.Now)), t => t.At) is not { } trash) return null;
        if (sight.Carries(SpecialBackpack.ResourceType.Plate))
        {
            return new Visit("throw the plates away", trash.Spot,
                Done: () => !sight.Carries(SpecialBackpack.ResourceType.Plate),
                Progress: () => sight.Carried);
        }
        if (sight.Carries(SpecialBackpack.ResourceType.Burger) && Stuck(sight))
        {
            // Burgers no counter has room for keep the hands from the plates, and dirty chairs
            // keep anyone from buying: the bin takes leftovers too.
            return new Visit("throw the leftover burgers away", trash.Spot,
                Done: () => sight.Carried == 0,
                Progress: () => sight.Carried);
        }
        if (sight.Carried > 0) return null;
        var table = sight.Nearest(
            sight.Tables.Where(t => t.IsOut && t.Plates > 0 && !memory.IsResting(t.Spot.Key, sight.Now)),
            t => t.At);
        if (table is not { } dirty) return null;
        return new Visit("clear a table", dirty.Spot,
            Done: () => sight.HandsFull || dirty.Plates == 0,
            Progress: () => sight.Carried,
            TablePatience);
    }
}
