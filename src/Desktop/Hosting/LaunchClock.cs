using System.Diagnostics;

namespace Desktop.Hosting;

/// <summary>Wall time since the process was started, for the report of the first frame shown.</summary>
internal static class LaunchClock
{
    public static double MillisecondsSinceLaunch()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
