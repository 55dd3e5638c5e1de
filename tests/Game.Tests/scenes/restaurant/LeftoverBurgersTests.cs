using Engine.Persistence;
using Game.Scenes.Restaurant;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// Why the bin takes leftover food: in the first room, before anyone is hired, a player who keeps
/// carrying burgers to the counter ends up holding some at a full counter while the next customer
/// waits for a seat and every chair waits for its plate. The counter takes nothing more, the table
/// gives plates only to empty hands and nobody else clears it: the restaurant stands still for
/// good, until the player throws the burgers away.
/// </summary>
public class LeftoverBurgersTests
{
    [Fact]
    public void Burgers_left_in_hand_at_a_full_counter_with_every_chair_dirty_stop_the_restaurant_until_the_bin_takes_them()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.FirstRoomWithCashier);
        var run = new RestaurantRun(store, seed: 19);
        // The machine's and the bin's adverts are closed as soon as they may be, as a player playing on does.
        run.Scene.CreateObject("Card Closer").AddComponent<CardCloser>();
        run.LeaveStation();
        Assert.True(run.WaitForTourEnd(), "the opening tour never ended");
        var machine = Active<HamBurgerMachine>(run);
        var counter = Active<BurgerCounter>(run);
        var table = Active<EatingTable>(run);
        var bin = Active<TrashBox>(run);
        int slots = counter._burgerSpawnPoints.Length;
        int chairs = table._eatingChairs.Length;

        // Play on as an eager player does: burgers from the machine to the counter, over and over.
        bool Stuck() => counter.SpawnBurgerCount == slots && run.Carries(SpecialBackpack.ResourceType.Burger)
            && table._spawnedPlate.Count == chairs && counter._sellingStock;
        float end = run.Scene.Time.Now + 300f;
        while (!Stuck() && run.Scene.Time.Now < end)
        {
            if (run.Carried == 0)
            {
                run.StandIn(machine);
                run.WaitFor(() => run.Carried == run.Capacity, 12f);
            }
            else
            {
                run.StandIn(counter);
                run.WaitFor(() => !counter._fillingStock && (run.Carried == 0 || counter.SpawnBurgerCount == slots), 10f);
            }
            run.LeaveStation();
            run.WaitFor(() => false, 2f);
        }
        Assert.True(Stuck(), $"never stuck: counter {counter.SpawnBurgerCount}/{slots}, {run.Carried} carried, {table._spawnedPlate.Count} plates, selling {counter._sellingStock}");
        int held = run.Carried;

        // Nothing the stations do moves it: the full counter takes no burger, the table gives no
        // plate to full hands, and two minutes later everything stands as it stood.
        run.StandIn(counter);
        run.WaitFor(() => false, 3f);
        Assert.Equal((slots, held), (counter.SpawnBurgerCount, run.Carried));
        run.StandIn(table);
        run.WaitFor(() => false, 5f);
        Assert.Equal((chairs, held), (table._spawnedPlate.Count, run.Carried));
        run.LeaveStation();
        run.WaitFor(() => false, 120f);
        Assert.True(Stuck(), "the restaurant moved on by itself");
        Assert.Equal(held, run.Carried);

        // The way out: stand at the bin until the burgers are gone, then clear the table.
        run.StandIn(bin);
        Assert.True(run.WaitFor(() => run.Carried == 0 && !bin.playerHandling, TrashBox.LeftoverStaySeconds + held + 2f), "the bin did not take the burgers");
        run.StandIn(table);
        Assert.True(run.WaitFor(() => table._spawnedPlate.Count == 0 && run.Carried == chairs, 15f), "the table gave no plates to empty hands");
        run.StandIn(bin);
        Assert.True(run.WaitFor(() => run.Carried == 0, 10f), "the bin did not take the plates");
        run.LeaveStation();
        Assert.True(run.WaitFor(() => counter.SpawnBurgerCount < slots, 30f), "the counter sold nothing after the table was cleared");
        Assert.Empty(run.Problems);
    }

    private static T Active<T>(RestaurantRun run) where T : Engine.Core.Component =>
        run.Scene.FindComponents<T>().Single(c => c.IsActive);
}
