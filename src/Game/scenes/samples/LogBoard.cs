using Engine.Diagnostics;

namespace Game.Scenes.Samples;

/// <summary>Shows the last few information lines of the game's log on a sign, so what the log sample writes can be seen in the scene.</summary>
public sealed class LogBoard : Component
{
    public Text? _text;
    public int _lines = 3;

    private readonly Queue<string> _shown = new();
    private Log? _log;

    protected override void OnFirstActivate()
    {
        // The log outlives the scene: the board stops listening when it goes.
        _log = Log;
        _log.LineWritten += OnLine;
        Redraw();
    }

    protected override void OnDestroy()
    {
        if (_log != null) _log.LineWritten -= OnLine;
    }

    private void OnLine(LogLine line)
    {
        if (line.Level != LogLevel.Info) return;
        _shown.Enqueue(line.Text);
        while (_shown.Count > _lines) _shown.Dequeue();
        Redraw();
    }

    private void Redraw()
    {
        if (_text != null) _text.Value = _shown.Count == 0 ? "(nothing logged yet)" : string.Join("\n", _shown);
    }
}
