/*
 * Pins the timing and bookkeeping of collecting a pile. Entering starts a loop that takes the
 * resting notes at once, credits them 0.25 s later and passes over the pile again every 1.5 s
 * while the player is there. Notes leave the list when taken, not when credited, which keeps two
 * overlapping loops from paying one twice. The step lengths are chosen around these moments, so
 * changing one shifts what the later assertions see.
 */
using System.Numerics;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Economy;

public class MoneyPackCollectionTests
{
    [Fact]
    public void An_empty_pile_credits_nothing_and_stays_quiet_but_keeps_polling_while_the_player_stands_on_it()
    {
        var p = new MoneyPackFixture();
        p.Enter();
        p.F.StepSeconds(0.2f);
        p.Pile.SpawnSquareFormation(3);
        // 1.4 s after entering, just short of the second pass, so the three notes still lie there
        // unpaid.
        p.F.StepSeconds(1.2f);
        Assert.Equal((0, null), (p.Balance, p.LastSound));
        Assert.Equal(3, p.Pile.notePrefabList.Count);

        // The second pass, 1.5 s after entering, takes the notes and credits them 0.25 s later.
        p.F.StepSeconds(0.15f);
        Assert.Empty(p.Pile.notePrefabList);
        Assert.Equal(0, p.Balance);
        p.F.StepSeconds(0.25f);
        Assert.Equal((3, "coinpick"), (p.Balance, p.LastSound));
    }

    [Fact]
    public void A_13_note_counter_pile_pays_13_and_the_next_note_lands_on_the_floor_layer()
    {
        var p = new MoneyPackFixture();
        p.PayAndLand(13);
        // A copy, because collecting empties the live list and the notes are still needed for the
        // check below.
        var resting = p.Pile.notePrefabList.ToList();

        p.Enter();
        Assert.Empty(p.Pile.notePrefabList);
        Assert.Equal(13, p.Flyers.Count());
        p.F.Step();
        Assert.All(resting, n => Assert.True(n.IsDestroyed));
        p.F.StepSeconds(0.3f);
        Assert.Equal(13, p.Balance);
        Assert.True(SaveSystem.Instance!.Data.GameStartPriceGiven);
        p.Exit();

        // 13 notes fill the floor layer of eight and five slots above it. Collecting restarts the
        // numbering, so this note goes to slot 0 and the counter moves to 1.
        p.PayAndLand(1);
        var note = Assert.Single(p.Pile.notePrefabList);
        Assert.True(Vector3.Distance(p.FloorSlots[0], note.Transform.Position) < 1e-4f);
        Assert.Equal(1, p.Pile.noteSpawnNumber);
    }

    /// <summary>
    /// 35 notes is the largest pile at the normal flight time; from 36 the fast one applies.
    /// </summary>
    [Theory]
    [InlineData(35, MoneyPack.CashFlightSeconds)]
    [InlineData(36, MoneyPack.FastCashFlightSeconds)]
    public void Collected_notes_reach_the_cash_point_in_their_flight_time_then_fly_into_the_player(int notes, float flightSeconds)
    {
        var p = new MoneyPackFixture();
        p.Pile.SpawnNotesOnGround(notes);
        p.Enter();
        var flyers = p.Flyers.ToList();
        Assert.Equal(notes, flyers.Count);
        Assert.All(flyers, f => Assert.Equal(p.Pile._startPoint!.Position, f.Transform.Position));

        p.F.StepSeconds(0.03f, 0.01f);
        // One assertion serves both rows: after 0.03 s a note is at the cash point exactly when
        // its flight time is shorter than that.
        Assert.All(flyers, f => Assert.Equal(flightSeconds < 0.03f, Vector3.Distance(p.CashPoint.Position, f.Transform.Position) < 1e-3f));
        p.F.StepSeconds(0.16f, 0.01f);
        Assert.All(flyers, f => Assert.True(Vector3.Distance(p.CashPoint.Position, f.Transform.Position) < 1e-3f));

        // 0.51 s in all, by which time both flights are over and the flying notes are destroyed.
        p.F.StepSeconds(0.32f, 0.01f);
        Assert.All(flyers, f => Assert.True(f.IsDestroyed));
        Assert.Equal(notes, p.Balance);
    }

    [Fact]
    public void A_note_landing_during_the_collection_wait_is_paid_at_the_next_pass()
    {
        var p = new MoneyPackFixture();
        p.Pile.SpawnNotesOnGround(4);
        // This fifth note is still in the air when the player enters, so the first pass takes only
        // the four on the ground.
        p.Pile.AnimateSingleNote();
        p.F.StepSeconds(0.25f);
        p.Enter();
        p.F.StepSeconds(0.3f);
        Assert.Equal(4, p.Balance);
        Assert.Single(p.Pile.notePrefabList);
        // The slots went back to the floor after that note landed, so the next one shares its slot.
        Assert.Equal(0, p.Pile.noteSpawnNumber);

        // 1.8 s after entering: the second pass at 1.5 s takes the fifth note and credits it at
        // 1.75 s.
        p.F.StepSeconds(1.5f);
        Assert.Equal(5, p.Balance);
        Assert.Empty(p.Pile.notePrefabList);
    }

    [Fact]
    public void Leaving_and_coming_back_within_a_pass_never_pays_a_note_twice()
    {
        var p = new MoneyPackFixture();
        p.Pile.SpawnNotesOnGround(5);
        p.Enter();
        p.F.StepSeconds(0.5f);
        p.Exit();
        p.F.StepSeconds(0.2f);
        p.Enter();
        p.F.StepSeconds(0.1f);
        p.Pile.SpawnNotesOnGround(2);
        // Both the old loop (still waiting) and the new one pass over the pile from here on.
        p.F.StepSeconds(3.5f);
        Assert.Equal(7, p.Balance);
        Assert.Empty(p.Pile.notePrefabList);
    }

    [Fact]
    public void After_leaving_and_coming_back_within_a_pass_the_old_loop_and_the_new_one_both_keep_collecting()
    {
        var p = new MoneyPackFixture();
        p.Enter();
        p.F.StepSeconds(0.5f);
        p.Exit();
        p.F.StepSeconds(0.2f);
        p.Enter();
        p.F.StepSeconds(0.1f);
        p.Pile.SpawnNotesOnGround(2);

        // The first loop's second pass comes 1.5 s after the first entry, well before the new loop's.
        p.F.StepSeconds(1f);
        // At 1.8 s the old loop's pass at 1.5 s has been credited; the new loop, started at 0.7 s,
        // is not due until 2.2 s.
        Assert.Equal(2, p.Balance);
        p.Pile.SpawnNotesOnGround(1);

        // The new loop's pass, 1.5 s after coming back, takes what arrived since; the old one's next is half a second later.
        p.F.StepSeconds(0.7f);
        Assert.Equal(3, p.Balance);
        Assert.Empty(p.Pile.notePrefabList);
    }

    [Fact]
    public void A_collector_without_a_picker_is_still_paid_but_no_notes_fly_and_no_sound_plays()
    {
        var p = new MoneyPackFixture(withPicker: false);
        p.Pile.SpawnNotesOnGround(6);
        p.Enter();
        Assert.Empty(p.Flyers);
        p.F.StepSeconds(0.3f);
        // Payment does not wait for the flying notes, so the balance rises on time without them.
        Assert.Equal((6, null), (p.Balance, p.LastSound));
        Assert.Empty(p.Pile.notePrefabList);
    }
}
