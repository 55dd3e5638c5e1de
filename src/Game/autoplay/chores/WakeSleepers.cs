namespace Game.Autoplay.Chores;

/// <summary>Walks up to a table where a customer has fallen asleep, which wakes them.</summary>
internal sealed class WakeSleepers : Chore
{
    public override string Name => "wake a sleeping customer";

    public override Errand? Next(Sight sight, Memory memory)
    {
        var nearest = sight.Nearest(sight.Tables.Where(t => t.IsOut && t.Sleeping && !memory.IsResting(t.Spot.Key, sight.Now)), t => t.At);
        if (nearest is not { } table) return null;
        return new Visit("wake a sleeping customer", table.Spot,
            Done: () => !table.Sleeping,
            Progress: () => 0,
            Patience: 4f);
    }
}
