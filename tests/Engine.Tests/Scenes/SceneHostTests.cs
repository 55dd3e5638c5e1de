/*
 * Checks how a scene host switches scenes, steps frames and flushes the store. The constructor
 * registers three builders in a catalog, and each puts a journal component in its scene. These
 * components write to one shared list, so a test can compare the order of events across the old
 * and the new scene. xUnit constructs the class anew for each test, so no journal, store or host
 * carries over. Tests usually clear the journal after their set-up, leaving only the entries of
 * the action under test.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class SceneHostTests
{
    private const float Frame = 1f / 60f;
    private readonly List<string> _journal = [];
    private readonly MemoryStoreBackend _backend = new();
    private readonly Platform _platform;
    private readonly SceneCatalog _catalog = new();
    private readonly SceneHost _host;

    public SceneHostTests()
    {
        _platform = new Platform { Store = new KeyValueStore(_backend) };
        _catalog.Register("menu", scene => AddJournal(scene, "menu"));
        _catalog.Register("game", scene => AddJournal(scene, "game"));
        _catalog.Register("broken", scene =>
        {
            // The object is added before the throw, so the load fails with a half-built scene
            // rather than an empty one.
            AddJournal(scene, "broken");
            throw new InvalidOperationException("missing template");
        });
        _host = new SceneHost(_platform, _catalog);
    }

    private JournalComponent AddJournal(Scene scene, string label)
    {
        // The label and journal are set only after AddComponent returns, so the expected "create"
        // entries rely on activation coming later than this call.
        var c = scene.CreateObject(label).AddComponent<JournalComponent>();
        c.Label = label;
        c.Journal = _journal;
        return c;
    }

    [Fact]
    public void The_catalog_lists_names_in_registration_order_and_refuses_duplicates()
    {
        Assert.Equal(["menu", "game", "broken"], _catalog.Names);
        Assert.Throws<ArgumentException>(() => _catalog.Register("menu", _ => { }));
    }

    [Fact]
    public void Load_builds_the_new_scene_then_tells_the_old_one_it_is_left_and_destroys_it()
    {
        _host.Load("menu");
        _host.Step(Frame);
        _journal.Clear();

        Assert.True(_host.Load("game"));

        Assert.Equal("game", _host.Current!.Name);
        Assert.Equal(["game.create", "menu.leave", "menu.destroy"], _journal);
        // Components reach the host through the platform, as LoadingBar does to start its load.
        Assert.Same(_host, _platform.Scenes);
    }

    [Theory]
    [InlineData("nowhere")]
    [InlineData("broken")]
    public void A_failed_load_is_logged_and_the_current_scene_stays(string name)
    {
        _host.Load("menu");
        var menu = _host.Current;

        Assert.False(_host.Load(name));

        Assert.Same(menu, _host.Current);
        Assert.DoesNotContain("menu.leave", _journal);
        var error = Assert.Single(_platform.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(name, error.Text);
        _journal.Clear();
        // One more frame shows that the old scene still runs and that nothing from the failed
        // build runs beside it.
        _host.Step(Frame);
        Assert.Equal(["menu.frame"], _journal);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_once_that_frame_is_over()
    {
        _host.Load("menu");
        var menu = _host.Current!;
        // A second component shows that the frame is finished for the whole scene, and that every
        // leave comes before the first destroy.
        AddJournal(menu, "menu2");
        menu.FindComponent<JournalComponent>()!.EachFrame = () => _host.Load("game");
        _journal.Clear();
        _host.Step(Frame);

        Assert.Equal(["menu.frame", "menu2.frame", "game.create", "menu.leave", "menu2.leave", "menu.destroy", "menu2.destroy"], _journal);
        Assert.Equal("game", _host.Current!.Name);
    }

    [Fact]
    public void Step_counts_real_seconds_for_the_store_even_when_the_scene_clamps_a_long_frame()
    {
        _host.Load("menu");
        _platform.Store.SetInt("coins", 3);

        // Real time adds up to 0.9 + 0.1 = 1 second, which brings the save on the second step.
        // Clamped time would reach only 0.25 + 0.1 = 0.35.
        _host.Step(0.9f);
        Assert.Equal(0, _backend.SaveCount);
        Assert.Equal(0.25f, _host.Current!.Time.UnscaledDeltaTime);
        _host.Step(0.1f);
        Assert.Equal(1, _backend.SaveCount);
    }

    [Fact]
    public void Pause_and_quit_reach_the_scene_and_flush_the_store()
    {
        _host.Load("menu");
        _host.Step(Frame);
        _journal.Clear();

        _platform.Store.SetInt("a", 1);
        _host.Pause(true);
        Assert.Equal(1, _backend.SaveCount);
        _host.Pause(false);
        // A new value gives quitting something to write, hence the second save.
        _platform.Store.SetInt("a", 2);
        _host.Quit();

        Assert.Equal(2, _backend.SaveCount);
        Assert.Equal(["menu.pause:True", "menu.pause:False", "menu.quit"], _journal);
    }

    [Fact]
    public void Quit_without_a_scene_still_flushes_the_store()
    {
        _platform.Store.SetInt("a", 1);
        _host.Quit();
        Assert.Equal(1, _backend.SaveCount);
    }
}
