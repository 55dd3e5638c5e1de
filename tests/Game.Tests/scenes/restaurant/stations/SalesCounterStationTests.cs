/*
 * Checks the sales counter from both sides: selling to the front customer, being filled by the
 * player, and a whole visit from queue to exit. Cashier presence is set by switching
 * Counter.Worker on or off, and burgers are put on the counter directly, so no machine or worker
 * has to deliver them. The tests wait for a customer to reach a state, then check the counts on
 * the counter, in the hands, at the table and in the cash piles.
 */
using Velmora.SimpleGame;

namespace Game.Tests.Scenes.Restaurant.Stations;

public class SalesCounterStationTests
{
    /// <summary>
    /// Being within a centimetre of the front is not enough: the walking agent must be switched off
    /// too. A missing agent does not match the pattern and gives false.
    /// </summary>
    private static bool StandsAtFront(StationSite site, Customer customer) =>
        Walking.Ground(customer.Transform.Position, site.Counter.QueueFront.Position) < 0.01f && customer.customerNavmeshAgent is { Enabled: false };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_burger_on_the_counter_is_sold_to_the_front_customer_only_while_someone_is_on_the_cashier_spot(bool cashierOnSpot)
    {
        var site = new StationSite(queueSize: 1, orders: [1]);
        site.Counter.Worker.SetActive(cashierOnSpot);
        site.Counter.Counter.SpawnBurger();
        site.StepUntil(() => site.Queued.Length == 1);
        var customer = site.Queued[0];
        site.StepUntil(() => StandsAtFront(site, customer));

        // Both cases wait the same 3 s from the customer's arrival. The sale must be finished in
        // that time, and without a cashier it shows that nothing is sold, not just that the sale
        // is late.
        site.F.StepSeconds(3);
        if (cashierOnSpot)
        {
            Assert.Equal(0, site.Counter.Counter.SpawnBurgerCount);
            Assert.Equal(1, customer._specialBackpack!.ItemsCount);
            Assert.Equal("CustomerStack", customer.GameObject.Tag);
            Assert.True(site.Counter.EnterImage.ActiveSelf);
            Assert.Equal(5, site.Counter.CashPile.notePrefabList.Count);
        }
        else
        {
            Assert.Equal(1, site.Counter.Counter.SpawnBurgerCount);
            Assert.Equal(0, customer._specialBackpack!.ItemsCount);
            Assert.Equal(1f, customer._requiredText!.Alpha);
            Assert.Equal(1f, customer.GetComponentInChildren<Game.Interface.Hud.OrderBubble>()!._bubble!.Alpha);
            Assert.Empty(site.Counter.CashPile.notePrefabList);
        }
    }

    [Fact]
    public void The_player_fills_the_counter_from_the_kitchen_side()
    {
        var site = new StationSite();
        // The player starts 3 m from the fill point and gets the burgers there, so the delivery
        // begins with the move onto the point.
        var player = site.AddPlayer(site.Counter.FillPoint.Position - site.Counter.Root.Transform.Forward * 3f);
        player._specialBackpack!.AddItems(4, SpecialBackpack.ResourceType.Burger);

        player.Transform.Position = site.Counter.FillPoint.Position;
        site.F.StepSeconds(3);
        Assert.Equal(0, player._specialBackpack.ItemsCount);
        Assert.Equal(4, site.Counter.Counter.SpawnBurgerCount);
        Assert.All(site.Counter.Slots.Take(4), slot => Assert.Contains(slot.Children, c => c.GameObject.GetComponent<Fruit>() != null));
    }

    [Fact]
    public void A_served_customer_eats_at_the_table_pays_into_its_pile_leaves_a_plate_and_is_removed_at_the_exit()
    {
        var site = new StationSite(queueSize: 1, orders: [2], eatingTime: 0.5f);
        site.Counter.Worker.SetActive(true);
        // Two burgers match the order of 2 exactly; with fewer the customer would never be fully
        // served.
        site.Counter.Counter.SpawnBurger();
        site.Counter.Counter.SpawnBurger();
        site.StepUntil(() => site.Queued.Length == 1);
        var customer = site.Queued[0];
        var table = site.Table.Table;

        site.StepUntil(() => table._allCustomers.Contains(customer));
        // ChairNumber is the index into both the seats and the chairs, so it must be read after
        // the table has taken the customer in.
        var seat = table._sittingPositions[customer.ChairNumber]!;
        Assert.True(Walking.Ground(customer.Transform.Position, seat.Position) < 0.01f);
        site.StepUntil(() => table._spawnedBurger.Count == 2, maxSeconds: 5);
        // A won sleep draw only counts when the last one was lost: this customer goes home awake.
        table.canSleep = true;

        // Full is the turning point: the two burgers have become a single plate and the chair
        // counts as trashed, while the notes may take up to 2 s more to land.
        site.StepUntil(() => customer.HungerStatus == CustomerHungerStatus.Full, maxSeconds: 5);
        Assert.Single(table._spawnedPlate);
        Assert.Equal(ChairStatus.Trashed, table._eatingChairs[customer.ChairNumber]!.properties.chairStatus);
        site.StepUntil(() => site.Table.CashPile.notePrefabList.Count >= 3, maxSeconds: 2);

        // Either flag ends the wait, so a removal that has been asked for but not yet carried out
        // counts as well.
        site.StepUntil(() => customer.GameObject.IsDestroyed || customer.GameObject.IsDestroyRequested);
        Assert.InRange(site.Table.CashPile.notePrefabList.Count, 3, 5);
    }
}
