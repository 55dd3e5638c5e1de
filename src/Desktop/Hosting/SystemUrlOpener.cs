using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Persistence;

namespace Desktop.Hosting;

/// <summary>Opens checked http and https links with the system's opener, the link passed as one argument.</summary>
internal sealed class SystemUrlOpener : IUrlOpener
{
    private readonly Log _log;

    public SystemUrlOpener(Log log) => _log = log;

    public bool Open(string url)
    {
        if (!UrlValidator.Check(url, _log)) return false;
        string program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Warning($"Could not open the link with {program}: {ex.Message}");
            return false;
        }
    }
}
