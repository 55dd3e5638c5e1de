using Velmora.SimpleGame;

namespace Game.Autoplay.Chores;

/// <summary>Walks up to a table where a customer has fallen asleep, which wakes them.</summary>
internal sealed class WakeSleepers : Chore
{
    public override string Name => "wake a sleeping customer";

    public override Errand? Next(Sight sight, Memory memory)
    {
        var table = sight.Nearest(
            sight.All<EatingTable>().Where(t => t.IsActive && t.isSleeping && !memory.IsResting(Spot.Of(t).Key, sight.Now)),
            t => t.Transform.Position);
        if (table == null) return null;
        return new Visit("wake a sleeping customer", Spot.Of(table),
            Done: () => !table.isSleeping,
            Progress: () => 0,
            Patience: 4f);
    }
}
