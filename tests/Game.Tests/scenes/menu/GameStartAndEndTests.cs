/*
 * Plays through the real menu and restaurant scenes on one SceneHost and reads back the events
 * file that the analytics write into a temporary folder. Play goes from the menu into a running
 * restaurant, and GameEvents then reduces the file to its GameData words in the order written. The
 * test checks that list after each change of scene, so an end that is late, missing or doubled
 * shows at the step that caused it.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Persistence;
using Engine.Scenes;
using Game.Scenes.Menu;
using Game.Scenes.Restaurant;
using Velmora;

namespace Game.Tests.Scenes.Menu;

/// <summary>The start and end of every game in the events file, as the desktop writes it: one start, then its end, per game played.</summary>
public sealed class GameStartAndEndTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// A new name for each test instance keeps events of other runs out of the file and lets
    /// Dispose delete the whole folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "burger-game-events-" + Guid.NewGuid().ToString("N"));
    private readonly Platform _platform;
    private readonly SceneHost _host;

    public GameStartAndEndTests()
    {
        // Static state outlives a test, so it is cleared before the platform is built and again in
        // Dispose.
        TestSystems.ResetStatics();
        Directory.CreateDirectory(_folder);
        _platform = new Platform { Store = new KeyValueStore(new MemoryStoreBackend()), DataFolder = _folder };
        _platform.Settings.Register(Settings.AssetName, new Settings { ShowWarnings = true });
        var catalog = new SceneCatalog();
        catalog.Register(MenuScene.Name, MenuScene.Build);
        catalog.Register(RestaurantScene.Name, RestaurantScene.Build);
        _host = new SceneHost(_platform, catalog);
    }

    public void Dispose()
    {
        TestSystems.ResetStatics();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Play_back_to_the_main_menu_and_play_again_reports_each_games_end_before_the_next_start()
    {
        Assert.True(_host.Load(MenuScene.Name));
        Play();
        Assert.Equal(["GameStart"], GameEvents());

        // Escape, then the pause menu's main menu button.
        _platform.Input.BackPressed = true;
        // The press lasts exactly one frame; held longer, it could count as a second press.
        Step(1);
        _platform.Input.BackPressed = false;
        _host.Current!.FindComponent<PauseMenu>()!._mainMenuButton!.Click();
        Step(2);
        Assert.Equal(MenuScene.Name, _host.Current!.Name);
        // The end must already be written on returning to the menu, before a second game starts.
        Assert.Equal(["GameStart", "GameEnd"], GameEvents());

        Play();
        // Quitting straight from the restaurant must close the second game too, without passing
        // through the menu.
        _host.Quit();
        Assert.Equal(["GameStart", "GameEnd", "GameStart", "GameEnd"], GameEvents());
        Assert.DoesNotContain(_platform.Log.Lines, l => l.Level != Engine.Diagnostics.LogLevel.Info);
    }

    private void Play()
    {
        Step(2);
        _host.Current!.FindComponent<MainMenu>()!._playButton!.Click();
        // Loading may take a while, so this steps up to 10 seconds, 600 frames, and the assert
        // after it fails if the restaurant never came.
        for (int i = 0; i < 10 / Frame && _host.Current!.Name != RestaurantScene.Name; i++) Step(1);
        Assert.Equal(RestaurantScene.Name, _host.Current!.Name);
        Step(30);
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++) _host.Step(Frame);
    }

    // The game-data events written so far, by their one word.
    private List<string> GameEvents() =>
    [
        .. File.ReadAllLines(Path.Combine(_folder, AnalyticsManager.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("event").GetString() == "GameData")
            .Select(e => e.GetProperty("parameters").GetString()!.Trim('"')),
    ];
}
