/*
 * Checks the main menu inside a real SceneHost whose catalogue holds the menu and three stub
 * scenes. The nested Menu class loads the menu, steps one frame and keeps its MainMenu component.
 * Tests click buttons or move the focus, step the host past the loading wait and read which scene
 * is current. The stub scenes hold a single object each, so a scene change costs nothing and needs
 * no game state.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Interface;
using Engine.Scenes;
using Game.Scenes.Menu;
using Velmora;

namespace Game.Tests.Scenes.Menu;

public class MenuSceneTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The menu scene run by a host whose catalogue also holds the game and two more scenes.</summary>
    private sealed class Menu
    {
        public Menu()
        {
            TestSystems.ResetStatics();
            Audio = new RecordingAudioOutput();
            var platform = new Platform { AudioOutput = Audio };
            var catalog = new SceneCatalog();
            catalog.Register(MenuScene.Name, MenuScene.Build);
            catalog.Register("restaurant", scene => scene.CreateObject("Kitchen"));
            catalog.Register("demo", scene => scene.CreateObject("Crate"));
            catalog.Register("fruit-market", scene => scene.CreateObject("Stall"));
            Host = new SceneHost(platform, catalog);
            Host.Load(MenuScene.Name);
            Step(1);
            // Fetched once, after the first frame. It belongs to the menu scene, whereas Current
            // asks the host anew on each read.
            Main = Host.Current!.FindComponent<MainMenu>()!;
        }

        public RecordingAudioOutput Audio { get; }
        public SceneHost Host { get; }
        public MainMenu Main { get; }
        public string Current => Host.Current!.Name;

        public void Step(int frames)
        {
            for (int i = 0; i < frames; i++) Host.Step(Frame);
        }

        public IEnumerable<string> Captions() =>
            Host.Current!.FindComponents<Button>().Select(b => b.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void The_menu_offers_play_every_other_scene_in_the_catalogue_and_quit_with_its_own_tune()
    {
        var menu = new Menu();

        // The menu leaves itself out, and the restaurant is reached through Play instead of a
        // button of its own. Other captions are made from the scene names: fruit-market becomes
        // Fruit Market.
        Assert.Equal(["Play", "Demo", "Fruit Market", "Quit"], menu.Captions());
        Assert.Single(menu.Audio.Voices.Values, v => v.Loop);
        Assert.Single(menu.Audio.VoicesOf("mainmenumusic"));
    }

    [Fact]
    public void Enter_on_a_fresh_menu_presses_play_and_tab_moves_on_from_it()
    {
        var menu = new Menu();
        menu.Step(2);
        var ui = InterfaceSystem.Of(menu.Host.Current!);

        Assert.Same(menu.Main._playButton, ui.FocusedButton);
        Assert.Equal("Demo", ui.MoveFocus()!.GetComponentInChildren<Text>()!.Value);
        // Focus has moved on to Demo, so it goes back one step to make the submit below press
        // Play.
        ui.MoveFocus(backwards: true);
        Assert.True(ui.SubmitFocus());
        menu.Step(1);
        Assert.True(menu.Main._loading!.loadingScreen!.ActiveSelf);
    }

    [Fact]
    public void Play_shows_the_loading_screen_for_about_two_seconds_before_the_restaurant_takes_over()
    {
        var menu = new Menu();

        menu.Main._playButton!.Click();
        menu.Step(1);
        Assert.True(menu.Main._loading!.loadingScreen!.ActiveSelf);
        Assert.Equal("<size=75>80%</size>", menu.Main._loading.loadingText!.Value);
        // A second click during loading must not start the wait again: the restaurant is still due
        // about 2 seconds after the first.
        menu.Main._playButton.Click();
        // At 1.9 seconds the menu is still current; the further 0.2 seconds carry the test past
        // the 2 second mark.
        menu.Step((int)(1.9f / Frame));
        Assert.Equal(MenuScene.Name, menu.Current);
        menu.Step((int)(0.2f / Frame));

        Assert.Equal("restaurant", menu.Current);
    }

    [Fact]
    public void A_scene_button_loads_its_scene_and_quit_asks_the_host_to_end()
    {
        var menu = new Menu();
        menu.Main._quitButton!.Click();
        Assert.True(menu.Host.QuitRequested);

        // Quitting only raises a request that the host reports, so the same menu can still be
        // stepped and used here.
        menu.Main._sceneButtons.Single(b => b.Scene == "fruit-market").Button.Click();
        // Scene buttons go through the loading wait as well, so 2.2 seconds leaves a small margin.
        menu.Step((int)(2.2f / Frame));
        Assert.Equal("fruit-market", menu.Current);
    }
}
