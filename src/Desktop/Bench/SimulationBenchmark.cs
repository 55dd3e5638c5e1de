using System.Diagnostics;
using System.Globalization;
using Desktop.Hosting;
using Engine.Diagnostics;

namespace Desktop.Bench;

/// <summary>
/// How fast the game runs without a window: steps the benchmark scene on the headless loop's fixed
/// 1/60 s for a number of frames as fast as the machine allows and prints the game seconds per
/// wall second, overall and for each second of game time (median and the slow 99th percentile).
/// </summary>
internal static class SimulationBenchmark
{
    private const int FramesPerChunk = 60;
    private const int WarmUpFrames = 120;

    public static int Run(int frames, LaunchOptions options, Log log)
    {
        var bench = BenchScene.Create(options, log);
        var scene = bench.Scene;
        // The first frames compile the code they run; they are not the game's speed.
        for (int i = 0; i < WarmUpFrames; i++) bench.Step();
        var chunks = new Samples();
        var cpuChunks = new Samples();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int collectionsBefore = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        var chunk = Stopwatch.StartNew();
        double cpuAt = CpuTime.ThreadMilliseconds();
        for (int i = 1; i <= frames; i++)
        {
            bench.Step();
            if (i % FramesPerChunk != 0) continue;
            chunks.Add(chunk.Elapsed.TotalMilliseconds);
            chunk.Restart();
            double cpuNow = CpuTime.ThreadMilliseconds();
            cpuChunks.Add(cpuNow - cpuAt);
            cpuAt = cpuNow;
        }
        double wall = clock.Elapsed.TotalSeconds;
        long allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / Math.Max(1, frames);
        int collections = GC.CollectionCount(0) - collectionsBefore;
        double game = frames * (double)BenchScene.FrameStep;
        double chunkSeconds = FramesPerChunk * (double)BenchScene.FrameStep;
        string Speed(double ms) => (chunkSeconds / (ms / 1000.0)).ToString("0", CultureInfo.InvariantCulture);
        string overall = (game / wall).ToString("0", CultureInfo.InvariantCulture);
        Console.Out.WriteLine($"bench: simulation of {scene.Name}: {game:0} game seconds in {wall:0.00} wall seconds, {overall}x real time; " +
            $"per game second median {Samples.Ms(chunks.Median)} ms ({Speed(chunks.Median)}x), p99 {Samples.Ms(chunks.P99)} ms ({Speed(chunks.P99)}x)");
        // The main thread's processor time: what the game costs, less disturbed by a busy machine.
        Console.Out.WriteLine($"bench: per game second the main thread's processor time is median {Samples.Ms(cpuChunks.Median)} ms ({Speed(cpuChunks.Median)}x), p99 {Samples.Ms(cpuChunks.P99)} ms");
        Console.Out.WriteLine($"bench: {scene.Objects.Count()} objects, {allocatedPerFrame / 1024.0:0.0} KiB allocated per frame, {collections} collections, peak memory {PeakMemory.Megabytes():0} MB");
        Console.Out.WriteLine(FormattableString.Invariant(
            $"bench-result: speed={game / wall:0.0} speed_median={chunkSeconds / (chunks.Median / 1000.0):0.0} speed_p99={chunkSeconds / (chunks.P99 / 1000.0):0.0} cpu_speed_median={chunkSeconds / (Math.Max(cpuChunks.Median, 1e-3) / 1000.0):0.0} alloc_kib={allocatedPerFrame / 1024.0:0.00} memory_mb={PeakMemory.Megabytes():0.0}"));
        return 0;
    }
}
