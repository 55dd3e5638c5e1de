/*
 * Checks the loading screen that fills a bar and then switches from the menu scene to the game
 * scene. Loader registers both scenes in a catalog and runs them through a SceneHost, since the
 * switch replaces the whole scene. Tests call Script.Scene with a scene name, step the host and
 * compare the current scene's name with the bar and text. Script still refers to the menu's object
 * after the switch, so its last values can be read then.
 */
using Engine.Core;
using Engine.Interface;
using Engine.Scenes;
using Velmora;

namespace Game.Tests.Interface;

public class LoadingScriptTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A menu scene with a loading screen, and a game scene it loads, run by a scene host.</summary>
    private sealed class Loader
    {
        public Loader(float startFill)
        {
            TestSystems.ResetStatics();
            var platform = new Platform();
            platform.Settings.Register(Settings.AssetName, new Settings { ShowWarnings = true });
            Platform = platform;
            var catalog = new SceneCatalog();
            // The builder runs when the scene is loaded, not when it is registered, so Script
            // stays null until the menu is loaded below.
            catalog.Register("menu", scene =>
            {
                var root = scene.CreateObject("Menu");
                root.AddComponent<Canvas>();
                Script = root.AddComponent<LoadingScript>();
                Script.loadingScreen = scene.CreateObject("Loading Screen", root.Transform);
                Script.loadingSlider = scene.CreateObject("Bar", Script.loadingScreen.Transform).AddComponent<Image>();
                Script.loadingSlider.Type = ImageType.Filled;
                Script.loadingSlider.FillAmount = startFill;
                Script.loadingText = scene.CreateObject("Share", Script.loadingScreen.Transform).AddComponent<Text>();
                // Hidden at first, so that a visible screen later shows that the call to Scene
                // turned it on.
                Script.loadingScreen.SetActive(false);
            });
            catalog.Register("game", scene => scene.CreateObject("Kitchen"));
            Host = new SceneHost(platform, catalog);
            Host.Load("menu");
            Host.Step(Frame);
        }

        public Platform Platform { get; }
        public SceneHost Host { get; }
        public LoadingScript Script { get; private set; } = null!;
        public string Current => Host.Current!.Name;

        public void StepSeconds(float seconds)
        {
            // Rounded before the cast, because a float quotient just under a whole number would
            // otherwise lose a frame; 0.2 seconds is 12 frames.
            for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) Host.Step(Frame);
        }
    }

    /// <summary>
    /// Both rows give the same speed, a tenth of the bar per second: 1.0 takes ten seconds and the
    /// remaining 0.2 takes two. A tenth of a second before the end the bar stands near 0.99, inside
    /// the range checked below.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.8f, 2f)]
    public void The_game_takes_over_only_once_the_bar_is_full(float startFill, float seconds)
    {
        var loader = new Loader(startFill);

        loader.Script.Scene("game");
        Assert.True(loader.Script.loadingScreen!.ActiveSelf);
        loader.StepSeconds(seconds - 0.1f);

        Assert.Equal("menu", loader.Current);
        Assert.InRange(loader.Script.loadingSlider!.FillAmount, 0.98f, 0.999f);
        loader.StepSeconds(0.2f);
        Assert.Equal("game", loader.Current);
    }

    [Fact]
    public void The_share_reads_0_percent_in_the_smaller_size_at_the_start_and_100_percent_just_before_the_switch()
    {
        var loader = new Loader(0f);
        loader.Script.Scene("game");
        var seen = new List<string>();
        // Filling from empty takes about 600 frames, so the cap of 1000 only matters when the
        // switch never comes; it ends the loop and lets the last assertion fail.
        while (loader.Current == "menu" && seen.Count < 1000)
        {
            loader.Host.Step(Frame);
            // Skipped on the step that switches scenes, so the last entry is the text of the
            // menu's final frame.
            if (loader.Current == "menu") seen.Add(loader.Script.loadingText!.Value);
        }

        Assert.Equal("<size=75>0%</size>", seen.First(s => s.Length > 0));
        Assert.Equal("<size=75>100%</size>", seen[^1]);
        // The size tag must have been parsed into the text run, not just be present in the string.
        Assert.Equal(75f, loader.Script.loadingText!.Runs[0].Size);
        Assert.Equal("game", loader.Current);
    }

    [Fact]
    public void A_scene_that_cannot_be_loaded_takes_the_screen_away_and_the_menu_runs_on()
    {
        var loader = new Loader(0.8f);

        loader.Script.Scene("no-such-scene");
        loader.StepSeconds(0.5f);

        Assert.Equal("menu", loader.Current);
        Assert.False(loader.Script.loadingScreen!.ActiveSelf);
        Assert.Contains(loader.Platform.Log.Lines, l => l.Text.Contains("no-such-scene", StringComparison.Ordinal));
        // The same script must work again after the failure. From 0.8 the bar needs two seconds,
        // so 2.2 is enough.
        loader.Script.Scene("game");
        loader.StepSeconds(2.2f);
        Assert.Equal("game", loader.Current);
    }
}
