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
        var clock = Stopwatch.StartNew();
        var chunk = Stopwatch.StartNew();
        for (int i = 1; i <= frames; i++)
        {
            bench.Step();
            if (i % FramesPerChunk != 0) continue;
            chunks.Add(chunk.Elapsed.TotalMilliseconds);
            chunk.Restart();
        }
        double wall = clock.Elapsed.TotalSeconds;
        double game = frames * (double)BenchScene.FrameStep;
        double chunkSeconds = FramesPerChunk * (double)BenchScene.FrameStep;
        string Speed(double ms) => (chunkSeconds / (ms / 1000.0)).ToString("0", CultureInfo.InvariantCulture);
        string overall = (game / wall).ToString("0", CultureInfo.InvariantCulture);
        Console.Out.WriteLine($"bench: simulation of {scene.Name}: {game:0} game seconds in {wall:0.00} wall seconds, {overall}x real time; " +
            $"per game second median {Samples.Ms(chunks.Median)} ms ({Speed(chunks.Median)}x), p99 {Samples.Ms(chunks.P99)} ms ({Speed(chunks.P99)}x)");
        Console.Out.WriteLine($"bench: {scene.Objects.Count()} objects, peak memory {PeakMemory.Megabytes():0} MB");
        Console.Out.WriteLine(FormattableString.Invariant(
            $"bench-result: speed={game / wall:0.0} speed_median={chunkSeconds / (chunks.Median / 1000.0):0.0} speed_p99={chunkSeconds / (chunks.P99 / 1000.0):0.0} memory_mb={PeakMemory.Megabytes():0.0}"));
        return 0;
    }
}
