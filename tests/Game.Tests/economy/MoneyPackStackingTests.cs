/*
 * Checks where the notes of a cash pile come to rest, and when. Landed notes fill eight floor
 * slots in order and then start again at slot 0 one layer higher, a layer being the measured note
 * height plus a gap. Notes arrive by flight, through SpawnSquareFormation or AnimateSingleNote, or
 * directly through SpawnNotesOnGround. The order of landing settles the slot, and notePrefabList
 * counts landed notes but not those in the air.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Velmora.SimpleGame;

namespace Game.Tests.Economy;

public class MoneyPackStackingTests
{
    /// <summary>
    /// Its height of 0.1 tells a pile that measures its own note prefab from one that relies on the
    /// usual note's height constant.
    /// </summary>
    private static readonly Template _tallNote = new("Tall Note", root =>
    {
        var r = root.AddComponent<MeshRenderer>();
        r.Size = new Vector3(0.3f, 0.1f, 0.15f);
        r.Offset = new Vector3(0, 0.05f, 0);
    });

    [Theory]
    [InlineData(false, ItemTemplates.CashNoteHeight)]
    [InlineData(true, 0.1f)]
    public void Each_eighth_note_raises_the_next_layer_by_the_measured_note_height_and_a_gap(bool tall, float height)
    {
        var p = new MoneyPackFixture(configure: pile => { if (tall) pile._notePrefab = _tallNote; });
        Assert.Equal(height, p.Pile.noteHeight, 4);

        // 17 is the smallest count that reaches a third layer: indexes 0 to 7, then 8 to 15, then
        // 16 alone.
        p.PayAndLand(17);

        var notes = p.Pile.notePrefabList;
        Assert.Equal(17, notes.Count);
        for (int i = 0; i < 8; i++) AssertNear(p.FloorSlots[i], notes[i].Transform.Position);
        float layer = height + MoneyPack.LayerGap;
        AssertNear(p.FloorSlots[0] + new Vector3(0, layer, 0), notes[8].Transform.Position);
        AssertNear(p.FloorSlots[7] + new Vector3(0, layer, 0), notes[15].Transform.Position);
        AssertNear(p.FloorSlots[0] + new Vector3(0, 2 * layer, 0), notes[16].Transform.Position);
    }

    [Fact]
    public void Notes_arrive_one_every_twentieth_of_a_second_and_land_after_their_flight()
    {
        var p = new MoneyPackFixture();
        p.Pile.SpawnSquareFormation(3);
        // The first note leaves inside the call itself, before any frame has run.
        Assert.Single(p.Pile.Transform.Children, c => c.GameObject.Name == ItemTemplates.CashNote.Name);

        // Launches fall at 0, 0.05 and 0.1 s, landings at 0.35, 0.4 and 0.45 s. The checks at
        // 0.12, 0.37 and 0.48 s thus find none, one and three landed; frames of 0.01 s keep
        // rounding smaller than those margins.
        p.F.StepSeconds(0.12f, 0.01f);
        Assert.Equal(3, p.Pile.Transform.Children.Count(c => c.GameObject.Name == ItemTemplates.CashNote.Name && !c.GameObject.IsDestroyRequested));
        Assert.Empty(p.Pile.notePrefabList);

        // The first flyer lands 0.35 s after its launch, the last 0.1 s later.
        p.F.StepSeconds(0.25f, 0.01f);
        Assert.Single(p.Pile.notePrefabList);
        p.F.StepSeconds(0.11f, 0.01f);
        Assert.Equal(3, p.Pile.notePrefabList.Count);
        Assert.Equal(3, p.Pile.noteSpawnNumber);
    }

    [Fact]
    public void A_note_flies_from_point_one_towards_the_slot_that_was_free_at_its_launch()
    {
        var p = new MoneyPackFixture();
        // These two take slots 0 and 1, so the flyer launched next aims at slot 2.
        p.Pile.SpawnNotesOnGround(2);
        p.Pile.AnimateSingleNote();
        // Single would throw if the two grounded notes matched too, so this finds the flyer alone.
        var flyer = p.Pile.Transform.Children.Single(c => c.GameObject.Name == ItemTemplates.CashNote.Name).GameObject;
        AssertNear(p.Pile._pointOne!.Position, flyer.Transform.Position);

        // A note landing meanwhile takes slot 2, so the flyer rests on slot 3 beside the spot it aimed at.
        p.Pile.SpawnNotesOnGround(1);
        p.F.StepSeconds(0.3f);
        var aim = p.FloorSlots[2];
        Assert.True(Vector3.Distance(flyer.Transform.Position, aim) < Vector3.Distance(p.Pile._pointOne.Position, aim) * 0.1f);
        p.F.StepSeconds(0.1f);
        // Landing destroys the flyer, and the list holds another object in its place.
        Assert.True(flyer.IsDestroyed);
        AssertNear(p.FloorSlots[3], p.Pile.notePrefabList[3].Transform.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
