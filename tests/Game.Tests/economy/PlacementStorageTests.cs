/*
 * Checks how a drop zone keeps the amount paid into it across runs of the game. With toStore set,
 * the zone writes its amount under ZoneFixture.SaveKey after each payment step and again on
 * quitting, and a new zone over the same store gets it back about 0.2 s after the start, or sooner
 * if the player walks in first. Tests put a value in the store before building the fixture, or
 * build a second fixture to play the next run. The amount must come back exactly once, because it
 * is added to what the zone holds.
 */
using Engine.Persistence;
using Velmora;

namespace Game.Tests.Economy;

public class PlacementStorageTests
{
    /// <summary>
    /// The label shows what is left and the fill what share is paid: 100 - 40 = 60 and 40 / 100 =
    /// 0.4; 250 - 40 = 210 and 40 / 250 = 0.16.
    /// </summary>
    [Theory]
    [InlineData(100, 40, "60", 0.4f)]
    [InlineData(250, 40, "210", 0.16f)]
    public void A_stored_amount_comes_back_a_fifth_of_a_second_after_start(int price, int stored, string label, float fill)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        store.SetInt(ZoneFixture.SaveKey, stored);
        var z = new ZoneFixture(price: price, store: store, toStore: true);
        var raised = new List<int>();
        z.Zone.MoneyAdded.AddListener(raised.Add);

        // The checks at 0.15 s and 0.25 s lie on either side of the 0.2 s delay, so the first
        // still sees the full price.
        z.F.StepSeconds(0.15f);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), z.Label.Value);

        z.F.StepSeconds(0.1f);
        // The stored amount is raised in one piece, not in the small steps of a payment.
        Assert.Equal([stored], raised);
        Assert.Equal(label, z.Label.Value);
        Assert.Equal(fill, z.Fill.FillAmount, 5);
        Assert.Equal(stored, z.Zone.resourcesInHand);
    }

    [Fact]
    public void A_visit_before_the_stored_amount_comes_back_pays_on_top_of_it_once()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        store.SetInt(ZoneFixture.SaveKey, 40);
        var z = new ZoneFixture(price: 100, store: store, toStore: true);
        z.Balance = 1000;
        z.Enter();
        z.F.Step(3);
        // The visit brings the stored 40 forward: 40 plus three steps of 5 is 55, which leaves 45.
        Assert.Equal((55, "45"), (z.Zone.resourcesInHand, z.Label.Value));

        z.F.StepSeconds(0.5f);
        Assert.True(z.Item.IsUnlocked);
        // Only the 60 missing from the price is taken, so 1000 becomes 940; this stretch also runs
        // past the moment when the delayed return would have been due.
        Assert.Equal(940, z.Balance);
    }

    [Fact]
    public void Money_paid_in_survives_a_crash_because_every_step_is_stored()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var first = new ZoneFixture(price: 100, store: store, toStore: true);
        first.Balance = 1000;
        first.Enter();
        first.F.Step(3);
        // Three frames at 5 each; the store is read with no quit in between, so the payment step
        // itself must have written it.
        Assert.Equal(15, store.GetInt(ZoneFixture.SaveKey));
        first.F.Step(5);
        Assert.Equal(40, store.GetInt(ZoneFixture.SaveKey));

        // No quit: the next run starts from whatever the store held when the first one died.
        var next = new ZoneFixture(price: 100, store: store, toStore: true);
        next.F.StepSeconds(0.3f);

        // The balance survives as well: 1000 - 40 = 960, so the money is neither lost nor paid
        // twice.
        Assert.Equal((960, 40), (next.Balance, next.Zone.resourcesInHand));
        Assert.Equal("60", next.Label.Value);
    }

    [Fact]
    public void Quitting_stores_the_paid_amount_too()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var z = new ZoneFixture(price: 100, store: store, toStore: true);
        // Set directly, without a payment step, so the only thing that can store 33 is the quit.
        z.Zone.resourcesInHand = 33;
        z.F.Scene.NotifyQuit();
        Assert.Equal(33, store.GetInt(ZoneFixture.SaveKey));
    }

    /// <summary>
    /// In the early case the zone does not hold the stored 40 yet, so writing its current amount
    /// without a check would wipe out what the last run paid.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]   // quit before the stored amount has come back
    [InlineData(0.3f)]    // and after
    public void Quitting_early_keeps_the_amount_stored_by_the_last_run(float quitAfter)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        store.SetInt(ZoneFixture.SaveKey, 40);
        var z = new ZoneFixture(price: 100, store: store, toStore: true);

        z.F.StepSeconds(quitAfter);
        z.F.Scene.NotifyQuit();

        Assert.Equal(40, store.GetInt(ZoneFixture.SaveKey));
    }

    [Fact]
    public void A_zone_switched_off_before_its_amount_came_back_gets_it_once_switched_on_again()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        store.SetInt(ZoneFixture.SaveKey, 40);
        var z = new ZoneFixture(price: 100, store: store, toStore: true);
        var raised = new List<int>();
        z.Zone.MoneyAdded.AddListener(raised.Add);

        // Switched off halfway through the 0.2 s delay, the zone then stays off for far longer
        // than the delay, so the return has to be started anew when it is switched on.
        z.F.StepSeconds(0.1f);
        z.Zone.GameObject.SetActive(false);
        z.F.StepSeconds(1f);
        z.Zone.GameObject.SetActive(true);
        z.F.StepSeconds(0.3f);
        // A second round of off and on, after the amount has come back, must not add it again: 40
        // raised twice would leave 80 in hand.
        z.Zone.GameObject.SetActive(false);
        z.Zone.GameObject.SetActive(true);
        z.F.StepSeconds(0.3f);

        Assert.Equal([40], raised);
        Assert.Equal((40, "60"), (z.Zone.resourcesInHand, z.Label.Value));
    }

    [Fact]
    public void A_zone_that_does_not_keep_its_amount_stores_nothing()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var z = new ZoneFixture(price: 100, store: store, toStore: false);
        z.Balance = 1000;
        z.Enter();
        // Pays in 25 first, so there is an amount that either a payment step or the quit could
        // have stored.
        z.F.Step(5);
        z.F.Scene.NotifyQuit();
        Assert.False(store.HasKey(ZoneFixture.SaveKey));
    }

    [Fact]
    public void A_negative_stored_amount_is_ignored_with_a_warning()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        store.SetInt(ZoneFixture.SaveKey, -50);
        var z = new ZoneFixture(price: 100, store: store, toStore: true);
        z.F.StepSeconds(0.3f);

        // Taken as it stands, -50 would raise the amount left to 150; the zone starts from 0
        // instead and names the key in its warning.
        Assert.Equal((0, "100"), (z.Zone.resourcesInHand, z.Label.Value));
        Assert.Contains(z.F.Warnings, w => w.Contains("negative", StringComparison.Ordinal) && w.Contains(ZoneFixture.SaveKey, StringComparison.Ordinal));
    }
}
