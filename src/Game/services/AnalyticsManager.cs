using System.Text;

namespace Velmora;

/// <summary>
/// Reports custom events. <see cref="ReportCustomEvent"/> may be called from any thread: reports
/// wait on a locked queue until the manager's late-frame hook sends them on the main thread, stamped
/// with the game time of that frame. Sent events are kept in <see cref="Sent"/> (the latest
/// <see cref="KeptEvents"/>) and, when the platform has a data folder, appended to
/// <see cref="FileName"/> there. Once the manager has heard the application quit or its scene
/// being left, reports made on the main thread are sent at once, so components told after it (the
/// tutorial's "GameEnd") are not left waiting for a frame that never comes.
/// </summary>
public sealed class AnalyticsManager : Component
{
    public const string FileName = "analytics.jsonl";
    public const int KeptEvents = 1000;

    /// <summary>Reports waiting beyond this many (no manager running) push out the oldest.</summary>
    public const int QueueLimit = 1000;

    public static AnalyticsManager? Instance;

    public static string PlacementName = "";

    private static readonly object _gate = new();
    private static readonly Queue<(AnalyticsType Type, string Parameters)> _queue = new();
    private static int _dropped;

    private readonly List<AnalyticsEvent> _sent = [];
    private AnalyticsFile? _file;
    private int _mainThreadId;
    private bool _closing;

    /// <summary>The events this manager has sent, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Sent => _sent;

    /// <summary>Queues one event named after <paramref name="type"/>; a null or empty <paramref name="data"/> sends nothing.</summary>
    public static void ReportCustomEvent(AnalyticsType type, string[]? data)
    {
        if (data == null || data.Length == 0) return;
        string parameters = ParameterString(data);
        lock (_gate)
        {
            if (_queue.Count >= QueueLimit)
            {
                _queue.Dequeue();
                _dropped++;
            }
            _queue.Enqueue((type, parameters));
        }
        // The quit and leave notices reach components in creation order, so the manager may already
        // have drained its queue; after that nothing else would ever send this report.
        if (Instance is { _closing: true, IsDestroyed: false } manager && Environment.CurrentManagedThreadId == manager._mainThreadId)
        {
            manager.SendQueued();
        }
    }

    /// <summary>
    /// The nested parameter text: every item but the last opens an object keyed by it, the last is
    /// the innermost value. One item gives "\"a\"", three give {"a":{"b":"c"}}. Null items count as empty.
    /// </summary>
    public static string ParameterString(string?[] data)
    {
        var text = new StringBuilder();
        for (int i = 0; i < data.Length - 1; i++) text.Append("{\"").Append(data[i]).Append("\":");
        if (data.Length > 0) text.Append('"').Append(data[^1]).Append('"');
        text.Append('}', Math.Max(0, data.Length - 1));
        return text.ToString();
    }

    /// <summary>Forgets reports not yet sent; for a fresh start in tests.</summary>
    internal static void DiscardQueued()
    {
        lock (_gate)
        {
            _queue.Clear();
            _dropped = 0;
        }
    }

    protected override void OnCreate()
    {
        Instance = SystemInstance<AnalyticsManager>.Publish(Instance, this);
        _mainThreadId = Environment.CurrentManagedThreadId;
        if (Scene.Platform.DataFolder is { } folder) _file = new AnalyticsFile(Path.Combine(folder, FileName), Log);
    }

    // Events of a frame the world stands still in (an advert card, the pause menu) are written all the same.
    protected override bool RunsWhilePaused => true;

    protected override void OnLateFrame() => SendQueued();

    protected override void OnQuit() => Close();

    protected override void OnLeave() => Close();

    protected override void OnDestroy()
    {
        Instance = SystemInstance<AnalyticsManager>.Withdraw(Instance, this);
    }

    private void Close()
    {
        _closing = true;
        SendQueued();
    }

    private void SendQueued()
    {
        List<AnalyticsEvent> batch;
        int dropped;
        lock (_gate)
        {
            if (_queue.Count == 0 && _dropped == 0) return;
            batch = new List<AnalyticsEvent>(_queue.Count);
            foreach (var (type, parameters) in _queue) batch.Add(new AnalyticsEvent(type.ToString(), parameters, Time.Now));
            _queue.Clear();
            dropped = _dropped;
            _dropped = 0;
        }
        if (dropped > 0) Log.Warning($"Analytics: {dropped} events were dropped while nothing could send them.");
        _sent.AddRange(batch);
        if (_sent.Count > KeptEvents) _sent.RemoveRange(0, _sent.Count - KeptEvents);
        _file?.Append(batch);
    }
}
