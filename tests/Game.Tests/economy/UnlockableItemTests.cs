/*
 * Covers how an item becomes unlocked, by default, through a paid zone or through a button, and
 * how that state is saved and read back. ZoneFixture sets up an item with its zone, a balance and
 * a label; entering the zone and stepping frames pays the price. Tests about a restart pass the
 * same KeyValueStore to a second fixture. SaveSystem.Instance is static and is read again after
 * each new fixture, so it has to be used for the run that was built last.
 */
using Engine.Core;
using Engine.Interface;
using Engine.Persistence;
using Quorvane_Components.Scripts.Components;
using Velmora;

namespace Game.Tests.Economy;

public class UnlockableItemTests
{
    [Fact]
    public void An_item_unlocked_by_default_is_open_from_the_first_run_and_never_announces_it()
    {
        int unlocks = 0;
        // The listener is attached while the fixture is being built, so the counter is in place
        // before the test walks into the zone.
        var z = new ZoneFixture(price: 100, configure: (_, item) =>
        {
            item._isUnlockedByDefault = true;
            item.OnUnlockItem.AddListener(() => unlocks++);
        });
        z.Balance = 1000;
        z.Enter();
        z.F.Step(40);
        // Neither standing in the zone nor this direct attempt may count as an unlock: the balance
        // stays at 1000 and the listener is not called.
        z.Item.TryToUnlockItem();

        Assert.True(z.Item.IsUnlocked);
        Assert.Equal((0, 1000), (unlocks, z.Balance));
        Assert.False(z.Zone.IsShowed);
        Assert.Equal("Open", z.Label.Value);
    }

    [Fact]
    public void After_unlock_and_restart_the_item_is_open_during_start_up_and_its_zone_is_hidden()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var first = new ZoneFixture(price: 100, store: store, toStore: true);
        first.Balance = 1000;
        first.Enter();
        first.F.Step(20);
        Assert.True(first.Item.IsUnlocked);
        Assert.Equal(900, first.Balance);
        // The first run is told that the game quits before a second one is built over the same
        // store.
        first.F.Scene.NotifyQuit();

        (bool unlocked, bool zoneShown)? seenFirst = null;
        // The probe's callback takes its reading during the fixture's construction, and seenFirst
        // keeps it for the check below; it would stay null if the probe never ran.
        var next = new ZoneFixture(price: 100, store: store, toStore: true, extra: f =>
            f.Add<UnlockProbe>("Probe").Read = () => seenFirst = (
                f.Scene.FindComponents<UnlockableItem>(true).Single().IsUnlocked,
                f.Scene.FindComponents<Placement>(true).Single().IsShowed));

        // The probe ran before the item's own first activation (the zone was still shown), and already saw it open.
        Assert.Equal((true, true), seenFirst);
        Assert.False(next.Zone.IsShowed);
        next.F.StepSeconds(0.3f);
        // The zone's stored 100 comes back after the purchase; the label keeps its after-purchase text.
        Assert.Equal("Open", next.Label.Value);
        Assert.Equal(900, next.Balance);
    }

    [Fact]
    public void The_saved_entry_is_created_at_start_up_and_the_first_entry_with_the_id_wins()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var z = new ZoneFixture(price: 100, store: store, id: 12);
        // The entry exists although nothing was bought, and it is stored as locked.
        Assert.Contains(z.F.Scene.FindComponents<SaveSystem>().Single().Data.UnlockableItemsData, e => e.Id == 12 && !e.IsUnlocked);

        // Two entries with the same id and opposite states are saved, so the next run shows which
        // one is used.
        var data = SaveSystem.Instance!.Data;
        data.UnlockableItemsData.Clear();
        data.UnlockableItemsData.Add(new UnlockableItemData { Id = 12, IsUnlocked = true });
        data.UnlockableItemsData.Add(new UnlockableItemData { Id = 12, IsUnlocked = false });
        SaveSystem.Instance.SaveData();

        var next = new ZoneFixture(price: 100, store: store, id: 12);
        Assert.True(next.Item.IsUnlocked);
        // A count of 2 means that start-up neither removed the duplicate nor added a third entry.
        Assert.Equal(2, SaveSystem.Instance!.Data.UnlockableItemsData.Count);
    }

    [Fact]
    public void Buying_saves_the_entry_dismisses_the_hint_and_plays_the_purchase_sound()
    {
        var z = new ZoneFixture(price: 100);
        bool sawUnlockedInListener = false;
        // Captures the state at the moment of the event: listeners must already find the item
        // unlocked when they are called.
        z.Item.OnUnlockItem.AddListener(() => sawUnlockedInListener = z.Item.IsUnlocked);
        int hintsBefore = SaveSystem.Instance!.Data.TutorialNumber;
        z.Balance = 1000;
        z.Enter();
        z.F.Step(20);

        Assert.True(sawUnlockedInListener);
        // Reads the stored text itself and not the record in memory, so the check fails if the
        // purchase was never written out.
        var stored = z.F.Store.GetString(SaveSystem.DataKey);
        Assert.True(Json.TryDeserialize<PlayerData>(stored, out var record, out _));
        Assert.Contains(record!.UnlockableItemsData, e => e.Id == 7 && e.IsUnlocked);
        Assert.Equal(hintsBefore + 1, record.TutorialNumber);
        Assert.Equal("purchased", z.LastSound);
    }

    [Theory]
    [InlineData(99, false, 99)]
    [InlineData(100, true, 0)]
    [InlineData(250, true, 150)]
    public void A_button_charges_the_whole_price_at_once_or_nothing(int balance, bool unlocked, int balanceAfter)
    {
        ButtonBuy? buy = null;
        var z = new ZoneFixture(price: 100, configure: (_, item) =>
        {
            buy = MakeButtonBuy(item.Scene);
            item._usePlacement = false;
            item._useButtonBuy = true;
            item._buttonBuy = buy;
            item._buttonTextAfterUnlock = "Owned";
        });
        Assert.Equal("100", buy!._text!.Value);
        z.Balance = balance;

        buy.Button!.Click();
        // The second click guards against paying twice. With 250 the first click leaves 150, which
        // would still cover another 100, so a repeated charge would show up as 50.
        buy.Button.Click();

        Assert.Equal((unlocked, balanceAfter), (z.Item.IsUnlocked, z.Balance));
        Assert.Equal(unlocked ? "Owned" : "100", buy._text.Value);
        // The icon belongs to the price and disappears with it once the item is owned; after a
        // refused purchase both stay.
        Assert.Equal(!unlocked, buy._resourceIcon!.ActiveSelf);
    }

    /// <summary>
    /// Assembles a minimal buy button: the Button sits on the same object as the ButtonBuy, while
    /// the text and the icon are child objects assigned by hand. The caller still has to connect it
    /// to an item.
    /// </summary>
    internal static ButtonBuy MakeButtonBuy(Scene scene, string name = "Buy")
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<Button>();
        var buy = obj.AddComponent<ButtonBuy>();
        buy._text = scene.CreateObject("Text", obj.Transform).AddComponent<Text>();
        buy._resourceIcon = scene.CreateObject("Icon", obj.Transform);
        return buy;
    }

    private sealed class UnlockProbe : Component
    {
        public Action? Read;

        /// <summary>
        /// Runs the callback once on first activation, which lets a test look at the scene in the
        /// middle of start-up; without a callback nothing happens.
        /// </summary>
        protected override void OnFirstActivate() => Read?.Invoke();
    }
}
