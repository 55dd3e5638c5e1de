/*
 * Plays through the settings panel on a whole game screen built by PanelsRig. Most clicks go
 * through the pointer at the centre of a button's picture, so a button that is covered or not
 * drawn fails the test. Results are read from the other end: the player's stopped state, the trail
 * button, the scene's volume, the saved data and what is drawn. Tests that are not about the cog
 * open the panel with ShowElement, and a second rig over the same store stands for the next start
 * of the game.
 */
using Engine.Interface;
using Engine.Persistence;
using Velmora;

namespace Game.Tests.Interface;

public class SettingsPanelTests
{
    [Fact]
    public void The_cog_opens_the_panel_freezing_the_player_and_hiding_the_trail_button_and_the_cross_closes_it()
    {
        var rig = new PanelsRig();
        Assert.False(rig.Settings.Panel.IsShowed);
        // A closed panel must also be absent from the drawing, not merely marked as hidden.
        Assert.DoesNotContain(rig.Draw(), i => i.Source == rig.Settings.Sounds.GetComponent<Image>());

        Assert.True(rig.Click(rig.Settings.Opener.GetComponent<Button>()!));
        Assert.True(rig.Settings.Panel.IsShowed);
        Assert.True(rig.Controller.IsStopped);
        Assert.False(rig.Trails.ActiveSelf);
        Assert.Equal(BuiltInSprites.SoundOn, rig.Face(rig.Settings.Sounds)?.Name);
        Assert.Equal(BuiltInSprites.VibrationOn, rig.Face(rig.Settings.Vibration)?.Name);

        Assert.True(rig.Click(rig.Settings.Close));
        Assert.False(rig.Settings.Panel.IsShowed);
        Assert.False(rig.Controller.IsStopped);
        Assert.True(rig.Trails.ActiveSelf);
        Assert.Equal("click", rig.Sound.Clip?.Name);
    }

    [Fact]
    public void An_open_panel_covers_the_HUD_built_after_it()
    {
        var rig = new PanelsRig();
        var staffButton = rig.Staff.Opener.GetComponent<Button>()!;
        // The staff button is built after the settings panel, so build order alone would put it on
        // top of the panel.
        var at = rig.RectOf(staffButton.GetComponent<Image>()!).Center;
        Assert.Same(staffButton, rig.Ui.HitTest(at, PanelsRig.Screen));

        rig.Settings.Panel.ShowElement();
        // The same point now hits no button at all, because the open panel lies over it and takes
        // the pointer.
        Assert.Null(rig.Ui.HitTest(at, PanelsRig.Screen));
        // Three panels are built, but only one canvas with this name ending may come of it.
        Assert.Single(rig.F.Scene.FindComponents<Canvas>(), c => c.Name.EndsWith("Panels", StringComparison.Ordinal));
    }

    [Fact]
    public void Sound_switched_off_stays_off_after_a_restart_from_the_panels_first_activation_on()
    {
        // Shared by both rigs, so the saved choice is the link between the two starts.
        var store = new KeyValueStore(new MemoryStoreBackend());
        var rig = new PanelsRig(store);
        rig.Settings.Panel.ShowElement();

        Assert.True(rig.Click(rig.Settings.Sounds));
        Assert.False(rig.Saved.Sounds);
        Assert.Equal(0f, rig.Volume);
        Assert.Equal(BuiltInSprites.SoundOff, rig.Face(rig.Settings.Sounds)?.Name);

        // Making a new rig resets static state, so the first rig is not used after this point.
        var next = new PanelsRig(store);
        // Checked before the panel is shown: the saved choice must silence the game from the
        // start, not when settings are first opened.
        Assert.Equal(0f, next.Volume);
        next.Settings.Panel.ShowElement();
        Assert.Equal(BuiltInSprites.SoundOff, next.Face(next.Settings.Sounds)?.Name);
        Assert.False(next.Settings.SoundsSwitch.IsOn);

        Assert.True(next.Click(next.Settings.Sounds));
        Assert.Equal(1f, next.Volume);
        Assert.True(next.Saved.Sounds);
        Assert.Equal(BuiltInSprites.SoundOn, next.Face(next.Settings.Sounds)?.Name);
    }

    [Fact]
    public void Vibration_switch_flips_the_saved_choice_and_slides_its_knob_without_touching_the_sound()
    {
        var rig = new PanelsRig();
        rig.Settings.Panel.ShowElement();
        rig.F.Step();
        var track = rig.Settings.VibrationSwitch._track!;
        var knob = rig.Settings.VibrationSwitch._knob!.GetComponent<Image>()!;
        // Taken once as the fixed measure, since only the knob moves; right of the track's centre
        // means on and left means off.
        var onTrack = rig.RectOf(track);
        Assert.True(rig.RectOf(knob).Center.X > onTrack.Center.X);
        Assert.Equal(Game.Interface.Hud.SwitchLook.OnColor, track.Color);

        Assert.True(rig.Click(rig.Settings.Vibration));
        Assert.False(rig.Saved.Vibration);
        // The two choices are saved together, so flipping one must leave the other and the volume
        // as they were.
        Assert.True(rig.Saved.Sounds);
        Assert.Equal(1f, rig.Volume);
        Assert.Equal(BuiltInSprites.VibrationOff, rig.Face(rig.Settings.Vibration)?.Name);
        Assert.True(rig.RectOf(knob).Center.X < onTrack.Center.X);
        Assert.Equal(Game.Interface.Hud.SwitchLook.OffColor, track.Color);
        // Using a switch does not close the panel, so the player stays frozen.
        Assert.True(rig.Controller.IsStopped);
    }

    [Fact]
    public void Opened_from_the_pause_menu_with_the_game_stopped_the_switches_show_the_saved_choices_and_slide_when_clicked()
    {
        var rig = new PanelsRig();
        // Set before the panel opens, so the switches have to take up their look while game time
        // stands still.
        rig.F.Scene.IsPaused = true;
        rig.Settings.Panel.ShowElement();
        rig.F.Step();
        var track = rig.Settings.VibrationSwitch._track!;
        var knob = rig.Settings.VibrationSwitch._knob!.GetComponent<Image>()!;
        var onTrack = rig.RectOf(track);
        Assert.True(rig.Saved.Vibration);
        Assert.True(rig.RectOf(knob).Center.X > onTrack.Center.X, "the vibration switch shows off while the saved choice is on");
        Assert.Equal(Game.Interface.Hud.SwitchLook.OnColor, track.Color);

        Assert.True(rig.Click(rig.Settings.Vibration));
        Assert.False(rig.Saved.Vibration);
        // Click takes a single step with the scene still paused, so the knob must have crossed the
        // centre by then without help from the game clock.
        Assert.True(rig.RectOf(knob).Center.X < onTrack.Center.X, "the knob did not move");
        Assert.Equal(Game.Interface.Hud.SwitchLook.OffColor, track.Color);
    }

    [Fact]
    public void The_name_and_the_track_of_a_switch_take_the_click_as_well_as_its_picture()
    {
        var rig = new PanelsRig();
        rig.Settings.Panel.ShowElement();
        rig.F.Step();

        // The hit test must give the switch's own button, which shows that the track passes the
        // click on and does not swallow it.
        Assert.Same(rig.Settings.Sounds, rig.Ui.HitTest(rig.RectOf(rig.Settings.SoundsSwitch._track!).Center, PanelsRig.Screen));
        var name = rig.Settings.Sounds.GetComponentInChildren<Text>()!;
        Assert.Same(rig.Settings.Sounds, rig.Ui.HitTest(rig.RectOf(name).Center, PanelsRig.Screen));
    }

    /// <summary>
    /// Both conditions must hold for the button to return: trails unlocked and no ride going on.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)] // the burger machine has not opened the trail choice yet
    [InlineData(true, true, false)]   // riding the speed roller
    public void Closing_brings_the_trail_button_back_only_once_trails_are_open_and_no_ride_is_on(bool trailsUnlocked, bool rolling, bool trailsShown)
    {
        var rig = new PanelsRig(trailsUnlocked: trailsUnlocked);
        // Set by hand in place of a real ride, before the panel opens, so the state is there when
        // closing checks it.
        rig.Roller.isRolling = rolling;
        rig.Settings.Panel.ShowElement();
        rig.Settings.Panel.HideElement();

        Assert.Equal(trailsShown, rig.Trails.ActiveSelf);
        // The player is released in all three cases, whatever happens to the trail button.
        Assert.False(rig.Controller.IsStopped);
    }

    [Fact]
    public void A_new_game_plays_with_sound_and_the_built_panels_report_nothing()
    {
        // With no store passed in there is no earlier choice, so the values below are the defaults
        // of a new game.
        var rig = new PanelsRig();

        Assert.Equal(1f, rig.Volume);
        Assert.True(rig.Saved.Sounds && rig.Saved.Vibration);
        // The rig's roller is a bare stand-in and says so; the panels have everything they need.
        Assert.DoesNotContain(rig.F.Errors.Concat(rig.F.Warnings), l => !l.StartsWith("Use Speed Roller:", StringComparison.Ordinal));
    }
}
