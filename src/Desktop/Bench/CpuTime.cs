using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Bench;

/// <summary>
/// Processor time, which a busy shared machine disturbs far less than wall time: the calling
/// thread's own (where the scene is stepped and the draws are handed to the driver) and the whole
/// process's (the software rasteriser's threads included). Zero where the system does not say.
/// </summary>
internal static partial class CpuTime
{
    private const int ThreadCpuClock = 3;

    public static double ThreadMilliseconds()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        try
        {
            return ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    public static double ProcessMilliseconds()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime.TotalMilliseconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
