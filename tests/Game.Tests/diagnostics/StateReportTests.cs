/*
 * Checks the text lines StateReport writes about a running scene and the SceneCensus counts behind
 * its soak lines. Each test steps a scene, calls AfterFrame by hand as a game loop would, and
 * collects the lines through a delegate. Fields then splits a line into its key=value pairs. The
 * restart test also writes a save into a memory store before building the restaurant, so the
 * report must show progress that was loaded and not earned in the run.
 */
using Engine.Core;
using Engine.Persistence;
using Game.Diagnostics;
using Game.Scenes.Restaurant;
using Quorvane_Components.Scripts.Components;
using Velmora;

namespace Game.Tests.Diagnostics;

public class StateReportTests
{
    /// <summary>
    /// Steps with an id below this are saved as unlocked. With the twelve ids 0 to 11, that leaves
    /// steps 10 and 11 shut.
    /// </summary>
    private const int FirstShutStep = 10;

    [Fact]
    public void The_first_report_of_a_restarted_restaurant_shows_exactly_the_saved_progress()
    {
        // The key comes from a separate scene because the paid amount has to be in the store
        // before the restaurant under test is built.
        string zoneKey = ZoneKeyOf(FirstShutStep);
        var store = new KeyValueStore(new MemoryStoreBackend());
        // As the automatic player leaves it after the offices: every hint seen, the first tables served.
        var saved = new PlayerData
        {
            GameStartPriceGiven = true,
            PickupBurgerTextShown = true,
            AddBurgerTextShown = true,
            EmptyTableTextShown = true,
            ThrowTrashTextShown = true,
            SaleBurgerTextShown = true,
            BurgerSale = true,
            TutorialNumber = 9,
            ResourcesCounts = [777],
            EmployeeCount = 2,
            UnlockableItemsData = [.. Enumerable.Range(0, 12).Select(id => new UnlockableItemData { Id = id, IsUnlocked = id < FirstShutStep })],
            UpgradableItemsData = [new UpgradableItemData { Id = 100, UpgradeLevel = 1 }, new UpgradableItemData { Id = 102, UpgradeLevel = 3 }, new UpgradableItemData { Id = 104, UpgradeLevel = 2 }],
        };
        // Both values must be stored before the fixture and scene are created, since the
        // restaurant picks up its progress from this store.
        store.SetString(SaveSystem.DataKey, Json.Serialize(saved));
        store.SetInt(zoneKey, 25);

        var f = new GameFixture(store);
        RestaurantScene.Build(f.Scene);
        var lines = new List<string>();
        var report = new StateReport(lines.Add, 1, census: false);
        f.Step();
        report.AfterFrame(f.Scene);
        // The first frame gives no line; the report waits for the second, when the scene is in
        // place.
        Assert.Empty(lines);
        f.Step();
        report.AfterFrame(f.Scene);

        var fields = Fields(Assert.Single(lines));
        Assert.Equal(string.Join(",", Enumerable.Range(0, FirstShutStep)), fields["open"]);
        Assert.Equal("12", fields["steps"]);
        // The saved levels are looked up one by one, so levels the report lists for other items do
        // not break the test.
        Assert.Contains("100:1", fields["levels"].Split(','));
        Assert.Contains("102:3", fields["levels"].Split(','));
        Assert.Contains("104:2", fields["levels"].Split(','));
        Assert.Equal("2", fields["staff"]);
        Assert.Equal("2", fields["hired"]);
        Assert.Equal("777", fields["balance"]);
        Assert.Equal("25", fields["paid"]);
        // Every shut step's zone by its store key, the one paid into among them; nobody is paying now.
        var zones = fields["zones"].Split(',');
        // Steps 10 and 11 are the shut ones, so two zones are listed, and only the first has money
        // paid in.
        Assert.Equal(2, zones.Length);
        Assert.Contains($"{FirstShutStep}:{zoneKey}:25", zones);
        Assert.Equal("-", fields["paying"]);
    }

    [Fact]
    public void Reports_come_every_interval_of_real_time_and_start_again_with_each_scene()
    {
        var lines = new List<string>();
        var report = new StateReport(lines.Add, 1, census: false);
        var f = new GameFixture();
        for (int i = 0; i < 180; i++)
        {
            f.Step();
            report.AfterFrame(f.Scene);
        }
        // Frames 2, 62 and 122: the first once the scene is in place, then one a second.
        Assert.Equal(["frame=2", "frame=62", "frame=122"], lines.Select(l => l.Split(' ')[3]));
        Assert.All(lines, l => Assert.EndsWith("scene=Test frame=" + l.Split("frame=")[1].Split(' ')[0] + " open=- steps=0", l));

        var next = new Scene(f.Platform, "Next");
        next.Step(GameFixture.Frame);
        next.Step(GameFixture.Frame);
        // The new scene reports on its second frame although fewer than 60 frames have passed
        // since the last report, so the wait does not carry over from the old scene. Its time of
        // 0.033 is two frames of a sixtieth of a second.
        report.AfterFrame(next);
        Assert.StartsWith("report: t=0.033 scene=Next frame=2 ", lines[^1]);
    }

    [Fact]
    public void The_soak_census_tells_the_starting_gift_in_the_air_from_the_gift_resting_on_its_pile()
    {
        var f = new GameFixture();
        RestaurantScene.Build(f.Scene);
        f.Step(2);
        var arriving = SceneCensus.Of(f.Scene);
        // After two frames the whole gift must still be in flight; two seconds later the same
        // number must have moved to the resting count, so no note is counted in both.
        Assert.Equal(MoneyPackGift, arriving.Flying);
        Assert.Equal(0, arriving.NotesResting);

        f.StepSeconds(2);
        var landed = SceneCensus.Of(f.Scene);
        Assert.Equal(0, landed.Flying);
        Assert.Equal(MoneyPackGift, landed.NotesResting);
        Assert.Equal(f.Scene.Objects.Count(), landed.Objects);
        Assert.Contains(KeyValuePair.Create("Cash", MoneyPackGift), landed.ByName);

        var lines = new List<string>();
        // A new report writes on its first call here, whatever its interval, because the scene is
        // already well past its second frame. With the census on, that gives two lines.
        new StateReport(lines.Add, 60, census: true).AfterFrame(f.Scene);
        Assert.Equal(2, lines.Count);
        var soak = Fields(lines[0]);
        Assert.Equal($"{MoneyPackGift}", soak["notes"]);
        Assert.True(int.Parse(soak["managed_kb"]) > 0);
        Assert.StartsWith("soak-kinds: ", lines[1]);
        // The separators on both sides keep a longer name or a longer number from matching, as
        // "Cash=5" would match inside "Cash=50".
        Assert.Contains($"; Cash={MoneyPackGift};", lines[1]);
    }

    private const int MoneyPackGift = Velmora.SimpleGame.MoneyPack.countAtMainDoor;

    /// <summary>
    /// Builds a throwaway restaurant and reads the save key from the placement of the one step with
    /// this id. Inactive objects are searched too, so a step that is not showing yet is still
    /// found. A missing or empty key fails the test here, with the step named.
    /// </summary>
    private static string ZoneKeyOf(int stepId)
    {
        var probe = new GameFixture();
        RestaurantScene.Build(probe.Scene);
        var step = probe.Scene.FindComponents<UnlockableItem>(includeInactive: true).Single(s => s._id == stepId);
        var key = step._placement?._saveProgress;
        Assert.False(string.IsNullOrEmpty(key), $"step {stepId} keeps no paid-in amount");
        return key!;
    }

    /// <summary>
    /// Drops the leading label and splits each remaining token at its first "=" only, so
    /// "zones=10:key:25" gives "zones" and "10:key:25", and a value may itself contain "=". A key
    /// that appears twice in a line makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> Fields(string line) =>
        line.Split(' ').Skip(1).Where(t => t.Contains('=')).Select(t => t.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
}
