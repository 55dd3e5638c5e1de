namespace Game.Autoplay.Chores;

/// <summary>
/// Now and then, while saving up for the next step, stands in the free-coins zone until its
/// rewarded advert comes up (the card is then watched to the end by <see cref="DismissAdverts"/>).
/// The zone offers once per visit, and the visits are two minutes apart, so the player has always
/// stepped off it in between.
/// </summary>
internal sealed class TakeFreeCoins : Chore
{
    /// <summary>Game seconds between two visits to the zone.</summary>
    public const float Spacing = 120f;

    private float _lastAt = float.NegativeInfinity;

    public override string Name => "take the free coins";

    public override Errand? Next(Sight sight, Memory memory)
    {
        if (sight.Now - _lastAt < Spacing || sight.Money >= sight.NextStepPrice()) return null;
        var nearest = sight.Nearest(sight.FreeCoins.Where(z => z.IsOut && !memory.IsResting(z.Spot.Key, sight.Now)), z => z.At);
        if (nearest is not { } zone) return null;
        _lastAt = sight.Now;
        return new Visit("stand in the free coins zone", zone.Spot,
            Done: () => sight.AdvertShowing,
            Progress: () => 0,
            Patience: zone.GaugeSeconds + 2f);
    }
}
