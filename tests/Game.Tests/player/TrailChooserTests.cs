/*
 * Checks how PlayerPicker picks a walking trail, stores the choice and restores it at the next
 * start. Each test builds a PickerRig around the picker, its panel, the effects and an advert
 * network; handing the same KeyValueStore to a second rig plays the next start. Star and ice go
 * through a rewarded advert until their keys are stored, while smoke needs none. PickerRig.Shown
 * gives one digit per object, 1 for active, in the order smoke, star, ice; the advert badges are a
 * pair, star then ice.
 */
using Engine.Persistence;
using Velmora.SimpleGame;

namespace Game.Tests.Player;

public class TrailChooserTests
{
    [Fact]
    public void First_run_reads_smoke_and_leaves_the_chooser_as_the_scene_made_it()
    {
        // The callback sets up the scene before the picker starts. A picker that fell back to
        // smoke on a first run would give 100 for both rows, so 001 and 010 prove that it left
        // them alone.
        var rig = new PickerRig(scene: r =>
        {
            // A look no trail method would leave behind: panel open, ice ticked, star effect on.
            r.Panel.Panel.SetActive(true);
            r.Panel.Selected[0].SetActive(false);
            r.Panel.Selected[2].SetActive(true);
            r.Effects[0].SetActive(false);
            r.Effects[1].SetActive(true);
        });

        Assert.Equal(0, rig.Picker.trailIndex);
        Assert.True(rig.Panel.Panel.ActiveSelf);
        Assert.Equal("001", PickerRig.Shown(rig.Panel.Selected));
        Assert.Equal("010", PickerRig.Shown(rig.Effects));
        Assert.Equal("11", PickerRig.Shown(rig.Panel.AdIcons));
        Assert.False(rig.Store.HasKey(PlayerPicker.TrailActiveKey));
    }

    /// <summary>
    /// A badge digit turns to 0 once its trail is earned: star alone gives 01, ice alone 10. The
    /// third row has star earned but smoke active, so owning a trail does not select it.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2, "00", "001")]
    [InlineData(true, false, 1, "01", "010")]
    [InlineData(true, false, 0, "01", "100")]
    [InlineData(false, true, 2, "10", "001")]
    public void Next_start_restores_the_earned_badges_and_the_chosen_trail(bool star, bool ice, int active, string badges, string effects)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        if (star) store.SetInt(PlayerPicker.StarTrailKey, 1);
        if (ice) store.SetInt(PlayerPicker.IceTrailKey, 1);
        store.SetInt(PlayerPicker.TrailActiveKey, active);

        var rig = new PickerRig(store);

        Assert.Equal(active, rig.Picker.trailIndex);
        Assert.Equal(badges, PickerRig.Shown(rig.Panel.AdIcons));
        Assert.Equal(effects, PickerRig.Shown(rig.Effects));
        Assert.Equal(effects, PickerRig.Shown(rig.Panel.Selected));
        Assert.False(rig.Panel.Panel.ActiveSelf);
    }

    [Fact]
    public void Star_earned_then_ice_through_an_advert_is_kept_for_the_next_start()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var rig = new PickerRig(store);
        rig.Picker.EnableTrailPanel();
        rig.Picker.RewardedStarTrail();
        rig.Network.WatchToTheEnd();
        // The star choice closed the panel, so it is opened again. Having earned star does not
        // cover ice, which asks for its own advert and brings the requests to two.
        rig.Picker.EnableTrailPanel();
        rig.Picker.RewardedIceTrail();
        Assert.Equal(2, rig.Network.RewardedRequests);
        Assert.Equal(1, rig.Picker.trailIndex);   // nothing changes until the advert pays out
        rig.Network.WatchToTheEnd();

        Assert.Equal(1, store.GetInt(PlayerPicker.StarTrailKey));
        Assert.Equal(1, store.GetInt(PlayerPicker.IceTrailKey));
        Assert.Equal(2, store.GetInt(PlayerPicker.TrailActiveKey));

        var next = new PickerRig(store);
        Assert.Equal("00", PickerRig.Shown(next.Panel.AdIcons));
        Assert.Equal("001", PickerRig.Shown(next.Effects));
        Assert.Equal(2, next.Picker.trailIndex);
    }

    [Theory]
    [InlineData(true)]    // the advert is closed before its end
    [InlineData(false)]   // no advert is ready at all
    public void Ice_without_a_finished_advert_changes_nothing_and_the_panel_stays_open(bool advertReady)
    {
        var rig = new PickerRig();
        rig.Network.RewardedLoaded = advertReady;
        rig.Picker.EnableTrailPanel();

        rig.Picker.RewardedIceTrail();
        rig.Network.CloseEarly();
        // One more frame runs so that a payout or a panel close arriving a step late would show up
        // below.
        rig.F.Step();

        Assert.False(rig.Store.HasKey(PlayerPicker.IceTrailKey));
        // The key itself must be missing, because a stored 0 would mean that smoke had been
        // chosen.
        Assert.False(rig.Store.HasKey(PlayerPicker.TrailActiveKey));
        Assert.Equal("100", PickerRig.Shown(rig.Effects));
        Assert.Equal("11", PickerRig.Shown(rig.Panel.AdIcons));
        Assert.True(rig.Panel.Panel.ActiveSelf);
        Assert.True(rig.Controller.IsStopped);
    }

    [Fact]
    public void An_earned_star_is_chosen_without_an_advert_and_reported_every_time()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        store.SetInt(PlayerPicker.StarTrailKey, 1);
        var rig = new PickerRig(store);

        rig.Picker.RewardedStarTrail();
        // Smoke in between switches the star off again, so the second star choice is a real
        // change. Both star choices must be reported, hence the count of two.
        rig.Picker.SmokeTrail();
        rig.Picker.RewardedStarTrail();
        rig.F.Step();

        Assert.Equal(0, rig.Network.RewardedRequests);
        var reports = rig.Reports("Unlock_StarTrail").ToList();
        Assert.Equal(2, reports.Count);
        Assert.All(reports, r => Assert.Equal("GameData", r.Name));
        Assert.Equal("010", PickerRig.Shown(rig.Effects));
        Assert.Equal(1, store.GetInt(PlayerPicker.TrailActiveKey));
    }

    [Fact]
    public void Opening_the_chooser_freezes_the_player_and_any_choice_closes_it_again()
    {
        var rig = new PickerRig();
        rig.Picker.EnableTrailPanel();

        Assert.True(rig.Controller.IsStopped);
        Assert.True(rig.Panel.Panel.ActiveSelf);
        Assert.False(rig.Panel.IconButton.GameObject.ActiveSelf);
        Assert.False(rig.SettingsButton.ActiveSelf);

        rig.Picker.SmokeTrail();
        Assert.False(rig.Controller.IsStopped);
        Assert.False(rig.Panel.Panel.ActiveSelf);
        Assert.True(rig.Panel.IconButton.GameObject.ActiveSelf);
        Assert.True(rig.SettingsButton.ActiveSelf);
        // The fallback of -1 tells a stored 0, which is smoke, from a key that was not written.
        Assert.Equal(0, rig.Store.GetInt(PlayerPicker.TrailActiveKey, -1));
    }
}
