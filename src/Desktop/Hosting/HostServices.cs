using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Hosting;

/// <summary>Builds the platform services and the scene host the game runs on, from the command line.</summary>
internal static class HostServices
{
    /// <param name="display">The window, for a run that has one; headless runs get a display that only remembers what it is told.</param>
    public static Platform CreatePlatform(LaunchOptions options, Log log, IAudioOutput audio, Display? display = null)
    {
        string dataDir = DataFolder.Resolve(options.DataDir);
        log.Info($"Data folder: {dataDir}");
        var platform = new Platform
        {
            Log = log,
            Store = new KeyValueStore(new FileStoreBackend(dataDir, log), log),
            // A scene that keeps its progress apart gets a file of its own beside prefs.json.
            OpenOwnStore = name => new KeyValueStore(new FileStoreBackend(dataDir, log, OwnStoreFileName(name)), log),
            UrlOpener = new SystemUrlOpener(log),
            AudioOutput = audio,
            Display = display ?? new Display(),
            DataFolder = dataDir,
            // The host may read the clock; the seed makes everything after it repeatable.
            Seed = options.Seed ?? Environment.TickCount,
        };
        ApplySettings(platform, options, dataDir);
        return platform;
    }

    /// <summary>
    /// Player settings: an optional settings.json in the data folder ({"Adverts": {...}, ...}),
    /// then the command line, which wins.
    /// </summary>
    private static void ApplySettings(Platform platform, LaunchOptions options, string dataDir)
    {
        // The settings the player changes in the game are written there, made when there is none.
        var file = Path.Combine(dataDir, SettingsFileName);
        if (FileKinds.Of(file, followLinks: true) != FileKind.Missing) platform.Settings.LoadOverridesFile(file);
        else platform.Settings.KeepIn(file);
        ApplyCommandLine(platform, options);
        var chosen = Velmora.GameOptions.Of(platform);
        chosen.Mend(platform.Log);
        chosen.ApplyTo(platform);
    }

    /// <summary>The settings the command line sets itself.</summary>
    public static void ApplyCommandLine(Platform platform, LaunchOptions options)
    {
        if (options.NoAds) platform.Settings.Load<Velmora.AdvertSettings>(Velmora.AdvertSettings.AssetName).InterstitialsEnabled = false;
    }

    public const string SettingsFileName = "settings.json";

    /// <summary>The file in the data folder that keeps the store named <paramref name="name"/>.</summary>
    public static string OwnStoreFileName(string name) => $"{name}-prefs.json";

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

    /// <summary>The scene host with the first scene loaded, or null (logged) when it could not be loaded.</summary>
    public static SceneHost? CreateHost(Platform platform, string? sceneName)
    {
        var host = new SceneHost(platform, SceneDirectory.CreateCatalog());
        return host.Load(sceneName ?? SceneDirectory.DefaultName) ? host : null;
    }
}
