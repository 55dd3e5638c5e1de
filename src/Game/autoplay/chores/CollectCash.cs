using Velmora.SimpleGame;

namespace Game.Autoplay.Chores;

/// <summary>Walks onto the nearest cash pile holding at least <paramref name="fewestNotes"/> notes and stays until it is empty.</summary>
internal sealed class CollectCash(int fewestNotes) : Chore
{
    // The pile pays every 1.5 s while the player stands on it; a little longer shows it has stopped.
    private const float Patience = 3.5f;

    public override string Name => "collect cash";

    public override Errand? Next(Sight sight, Memory memory)
    {
        var pile = sight.Nearest(
            sight.All<MoneyPack>().Where(p => p.IsActive && p.notePrefabList.Count >= fewestNotes && !memory.IsResting(Spot.Of(p).Key, sight.Now)),
            p => p.Transform.Position);
        if (pile == null) return null;
        return new Visit($"collect the cash at {pile.Name}", Spot.Of(pile),
            Done: () => !pile.IsActive || pile.notePrefabList.Count == 0,
            Progress: () => pile.notePrefabList.Count,
            Patience);
    }
}
