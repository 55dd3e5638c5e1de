using Velmora;
using Game.Scenes.Restaurant.Stations;
using static Game.Scenes.Restaurant.RestaurantLayout;

namespace Game.Scenes.Restaurant;

/// <summary>
/// The first room, behind the main door: the sales counter across it with its cashier spot, the
/// customers' queue from the door up to the counter, and the four eating tables to the sides of
/// the queue's lane, each table and the counter bought on its own step, the cashier too. The
/// customers start coming once the counter is bought. The kitchen is built next and connects its
/// stations to these (<see cref="KitchenBuilder"/>).
/// </summary>
public static class MainRoomBuilder
{
    public const string AreaName = "Main Room";

    /// <summary>The counter with its step and the cashier's, the queue with its customers' manager, and the tables in the order they are bought.</summary>
    public sealed record Parts(GameObject Root, SalesCounterBuilder.Parts Counter, QueueBuilder.Parts Queue, IReadOnlyList<EatingTableBuilder.Parts> Tables,
        UnlockItem CounterStep, UnlockItem CashierStep);

    /// <summary>Builds the room; null once the start-up order is fixed.</summary>
    public static Parts? Build(RestaurantSite site)
    {
        var room = site.StartArea(AreaName);
        if (room == null) return null;
        var scene = site.Scene;

        var counter = SalesCounterBuilder.Build(scene, room.Transform, SalesCounter, SalesCounterYaw, SalesCounterBuilder.Settings.Standard);
        counter.CashPile._storeKey = CashPileKeys.Counter;
        var customers = CustomerBuilder.Templates(CustomerBuilder.Settings.Standard);
        var queue = QueueBuilder.Build(scene, "Customers", new QueueBuilder.Layout(counter.QueueFront, QueueSpacing, CustomerSpawn, CustomerExit),
            customers, QueueBuilder.Settings.Standard);
        queue.Root.Transform.SetParent(room.Transform, worldPositionStays: true);
        // The restaurant opens for customers with its counter.
        queue.Root.SetActive(false);
        // The steps come after the queue: a step shrinks what it reveals, and the queue is laid out from the counter's own points.
        var counterStep = UnlockStepBuilder.Build(site, RestaurantProgression.Counter, SalesCounter, room.Transform, counter.Root);
        counterStep._toActiveObjects = [.. counterStep._toActiveObjects, queue.Root];
        var cashierStep = UnlockStepBuilder.Build(site, RestaurantProgression.Cashier, CashierStep, room.Transform, counter.Worker);

        var tables = new List<EatingTableBuilder.Parts>();
        var settings = EatingTableBuilder.Settings.Standard;
        for (int i = 0; i < RestaurantProgression.TableSteps.Count && i < Tables.Count; i++)
        {
            var table = EatingTableBuilder.Build(scene, room.Transform, Tables[i], 0f, settings);
            table.CashPile._storeKey = CashPileKeys.Table(i + 1);
            UnlockStepBuilder.Build(site, RestaurantProgression.TableSteps[i], Tables[i], room.Transform, table.Root);
            tables.Add(table);
        }
        return new Parts(room, counter, queue, tables, counterStep, cashierStep);
    }
}
