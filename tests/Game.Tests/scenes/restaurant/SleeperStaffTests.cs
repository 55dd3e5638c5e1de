using Engine.Persistence;
using Game.Scenes.Restaurant;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// The restaurant with its four tables, a cashier, a burger worker and a table worker, and nobody
/// at the keys: a customer asleep at the table worker's first table must not keep the worker from
/// clearing the plates at the others.
/// </summary>
public class SleeperStaffTests
{
    private const float Frame = 1f / 30f;

    [Fact]
    public void Without_the_player_the_table_worker_clears_the_other_tables_while_a_customer_sleeps_at_its_first()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        RestaurantTestSave.Write(store, RestaurantTestSave.WithOffices);
        HireStaff(store, count: 2);
        var run = new RestaurantRun(store);
        var worker = run.Scene.FindComponent<UpgradeWokers>()!.allEmployees
            .Select(e => e.GetComponent<Employee>()!).Single(e => e._employeeType == EmployeeType.ToHandleTable);
        var tables = worker.availableDestinations!._availableTabels.Select(t => t!.GetComponent<EatingTable>()!).ToList();
        Assert.Equal(4, tables.Count);

        // A customer fell asleep at the first table: it still holds its seat and left its plate there.
        var sleepers = tables[0];
        sleepers.isSleeping = true;
        sleepers.reservationCount++;
        sleepers.Meal.DisturbChairs(0);
        sleepers.Meal.SpawnPlate();
        Assert.True(sleepers.CheckTableIsTrashed());

        var breakPanel = run.Scene.FindComponent<RelexPanel>()!;
        int platesCarried = 0;
        bool carrying = false;
        float end = run.Scene.Time.Now + 300f;
        while (run.Scene.Time.Now < end && platesCarried < 3)
        {
            if (run.Scene.Time.TimeScale == 0f) breakPanel.HideRelexPanel();
            run.F.Step(dt: Frame);
            var stack = worker._specialBackpack!;
            bool now = stack.ItemsCount > 0 && stack.ShowedItemsType == SpecialBackpack.ResourceType.Plate;
            if (now && !carrying) platesCarried++;
            carrying = now;
        }

        Assert.True(platesCarried >= 3,
            $"the table worker carried only {platesCarried} loads of plates in five minutes; plates per table: {string.Join(", ", tables.Select(t => t._spawnedPlate.Count))}");
        // The sleeper is the player's to wake: nothing was cleared at its table meanwhile.
        Assert.True(sleepers.isSleeping);
        Assert.Equal(ChairStatus.Trashed, sleepers._eatingChairs[0]!.properties.chairStatus);
        Assert.True(sleepers.CheckTableIsTrashed());
        Assert.Empty(run.Problems);
    }

    // The offices' hires come back from the record as a player who bought them finds them.
    private static void HireStaff(KeyValueStore store, int count)
    {
        Assert.True(Json.TryDeserialize<PlayerData>(store.GetString(SaveSystem.DataKey), out var data, out _));
        data.EmployeeCount = count;
        store.SetString(SaveSystem.DataKey, Json.Serialize(data));
        store.Flush();
    }
}
