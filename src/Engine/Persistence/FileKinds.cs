using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Persistence;

/// <summary>
/// Tells regular files from FIFOs, devices and links before a game file is opened: reading a FIFO
/// waits for a writer that never comes, and appending through a link writes somewhere else. .NET
/// shows a FIFO as an ordinary file, so on Linux the kind comes from the system's statx call;
/// elsewhere only folders and links are told apart.
/// </summary>
public static class FileKinds
{
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int LinkType = 0xA000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;
    private const int NoSystemCall = 38;

    private static bool _statxMissing;

    /// <summary>
    /// The kind of <paramref name="path"/>; with <paramref name="followLinks"/> a link counts as what
    /// it points at (a link to nothing is missing). A path that cannot be looked at counts as regular,
    /// so that opening it gives the real reason.
    /// </summary>
    public static FileKind Of(string path, bool followLinks)
    {
        if (OperatingSystem.IsLinux() && !_statxMissing && TryStatx(path, followLinks, out var kind)) return kind;
        return FromDotnet(path, followLinks);
    }

    /// <summary>A few words for a log line: "a FIFO, a device or a socket", "a folder", "a symbolic link".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a folder",
        FileKind.SymbolicLink => "a symbolic link",
        FileKind.Special => "a FIFO, a device or a socket",
        FileKind.Missing => "missing",
        _ => "a regular file",
    };

    private static bool TryStatx(string path, bool followLinks, out FileKind kind)
    {
        kind = FileKind.Regular;
        var buffer = new byte[256];
        int result;
        try
        {
            result = Statx(CurrentFolder, Encoding.UTF8.GetBytes(path + "\0"), followLinks ? 0 : DoNotFollowLinks, WantType, buffer);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // An old C library without statx: fall back to what .NET can tell.
            _statxMissing = true;
            return false;
        }
        if (result != 0)
        {
            // Only a path that is not there is missing; one that cannot be looked at (no permission,
            // a loop of links) stays "regular", so that opening it fails with the real reason.
            int error = Marshal.GetLastPInvokeError();
            if (error == NoSystemCall)
            {
                _statxMissing = true;
                return false;
            }
            kind = error is NoSuchEntry or NotAFolder ? FileKind.Missing : FileKind.Regular;
            return true;
        }
        int type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeBits;
        kind = type switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            LinkType => FileKind.SymbolicLink,
            _ => FileKind.Special,
        };
        return true;
    }

    private static FileKind FromDotnet(string path, bool followLinks)
    {
        try
        {
            var info = new FileInfo(path);
            if (!followLinks && info.LinkTarget != null) return FileKind.SymbolicLink;
            if (Directory.Exists(path)) return FileKind.Directory;
            if (!info.Exists) return FileKind.Missing;
            return (info.Attributes & FileAttributes.Device) != 0 ? FileKind.Special : FileKind.Regular;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException)
        {
            return FileKind.Regular;
        }
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, byte[] path, int flags, uint mask, byte[] buffer);
}
