using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Persistence;

namespace Desktop.Hosting;

/// <summary>
/// Opens checked http and https links with the system's opener (xdg-open, open, explorer). The
/// link is passed as one argument of its own and no shell ever sees it, so quotes, semicolons or
/// "$(...)" in a link are only characters of the address.
/// </summary>
internal sealed class SystemUrlOpener : IUrlOpener
{
    private readonly Log _log;
    private readonly Func<ProcessStartInfo, bool> _start;

    public SystemUrlOpener(Log log)
        : this(log, StartProcess)
    {
    }

    /// <summary>An opener that hands its launches to <paramref name="start"/> (tests watch them instead of starting a browser).</summary>
    internal SystemUrlOpener(Log log, Func<ProcessStartInfo, bool> start)
    {
        _log = log;
        _start = start;
    }

    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(string url)
    {
        if (!UrlValidator.Check(url, _log)) return false;
        try
        {
            return _start(LaunchFor(url));
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warning($"Could not open the link with {OpenerProgram}: {ex.Message}");
            return false;
        }
    }

    /// <summary>The opener started directly (no shell), with the link as its only argument.</summary>
    internal static ProcessStartInfo LaunchFor(string url)
    {
        var start = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    private static bool StartProcess(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process != null;
    }
}
