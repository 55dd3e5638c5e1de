/*
 * Checks two lists that an eating table keeps, on a table added to a fresh game fixture: the
 * spawned plates, any of which makes it count as trashed, and the workers sent to it, where a
 * worker's check on arrival also uses up one entry.
 */
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

public class EatingTableWorkerListTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void A_table_needs_clearing_only_while_a_plate_lies_on_it(int plates, bool trashed)
    {
        var f = new GameFixture();
        var table = f.Add<EatingTable>("Table");
        for (int i = 0; i < plates; i++) table._spawnedPlate.Add(f.Scene.CreateObject($"Plate{i}"));

        Assert.Equal(trashed, table.CheckTableIsTrashed());
    }

    [Fact]
    public void A_worker_sent_twice_is_served_at_two_arrivals_and_a_stranger_at_none()
    {
        var f = new GameFixture();
        var table = f.Add<EatingTable>("Table");
        var worker = f.Scene.CreateObject("Worker");
        var stranger = f.Scene.CreateObject("Stranger");

        table.EmployeesToDealOnly(worker);
        table.EmployeesToDealOnly(worker);

        Assert.Equal([worker, worker], table._employeesToDealOnly);
        Assert.False(table.CheckEmployeeToDeal(stranger));
        // A true answer removes one entry, so the two sendings leave two, one, then none, and the
        // third check fails.
        Assert.True(table.CheckEmployeeToDeal(worker));
        Assert.True(table.CheckEmployeeToDeal(worker));
        Assert.False(table.CheckEmployeeToDeal(worker));
        Assert.Empty(table._employeesToDealOnly);
    }
}
