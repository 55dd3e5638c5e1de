using Engine.Diagnostics;
using Desktop.Hosting;

namespace Desktop.Bench;

/// <summary>Renders a fixed stress scene for a number of frames and reports frame times.</summary>
internal static class Benchmark
{
    public static int Run(int frames, LaunchOptions options, Log log)
    {
        _ = frames;
        _ = options;
        log.Error("The benchmark is not written yet.");
        return 1;
    }
}
