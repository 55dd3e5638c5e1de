using Desktop.Hosting;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Game.Autoplay;
using Game.Scenes.Restaurant;

namespace Desktop.Bench;

/// <summary>
/// The scene a benchmark measures: the fixed stress scene, or the scene named with <c>--scene</c>
/// over a copy of the save in <c>--data-dir</c> (the save itself is never written), played for the
/// <c>--seconds</c> of game time given first so a restaurant has filled up before it is measured,
/// with the automatic player at the controls when <c>--autoplay</c> is given (collecting no cash,
/// so the piles grow to a hundred notes and more). The restaurant without a save is the busy
/// restaurant: every step bought up to the drive-through, customers queueing, eating and paying,
/// cars queueing at the window, and the automatic player doing the rounds, played for
/// <see cref="WarmUpSeconds"/> before it is measured so the room and the lane have filled up; it
/// leaves the cash and the advert buttons alone, so no card comes over the room.
/// </summary>
internal sealed class BenchScene
{
    public const float FrameStep = 1f / 60f;
    public const float WarmUpSeconds = 90f;

    private readonly AutoPlayer? _player;

    private BenchScene(Scene scene, AutoPlayer? player)
    {
        Scene = scene;
        _player = player;
    }

    public Scene Scene { get; }

    /// <summary>One frame of game time: the automatic player's hands, if it plays, then the scene.</summary>
    public void Step()
    {
        _player?.Update();
        Scene.Step(FrameStep);
    }

    public static BenchScene Create(LaunchOptions options, Log log)
    {
        var platform = new Platform
        {
            Log = log,
            Seed = options.Seed ?? 1,
            Store = new KeyValueStore(CopyOfSave(options.DataDir, log), log),
        };
        HostServices.ApplyCommandLine(platform, options);
        bool busyRoom = options.Scene == RestaurantScene.Name && options.DataDir == null;
        if (busyRoom)
        {
            // An advert card over the room is not the room.
            platform.Settings.Load<Velmora.AdvertSettings>(Velmora.AdvertSettings.AssetName).InterstitialsEnabled = false;
            RestaurantTestSave.Write(platform.Store, RestaurantTestSave.WithDriveThrough);
        }
        var scene = new Scene(platform, options.Scene ?? "stress");
        if (options.Scene != null && SceneDirectory.CreateCatalog().TryGet(options.Scene, out var build)) build(scene);
        else StressScene.Build(scene);
        // The automatic player keeps the restaurant going but leaves the cash, so the piles grow
        // as they do in the busiest restaurant.
        var player = busyRoom ? new AutoPlayer(scene, collectsCash: false, takesFreeCoins: false, takesRewardedUpgrades: false)
            : options.Autoplay ? new AutoPlayer(scene, collectsCash: false) : null;
        var bench = new BenchScene(scene, player);
        if (busyRoom)
        {
            for (float t = 0; t < WarmUpSeconds; t += FrameStep) bench.Step();
            Console.Out.WriteLine($"bench: the restaurant opened up to the drive-through, {WarmUpSeconds:0} s of play with the automatic player before measuring");
        }
        if (options.Seconds is double seconds)
        {
            long frames = (long)Math.Ceiling(seconds / FrameStep);
            for (long i = 0; i < frames; i++) bench.Step();
        }
        return bench;
    }

    private static MemoryStoreBackend CopyOfSave(string? dataDir, Log log)
    {
        var copy = new MemoryStoreBackend();
        if (dataDir == null) return copy;
        if (new FileStoreBackend(dataDir, log).Load(out var entries) == StoreLoadOutcome.Whole) copy.Save(entries);
        return copy;
    }
}
