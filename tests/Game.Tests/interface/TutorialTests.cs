/*
 * Drives the Tutorial component through a stepped scene and checks hint timing, the saved hint
 * count, analytics events, the banner request and the player's stored place. Start builds the
 * scene in a fixed order and returns a Run with the objects the tests touch. The key-value store
 * carries state between runs: quitting or pausing writes the player's place, and a second Start on
 * the same store reads it back. Delays are checked by stepping just short of them and then past
 * them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Interface;
using Engine.Persistence;
using Velmora;

namespace Game.Tests.Interface;

public class TutorialTests
{
    private sealed class Run
    {
        public required GameFixture F;
        public required Tutorial Tutorial;
        public required GameObject Panel;
        public required Text Text;
        public required Transform Player;
        public required SaveSystem Save;
        public required AnalyticsManager Analytics;
        public required AdsManager Ads;

        /// <summary>
        /// Filtered afresh on each read, so a test sees what has been sent up to that moment, in
        /// sending order. The parameters keep their quotation marks, which is why the expected
        /// strings contain escaped ones.
        /// </summary>
        public IEnumerable<string> Events => Analytics.Sent.Where(e => e.Name == "GameData").Select(e => e.Parameters);
    }

    /// <summary>The grounds the tutorial is given: 50 m each way from the origin, floor to rooftop.</summary>
    private static readonly Engine.Physics.Bounds _grounds = new(new Vector3(-50, -1, -50), new Vector3(50, 5, 50));

    /// <summary>
    /// Passing the store of an earlier run stands for a restart of the game. The scene position is
    /// set before the tutorial first steps, so a test can tell a restored place from the one the
    /// scene gave.
    /// </summary>
    private static Run Start(KeyValueStore? store = null, Vector3? scenePosition = null)
    {
        var f = new GameFixture(store);
        Tutorial tutorial = null!;
        GameObject panel = null!;
        Text text = null!;
        Transform player = null!;
        // The queue belongs to the type and not to a fixture, so events left by an earlier test
        // could otherwise turn up in this run's Events.
        AnalyticsManager.DiscardQueued();
        var ads = f.Add<AdsManager>("Ads");
        // The callback fills the locals declared as null above. It has to run before BuildCore
        // returns, because the Run made at the end reads them.
        var (save, _) = f.BuildCore(extra: g =>
        {
            var playerObject = g.Scene.CreateObject("Player");
            playerObject.Tag = "Player";
            player = playerObject.Transform;
            player.Position = scenePosition ?? new Vector3(-3, 0, 2);
            panel = g.Scene.CreateObject("Hint Panel");
            text = g.Scene.CreateObject("Hint", panel.Transform).AddComponent<Text>();
            // Hidden before the tutorial starts, so a panel found active later was shown by the
            // tutorial.
            panel.SetActive(false);
            tutorial = g.Add<Tutorial>("Tutorial");
            tutorial._text = text;
            tutorial._textPanel = panel;
            tutorial._playreTransform = player;
            tutorial._grounds = _grounds;
        });
        // Made after the tutorial, so at quit it sends what the tutorial reported.
        var analytics = f.Add<AnalyticsManager>("Analytics");
        // Tests read the restored place and the GameStart event straight after Start returns, so
        // the first frame has to run here.
        f.Step();
        return new Run { F = f, Tutorial = tutorial, Panel = panel, Text = text, Player = player, Save = save, Analytics = analytics, Ads = ads };
    }

    [Fact]
    public void Panel_shows_two_seconds_after_the_first_call_with_the_latest_text_and_again_after_the_second()
    {
        var run = Start();
        run.Tutorial.ShowTutorialText("Pick up burgers!");
        run.F.StepSeconds(1f);
        run.Tutorial.ShowTutorialText("Put them on the counter!");
        // The text changes at the call itself, while the panel is still waiting to appear.
        Assert.Equal("Put them on the counter!", run.Text.Value);

        // The first call's delay ends at 2 s: the panel is still hidden at 1.9 s and showing at
        // 2.1 s.
        run.F.StepSeconds(0.9f);
        Assert.False(run.Panel.ActiveSelf);
        run.F.StepSeconds(0.2f);
        Assert.True(run.Panel.ActiveSelf);
        Assert.Equal("Put them on the counter!", run.Text.Value);

        // Hidden by hand to expose the second call's own delay. That call came at 1 s, so the
        // panel is still hidden at 2.9 s and back at 3.1 s.
        run.Panel.SetActive(false);
        run.F.StepSeconds(0.8f);
        Assert.False(run.Panel.ActiveSelf);
        run.F.StepSeconds(0.2f);
        Assert.True(run.Panel.ActiveSelf);
    }

    [Fact]
    public void Hiding_during_the_wait_counts_the_hint_but_the_panel_still_shows()
    {
        var run = Start();
        run.Tutorial.ShowTutorialText("Sell burgers!");
        run.F.StepSeconds(1f);
        // Hiding does not cancel the pending show. The count rises to 1 at once, and the panel
        // still appears when the delay from the first call runs out.
        run.Tutorial.HideTutorialText();
        Assert.False(run.Panel.ActiveSelf);
        Assert.Equal(1, run.Tutorial.GetTutorialNumber());

        run.F.StepSeconds(1.1f);
        Assert.True(run.Panel.ActiveSelf);
        Assert.Equal("Sell burgers!", run.Text.Value);
    }

    [Fact]
    public void Every_dismissal_counts_and_is_saved_even_with_no_hint_showing()
    {
        var run = Start();
        run.Tutorial.HideTutorialText();
        run.Tutorial.HideTutorialText();
        Assert.Equal(2, run.Save.Data.TutorialNumber);
        // Looks at the serialized text in the store, so the count must have been written by the
        // dismissals themselves, with no quit or pause in between.
        Assert.Contains("\"TutorialNumber\":2", run.F.Store.GetString(SaveSystem.DataKey));

        // A second run on the same store must take the count over from the save.
        var next = Start(run.F.Store);
        Assert.Equal(2, next.Tutorial.tutorialNumber);
    }

    [Fact]
    public void First_run_reports_the_start_leaves_the_player_in_place_and_asks_for_the_banner_at_20_seconds()
    {
        var run = Start(scenePosition: new Vector3(4, 0, -1));
        Assert.Equal(["\"GameStart\""], run.Events);
        Assert.Equal(new Vector3(4, 0, -1), run.Player.Position);

        // Start has already run one frame, so 19.8 s more still falls short of 20 s, and a further
        // 0.3 s passes it.
        run.F.StepSeconds(19.8f);
        Assert.False(run.Ads.BannerWanted);
        run.F.StepSeconds(0.3f);
        Assert.True(run.Ads.BannerWanted);
    }

    [Fact]
    public void Quitting_stores_the_players_place_and_the_next_start_puts_it_back_without_the_scale()
    {
        var run = Start();
        run.Player.Position = new Vector3(1, 0, 5);
        run.Player.EulerAngles = new Vector3(0, 90, 0);
        // A scale other than one makes the difference visible: 2 is written at quit, yet the next
        // start leaves the player at scale one.
        run.Player.LocalScale = new Vector3(2, 2, 2);
        run.F.Scene.NotifyQuit();

        var store = run.F.Store;
        Assert.Equal(["\"GameStart\"", "\"GameEnd\""], run.Events);
        Assert.Equal(1f, store.GetFloat("ObjectPositionX"));
        Assert.Equal(5f, store.GetFloat("ObjectPositionZ"));
        Assert.Equal(90f, store.GetFloat("ObjectRotationY"), 3);
        Assert.Equal(2f, store.GetFloat("ObjectScaleY"));

        var next = Start(store);
        Assert.Equal(new Vector3(1, 0, 5), next.Player.Position);
        Assert.Equal(90f, next.Player.EulerAngles.Y, 3);
        Assert.Equal(Vector3.One, next.Player.LocalScale);
    }

    /// <summary>
    /// Headings wrap by whole turns: -90 + 360 gives 270, 450 - 360 gives 90, and 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(450f, 90f)]
    [InlineData(0f, 0f)]
    public void Stored_angles_are_kept_between_0_and_360(float heading, float stored)
    {
        var run = Start();
        run.Player.EulerAngles = new Vector3(0, heading, 0);
        run.F.Scene.NotifyQuit();
        float y = run.F.Store.GetFloat("ObjectRotationY");
        Assert.InRange(y, 0f, 360f);
        Assert.Equal(stored, y, 3);
    }

    [Fact]
    public void Pausing_stores_the_players_place_without_reporting_an_end_and_resuming_does_not()
    {
        var run = Start();
        run.Player.Position = new Vector3(2, 0, 7);
        run.F.Scene.NotifyPause(true);
        run.F.Step();
        Assert.Equal(7f, run.F.Store.GetFloat("ObjectPositionZ"));
        // The place must be flushed and not just set, so nothing is left waiting for a quit that
        // may not come after a pause.
        Assert.False(run.F.Store.HasUnsavedChanges);
        Assert.Equal(["\"GameStart\""], run.Events);

        // A new place before resuming tells the two notifications apart: had resuming stored it, Z
        // would read 9 and not 7.
        run.Player.Position = new Vector3(9, 0, 9);
        run.F.Scene.NotifyPause(false);
        Assert.Equal(7f, run.F.Store.GetFloat("ObjectPositionZ"));
    }

    /// <summary>
    /// Each case leaves _grounds on one axis only. X allows -50 to 50, Y allows -1 to 5 and Z
    /// allows -50 to 50, so -50.5 misses by half a metre, while 1e30 is a finite but absurd value.
    /// </summary>
    [Theory]
    [InlineData(1e30f, 0f, 0f)]
    [InlineData(500f, 0f, 0f)]
    [InlineData(0f, 0f, -50.5f)]
    [InlineData(0f, 120f, 0f)]
    [InlineData(0f, -30f, 0f)]
    public void A_saved_place_off_the_grounds_leaves_the_player_at_its_start_with_one_line(float x, float y, float z)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        store.SetFloat("ObjectPositionX", x);
        store.SetFloat("ObjectPositionY", y);
        store.SetFloat("ObjectPositionZ", z);
        store.SetFloat("ObjectRotationX", 0);
        // The rotation is valid although the position is not. Position and rotation are judged
        // apart, so the player keeps its start position and still turns to 90 degrees.
        store.SetFloat("ObjectRotationY", 90);
        store.SetFloat("ObjectRotationZ", 0);

        var run = Start(store, scenePosition: new Vector3(4, 0, -1));

        Assert.Equal(new Vector3(4, 0, -1), run.Player.Position);
        Assert.Equal(90f, run.Player.EulerAngles.Y, 3);
        // Assert.Single also fails on a second matching warning, so the refusal must be reported
        // exactly once.
        Assert.Contains("outside the restaurant's grounds", Assert.Single(run.F.Warnings, w => w.StartsWith("Tutorial:", StringComparison.Ordinal)));
        // The next quit keeps the start, not the bad place.
        run.F.Scene.NotifyQuit();
        Assert.Equal(4f, store.GetFloat("ObjectPositionX"));
    }

    [Fact]
    public void A_saved_place_at_the_edge_of_the_grounds_is_restored_without_a_word()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        // 50 and -50 are the limits themselves, so the check has to include them. No rotation is
        // stored, which must not stop the position from being restored.
        store.SetFloat("ObjectPositionX", 50f);
        store.SetFloat("ObjectPositionY", 0f);
        store.SetFloat("ObjectPositionZ", -50f);

        var run = Start(store);

        Assert.Equal(new Vector3(50, 0, -50), run.Player.Position);
        Assert.DoesNotContain(run.F.Warnings, w => w.StartsWith("Tutorial:", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_a_stored_part_of_the_place_is_applied()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        // Only rotation keys exist here, so the position must stay where the scene put it and not
        // fall to a default of zero.
        store.SetFloat("ObjectRotationX", 0);
        store.SetFloat("ObjectRotationY", 180);
        store.SetFloat("ObjectRotationZ", 0);
        var run = Start(store, scenePosition: new Vector3(4, 0, -1));
        Assert.Equal(new Vector3(4, 0, -1), run.Player.Position);
        Assert.Equal(180f, run.Player.EulerAngles.Y, 3);
    }

    [Fact]
    public void A_missing_player_is_neither_restored_nor_stored()
    {
        var run = Start();
        // With the player destroyed, quitting must write no position key, and a direct call to
        // SetPlayerTransform must log no error.
        run.F.Scene.Destroy(run.Player.GameObject);
        run.F.Step();
        run.F.Scene.NotifyQuit();
        Assert.False(run.F.Store.HasKey("ObjectPositionX"));
        run.Tutorial.SetPlayerTransform();
        Assert.Empty(run.F.Errors);
    }

    [Fact]
    public void Rate_us_opens_only_web_links()
    {
        var run = Start();
        // The fixture's platform holds a recording opener, so links are collected in a list and no
        // browser is started.
        var opener = (RecordingUrlOpener)run.F.Platform.UrlOpener;
        run.Tutorial.RateUs("https://example.com/store/burgers");
        // This is a well-formed URI too, but its scheme is not a web one, so it must be dropped
        // without reaching the opener.
        run.Tutorial.RateUs("ms-settings:privacy");
        Assert.Equal(["https://example.com/store/burgers"], opener.Opened);
    }
}
