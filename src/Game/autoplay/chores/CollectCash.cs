namespace Game.Autoplay.Chores;

/// <summary>Walks onto the nearest cash pile holding at least <paramref name="fewestNotes"/> notes and stays until it is empty.</summary>
internal sealed class CollectCash(int fewestNotes) : Chore
{
    // The pile pays every 1.5 s while the player stands on it; a little longer shows it has stopped.
    private const float Patience = 3.5f;

    public override string Name => "collect cash";

    public override Errand? Next(Sight sight, Memory memory)
    {
        var nearest = sight.Nearest(
            sight.Piles.Where(p => p.IsOut && p.Notes >= fewestNotes && !memory.IsResting(p.Spot.Key, sight.Now)),
            p => p.At);
        if (nearest is not { } pile) return null;
        return new Visit($"collect the cash at {pile.Name}", pile.Spot,
            Done: () => !pile.IsOut || pile.Notes == 0,
            Progress: () => pile.Notes,
            Patience);
    }
}
