using Engine.Diagnostics;

namespace Engine.Persistence;

/// <summary>A link opener that only remembers the links it accepted, for tests and headless runs.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = [];
    private readonly Log _log;

    /// <summary>An opener whose warnings go to a private log.</summary>
    public RecordingUrlOpener()
        : this(new Log())
    {
    }

    public RecordingUrlOpener(Log log) => _log = log;

    /// <summary>The accepted links, in the order they were opened.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        if (!UrlValidator.Check(url, _log)) return false;
        _opened.Add(url);
        return true;
    }
}
