using Engine.Diagnostics;
using Engine.Persistence;

namespace Desktop.Hosting;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy is using: two copies would each
/// write their own progress over the other's. The running game holds <see cref="FileName"/> in the
/// folder open for its whole life with an exclusive lock, which the system releases when the
/// process ends in any way, so a crash or a kill leaves nothing stale behind. The file itself stays.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // The codes .NET gives for a file another handle holds locked: EWOULDBLOCK on Linux and macOS,
    // the sharing and lock violations on Windows.
    private static readonly int[] _lockedCodes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream? _held;

    private DataFolderLock(string path, FileStream? held, bool heldElsewhere)
    {
        FilePath = path;
        _held = held;
        IsHeldElsewhere = heldElsewhere;
    }

    /// <summary>The lock file's full path.</summary>
    public string FilePath { get; }

    /// <summary>True when another process holds the folder: this one must not touch its progress.</summary>
    public bool IsHeldElsewhere { get; }

    /// <summary>True while this process holds the folder.</summary>
    public bool IsHeld => _held != null;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/> (made if missing). When it cannot even be tried
    /// (a folder that cannot be written, a lock file that is not a file), the game goes on without
    /// it and says so in one information line: such a folder keeps no progress to overwrite, and the
    /// store reports its own trouble.
    /// </summary>
    public static DataFolderLock Take(string folder, Log log)
    {
        string path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var kind = FileKinds.Of(path, followLinks: false);
            if (kind is not (FileKind.Missing or FileKind.Regular))
            {
                log.Info($"Data folder: {path} is {FileKinds.Describe(kind)}, not a lock file; a second copy of the game on this folder would not be stopped.");
                return new DataFolderLock(path, null, false);
            }
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(path, stream, false);
        }
        catch (IOException ex) when (IsLockedByAnother(ex))
        {
            return new DataFolderLock(path, null, true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException)
        {
            log.Info($"Data folder: cannot take the lock {path} ({ex.Message}); a second copy of the game on this folder would not be stopped.");
            return new DataFolderLock(path, null, false);
        }
    }

    /// <summary>The message for a second copy, naming the folder.</summary>
    public string AlreadyRunningMessage =>
        $"the game is already running with the data folder {Path.GetDirectoryName(FilePath)} (another copy holds {FilePath}); " +
        "close it first, or start this one with another --data-dir.";

    public void Dispose() => _held?.Dispose();

    private static bool IsLockedByAnother(IOException ex) =>
        ex is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException) && _lockedCodes.Contains(ex.HResult);
}
