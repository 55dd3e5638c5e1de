/*
 * Checks the pause menu inside a real scene host: opening and closing it, its buttons, and how it
 * shares Escape with the settings board and an advert card. The nested Game class registers a menu
 * and a restaurant scene, loads the restaurant and steps one frame, after which its scene
 * properties are filled. Tests send Escape through the platform input or click the menu's buttons
 * directly, then compare scene time, routine frames and panel state. Time is driven by fixed steps
 * of 1/60 s, so durations can be counted in frames.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using Game.Interface.Hud;
using Game.Tests.Services;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Interface;

public class PauseMenuTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Counts frames in a one-frame loop, as many game routines do.</summary>
    private sealed class FrameCounter : Component
    {
        /// <summary>
        /// Grows only when the scene resumes the routine, so an unchanged value across host steps
        /// shows that routines are frozen.
        /// </summary>
        public int Frames { get; private set; }
        public List<bool> Pauses { get; } = [];

        protected override void OnFirstActivate() => StartRoutine(Count());

        /// <summary>
        /// Keeps each notification in order, so a test can see how many arrived as well as their
        /// values.
        /// </summary>
        protected override void OnPause(bool paused) => Pauses.Add(paused);

        private IEnumerator Count()
        {
            while (true)
            {
                yield return null;
                Frames++;
            }
        }
    }

    /// <summary>
    /// The show and hide hooks are abstract in use but have nothing to do here; the tests read only
    /// the shown state kept by UIElement.
    /// </summary>
    private sealed class Board : UIElement
    {
        public override void OnShow()
        {
        }

        public override void OnHide()
        {
        }
    }

    /// <summary>A game scene with a sparrow due after 2 s, a frame counter, an optional settings board and the pause menu, run by a host with a menu scene.</summary>
    private sealed class Game
    {
        public Game(bool withSettings = false)
        {
            // Static state is cleared and the warning settings are registered before the scene
            // loads, so the parts built by the load start from known values.
            TestSystems.ResetStatics();
            Platform = new Platform();
            Platform.Settings.Register(Settings.AssetName, new Settings { ShowWarnings = true });
            var catalog = new SceneCatalog();
            catalog.Register("menu", scene => scene.CreateObject("Title"));
            catalog.Register("restaurant", scene =>
            {
                Counter = scene.CreateObject("Counter").AddComponent<FrameCounter>();
                Bird = scene.CreateObject("Sparrow");
                Bird.SetActive(false);
                var sparrow = scene.CreateObject("Sparrow Route").AddComponent<SparrowController>();
                sparrow._rewardedSparrow = Bird;
                sparrow._delayTime = 2;
                sparrow._positions = [scene.CreateObject("Point").Transform];
                if (withSettings)
                {
                    var board = scene.CreateObject("Settings");
                    board.AddComponent<Engine.Interface.Canvas>();
                    SettingsBoard = board.AddComponent<Board>();
                    SettingsBoard._canvasGroup = board.AddComponent<Engine.Interface.CanvasGroup>();
                    // The board starts fully transparent, which matches a panel that has not been
                    // shown yet.
                    SettingsBoard._canvasGroup.Alpha = 0;
                }
                // Without settings SettingsBoard is still null here, and the builder then makes a
                // menu with no settings button.
                Menu = PauseMenuBuilder.Build(scene, SettingsBoard);
            });
            Host = new SceneHost(Platform, catalog);
            Host.Load("restaurant");
            // One frame is run so the new scene's components come to life; this frame counts
            // towards the sparrow's 2 s as well.
            Host.Step(Frame);
        }

        public Platform Platform { get; }
        public SceneHost Host { get; }
        public Scene Scene => Host.Current!;
        public PauseMenu Menu { get; private set; } = null!;
        public FrameCounter Counter { get; private set; } = null!;
        public GameObject Bird { get; private set; } = null!;
        public Board? SettingsBoard { get; private set; }

        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++) Host.Step(Frame);
        }

        /// <summary>
        /// Holds the back input for exactly one host step and then clears it, so one call is one
        /// press and the next call toggles again.
        /// </summary>
        public void PressEscape()
        {
            Platform.Input.BackPressed = true;
            Step();
            Platform.Input.BackPressed = false;
        }
    }

    [Fact]
    public void Escape_opens_the_menu_and_freezes_game_time_and_routines_until_it_is_closed()
    {
        var game = new Game();
        // With the constructor's frame this is 59 frames, just under half of the 120 that the
        // sparrow's 2 s take.
        game.Step(58);

        game.PressEscape();
        float now = game.Scene.Time.Now;
        int frames = game.Counter.Frames;
        Assert.True(game.Menu.IsOpen);
        Assert.True(game.Menu._panel!.ActiveSelf);
        // Ten seconds of host steps would be far more than the sparrow needs, so it stays hidden
        // only if its wait is frozen too.
        game.Step(600);

        Assert.Equal(now, game.Scene.Time.Now);
        Assert.Equal(frames, game.Counter.Frames);
        Assert.False(game.Bird.ActiveSelf);

        game.PressEscape();
        Assert.False(game.Menu.IsOpen);
        Assert.False(game.Menu._panel!.ActiveSelf);
        // About 110 running frames have now passed, still short of 120; the next 20 take the count
        // to about 130, past the due time. Had the paused frames counted, the bird would already
        // be out.
        game.Step(50);
        Assert.False(game.Bird.ActiveSelf);
        game.Step(20);
        Assert.True(game.Bird.ActiveSelf);
        Assert.True(game.Counter.Frames > frames + 60);
    }

    [Fact]
    public void The_resume_button_lets_the_game_run_on_and_quit_asks_the_host_to_end()
    {
        var game = new Game();
        game.PressEscape();

        game.Menu._resumeButton!.Click();
        float now = game.Scene.Time.Now;
        game.Step(30);
        // Thirty frames of 1/60 s are 0.5 s, compared to three decimals because the steps are
        // added up as floats.
        Assert.Equal(now + 0.5f, game.Scene.Time.Now, 3);
        Assert.False(game.Host.QuitRequested);

        game.PressEscape();
        game.Menu._quitButton!.Click();
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void Main_menu_saves_what_a_pause_saves_and_switches_to_the_menu_scene()
    {
        var game = new Game();
        var counter = game.Counter;
        game.PressEscape();

        game.Menu._mainMenuButton!.Click();

        // A single entry covers both the opened menu and the click, so opening alone does not
        // notify components; leaving for the main menu does, once.
        Assert.Equal([true], counter.Pauses);
        Assert.Equal("menu", game.Host.Current!.Name);
        Assert.False(game.Host.Current.IsPaused);
    }

    [Fact]
    public void Escape_does_nothing_while_an_advert_card_has_the_screen()
    {
        var game = new Game();
        var ads = AdvertOverlay.Build(game.Scene);
        // Lets the overlay come to life before an advert is asked for.
        game.Step();
        ads.ShowRewarded(() => { }, "_RewardedCoins");

        game.PressEscape();

        // The card holds the world itself, and lets it go when it ends; the menu never opened.
        Assert.False(game.Menu.IsOpen);
        Assert.True(game.Scene.IsPaused);
        // Ends the card early. The world must run again afterwards, which also shows that the
        // ignored Escape left no pause of its own behind.
        ads.Networks.OfType<LocalAdvertNetwork>().Single()._rewarded!.Skip();
        game.Step();
        Assert.False(game.Menu.IsOpen);
        Assert.False(game.Scene.IsPaused);
    }

    [Fact]
    public void Settings_take_the_menus_place_and_closing_them_brings_the_menu_back_still_paused()
    {
        var game = new Game(withSettings: true);
        game.PressEscape();
        Assert.NotNull(game.Menu._settingsButton);

        game.Menu._settingsButton!.Click();
        Assert.True(game.SettingsBoard!.IsShowed);
        Assert.False(game.Menu._panel!.ActiveSelf);

        // The first Escape closes only the board and returns to the menu, one level at a time,
        // with the pause kept.
        game.PressEscape();
        Assert.False(game.SettingsBoard.IsShowed);
        Assert.True(game.Menu._panel!.ActiveSelf);
        Assert.True(game.Scene.IsPaused);

        game.Menu._settingsButton.Click();
        // Closes the board directly, as its own close button might, to show that the menu's return
        // does not depend on Escape.
        game.SettingsBoard.HideElement();
        Assert.True(game.Menu._panel!.ActiveSelf);
        Assert.True(game.Scene.IsPaused);
    }

    [Fact]
    public void Escape_closes_settings_opened_from_their_cog_instead_of_opening_the_menu_over_them()
    {
        var game = new Game(withSettings: true);
        // The board is opened without the menu, so nothing has paused the scene and closing it
        // must not leave a pause or bring up the panel.
        game.SettingsBoard!.ShowElement();
        game.Step();

        game.PressEscape();
        Assert.False(game.SettingsBoard.IsShowed);
        Assert.False(game.Menu.IsOpen);
        Assert.False(game.Menu._panel!.ActiveSelf);
        Assert.False(game.Scene.IsPaused);

        // With nothing open, Escape pauses as ever.
        game.PressEscape();
        Assert.True(game.Menu.IsOpen);
    }

    [Fact]
    public void Without_a_settings_panel_the_menu_has_no_settings_button()
    {
        var game = new Game();
        Assert.Null(game.Menu._settingsButton);
        // The menu is closed and its panel inactive, so inactive buttons have to be included. The
        // comparison also fixes their order.
        var captions = game.Menu._panel!.GetComponentsInChildren<Engine.Interface.Button>(includeInactive: true).Select(b => b.Name);
        Assert.Equal(["Resume", "Main Menu", "Quit"], captions);
    }
}
