using Desktop.Hosting;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.Scenes;
using Velmora;

namespace Desktop.Tests;

/// <summary>
/// One start of the restaurant as the headless loop starts it (the same platform, settings file and
/// scene host over a data folder), stepped for a second of frames and quit; what it logged and
/// what it left on disk can then be read.
/// </summary>
internal sealed class GameStart
{
    public const int Frames = 60;

    private GameStart(Log log, SceneHost host)
    {
        Log = log;
        Host = host;
    }

    public Log Log { get; }
    public SceneHost Host { get; }

    /// <summary>Warnings and errors: a clean start of the restaurant writes none.</summary>
    public IReadOnlyList<LogLine> Complaints => [.. Log.Lines.Where(l => l.Level != LogLevel.Info)];

    public static GameStart Run(string dataDir, Action<SceneHost>? whileRunning = null)
    {
        GameStatics.Reset();
        var log = new Log();
        var options = new LaunchOptions { Headless = true, DataDir = dataDir, Seed = 7, Scene = Game.Scenes.Restaurant.RestaurantScene.Name };
        var platform = HostServices.CreatePlatform(options, log, new SilentAudioOutput());
        var host = HostServices.CreateHost(platform, options.Scene) ?? throw new InvalidOperationException("The restaurant did not load.");
        for (int i = 0; i < Frames; i++) host.Step(HeadlessLoop.FrameStep);
        whileRunning?.Invoke(host);
        host.Quit();
        return new GameStart(log, host);
    }

    /// <summary>The save record as the data folder holds it now, read by a fresh store.</summary>
    public static PlayerData SavedRecord(string dataDir, out KeyValueStore store)
    {
        store = new KeyValueStore(new FileStoreBackend(dataDir, new Log()));
        Assert.True(Json.TryDeserialize<PlayerData>(store.GetString(SaveSystem.DataKey), out var record, out string? error), error);
        return record;
    }
}
