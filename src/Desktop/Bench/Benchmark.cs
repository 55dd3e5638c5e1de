using System.Diagnostics;
using System.Numerics;
using Desktop.Hosting;
using Desktop.Rendering;
using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Bench;

/// <summary>
/// Renders the benchmark scene (<see cref="BenchScene"/>) for a number of frames as fast as the
/// machine allows and prints the median and 99th-percentile frame times, measured from the start
/// of a frame to the end of its presentation after a warm-up, with the scene step, the drawing and
/// the presenting apart. With <c>--headless</c> it measures the simulation instead
/// (<see cref="SimulationBenchmark"/>).
/// </summary>
internal static class Benchmark
{
    /// <summary>
    /// Run on top of the requested count, so 300 requested frames mean 360 loop passes with samples
    /// from index 60 on.
    /// </summary>
    private const int WarmUpFrames = 60;

    public static int Run(int frames, LaunchOptions options, Log log)
    {
        if (options.Headless) return SimulationBenchmark.Run(frames, options, log);
        // A data folder's remembered window sets the size, as in play (the benchmark at 1920x1080 is measured so).
        var remembered = options.DataDir != null ? WindowPlacementFile.Load(options.DataDir, log) : null;
        using var window = RaylibWindow.Open(WindowLoop.DefaultWidth, WindowLoop.DefaultHeight, "Burger Restaurant benchmark", remembered, log);
        // Unthrottled: the benchmark measures how long a frame takes, not the frame rate cap.
        Raylib.SetTargetFPS(0);
        var bench = BenchScene.Create(options, log);
        var scene = bench.Scene;
        using var drawer = new FrameDrawer(log);

        var total = new Samples();
        var step = new Samples();
        var draw = new Samples();
        var present = new Samples();
        var clock = new Stopwatch();
        long allocatedBefore = 0;
        double mainCpuBefore = 0, allCpuBefore = 0;
        for (int i = 0; i < WarmUpFrames + frames && !Raylib.WindowShouldClose(); i++)
        {
            if (i == WarmUpFrames)
            {
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                mainCpuBefore = CpuTime.ThreadMilliseconds();
                allCpuBefore = CpuTime.ProcessMilliseconds();
            }
            clock.Restart();
            bench.Step();
            double tStep = clock.Elapsed.TotalMilliseconds;
            Raylib.BeginDrawing();
            drawer.Draw(scene, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            double tDraw = clock.Elapsed.TotalMilliseconds;
            bool lastFrame = i == WarmUpFrames + frames - 1;
            if (lastFrame && options.Screenshot != null) ScreenCapture.Save(options.Screenshot, log.Info, log.Error);
            Raylib.EndDrawing();
            if (i < WarmUpFrames || (lastFrame && options.Screenshot != null)) continue;
            double tEnd = clock.Elapsed.TotalMilliseconds;
            total.Add(tEnd);
            step.Add(tStep);
            draw.Add(tDraw - tStep);
            present.Add(tEnd - tDraw);
        }
        if (total.Count == 0)
        {
            log.Error("The benchmark window closed before any frame was measured.");
            return 1;
        }
        long allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / Math.Max(1, total.Count);
        double mainCpu = (CpuTime.ThreadMilliseconds() - mainCpuBefore) / total.Count;
        double allCpu = (CpuTime.ProcessMilliseconds() - allCpuBefore) / total.Count;
        string Of(Samples s) => $"median {Samples.Ms(s.Median)} ms, p99 {Samples.Ms(s.P99)} ms";
        Console.Out.WriteLine($"bench: scene step {Of(step)}; drawing {Of(draw)}; presenting {Of(present)}");
        Console.Out.WriteLine($"bench: processor time per frame: {Samples.Ms(mainCpu)} ms on the main thread, {Samples.Ms(allCpu)} ms in all threads");
        Console.Out.WriteLine($"bench: {total.Count} frames of {scene.Name} at {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}: " +
            $"{Of(total)}, mean {Samples.Ms(total.Mean)} ms");
        var f = drawer.LastFrame;
        Console.Out.WriteLine($"bench: {scene.Objects.Count()} objects, {f.Static?.MemberCount ?? 0} merged, {f.InstanceCount} moving shapes, {f.LeftOutCount} shapes and shadows out of view left out, " +
            $"{f.Shadows.Count} shadows, {drawer.Renderer.LastDrawCalls} draw calls, {drawer.Renderer.LastTriangles} triangles, {drawer.Painter.LastItems} interface items ({drawer.Painter.Texts.Count} texts kept as pictures), " +
            $"{allocatedPerFrame / 1024} KiB allocated per frame, peak memory {PeakMemory.Megabytes():0} MB");
        Console.Out.WriteLine(FormattableString.Invariant(
            $"bench-result: frame_median={total.Median:0.00} frame_p99={total.P99:0.00} step_median={step.Median:0.00} step_p99={step.P99:0.00} draw_median={draw.Median:0.00} draw_p99={draw.P99:0.00} present_median={present.Median:0.00} present_p99={present.P99:0.00} main_cpu={mainCpu:0.00} all_cpu={allCpu:0.00} memory_mb={PeakMemory.Megabytes():0.0}"));
        return 0;
    }
}
