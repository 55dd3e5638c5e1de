/*
 * Checks the cash pile at the main door, whose gift notes are worth 9 each and come back at a new
 * start until a collection has been remembered in the store. Several MoneyPackFixture objects
 * share one KeyValueStore, so each new fixture stands for the next run of the game. The fixture's
 * constructor resets static state and its balance is read from a static system, so the checks on
 * one run must come before the next fixture is built.
 */
using System.Numerics;
using Engine.Persistence;
using Game.Economy.Builders;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Economy;

public class MoneyPackMainDoorTests
{
    [Fact]
    public void The_gift_of_20_notes_pays_180_and_a_later_start_switches_the_lists_and_puts_the_pile_away()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var first = new MoneyPackFixture(MoneyAtPlace.MainDoor, store);
        // 0.4 s outlasts the 0.35 s flight, and the gift notes are launched together, so the whole
        // gift has landed by now.
        first.F.StepSeconds(0.4f);
        var notes = first.Pile.notePrefabList;
        // RestingPlace wraps after eight slots: the last note, index 19, lies on slot 3 of the
        // third layer (19 % 8 = 3, 19 / 8 = 2).
        Assert.Equal(MoneyPack.countAtMainDoor, notes.Count);
        // All 20 flew at once towards slot 0, yet they rest on consecutive slots, three layers high.
        for (int i = 0; i < notes.Count; i++)
            Assert.True(Vector3.Distance(first.RestingPlace(i), notes[i].Transform.Position) < 1e-4f, $"note {i}");
        first.F.StepSeconds(1.7f);
        Assert.Equal(MoneyPackFixture.GiftHint, first.HintText.Value);
        Assert.True(first.HintText.GameObject.ActiveInHierarchy);

        first.Enter();
        first.F.StepSeconds(0.3f);
        // 20 notes at 9 each make 180.
        Assert.Equal(180, first.Balance);
        Assert.True(first.ShownAfter.ActiveSelf);
        Assert.False(first.HiddenAfter.ActiveSelf);
        Assert.True(first.Pile.GameObject.ActiveSelf);

        var second = new MoneyPackFixture(MoneyAtPlace.MainDoor, store);
        Assert.True(second.Pile.gameStartPriceGiven);
        Assert.False(second.Pile.GameObject.ActiveSelf);
        Assert.True(second.ShownAfter.ActiveSelf);
        Assert.False(second.HiddenAfter.ActiveSelf);
        // Longer than the 2.1 s after which the first run's hint was checked, so a late gift or
        // hint would show up here.
        second.F.StepSeconds(2.5f);
        Assert.Empty(second.Pile.notePrefabList);
        Assert.Equal((180, ""), (second.Balance, second.HintText.Value));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_gift_comes_back_at_every_start_until_some_pile_is_collected(bool collectCounterPile, bool giftExpected)
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        var first = new MoneyPackFixture(MoneyAtPlace.MainDoor, store);
        first.F.StepSeconds(1f);

        // The first run's gift stays uncollected, so a balance found later can only come from this
        // counter pile.
        var counter = new MoneyPackFixture(MoneyAtPlace.CashCounter, store);
        if (collectCounterPile)
        {
            // The note is put down without a flight, so it can be collected at once.
            counter.Pile.SpawnNotesOnGround(1);
            counter.Enter();
            counter.F.StepSeconds(0.3f);
        }

        var later = new MoneyPackFixture(MoneyAtPlace.MainDoor, store);
        later.F.StepSeconds(0.4f);
        Assert.Equal(giftExpected, later.Pile.GameObject.ActiveSelf);
        Assert.Equal(giftExpected ? MoneyPack.countAtMainDoor : 0, later.Pile.notePrefabList.Count);
        Assert.Equal(collectCounterPile ? 1 : 0, later.Balance);
    }

    [Fact]
    public void Other_piles_count_a_note_as_one_and_ignore_the_gift_flag()
    {
        var store = new KeyValueStore(new MemoryStoreBackend());
        // Neither pile is collected, so the main door's pile below still starts from a store
        // without a collection.
        foreach (var place in new[] { MoneyAtPlace.CashCounter, MoneyAtPlace.EatingTable })
        {
            var p = new MoneyPackFixture(place, store);
            p.F.StepSeconds(0.4f);
            Assert.Empty(p.Pile.notePrefabList);
            Assert.Equal(1, p.Pile.PriceMultiply());
            Assert.True(p.HiddenAfter.ActiveSelf);
        }
        Assert.Equal(9, new MoneyPackFixture(MoneyAtPlace.MainDoor, store).Pile.PriceMultiply());
    }
}
