/*
 * Turns the command line into one run of the game and the outcome into the process's exit code.
 * Requests that play nothing (help, version, icon) are answered first, and a windowed run then
 * needs a display. The rest checks the scene name and locks the data folder before a loop starts,
 * except a benchmark without a data folder, which returns ahead of both steps.
 */
using Desktop.Bench;
using Desktop.Hosting;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"BurgerRestaurant: {error}");
            Console.Error.WriteLine(CommandLineHelp.Usage);
            return ExitCodes.BadArguments;
        }
        if (options.Help)
        {
            Console.Out.Write(CommandLineHelp.Text(SceneDirectory.Descriptions));
            return 0;
        }
        if (options.Version)
        {
            Console.Out.WriteLine($"BurgerRestaurant {GameVersion.Text}");
            return ExitCodes.Ok;
        }
        // Handled ahead of the display check, so writing the icon needs no screen.
        if (options.WriteIcon is { } iconPath) return IconFile.Write(iconPath, HostServices.CreateLog()) ? ExitCodes.Ok : ExitCodes.IconFailed;
        if (!options.Headless && !DisplayCheck.HasDisplay(out var why))
        {
            Console.Error.WriteLine($"BurgerRestaurant: cannot open a window: {why}");
            Console.Error.WriteLine("Run it on a desktop, under xvfb-run, or with --headless.");
            return ExitCodes.NoDisplay;
        }

        var log = HostServices.CreateLog();
        try
        {
            // A benchmark without a data folder plays a save of its own in memory and touches no folder.
            if (options.BenchFrames is int frames && options.DataDir == null) return Benchmark.Run(frames, options, log);
            // Checked before the lock, so a mistyped scene name ends without taking the data
            // folder.
            if (options.Scene != null && !SceneDirectory.CreateCatalog().Contains(options.Scene))
            {
                Console.Error.WriteLine($"BurgerRestaurant: unknown scene '{options.Scene}' (scenes: {SceneDirectory.Names})");
                Console.Error.WriteLine(CommandLineHelp.Usage);
                return ExitCodes.BadArguments;
            }
            string dataDir = DataFolder.Resolve(options.DataDir);
            // Held until the process ends; the system lets it go however the process ends.
            using var folderLock = DataFolderLock.Take(dataDir, log);
            // A second copy must return here: the normal window loop saves window.json when it
            // quits.
            if (folderLock.IsHeldElsewhere)
            {
                Console.Error.WriteLine($"BurgerRestaurant: {folderLock.AlreadyRunningMessage}");
                return options.Headless ? ExitCodes.AlreadyRunning : WindowLoop.RunAlreadyRunning(options, log, dataDir);
            }
            // Only a benchmark with a data folder gets this far, so it runs under the lock.
            if (options.BenchFrames is int benchFrames) return Benchmark.Run(benchFrames, options, log);
            return options.Headless ? HeadlessLoop.Run(options, log) : WindowLoop.Run(options, log);
        }
        catch (Exception ex)
        {
            // Leaving the try block has already disposed folderLock, if it was taken.
            Console.Error.WriteLine($"BurgerRestaurant: fatal error: {ex}");
            return ExitCodes.Fatal;
        }
    }
}
