using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Desktop.Hosting;
using Desktop.Rendering;
using Engine.Core;
using Engine.Diagnostics;
using Game.Scenes.Restaurant;
using Raylib_cs;

namespace Desktop.Bench;

/// <summary>
/// Renders the stress scene (or the scene named on the command line) for a number of frames as fast as the machine allows and prints the
/// median and 99th-percentile frame times, measured from the start of a frame to the end of its
/// presentation, after a warm-up.
/// </summary>
internal static class Benchmark
{
    private const int WarmUpFrames = 60;

    public static int Run(int frames, LaunchOptions options, Log log)
    {
        using var window = RaylibWindow.Open(WindowLoop.DefaultWidth, WindowLoop.DefaultHeight, "Burger Restaurant benchmark", remembered: null, log);
        // Unthrottled: the benchmark measures how long a frame takes, not the frame rate cap.
        Raylib.SetTargetFPS(0);
        // The stress scene by default; --scene NAME measures a game scene instead (on an in-memory
        // store). The restaurant is measured busy: its first room bought and running for a while.
        var platform = new Platform { Log = log, Seed = options.Seed ?? 1 };
        bool busyRoom = options.Scene == RestaurantScene.Name;
        // An advert card over the room is not the room: the busy room is measured without them, as --no-ads is.
        if (options.NoAds || busyRoom) platform.Settings.Load<Velmora.AdvertSettings>(Velmora.AdvertSettings.AssetName).InterstitialsEnabled = false;
        if (busyRoom) RestaurantBusyRoom.Seed(platform.Store);
        var scene = new Scene(platform, options.Scene ?? "stress");
        if (options.Scene != null && SceneDirectory.CreateCatalog().TryGet(options.Scene, out var build)) build(scene);
        else StressScene.Build(scene);
        if (busyRoom)
        {
            RestaurantBusyRoom.WarmUp(scene);
            Console.Out.WriteLine($"bench: the restaurant opened up to the drive-through, {RestaurantBusyRoom.WarmUpSeconds:0} s of play with the scripted carrier before measuring");
        }
        using var drawer = new FrameDrawer(log);

        var times = new List<double>(frames);
        var clock = new Stopwatch();
        double step = 0, draw = 0, present = 0;
        long allocatedBefore = 0;
        for (int i = 0; i < WarmUpFrames + frames && !Raylib.WindowShouldClose(); i++)
        {
            if (i == WarmUpFrames) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            scene.Step(1f / 60f);
            double tStep = clock.Elapsed.TotalMilliseconds;
            Raylib.BeginDrawing();
            drawer.Draw(scene, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            double tDraw = clock.Elapsed.TotalMilliseconds;
            bool lastFrame = i == WarmUpFrames + frames - 1;
            if (lastFrame && options.Screenshot != null) ScreenCapture.Save(options.Screenshot, log.Info);
            Raylib.EndDrawing();
            if (i >= WarmUpFrames)
            {
                step += tStep;
                draw += tDraw - tStep;
                present += clock.Elapsed.TotalMilliseconds - tDraw;
            }
            if (i >= WarmUpFrames && !(lastFrame && options.Screenshot != null)) times.Add(clock.Elapsed.TotalMilliseconds);
        }
        if (times.Count == 0)
        {
            log.Error("The benchmark window closed before any frame was measured.");
            return 1;
        }
        long allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / Math.Max(1, times.Count);
        times.Sort();
        string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        Console.Out.WriteLine($"bench: mean per frame: scene step {Ms(step / times.Count)} ms, drawing {Ms(draw / times.Count)} ms, presenting {Ms(present / times.Count)} ms");
        var f = drawer.LastFrame;
        Console.Out.WriteLine($"bench: {times.Count} frames at {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}: " +
            $"median {Ms(Percentile(times, 0.5))} ms, p99 {Ms(Percentile(times, 0.99))} ms, mean {Ms(times.Average())} ms");
        Console.Out.WriteLine($"bench: {scene.Objects.Count()} objects, {f.Static?.MemberCount ?? 0} merged, {f.InstanceCount} moving shapes, " +
            $"{f.Shadows.Count} shadows, {drawer.Renderer.LastDrawCalls} draw calls, {drawer.Renderer.LastTriangles} triangles, {drawer.Painter.LastItems} interface items, {allocatedPerFrame / 1024} KiB allocated per frame");
        return 0;
    }

    private static double Percentile(List<double> sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
}
