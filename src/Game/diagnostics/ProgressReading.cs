using System.Globalization;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Diagnostics;

/// <summary>
/// What a player would lose if the game stopped now, read from a running restaurant: the steps
/// bought (by id), the upgrade levels (by id), the staff, the balance and the money already paid
/// into steps not yet open (each drop zone keeps its own paid-in amount in the store, listed by
/// its store key in <see cref="Zones"/>), and the zone money is flowing into right now, if any.
/// </summary>
public sealed record ProgressReading(
    IReadOnlyList<int> OpenSteps,
    int Steps,
    IReadOnlyList<KeyValuePair<int, int>> Levels,
    int Staff,
    int Hired,
    int Balance,
    int PaidIn,
    IReadOnlyList<(int Step, string Key, int Paid)> Zones,
    string? Paying)
{
    /// <summary>The scene's progress, or null for a scene without a save record (the menu, the demo).</summary>
    public static ProgressReading? Of(Scene scene) =>
        Of(scene,
            [.. scene.FindComponents<UnlockableItem>(includeInactive: true)],
            [.. scene.FindComponents<UpgradableItem>(includeInactive: true)],
            scene.FindComponents<Employee>(includeInactive: true).Count());

    /// <summary>The progress from steps, upgrades and a staff count already looked up (they change rarely; the rest is read live).</summary>
    public static ProgressReading? Of(Scene scene, IReadOnlyList<UnlockableItem> steps, IReadOnlyList<UpgradableItem> upgrades, int staff)
    {
        if (SaveSystem.Instance is not { IsDestroyed: false } save || save.Scene != scene) return null;
        var open = steps.Where(s => s.IsUnlocked).Select(s => s._id).Order().ToList();
        var levels = upgrades
            .Select(u => KeyValuePair.Create(u._id, u.UpgradeLevel))
            .OrderBy(p => p.Key)
            .ToList();
        var store = scene.Platform.Store;
        long paid = 0;
        var zones = new List<(int Step, string Key, int Paid)>();
        string? paying = null;
        foreach (var step in steps)
        {
            // What a shut step's zone holds is money spent that the step still owes; an open step's is spent for good.
            if (step.IsUnlocked || step._placement is not { _toStoreValue: true } zone || string.IsNullOrEmpty(zone._saveProgress)) continue;
            int held = Math.Max(0, store.GetInt(zone._saveProgress));
            paid += held;
            zones.Add((step._id, zone._saveProgress, held));
            if (zone.IsTakingMoney) paying = zone._saveProgress;
        }
        zones.Sort((a, b) => a.Step.CompareTo(b.Step));
        int balance = ResourcesSystem.GetResourceCount(ResourcesSystem.ResourceType.Banknotes);
        return new ProgressReading(open, steps.Count, levels, staff, save.Data.EmployeeCount, balance, (int)Math.Min(paid, int.MaxValue), zones, paying);
    }

    /// <summary>
    /// key=value fields for a log line: open=0,1,2 steps=12 levels=100:0,101:2 staff=1 hired=1
    /// balance=147 paid=30 zones=3:CounterPaid:30,10:Table2Paid:0 (step id, store key, paid in)
    /// paying=CounterPaid ("-" for none).
    /// </summary>
    public string Fields()
    {
        var c = CultureInfo.InvariantCulture;
        string open = OpenSteps.Count == 0 ? "-" : string.Join(",", OpenSteps.Select(i => i.ToString(c)));
        string levels = Levels.Count == 0 ? "-" : string.Join(",", Levels.Select(p => string.Create(c, $"{p.Key}:{p.Value}")));
        string zones = Zones.Count == 0 ? "-" : string.Join(",", Zones.Select(z => string.Create(c, $"{z.Step}:{z.Key}:{z.Paid}")));
        return string.Create(c, $"open={open} steps={Steps} levels={levels} staff={Staff} hired={Hired} balance={Balance} paid={PaidIn} zones={zones} paying={Paying ?? "-"}");
    }
}
