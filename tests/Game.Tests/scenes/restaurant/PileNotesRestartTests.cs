using Engine.Persistence;
using Game.Scenes.Restaurant;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// Notes lying on the cash piles are money earned: they come back on their piles after a restart,
/// whether the game was closed or killed once the store had written them, and collecting them then
/// pays what they would have paid. A stored count the game cannot have written is left out with
/// one log line.
/// </summary>
public class PileNotesRestartTests
{
    private const int CounterNotes = 10;
    // More than land within the second before the store writes: some are still to come when it does.
    private const int TableNotes = 30;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Notes_on_the_piles_come_back_after_a_restart_and_pay_the_same(bool killed)
    {
        var backend = new MemoryStoreBackend();
        var store = new KeyValueStore(backend);
        RestaurantTestSave.Write(store, RestaurantTestSave.FirstRoomWithCashier, money: 7);
        var first = new RestaurantRun(store);
        KeepCustomersOut(first);
        var (counter, table) = Piles(first);
        counter.SpawnSquareFormation(CounterNotes);
        table.SpawnSquareFormation(TableNotes);
        first.F.Step(6);
        Assert.InRange(table.notePrefabList.Count, 0, TableNotes - 1);

        KeyValueStore next;
        if (killed)
        {
            // A second of real time: the store writes its changes; then the process dies.
            store.Tick(KeyValueStore.WriteDelaySeconds);
            Assert.False(store.HasUnsavedChanges);
            next = new KeyValueStore(backend);
        }
        else
        {
            first.F.StepSeconds(2f);
            first.Quit();
            next = new KeyValueStore(backend);
        }

        var second = new RestaurantRun(next);
        KeepCustomersOut(second);
        var (counterAgain, tableAgain) = Piles(second);
        Assert.Equal(CounterNotes, counterAgain.notePrefabList.Count);
        Assert.Equal(TableNotes, tableAgain.notePrefabList.Count);
        Assert.Equal(7, second.Money);

        second.StandIn(counterAgain);
        Assert.True(second.WaitFor(() => second.Money == 7 + CounterNotes, 3f), $"the counter's pile paid {second.Money - 7}");
        second.StandIn(tableAgain);
        Assert.True(second.WaitFor(() => second.Money == 7 + CounterNotes + TableNotes, 3f), $"both piles paid {second.Money - 7}");
        second.LeaveStation();
        second.F.StepSeconds(1f);
        Assert.Empty(counterAgain.notePrefabList);
        Assert.Empty(second.Problems);
        second.Quit();

        // Collected, they are gone for good.
        var third = new RestaurantRun(new KeyValueStore(backend));
        var (counterLast, tableLast) = Piles(third);
        Assert.Empty(counterLast.notePrefabList);
        Assert.Empty(tableLast.notePrefabList);
        Assert.Equal(7 + CounterNotes + TableNotes, third.Money);
    }

    [Theory]
    [InlineData("ten")]
    [InlineData(-3)]
    [InlineData(2.5f)]
    [InlineData(MoneyPack.MostStoredNotes + 1)]
    public void A_stored_count_the_game_cannot_have_written_leaves_the_pile_empty_with_one_log_line(object stored)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.FirstRoomWithCashier, money: 7);
        switch (stored)
        {
            case string text: store.SetString(CashPileKeys.Counter, text); break;
            case int count: store.SetInt(CashPileKeys.Counter, count); break;
            case float number: store.SetFloat(CashPileKeys.Counter, number); break;
        }
        store.SetInt(CashPileKeys.Table(1), 4);

        var run = new RestaurantRun(store);
        var (counter, table) = Piles(run);

        Assert.Empty(counter.notePrefabList);
        Assert.Equal(4, table.notePrefabList.Count);
        var warning = Assert.Single(run.F.Warnings);
        Assert.Contains(CashPileKeys.Counter, warning);
        Assert.Empty(run.F.Errors);
        Assert.Equal(7, run.Money);
        // The bad value is replaced by what the pile holds.
        Assert.Equal(0, store.GetInt(CashPileKeys.Counter, -1));
    }

    private static (MoneyPack Counter, MoneyPack Table) Piles(RestaurantRun run)
    {
        var piles = run.Scene.FindComponents<MoneyPack>().ToList();
        return (piles.Single(p => p._storeKey == CashPileKeys.Counter), piles.Single(p => p._storeKey == CashPileKeys.Table(1)));
    }

    // Nobody buys or eats meanwhile, so every note counted is one the test laid.
    private static void KeepCustomersOut(RestaurantRun run)
    {
        run.Scene.FindComponent<CustomerManager>()!.Enabled = false;
        foreach (var customer in run.Scene.FindComponents<Customer>().ToList()) customer.GameObject.Destroy();
    }
}
