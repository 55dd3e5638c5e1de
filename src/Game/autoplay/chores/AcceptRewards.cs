namespace Game.Autoplay.Chores;

/// <summary>
/// Takes a free upgrade level for watching a rewarded advert, now and then: clicks the advert
/// button of an upgrade that is not at its top level. The card itself is watched to the end by
/// <see cref="DismissAdverts"/>.
/// </summary>
internal sealed class AcceptRewards : Chore
{
    /// <summary>Game seconds between two adverts the player asks for.</summary>
    public const float Spacing = 45f;

    private float _lastAt = float.NegativeInfinity;

    public override string Name => "watch adverts for rewards";

    public override Errand? Next(Sight sight, Memory memory)
    {
        if (sight.Now - _lastAt < Spacing) return null;
        var items = sight.Upgrades
            .Where(u => u.IsOut && !u.AtTop && u.AdvertButton is { } b && b.Interactable && !memory.IsResting(b, sight.Now))
            .OrderBy(u => u.Level);
        foreach (var item in items)
        {
            var errand = ButtonReach.ErrandFor(sight, item.AdvertButton!, $"watch an advert for {item.Name}");
            if (errand == null) continue;
            // The walk to a desk is not the advert yet; the spacing counts from the click.
            if (errand is Press) _lastAt = sight.Now;
            return errand;
        }
        return null;
    }
}
