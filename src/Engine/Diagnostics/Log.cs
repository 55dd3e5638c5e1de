namespace Engine.Diagnostics;

/// <summary>
/// The engine's log: info, warning and error lines, kept in a short history and passed to every
/// listener (the desktop prints them; tests read <see cref="Lines"/>).
/// </summary>
public sealed class Log
{
    private const int HistoryLimit = 2000;
    private readonly List<LogLine> _lines = [];
    private readonly object _gate = new();

    public event Action<LogLine>? LineWritten;

    /// <summary>The most recent lines, oldest first (at most 2000).</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        lock (_gate)
        {
            _lines.Add(line);
            if (_lines.Count > HistoryLimit) _lines.RemoveRange(0, _lines.Count - HistoryLimit);
        }
        LineWritten?.Invoke(line);
    }

    public void Clear()
    {
        lock (_gate) _lines.Clear();
    }
}
