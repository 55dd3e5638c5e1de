using System.Numerics;

namespace Game.Tests.Economy;

public class PlacementNoteTests
{
    // The hand is 15 units from the landing point, so at speed 15 a note flies for exactly one second.
    private const float Dt = 0.05f;

    [Fact]
    public void A_note_flies_from_the_hand_on_the_arc_and_lands_with_the_purchase_sound()
    {
        var z = new ZoneFixture(price: 10_000, configure: (zone, _) => zone._delayTime = 10f);
        z.Balance = 5000;
        z.Enter();
        var note = Assert.Single(z.Notes);
        Assert.Equal(new Vector3(0, 1, 0), note.Transform.Position);

        z.F.Step(10, Dt);
        var half = note.Transform.Position;
        Assert.Equal(0f, half.X, 4);
        Assert.Equal(1f + 1.5f, half.Y, 3);
        Assert.Equal(7.5f, half.Z, 3);
        Assert.Null(z.LastSound);

        z.F.Step(9, Dt);
        Assert.False(note.IsDestroyed);
        z.F.Step(1, Dt);
        Assert.True(note.IsDestroyed);
        Assert.Equal("purchased", z.LastSound);
    }

    [Fact]
    public void A_note_follows_the_hand_as_the_player_walks()
    {
        var z = new ZoneFixture(price: 10_000, configure: (zone, _) => zone._delayTime = 10f);
        z.Balance = 5000;
        z.Enter();
        var note = Assert.Single(z.Notes);
        z.Player.Transform.Position = new Vector3(4, 0, 0);
        z.F.Step(1, Dt);
        Assert.Equal(4f * (1 - 0.05f), note.Transform.Position.X, 3);
    }

    [Fact]
    public void Notes_leave_the_hand_every_delay_while_money_flows_and_stop_when_the_player_leaves()
    {
        var z = new ZoneFixture(price: 10_000, configure: (zone, _) => zone._delayTime = 0.1f);
        z.Balance = 5000;
        z.Enter();
        z.F.Step(5, Dt);
        Assert.Equal(3, z.Notes.Count());

        z.Exit();
        z.F.Step(30, Dt);
        Assert.Empty(z.Notes);
    }

    [Fact]
    public void A_zone_switched_off_with_notes_in_the_air_leaves_none_behind()
    {
        // A step's zone is switched off in the frame the step is bought, with the last notes still flying.
        var z = new ZoneFixture(price: 10_000, configure: (zone, _) => zone._delayTime = 0.1f);
        z.Balance = 5000;
        z.Enter();
        z.F.Step(5, Dt);
        Assert.Equal(3, z.Notes.Count());

        z.Zone.GameObject.SetActive(false);
        z.F.Step(1, Dt);
        Assert.Empty(z.Notes);

        // Switched on again, it sends new notes, and those land as usual.
        z.Zone.GameObject.SetActive(true);
        z.Exit();
        z.Enter();
        z.F.Step(1, Dt);
        Assert.NotEmpty(z.Notes);
        z.Exit();
        z.F.Step(30, Dt);
        Assert.Empty(z.Notes);
    }
}
