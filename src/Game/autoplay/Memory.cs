namespace Game.Autoplay;

/// <summary>
/// What the automatic player remembers between errands: spots and buttons that did not work out
/// lately (left alone for a while so the player does not keep walking into a closed station),
/// and which spot the last visit ended at without getting anything.
/// </summary>
internal sealed class Memory
{
    private readonly Dictionary<object, float> _restUntil = new(ReferenceEqualityComparer.Instance);

    /// <summary>The spot of the last visit that ended because nothing more came; walked out of and into again next time.</summary>
    public object? FruitlessSpot { get; set; }

    public void Rest(object key, float until) => _restUntil[key] = until;

    public bool IsResting(object key, float now) => _restUntil.TryGetValue(key, out var until) && now < until;
}
