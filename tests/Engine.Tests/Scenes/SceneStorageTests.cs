/*
 * Checks which key-value store a scene gets through its platform: the shared one, one of its own,
 * or one held only in memory. The constructor registers one scene of each kind and gives the
 * platform a factory that records the backend behind each own store. The tests load scenes through
 * the host, step frames where time matters, then compare stored values and backend write counts.
 * xUnit builds a new instance for each test, so no store or count carries over.
 */
using System.Reflection;
using Engine.Core;
using Engine.Persistence;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class SceneStorageTests
{
    private const float Frame = 1f / 60f;
    private readonly MemoryStoreBackend _mainBackend = new();
    private readonly Dictionary<string, MemoryStoreBackend> _ownBackends = [];
    private readonly Platform _platform;
    private readonly SceneCatalog _catalog = new();
    private readonly SceneHost _host;

    public SceneStorageTests()
    {
        _platform = new Platform
        {
            Store = new KeyValueStore(_mainBackend),
            OpenOwnStore = name =>
            {
                var backend = new MemoryStoreBackend();
                // Add throws on a name it already holds, so opening the market store a second time
                // cannot quietly replace the first backend.
                _ownBackends.Add(name, backend);
                return new KeyValueStore(backend);
            },
        };
        // Every scene saves its name under the same key, as two games of the kit would.
        _catalog.Register("restaurant", scene => Saves(scene, "restaurant"));
        _catalog.Register("market", scene => Saves(scene, "market"), SceneStorage.Own("market"));
        _catalog.Register("samples", scene => Saves(scene, "samples"), SceneStorage.InMemory);
        _host = new SceneHost(_platform, _catalog);
    }

    /// <summary>
    /// Writes through the scene's own platform, so the value lands in whichever store the
    /// registration chose.
    /// </summary>
    private static void Saves(Scene scene, string value) => scene.Platform.Store.SetString("data_key", value);

    [Fact]
    public void A_scene_with_its_own_store_never_touches_the_shared_one()
    {
        _host.Load("restaurant");
        _host.Step(Frame);
        // Writes out what the restaurant left pending, so a later rise in the count can't be
        // blamed on it.
        _platform.Store.Flush();
        int writes = _mainBackend.SaveCount;

        _host.Load("market");
        // 90 frames are 1.5 s, longer than the 62 frames in which a changed store is expected to
        // save itself elsewhere in this class.
        for (int i = 0; i < 90; i++) _host.Step(Frame);
        _host.Pause(true);
        _host.Quit();

        Assert.Equal("restaurant", _platform.Store.GetString("data_key"));
        Assert.Equal(writes, _mainBackend.SaveCount);
        Assert.Equal("market", _host.Current!.Platform.Store.GetString("data_key"));
        Assert.Equal("market", Assert.Single(_ownBackends["market"].Saved).Value.Text);
    }

    [Fact]
    public void A_scene_loaded_again_finds_its_own_store_as_it_left_it()
    {
        _host.Load("market");
        var first = _host.Current!.Platform.Store;
        first.SetInt("coins", 9);
        _host.Load("restaurant");
        _host.Load("market");

        Assert.Same(first, _host.Current!.Platform.Store);
        Assert.Equal(9, _host.Current.Platform.Store.GetInt("coins"));
        Assert.Single(_ownBackends);
    }

    [Fact]
    public void Leaving_a_scene_writes_its_store_at_once()
    {
        _host.Load("market");
        _host.Step(Frame);
        var market = _ownBackends["market"];
        int writes = market.SaveCount;
        _host.Current!.Platform.Store.SetInt("coins", 4);

        // No frame is stepped after this load, so the one extra write has to come from the switch
        // itself and not from a later tick.
        _host.Load("restaurant");

        Assert.Equal(writes + 1, market.SaveCount);
    }

    [Fact]
    public void The_host_ticks_the_running_scenes_own_store()
    {
        _host.Load("market");
        _host.Step(Frame);
        var market = _ownBackends["market"];
        int writes = market.SaveCount;
        _host.Current!.Platform.Store.SetInt("coins", 4);

        // 62 frames are about 1.03 s with no load, pause or quit, so the one extra write has to
        // come from ticking the store.
        for (int i = 0; i < 62; i++) _host.Step(Frame);

        Assert.Equal(writes + 1, market.SaveCount);
    }

    [Fact]
    public void An_in_memory_scene_starts_empty_every_time_and_writes_nowhere()
    {
        _host.Load("samples");
        var first = _host.Current!.Platform.Store;
        Assert.Equal("samples", first.GetString("data_key"));
        first.SetInt("coins", 9);
        _host.Load("restaurant");
        _host.Load("samples");

        Assert.NotSame(first, _host.Current!.Platform.Store);
        Assert.False(_host.Current.Platform.Store.HasKey("coins"));
        Assert.Equal("restaurant", _platform.Store.GetString("data_key"));
        Assert.Empty(_ownBackends);
    }

    [Fact]
    public void A_view_with_its_own_store_shares_every_other_service()
    {
        _host.Load("market");
        var view = _host.Current!.Platform;
        Assert.True(view.HasOwnStore);
        Assert.NotSame(_platform.Store, view.Store);
        // Reflection compares each public property, so one added to the platform later is covered
        // without a change here. Equals copes with nulls and boxed values.
        foreach (var property in typeof(Platform).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.Name is nameof(Platform.Store) or nameof(Platform.HasOwnStore)) continue;
            Assert.True(Equals(property.GetValue(_platform), property.GetValue(view)), $"the view's {property.Name} differs");
        }
        // The loop also passes when both sides are null; this pins the service to the host.
        Assert.Same(_host, view.Scenes);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Market")]
    [InlineData("../prefs")]
    [InlineData("-market")]
    [InlineData("market-")]
    [InlineData("fruit market")]
    public void A_store_name_that_could_not_be_a_plain_file_name_is_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => SceneStorage.Own(name));
        Assert.Throws<ArgumentException>(() => _platform.WithOwnStore(name));
    }
}
