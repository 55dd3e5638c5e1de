/*
 * Builds the whole restaurant floor twice through StationSite, once linked and once not, and
 * compares what the stations log about their own setup. The linked run must log nothing, and must
 * also show a sign of life from each station, because a component that never woke up would be
 * silent too. The unlinked run pins the exact list of messages.
 */
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant.Stations;

public class StationChecksTests
{
    /// <summary>
    /// Joins errors and warnings into one list, so an empty result rules out both.
    /// </summary>
    private static List<string> Lines(GameFixture f) => [.. f.Errors.Concat(f.Warnings)];

    [Fact]
    public void Every_station_built_and_connected_as_the_restaurant_does_reports_nothing_and_comes_to_life()
    {
        // The queue size of 3 and the three hires below are the numbers the "queue" and "workers"
        // rows count.
        var site = new StationSite(queueSize: 3);
        site.Hire(EmployeeType.ToPickBurgers);
        site.Hire(EmployeeType.ToHandleTable);
        site.Hire(EmployeeType.ToPickPackages);
        // Every customer template, not only those the queue happened to draw.
        var regulars = site.Customers.Select((t, i) => site.F.Scene.Instantiate(t, new System.Numerics.Vector3(-12 + i, 0, -12), System.Numerics.Quaternion.Identity)).ToList();
        site.F.StepSeconds(1);

        Assert.Empty(Lines(site.F));
        // Each check runs at its component's first activation: these have all had theirs.
        var started = new (string Station, bool Started)[]
        {
            ("machine", site.Machine.Machine._Animation != null),
            ("counter", site.Counter.Counter.checkAvailableTables != null && site.Counter.Counter.cashier == site.Counter.Cashier),
            ("table", site.Table.Table.unlockedTabled),
            ("trash box", site.Trash.TrashBox._Animation != null),
            ("queue", site.Queued.Length == 3),
            ("customers", regulars.All(c => c.GetComponent<Customer>()!.CapacityToEat > 0)),
            ("workers", site.F.Scene.FindComponents<AvailableDestinations>().Count(d => d.employee != null) == 3),
        };
        Assert.All(started, s => Assert.True(s.Started, s.Station));
    }

    [Fact]
    public void Stations_left_unconnected_report_exactly_what_the_links_would_have_given_them()
    {
        // Only the kitchen and table links are skipped; the workers' links are still made, so no
        // worker message is expected.
        var site = new StationSite(link: false);
        site.F.StepSeconds(1);
        var lines = Lines(site.F);

        string[] expected =
        [
            "Ham Burger Machine: burger counter arrow is null.",
            "Ham Burger Machine: counter transform is null.",
            "Ham Burger Machine: package counter transform is null.",
            "Ham Burger Machine: sleeping point is null.",
            "Burger Counter: burger machine is null.",
            "Burger Counter: package counter is null.",
            "Burger Counter: sleeping point is null.",
            "Burger Counter: burger factory arrow is null.",
            "Check Available Tables: available tables is empty.",
            "Eating Table: trash arrow is null.",
            "Eating Table: trash box is null.",
            "Eating Table: burger machine is null.",
        ];
        // Both sides are sorted, so the reporting order is free, but a missing, extra or repeated
        // message fails.
        Assert.Equal(expected.Order(), lines.Order());
    }
}
