/*
 * Clicks engine buttons in small scenes and reads back what the components beside them did:
 * whether a panel is shown, how often an animator trigger was raised, which clip was played, which
 * errors were logged and which URLs were opened. Build prepares the panel, animator and sound for
 * the tests that toggle a panel. The last three tests set up their own scene, because they need an
 * opener with no panel, a different component or a recording URL opener. In each case the
 * components are added and configured first, then one step runs, and only then is the button
 * clicked.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Interface;
using Velmora;

namespace Game.Tests.Interface;

public class PanelOpenerTests
{
    private sealed class Rig
    {
        public required GameFixture F;
        public required PanelOpener Opener;
        public required Button Button;
        public required Animator Animator;
        public required ProgressBarWithItems Panel;
        public required AudioSource Sound;
    }

    private static Rig Build(string showTrigger, string hideTrigger, bool animations = true)
    {
        var f = new GameFixture();
        // Static state outlives a test, so it is set here instead of relying on what an earlier
        // test left behind.
        SoundManager.SoundCheckState = true;
        var sounds = f.Add<SoundManager>("Sounds");
        sounds.Sound = sounds.GameObject.AddComponent<AudioSource>();
        // The name "click" is what the toggle test reads back from the audio source; the samples
        // are silence.
        sounds.Sfx = [new AudioClip("click", new float[64], 8000)];
        var panel = f.Add<ProgressBarWithItems>("Panel");
        var buttonObject = f.Scene.CreateObject("Opener");
        var button = buttonObject.AddComponent<Button>();
        var animator = buttonObject.AddComponent<Animator>();
        var opener = buttonObject.AddComponent<PanelOpener>();
        opener._panel = panel;
        opener._useButtonAnimations = animations;
        opener._showPanelTriggerName = showTrigger;
        opener._hidePanelTriggerName = hideTrigger;
        // Runs after the fields are assigned, so the components meet their finished setup in this
        // first frame.
        f.Step();
        return new Rig { F = f, Opener = opener, Button = button, Animator = animator, Panel = panel, Sound = sounds.Sound };
    }

    [Fact]
    public void Clicks_toggle_the_panel_with_a_click_sound_and_animate_the_button()
    {
        var rig = Build("Open", "Close");
        rig.Button.Click();
        Assert.True(rig.Panel.IsShowed);
        Assert.Equal("click", rig.Sound.Clip?.Name);
        rig.Button.Click();
        Assert.False(rig.Panel.IsShowed);
        // Two clicks make one show and one hide, so each trigger must have been raised once and
        // not on both clicks.
        Assert.Equal((1, 1), (rig.Animator.TriggerCount("Open"), rig.Animator.TriggerCount("Close")));
    }

    [Fact]
    public void Empty_hide_trigger_plays_only_the_show_animation()
    {
        var rig = Build("Open", "");
        rig.Button.Click();
        rig.Button.Click();
        Assert.Equal(1, rig.Animator.TriggerCount("Open"));
        // The second click still hides the panel, but an empty name means no animation, so no
        // trigger may be raised under the empty name either.
        Assert.Equal(0, rig.Animator.TriggerCount(""));
    }

    [Fact]
    public void The_button_follows_the_panel_even_when_something_else_shows_it()
    {
        var rig = Build("Open", "Close");
        // Shows the panel without a click, so the trigger can only come from the opener reacting
        // to the panel itself.
        rig.Panel.ShowElement();
        Assert.True(rig.Animator.IsTriggerSet("Open"));
    }

    [Fact]
    public void Without_button_animations_no_trigger_is_set()
    {
        var rig = Build("Open", "Close", animations: false);
        rig.Button.Click();
        rig.Button.Click();
        Assert.Equal((0, 0), (rig.Animator.TriggerCount("Open"), rig.Animator.TriggerCount("Close")));
    }

    [Fact]
    public void Missing_panel_is_reported_and_a_click_still_only_clicks()
    {
        var f = new GameFixture();
        var obj = f.Scene.CreateObject("Opener");
        var button = obj.AddComponent<Button>();
        obj.AddComponent<PanelOpener>();
        f.Step();
        // The whole list is compared, so a second message in the first frame would fail the test
        // too.
        Assert.Equal(["Panel Opener: panel link is null."], f.Errors);
        Assert.True(button.Click());
        // The count is still one after the click: the missing panel is reported at start and not
        // again on use.
        Assert.Single(f.Errors);
    }

    [Fact]
    public void Button_animation_raises_its_trigger_on_every_click()
    {
        var f = new GameFixture();
        var obj = f.Scene.CreateObject("Button");
        var button = obj.AddComponent<Button>();
        var animator = obj.AddComponent<Animator>();
        obj.AddComponent<ButtonAnimations>()._triggerName = "Pulse";
        f.Step();
        button.Click();
        button.Click();
        // Unlike the opener, this component has no show and hide halves, so two clicks raise the
        // same trigger twice.
        Assert.Equal(2, animator.TriggerCount("Pulse"));
    }

    /// <summary>
    /// Only http and https addresses may reach the opener. Other schemes and an empty address are
    /// dropped without a call.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/burgers", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Link_button_opens_only_web_links(string url, bool opened)
    {
        var opener = new Engine.Persistence.RecordingUrlOpener();
        // The scene gets its own platform here, so the address lands in the recorder and no
        // browser is started.
        var scene = new Scene(new Platform { UrlOpener = opener });
        var obj = scene.CreateObject("Link");
        var button = obj.AddComponent<Button>();
        obj.AddComponent<ButtonLink>()._url = url;
        scene.Step(GameFixture.Frame);
        button.Click();
        // Comparing the full list checks that the address is passed on unchanged and opened once
        // per click.
        Assert.Equal(opened ? [url] : [], opener.Opened);
    }
}
