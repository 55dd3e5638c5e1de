using Velmora;
using Velmora.SimpleGame;

namespace Game.Autoplay.Watch;

/// <summary>
/// Keeps the books on the player's money from outside the game: every note that leaves a cash
/// pile must reach the balance (nine times over at the main door), every amount paid into a drop
/// zone and every price paid on a buy button must leave it, and nothing else may change it. The
/// balance must equal the books whenever no collected money is still on its way, lie within
/// them while some is, and never be below 0.
/// </summary>
internal sealed class MoneyLedger
{
    // Collected money reaches the balance 0.25 s after the notes leave the pile; this allows for it.
    private const float ArrivalSeconds = 0.6f;

    private readonly Dictionary<MoneyPack, HashSet<GameObject>> _notes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Placement, (int Restored, int Seen)> _zones = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<UpgradableItem, (int Level, int Price)> _upgrades = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<UnlockableItem, (bool Unlocked, int Price)> _buttonItems = new(ReferenceEqualityComparer.Instance);
    private readonly List<(float At, long Amount)> _onTheWay = [];
    private readonly HashSet<GameObject> _scratch = [];
    private bool _started;
    private long _start;
    private bool _rewardEnded;

    /// <summary>The balance at the first look, once the save record was loaded.</summary>
    public long StartBalance => _start;

    public long Collected { get; private set; }

    /// <summary>Money rewarded adverts paid out.</summary>
    public long Rewarded { get; private set; }
    public long PaidIntoZones { get; private set; }
    public long PaidOnButtons { get; private set; }
    public long Expected => _start + Collected + Rewarded - PaidIntoZones - PaidOnButtons;

    /// <summary>Reads one frame's changes; returns a problem in words, or null.</summary>
    public string? Observe(Scene scene, float now, IReadOnlyList<MoneyPack> piles, IReadOnlyList<Placement> zones,
        IReadOnlyList<UpgradableItem> upgrades, IReadOnlyList<UnlockableItem> unlockables, bool rewardEnded)
    {
        int balance = ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);
        if (!_started)
        {
            if (SaveSystem.Instance == null) return null;
            _started = true;
            _start = balance;
        }
        _rewardEnded = rewardEnded;
        foreach (var pile in piles) CountPile(pile, now);
        foreach (var zone in zones) CountZone(scene, zone);
        foreach (var item in upgrades) CountUpgrade(item);
        foreach (var item in unlockables) CountButtonUnlock(item);

        _onTheWay.RemoveAll(m => now - m.At > ArrivalSeconds);
        long onTheWay = _onTheWay.Sum(m => m.Amount);
        // A rewarded advert pays its coins in the frame its card closes; nothing else gives money.
        if (rewardEnded && balance > Expected) Rewarded += balance - Expected;
        long expected = Expected;
        if (balance < 0) return $"the balance is {balance}, below 0.";
        if (onTheWay == 0 && balance != expected)
            return $"the balance is {balance} but collections ({Collected}) and rewards ({Rewarded}) less payments ({PaidIntoZones} into zones, {PaidOnButtons} on buttons) from {_start} make {expected}.";
        if (balance > expected || balance < expected - onTheWay)
            return $"the balance is {balance}, outside {expected - onTheWay}..{expected} with {onTheWay} collected money on its way.";
        return null;
    }

    private void CountPile(MoneyPack pile, float now)
    {
        if (!_notes.TryGetValue(pile, out var known))
        {
            known = [];
            _notes[pile] = known;
        }
        _scratch.Clear();
        foreach (var note in pile.notePrefabList) _scratch.Add(note);
        int gone = 0;
        foreach (var note in known)
        {
            if (!_scratch.Contains(note)) gone++;
        }
        known.Clear();
        known.UnionWith(_scratch);
        if (gone == 0) return;
        long amount = (long)gone * pile.PriceMultiply();
        Collected += amount;
        _onTheWay.Add((now, amount));
    }

    private void CountZone(Scene scene, Placement zone)
    {
        if (!_zones.TryGetValue(zone, out var seen))
        {
            // What the zone will give back from the last run is not a payment of this one.
            var store = scene.Platform.Store;
            int restored = !string.IsNullOrEmpty(zone._saveProgress) && store.HasKey(zone._saveProgress) ? Math.Max(0, store.GetInt(zone._saveProgress)) : 0;
            seen = (restored, zone.resourcesInHand);
        }
        // A zone's last step may take more than is left to pay; the purchase gives the rest back in
        // the same frame (its price has gone below 0), so what a zone costs is at most its price.
        int paidBefore = Math.Clamp(seen.Seen, 0, zone.requiredResources) - Math.Min(seen.Restored, zone.requiredResources);
        int paidNow = Math.Clamp(zone.resourcesInHand, 0, zone.requiredResources) - Math.Min(seen.Restored, zone.requiredResources);
        if (paidNow > paidBefore) PaidIntoZones += paidNow - Math.Max(0, paidBefore);
        _zones[zone] = (seen.Restored, Math.Max(seen.Seen, zone.resourcesInHand));
    }

    private void CountUpgrade(UpgradableItem item)
    {
        if (_upgrades.TryGetValue(item, out var last) && item.UpgradeLevel > last.Level && !_rewardEnded)
        {
            // A level bought with money costs the price shown before it; one from an advert is free.
            PaidOnButtons += last.Price;
        }
        _upgrades[item] = (item.UpgradeLevel, item._currentPrice);
    }

    private void CountButtonUnlock(UnlockableItem item)
    {
        if (!item._useButtonBuy || item._usePlacement) return;
        if (_buttonItems.TryGetValue(item, out var last) && !last.Unlocked && item.IsUnlocked) PaidOnButtons += last.Price;
        _buttonItems[item] = (item.IsUnlocked, item._price);
    }
}
