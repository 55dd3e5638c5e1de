/*
 * Checks the money pile as it is built: its trigger, its note slots and its own fault check. With
 * withBody: true the player has a body, so moving the player on or off the pile starts or stops
 * collection through physics instead of direct Enter and Exit calls.
 */
using System.Numerics;
using Engine.Physics;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Economy;

public class MoneyPackBuilderTests
{
    /// <summary>
    /// Of 5 notes the player takes all and leaves 0, while a customer takes none and leaves 5.
    /// </summary>
    [Theory]
    [InlineData("Player", 5)]
    [InlineData("Customer", 0)]
    public void Only_the_player_walking_onto_a_built_pile_collects_it(string tag, int expected)
    {
        var p = new MoneyPackFixture(withBody: true);
        p.Player.Tag = tag;
        p.PayAndLand(5);

        p.Player.Transform.Position = new Vector3(0.4f, 0, 0.2f);
        p.F.StepSeconds(0.5f);
        Assert.Equal(expected, p.Balance);
        Assert.Equal(5 - expected, p.Pile.notePrefabList.Count);
    }

    [Fact]
    public void A_player_walking_off_a_built_pile_stops_its_collection()
    {
        var p = new MoneyPackFixture(withBody: true);
        p.Player.Transform.Position = Vector3.Zero;
        p.F.StepSeconds(0.2f);
        Assert.True(p.Pile.playerInTrigger);

        p.Player.Transform.Position = MoneyPackFixture.PlayerHome;
        p.F.StepSeconds(0.2f);
        Assert.False(p.Pile.playerInTrigger);
        // The notes land after the player has left. Two seconds is longer than the 1.5 s between
        // passes, so a loop still running would have paid them.
        p.PayAndLand(2);
        p.F.StepSeconds(2f);
        Assert.Equal(0, p.Balance);
    }

    [Fact]
    public void A_built_pile_lays_two_rows_of_four_flat_slots_under_one_parent_and_passes_its_check()
    {
        var p = new MoneyPackFixture();
        Assert.DoesNotContain(p.F.Errors.Concat(p.F.Warnings), l => l.StartsWith("Money Pack:", StringComparison.Ordinal));
        var slots = p.Pile._noteSpawnPoints;
        Assert.Equal(8, slots.Length);
        Assert.Single(slots.Select(s => s!.Parent).Distinct());
        // Two depths times four widths at one height make the eight slots of a layer.
        Assert.Equal(2, p.FloorSlots.Select(s => s.Z).Distinct().Count());
        Assert.Equal(4, p.FloorSlots.Select(s => s.X).Distinct().Count());
        Assert.Single(p.FloorSlots.Select(s => s.Y).Distinct());
        Assert.Equal("", p.Pile._tutorialTextToDisplay);
        var box = p.Pile.GetComponent<BoxCollider>()!;
        Assert.True(box.IsTrigger && box.Enabled);
    }

    [Fact]
    public void A_pile_with_fewer_than_a_layer_of_note_slots_says_how_many_it_has()
    {
        TestSystems.ResetStatics();
        var f = new GameFixture();
        // Sets a single slot by hand, and the message must give both the count found and the count
        // needed.
        f.BuildCore(extra: g => g.Add<MoneyPack>("Pile")._noteSpawnPoints = [g.Scene.CreateObject("Slot").Transform]);
        f.Step();
        Assert.Contains("Money Pack: note spawn points has 1 points; 8 are needed.", f.Errors);
    }
}
