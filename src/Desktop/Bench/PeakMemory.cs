using System.Diagnostics;
using System.Globalization;

namespace Desktop.Bench;

/// <summary>The most memory the process has held so far, in megabytes.</summary>
internal static class PeakMemory
{
    public static double Megabytes()
    {
        // Linux keeps the high-water mark of the resident set; elsewhere the runtime's peak working set.
        const string status = "/proc/self/status";
        if (File.Exists(status))
        {
            foreach (var line in File.ReadLines(status))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var kilobytes = line["VmHWM:".Length..].Trim().Split(' ')[0];
                if (double.TryParse(kilobytes, NumberStyles.Float, CultureInfo.InvariantCulture, out var kb)) return kb / 1024.0;
            }
        }
        return Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
