using Engine.Core;

namespace Desktop.Hosting;

/// <summary>
/// A leak made on purpose, to prove that the soak's judge catches one: with --soak-report and the
/// environment variable <see cref="Variable"/> set to a number of KB, the restaurant keeps that
/// many KB of small live objects more for every minute of its play, and never lets them go.
/// Nothing else turns it on.
/// </summary>
internal sealed class SoakTestLeak
{
    public const string Variable = "BURGER_SOAK_TEST_LEAK_KB_PER_MINUTE";
    private const int ChunkBytes = 1024;

    private readonly double _kbPerMinute;
    private readonly List<byte[]> _held = [];

    private SoakTestLeak(double kbPerMinute) => _kbPerMinute = kbPerMinute;

    /// <summary>The leak the environment asks for, or null (the normal case).</summary>
    public static SoakTestLeak? FromEnvironment()
    {
        string? text = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(text)) return null;
        if (!double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var kb)
            || !double.IsFinite(kb) || kb <= 0)
            return null;
        Console.Out.WriteLine($"soak: leaking {kb:0.#} KB per game minute on purpose ({Variable})");
        return new SoakTestLeak(kb);
    }

    public void AfterFrame(Scene? scene)
    {
        if (scene?.Name != "restaurant") return;
        double due = scene.Time.PreciseUnscaledNow / 60 * _kbPerMinute;
        while (_held.Count < due) _held.Add(new byte[ChunkBytes]);
    }
}
