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
        sight.All<EatingTable>().Any(t => t.IsActive && t._spawnedPlate.Count > 0)
        && !sight.All<BurgerCounter>().Any(c => c.IsActive && c.SpawnBurgerCount < c._burgerSpawnPoints.Length);

    public override Errand? Next(Sight sight, Memory memory)
    {
        var trash = sight.Nearest(sight.All<TrashBox>().Where(t => t.IsActive && !memory.IsResting(Spot.Of(t).Key, sight.Now)), t => t.Transform.Position);
        if (trash == null) return null;
        if (sight.Carries(SpecialBackpack.ResourceType.Plate))
        {
            return new Visit("throw the plates away", Spot.Of(trash),
                Done: () => !sight.Carries(SpecialBackpack.ResourceType.Plate),
                Progress: () => sight.Carried);
        }
        if (sight.Carries(SpecialBackpack.ResourceType.Burger) && Stuck(sight))
        {
            // Burgers no counter has room for keep the hands from the plates, and dirty chairs
            // keep anyone from buying: the bin takes leftovers too.
            return new Visit("throw the leftover burgers away", Spot.Of(trash),
                Done: () => sight.Carried == 0,
                Progress: () => sight.Carried);
        }
        if (sight.Carried > 0) return null;
        var table = sight.Nearest(
            sight.All<EatingTable>().Where(t => t.IsActive && t._spawnedPlate.Count > 0 && !memory.IsResting(Spot.Of(t).Key, sight.Now)),
            t => t.Transform.Position);
        if (table == null) return null;
        return new Visit("clear a table", Spot.Of(table),
            Done: () => sight.HandsFull || table._spawnedPlate.Count == 0,
            Progress: () => sight.Carried,
            TablePatience);
    }
}
