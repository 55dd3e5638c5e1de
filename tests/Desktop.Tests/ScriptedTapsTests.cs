/*
 * Plays scripted taps against a small scene and checks the clicks, the counts of missed and
 * waiting taps, and the log. Each test builds its own Screen, gives its Log to ScriptedTaps and
 * moves time forward with Screen.Play, which calls BeforeFrame and then the test's callback for
 * each frame. Play does not step the scene, so a tap has to take effect through BeforeFrame.
 * Finish is called last, to settle the taps that are still waiting.
 */
using System.Numerics;
using Desktop.Hosting;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Interface;

namespace Desktop.Tests;

public class ScriptedTapsTests
{
    /// <summary>
    /// Seconds per frame, and also how late the menu key may come when its time is checked.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>A screen with one captioned button in its middle, counting clicks, and the log the taps write to.</summary>
    private sealed class Screen
    {
        public Screen()
        {
            Scene = new Scene(new Platform(), "Taps");
            var canvas = Scene.CreateObject("HUD").AddComponent<Canvas>();
            canvas.Mode = CanvasMode.Screen;
            var rect = Scene.CreateObject("Upgrades Button", canvas.Transform).AddComponent<UiRect>();
            rect.SetFixed(new Vector2(0.5f, 0.5f), new Vector2(200, 80), Vector2.Zero);
            rect.GameObject.AddComponent<Image>();
            Button = rect.GameObject.AddComponent<Button>();
            Button.AddListener(() => Clicks++);
            var caption = Scene.CreateObject("Caption", rect.Transform);
            caption.AddComponent<UiRect>().SetFixed(new Vector2(0.5f, 0.5f), new Vector2(180, 60), Vector2.Zero);
            // The outer spaces are deliberate: the target "upgrades" has to find this caption in
            // spite of them and of the different case.
            caption.AddComponent<Text>().Value = " Upgrades ";
            // There is no window to take a size from, so the centred layout needs one set here.
            InterfaceSystem.Of(Scene).ScreenSize = new Vector2(1280, 720);
        }

        public Scene Scene { get; }
        public Button Button { get; }
        public Log Log { get; } = new();
        public int Clicks { get; private set; }

        /// <summary>Runs the taps over the frames from <paramref name="from"/> to <paramref name="to"/> seconds; calls <paramref name="each"/> after every frame.</summary>
        public void Play(ScriptedTaps taps, double from, double to, Action<double>? each = null)
        {
            // The end is exclusive, and the times are sums of a rounded float, so a frame need not
            // land exactly on a whole second.
            for (double t = from; t < to; t += Frame)
            {
                taps.BeforeFrame(Scene, t);
                // Runs after the taps, so it sees the input they left for this frame; what it
                // changes is met by the taps in the next frame.
                each?.Invoke(t);
            }
        }
    }

    [Theory]
    [InlineData("Upgrades Button")]
    [InlineData("upgrades")]
    [InlineData("UPGRADES BUTTON")]
    public void A_button_found_by_its_name_or_caption_is_clicked_once_when_its_time_comes(string target)
    {
        var screen = new Screen();
        var taps = new ScriptedTaps([new ScriptedTap(target, 1)], screen.Log);
        // Ends before the tap is due at 1, so no click may have come yet. The second run goes on
        // for three more seconds, which would show a repeated click.
        screen.Play(taps, 0, 0.99);
        Assert.Equal(0, screen.Clicks);
        screen.Play(taps, 1, 4);
        Assert.Equal(1, screen.Clicks);
        Assert.Equal(0, taps.Missed);
        Assert.Equal(0, taps.Waiting);
    }

    [Fact]
    public void A_button_that_shows_late_is_pressed_then_and_one_that_never_shows_is_an_error_and_the_taps_after_it_still_run()
    {
        var screen = new Screen();
        screen.Button.GameObject.SetActive(false);
        // Played until PatienceSeconds + 2, the run goes 1.5 seconds past 0.5 + PatienceSeconds,
        // so the first tap has time to be given up and the second still has to click.
        var taps = new ScriptedTaps([new ScriptedTap("Nothing Here", 0.5), new ScriptedTap("Upgrades", 1)], screen.Log);

        // The panel opens a second after the tap was due: still within the patience.
        screen.Play(taps, 0, ScriptedTaps.PatienceSeconds + 2, t => { if (t >= 2) screen.Button.GameObject.SetActive(true); });

        Assert.Equal(1, screen.Clicks);
        Assert.Equal(1, taps.Missed);
        var error = Assert.Single(screen.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("'Nothing Here'", error.Text);
    }

    [Fact]
    public void A_tap_still_waiting_when_the_game_ends_is_missed()
    {
        var screen = new Screen();
        screen.Button.GameObject.SetActive(false);
        var taps = new ScriptedTaps([new ScriptedTap("Upgrades", 1), new ScriptedTap("Upgrades", 10)], screen.Log);
        screen.Play(taps, 0, 2);
        // At 2 seconds the first tap is overdue with its button hidden and the second, due at 10,
        // has not come up. Finish counts both as missed, with an error each, and leaves none
        // waiting.
        taps.Finish(2);

        Assert.Equal(2, taps.Missed);
        Assert.Equal(0, taps.Waiting);
        Assert.Equal(2, screen.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void The_menu_key_is_pressed_for_one_frame()
    {
        var screen = new Screen();
        var input = screen.Scene.Platform.Input;
        var taps = new ScriptedTaps([new ScriptedTap("escape", 2)], screen.Log);
        var pressedAt = new List<double>();
        // Collects every frame in which the key is down; a single entry over three seconds shows
        // it was released by the next frame.
        screen.Play(taps, 0, 3, t => { if (input.BackPressed) pressedAt.Add(t); });

        Assert.Single(pressedAt);
        Assert.InRange(pressedAt[0], 2, 2 + Frame);
        Assert.Equal(0, screen.Clicks);
        // Nothing in this scene reacts to the key, so it is reported as still running.
        Assert.Single(screen.Log.Lines, l => l.Text == "Tap: after the menu key the scene is running.");
    }

    [Fact]
    public void The_frame_after_the_menu_key_tells_whether_it_paused_the_scene()
    {
        var screen = new Screen();
        var taps = new ScriptedTaps([new ScriptedTap("Escape", 0)], screen.Log);
        // Plays the part of a game that pauses on the key. The pause is set only after BeforeFrame
        // has returned, so the log line is right only if it is written in a later frame.
        screen.Play(taps, 0, 0.1, _ => { if (screen.Scene.Platform.Input.BackPressed) screen.Scene.IsPaused = true; });

        Assert.Single(screen.Log.Lines, l => l.Text == "Tap: after the menu key the scene is paused.");
    }
}
