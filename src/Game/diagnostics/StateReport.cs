using System.Globalization;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Diagnostics;

/// <summary>
/// A diagnostic log line every few seconds of a scene's real (unscaled) time, for the kill test
/// and the soak; normal play never makes one. A "report:" line carries the progress a crash could
/// lose (<see cref="ProgressReading"/>); a "soak:" line adds the head count (<see cref="SceneCensus"/>)
/// and the managed memory after a full collection, with a "soak-kinds:" line of the objects by
/// name. The first line of each scene comes once its save record is in place (its second frame).
/// The lines go straight to the writer given, not through the game's log, whose history would
/// otherwise hold them and grow the very memory the soak measures.
/// </summary>
public sealed class StateReport
{
    public const string ReportPrefix = "report:";
    public const string SoakPrefix = "soak:";
    public const string KindsPrefix = "soak-kinds:";

    private readonly Action<string> _write;
    private readonly double _everySeconds;
    private readonly bool _census;
    // Steps and upgrades are built with the scene; staff come with hires. Looked up once a second,
    // so a line every frame (the kill test's) stays cheap.
    private const double LookupSeconds = 1;

    private Scene? _scene;
    private double _nextAt;
    private double _lookedUpAt = double.NegativeInfinity;
    private IReadOnlyList<UnlockableItem> _steps = [];
    private IReadOnlyList<UpgradableItem> _upgrades = [];
    private int _staff;

    /// <param name="write">Where the lines go (the desktop prints them).</param>
    /// <param name="everySeconds">Seconds of a scene's time between lines.</param>
    /// <param name="census">True for the soak's lines, false for the shorter progress line.</param>
    public StateReport(Action<string> write, double everySeconds, bool census)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(everySeconds);
        _write = write;
        _everySeconds = everySeconds;
        _census = census;
    }

    /// <summary>Lines written so far.</summary>
    public int LinesWritten { get; private set; }

    /// <summary>Call after every frame with the host's current scene.</summary>
    public void AfterFrame(Scene? scene)
    {
        if (scene == null) return;
        if (scene != _scene)
        {
            _scene = scene;
            _nextAt = 0;
            _lookedUpAt = double.NegativeInfinity;
        }
        if (scene.Time.FrameCount < 2) return;
        double now = scene.Time.PreciseUnscaledNow;
        if (now + 1e-6 < _nextAt) return;
        // The next line is due a whole interval after this one, however long this frame was.
        _nextAt = now + _everySeconds;
        Write(scene, now);
    }

    private void Write(Scene scene, double now)
    {
        var c = CultureInfo.InvariantCulture;
        string head = string.Create(c, $"t={now:0.000} scene={scene.Name} frame={scene.Time.FrameCount}");
        if (now - _lookedUpAt >= LookupSeconds)
        {
            _lookedUpAt = now;
            _steps = [.. scene.FindComponents<UnlockableItem>(includeInactive: true)];
            _upgrades = [.. scene.FindComponents<UpgradableItem>(includeInactive: true)];
            _staff = scene.FindComponents<Employee>(includeInactive: true).Count();
        }
        string progress = ProgressReading.Of(scene, _steps, _upgrades, _staff)?.Fields() ?? "open=- steps=0";
        if (!_census)
        {
            _write($"{ReportPrefix} {head} {progress}");
            LinesWritten++;
            return;
        }
        var census = SceneCensus.Of(scene);
        long managed = GC.GetTotalMemory(forceFullCollection: true);
        string memory = string.Create(c, $"managed_kb={managed / 1024} rss_kb={Environment.WorkingSet / 1024}");
        _write($"{SoakPrefix} {head} {progress} {census.Fields()} {memory}");
        _write($"{KindsPrefix} {head} {census.Kinds()}");
        LinesWritten += 2;
    }
}
