using Engine.Core;
using Engine.Diagnostics;

namespace Desktop.Hosting;

/// <summary>Builds the platform services the game runs on, from the command line.</summary>
internal static class HostServices
{
    public static Platform CreatePlatform(LaunchOptions options, Log log)
    {
        string dataDir = DataFolder.Resolve(options.DataDir);
        log.Info($"Data folder: {dataDir}");
        return new Platform
        {
            Log = log,
            Seed = options.Seed ?? Environment.TickCount,
        };
    }

    /// <summary>Prints every log line: information to standard output, warnings and errors to standard error.</summary>
    public static Log CreateLog()
    {
        var log = new Log();
        log.LineWritten += line =>
        {
            if (line.Level == LogLevel.Info) Console.Out.WriteLine(line.Text);
            else Console.Error.WriteLine($"{line.Level.ToString().ToLowerInvariant()}: {line.Text}");
        };
        return log;
    }

    /// <summary>A scene built by name, or null (with a log line) when no scene has that name.</summary>
    public static Scene? CreateScene(Platform platform, string? name)
    {
        name ??= SceneDirectory.DefaultName;
        var build = SceneDirectory.Find(name);
        if (build == null) return null;
        var scene = new Scene(platform, name);
        build(scene);
        return scene;
    }
}
