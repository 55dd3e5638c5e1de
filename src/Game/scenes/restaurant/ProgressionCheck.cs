using Engine.Diagnostics;
using Game.Economy.Builders;

namespace Game.Scenes.Restaurant;

/// <summary>
/// Reports rows of the progression table that would share saved state: two unlock steps with one
/// save id or one drop-zone key, or two upgrades with one save id. Buying one would then open the
/// other, or pay into it, so each is an error line when the scene is built.
/// </summary>
public static class ProgressionCheck
{
    public const string Title = "Restaurant Progression";

    /// <summary>Logs one error line per row that repeats an earlier row's id or key, and returns how many there were.</summary>
    public static int Report(Log log, IReadOnlyList<UnlockStepRow> steps, IReadOnlyList<UpgradeRowSettings> upgrades)
    {
        int errors = Repeats(log, steps, s => s.Name, s => s.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "save id {0}");
        errors += Repeats(log, steps.Where(s => s.SaveKey.Length > 0).ToList(), s => s.Name, s => s.SaveKey, "save key \"{0}\"");
        errors += Repeats(log, upgrades, u => u.Title, u => u.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "upgrade id {0}");
        return errors;
    }

    private static int Repeats<T>(Log log, IReadOnlyList<T> rows, Func<T, string> name, Func<T, string> key, string what)
    {
        int errors = 0;
        var first = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            string k = key(row);
            if (first.TryGetValue(k, out var earlier))
            {
                log.Error($"{Title}: \"{name(row)}\" has the {string.Format(System.Globalization.CultureInfo.InvariantCulture, what, k)} of \"{name(earlier)}\"; both would share one saved state.");
                errors++;
            }
            else
            {
                first[k] = row;
            }
        }
        return errors;
    }
}
