using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Persistence;

/// <summary>
/// Keeps the store as one JSON object in prefs.json (or another file name ending in .json) inside a
/// data folder (made if missing). Every save goes to a temporary file in the same folder, is flushed
/// to disk and then renamed over the file, so a crash leaves either the old or the new file, never
/// half of one. A damaged file, or something that is not a regular file, is moved aside under a new
/// name and never deleted; every value that could still be read from it is kept. A file that is
/// there but cannot be opened is not damaged: it is left alone, and nothing is written over it for
/// the rest of the run. Problems cost one log line each; while the folder cannot be written the
/// store runs in memory and tries again later.
/// </summary>
public sealed class FileStoreBackend : IStoreBackend
{
    public const string FileName = "prefs.json";

    /// <summary>Matches the temporary files of unfinished saves of prefs.json, removed when the store is loaded.</summary>
    public const string TemporaryFilePattern = "prefs.json.*.tmp";

    /// <summary>
    /// More than this is never read (the game's own file is a few kilobytes): a bigger file is moved
    /// aside and what its start holds is kept, so a runaway file cannot exhaust memory at start-up.
    /// </summary>
    public const int LargestFileBytes = 64 * 1024 * 1024;

    private readonly Log _log;
    private readonly string _fileName;
    private readonly Func<string, Stream> _openForReading;
    private bool _failing;
    private bool _unverified;
    private bool _leftUnread;

    /// <param name="folder">The data folder.</param>
    /// <param name="log">Where problems are reported.</param>
    /// <param name="fileName">A plain file name ending in .json, no folder part.</param>
    public FileStoreBackend(string folder, Log log, string fileName = FileName)
        : this(folder, log, fileName, OpenForReading)
    {
    }

    /// <summary>As the public constructor, with the way the file is opened for reading given, so tests can make it fail.</summary>
    internal FileStoreBackend(string folder, Log log, string fileName, Func<string, Stream> openForReading)
    {
        if (string.IsNullOrEmpty(fileName) || Path.GetFileName(fileName) != fileName || !fileName.EndsWith(".json", StringComparison.Ordinal) || fileName.Length <= ".json".Length)
            throw new ArgumentException($"\"{fileName}\" is not a plain .json file name.", nameof(fileName));
        _fileName = fileName;
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, fileName);
        _log = log;
        _openForReading = openForReading;
    }

    /// <summary>The data folder, as a full path.</summary>
    public string Folder { get; }

    /// <summary>The full path of the store's file.</summary>
    public string FilePath { get; }

    public StoreLoadOutcome Load(out IReadOnlyList<KeyValuePair<string, StoreValue>> entries)
    {
        entries = [];
        FileKind kind;
        try
        {
            Directory.CreateDirectory(Folder);
            RemoveTemporaryFiles();
            kind = FileKinds.Of(FilePath, followLinks: true);
        }
        catch (Exception ex) when (IsFileProblem(ex))
        {
            // Whatever prefs.json may be in there was never seen, so it must not be overwritten blindly.
            _unverified = true;
            ReportFailure($"Store: cannot use the data folder {Folder} ({ex.Message}); progress is kept in memory only until it can be written.");
            return StoreLoadOutcome.FolderUnusable;
        }
        if (kind == FileKind.Missing) return StoreLoadOutcome.Whole;
        if (kind != FileKind.Regular)
        {
            // A FIFO would make the read wait for ever; nothing that is not a file holds progress.
            SetAsideAtLoad($"is not a regular file but {FileKinds.Describe(kind)}", 0, LogLevel.Warning);
            return StoreLoadOutcome.Salvaged;
        }

        byte[] bytes;
        bool cut;
        try
        {
            bytes = ReadFront(out cut);
        }
        catch (Exception ex) when (IsFileProblem(ex))
        {
            // Not damage: the progress may be whole in there, so it is neither moved nor written over.
            _leftUnread = true;
            _failing = true;
            _log.Error($"Store: {FilePath} is there but cannot be opened ({ex.Message}); it is left as it is, the game plays on with progress in memory only, and nothing is written over it until the game is started again.");
            return StoreLoadOutcome.LeftUnread;
        }

        var reading = StoreFileFormat.Read(bytes);
        if (cut) reading.Problems.Insert(0, $"it is larger than {LargestFileBytes / (1024 * 1024)} MB and only its start was read");
        entries = reading.Entries;
        if (reading.IsWhole) return StoreLoadOutcome.Whole;
        // UTF-16 is no damage, but the file is written again as UTF-8, so the original is kept all the same.
        string what = reading.Problems is [TextBytes.Utf16Problem] ? "is UTF-16 text, which the game reads but does not write" : $"is damaged ({reading.Summary()})";
        SetAsideAtLoad(what, DistinctKeys(reading.Entries), LogLevel.Warning);
        return StoreLoadOutcome.Salvaged;
    }

    public bool Save(IReadOnlyList<KeyValuePair<string, StoreValue>> entries)
    {
        // The file that could not be opened may hold progress this run never saw.
        if (_leftUnread) return false;
        string temporary = Path.Combine(Folder, $"{_fileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(Folder);
            if (_unverified)
            {
                if (FileKinds.Of(FilePath, followLinks: false) != FileKind.Missing)
                {
                    string aside = SetAside();
                    _log.Warning($"Store: {FilePath} could not be read at start; it was moved aside to {aside} before writing.");
                }
                _unverified = false;
            }
            byte[] text = StoreFileFormat.Write(entries);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(text);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception ex) when (IsFileProblem(ex))
        {
            TryDelete(temporary);
            ReportFailure($"Store: cannot write {FilePath} ({ex.Message}); progress is kept in memory and written again at the next save.");
            return false;
        }
        if (_failing)
        {
            _failing = false;
            _log.Info($"Store: {FilePath} is written again.");
        }
        return true;
    }

    private void SetAsideAtLoad(string what, int kept, LogLevel level)
    {
        string outcome = kept == 0 ? "the game starts with an empty store"
            : kept == 1 ? "the one value that could be read was kept"
            : $"the {kept} values that could be read were kept";
        try
        {
            string aside = SetAside();
            _log.Write(level, $"Store: {FilePath} {what}; it was moved aside to {aside} and {outcome}.");
        }
        catch (Exception ex) when (IsFileProblem(ex))
        {
            _unverified = true;
            ReportFailure($"Store: {FilePath} {what} and could not be moved aside ({ex.Message}); it is left as it is, {outcome}, and progress is kept in memory only.");
        }
    }

    /// <summary>The file's bytes, at most <see cref="LargestFileBytes"/> of them; <paramref name="cut"/> tells whether there were more.</summary>
    private byte[] ReadFront(out bool cut)
    {
        using var stream = _openForReading(FilePath);
        long length = stream.Length;
        cut = length > LargestFileBytes;
        var bytes = new byte[cut ? LargestFileBytes : length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static Stream OpenForReading(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

    /// <summary>Renames the file (or whatever stands in its place) to a name of its own, dated by its last write (UTC), and returns that name.</summary>
    private string SetAside()
    {
        string stamp = File.GetLastWriteTimeUtc(FilePath).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string stem = _fileName[..^".json".Length];
        bool folder = FileKinds.Of(FilePath, followLinks: false) == FileKind.Directory;
        for (int n = 1; ; n++)
        {
            string name = n == 1 ? $"{stem}.damaged-{stamp}.json" : $"{stem}.damaged-{stamp}-{n}.json";
            string target = Path.Combine(Folder, name);
            if (FileKinds.Of(target, followLinks: false) != FileKind.Missing) continue;
            if (folder) Directory.Move(FilePath, target);
            else File.Move(FilePath, target, overwrite: false);
            return target;
        }
    }

    private void RemoveTemporaryFiles()
    {
        foreach (string path in Directory.EnumerateFiles(Folder, $"{_fileName}.*.tmp")) TryDelete(path);
    }

    private void ReportFailure(string text)
    {
        // One line per run of failures: a full disk must not flood the log every second.
        if (_failing) return;
        _failing = true;
        _log.Error(text);
    }

    private static int DistinctKeys(List<KeyValuePair<string, StoreValue>> entries) =>
        entries.Select(e => e.Key).Distinct(StringComparer.Ordinal).Count();

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (IsFileProblem(ex))
        {
            // A leftover temporary file is harmless; the next load tries again.
        }
    }

    private static bool IsFileProblem(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException or ArgumentException;
}
