/*
 * Guards the restaurant's progression data and the order its scene is built in. The first two
 * tests run ProgressionCheck.Report over rows of unlock steps and upgrades: the real table must
 * log nothing, and small tables with a single clash must log exactly one error. The last test
 * builds areas around SystemsBuilder.OrderStartUp, which closes the site to further areas, and
 * reads the refusals back from the fixture's error log.
 */
using Engine.Diagnostics;
using Game.Economy.Builders;
using Game.Scenes.Restaurant;
using Velmora;

namespace Game.Tests.Scenes.Restaurant;

public class ProgressionTests
{
    [Fact]
    public void The_table_has_a_row_for_every_step_and_upgrade_and_keeps_the_ids_saves_already_use()
    {
        var steps = RestaurantProgression.UnlockSteps;
        // Table has four rows, so the steps are reduced to distinct values and sorted as the enum
        // is; an enum member without a row fails here.
        Assert.Equal(Enum.GetValues<UnlockItemAt>(), steps.Select(s => s.Step).Distinct().Order());
        Assert.Equal(4, steps.Count(s => s.Step == UnlockItemAt.Table));
        // The ids and the key are literals because saves already use them: a renumbered row would
        // no longer find its saved state.
        Assert.Equal((0, "MainDoorPaid"), (RestaurantProgression.MainDoor.Id, RestaurantProgression.MainDoor.SaveKey));
        Assert.Equal(100, RestaurantProgression.PlayerSpeed.Id);
        Assert.Equal(101, RestaurantProgression.PlayerCapacity.Id);
        Assert.Equal(5, RestaurantProgression.Upgrades.Count);
        Assert.All(steps, s => Assert.True(s.Price > 0 && s.SaveKey.Length > 0, s.Name));

        var log = new Log();
        Assert.Equal(0, ProgressionCheck.Report(log, steps, RestaurantProgression.Upgrades));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(7, "Table 2Paid", 101, "Restaurant Progression: \"Table 2\" has the save id 7 of \"Table 1\"; both would share one saved state.")]
    [InlineData(8, "Table 1Paid", 101, "Restaurant Progression: \"Table 2\" has the save key \"Table 1Paid\" of \"Table 1\"; both would share one saved state.")]
    [InlineData(8, "Table 2Paid", 100, "Restaurant Progression: \"Carry more\" has the upgrade id 100 of \"Walking speed\"; both would share one saved state.")]
    public void Rows_that_would_share_saved_state_are_reported_as_errors(int secondId, string secondKey, int secondUpgrade, string error)
    {
        // The first row holds id 7 and key "Table 1Paid", so a second row with id 7 and "Table
        // 2Paid" clashes on the id alone.
        UnlockStepRow[] steps = [new(UnlockItemAt.Table, "Table 1", 30, 7, "Table 1Paid"), new(UnlockItemAt.Table, "Table 2", 60, secondId, secondKey)];
        UpgradeRowSettings[] upgrades = [new("Walking speed", 100, 50, 4), new("Carry more", secondUpgrade, 60, 4)];
        var log = new Log();

        Assert.Equal(1, ProgressionCheck.Report(log, steps, upgrades));
        var line = Assert.Single(log.Lines);
        Assert.Equal((LogLevel.Error, error), (line.Level, line.Text));
    }

    [Fact]
    public void An_area_built_after_the_start_up_order_is_fixed_is_left_out_with_an_error()
    {
        var f = new GameFixture();
        RestaurantSite site;
        using (f.Scene.BeginBuild())
        {
            site = RestaurantWorld.Build(f.Scene);
            Assert.NotNull(MainRoomBuilder.Build(site));
            SystemsBuilder.OrderStartUp(site);
            // Once the order is fixed, Build returns null instead of throwing, and the repeated
            // OrderStartUp below only logs, so both refusals reach f.Errors in call order.
            Assert.Null(BuildingBuilder.Build(site));
            SystemsBuilder.OrderStartUp(site);
        }
        f.Step();

        Assert.Equal([MainRoomBuilder.AreaName], site.Areas);
        Assert.Null(f.Scene.Find(BuildingBuilder.AreaName));
        Assert.Null(site.StepOf(RestaurantProgression.MainDoor));
        Assert.Equal(
        [
            "Restaurant Scene: the area \"Restaurant\" comes after the start-up order was fixed and is left out; its items would miss their saved state.",
            "Restaurant Scene: the start-up order is fixed once, after every area; it was asked for again.",
        ], f.Errors);
    }
}
