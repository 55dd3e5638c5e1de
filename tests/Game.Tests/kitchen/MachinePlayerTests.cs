/*
 * Runs a burger machine through player visits and checks the rack, the player's stack, the pickup
 * sound and the hints. The tests bake a known number of burgers first, then bring the player in
 * and step simulated time. Enter and Exit give control over the moment of stepping in or out,
 * while PlayerVisit plays a visit as one call. The flag playerHandling marks a visit in progress,
 * so loops and asserts use it to tell a running visit from a finished one.
 */
using Velmora;
using Velmora.SimpleGame;
using static Velmora.SimpleGame.SpecialBackpack.ResourceType;

namespace Game.Tests.Kitchen;

public class MachinePlayerTests
{
    [Fact]
    public void Burgers_leave_from_the_highest_rack_slot_down_while_the_pickup_pitch_rises_a_tenth_each_and_returns_to_1()
    {
        // Slow baking, so the rack does not refill during the visit.
        var m = new MachineFixture(capacity: [3], growTime: 35);
        m.BakeUntil(3);
        // Both lists start with the state before the visit, and the loop adds a value only when it
        // differs from the last one. They therefore hold the order of changes, whatever the number
        // of frames between them.
        var slots = new List<string> { m.RackSlots };
        var pitches = new List<float> { m.K.PickDrop.Pitch };

        m.Enter(m.K.Player);
        // Handling does not have to begin on the frame of entry; without this wait the loop below
        // could be skipped.
        Walking.StepUntil(m.F, () => m.Machine.playerHandling, maxSeconds: 1);
        while (m.Machine.playerHandling)
        {
            if (slots[^1] != m.RackSlots) slots.Add(m.RackSlots);
            if (pitches[^1] != m.K.PickDrop.Pitch) pitches.Add(m.K.PickDrop.Pitch);
            m.F.Step();
        }
        // The loop stops sampling once handling ends, so the return to 1 is read here. A pitch
        // that fell back during the visit would be recorded twice and fail the comparison.
        pitches.Add(m.K.PickDrop.Pitch);

        Assert.Equal(["111000000000", "110000000000", "100000000000", "000000000000"], slots);
        // Repeated steps of 0.1 gather float error, so the pitches are rounded before the exact
        // comparison.
        Assert.Equal([1f, 1.1f, 1.2f, 1.3f, 1f], pitches.Select(p => MathF.Round(p, 3)));
        Assert.Equal(3, m.K.PlayerStack.ItemsCount);
        Assert.Equal(Burger, m.K.PlayerStack.ShowedItemsType);
        Assert.Equal("pickup", m.K.LastSound);
        // The visit ended below the player's capacity of 10: no max sign, and the player is free again.
        Assert.Equal(0, m.K.PlayerMaxSign.Alpha);
        Assert.False(m.Machine.playerTriggered);
    }

    [Fact]
    public void Before_the_fourth_tutorial_step_a_player_at_a_full_machine_gets_nothing_until_walking_in_again_after_it()
    {
        var m = new MachineFixture(capacity: [3], tutorialStep: 3);
        m.BakeUntil(3);
        m.Enter(m.K.Player);
        m.F.StepSeconds(2);
        Assert.Equal((3, 0), (m.Rack, m.K.PlayerStack.ItemsCount));

        // The step is raised while the player is already inside: the rack must stay at 3, because
        // only a new entry starts a visit.
        m.K.Data.TutorialNumber = 4;
        m.F.StepSeconds(1);
        Assert.Equal((3, 0), (m.Rack, m.K.PlayerStack.ItemsCount));

        m.Exit(m.K.Player);
        m.Enter(m.K.Player);
        m.F.StepSeconds(1);
        Assert.Equal(3, m.K.PlayerStack.ItemsCount);
    }

    [Theory]
    [InlineData(Plate, 2, 5, 2, 0)]     // carrying something else: nothing moves
    [InlineData(Package, 1, 5, 1, 0)]
    [InlineData(Burger, 2, 5, 5, 1)]    // burgers on top of burgers, up to the capacity, and the max sign
    [InlineData(None, 0, 5, 5, 1)]
    [InlineData(None, 0, 12, 6, 0)]     // the rack ran out before the capacity: no sign
    public void A_player_gets_burgers_only_on_top_of_burgers_and_up_to_the_capacity(SpecialBackpack.ResourceType carried,
        int held, int capacity, int expected, float maxSign)
    {
        var m = new MachineFixture(capacity: [6], playerCapacity: [capacity], growTime: 35);
        if (held > 0) m.K.GivePlayer(held, carried);
        m.BakeUntil(6);

        m.Enter(m.K.Player);
        m.F.StepSeconds(1.5f);

        Assert.Equal(expected, m.K.PlayerStack.ItemsCount);
        Assert.Equal(held > 0 ? carried : Burger, m.K.PlayerStack.ShowedItemsType);
        // The rack loses exactly what the stack gains: with 2 held and room for 5, three burgers
        // move and 6 - (5 - 2) = 3 remain.
        Assert.Equal(6 - (expected - held), m.Rack);
        Assert.Equal(maxSign, m.K.PlayerMaxSign.Alpha);
    }

    [Fact]
    public void Leaving_mid_visit_ends_it_once_the_burger_in_flight_has_landed()
    {
        var m = new MachineFixture(capacity: [6]);
        m.BakeUntil(6);
        m.Enter(m.K.Player);
        Walking.StepUntil(m.F, () => m.Flying.Any(), maxSeconds: 1);
        m.Exit(m.K.Player);

        // The first 0.4 s lets the flying burger land although the player has gone, with the visit
        // still open; the next 0.4 s closes it without taking a second one.
        m.F.StepSeconds(0.4f);
        Assert.Equal((1, 5), (m.K.PlayerStack.ItemsCount, m.Rack));
        Assert.True(m.Machine.playerHandling);
        m.F.StepSeconds(0.4f);
        Assert.False(m.Machine.playerHandling);
        Assert.Equal(1f, m.K.PickDrop.Pitch);
    }

    [Fact]
    public void A_player_standing_on_after_a_visit_is_served_again_only_after_walking_out_and_in()
    {
        var m = new MachineFixture(capacity: [6], playerCapacity: [2]);
        m.BakeUntil(6);
        m.Enter(m.K.Player);
        m.F.StepSeconds(1.5f);
        // Emptying the stack makes room again, so a full stack cannot be the reason why nothing is
        // served next.
        m.K.PlayerStack.RemoveItems(2);
        m.F.StepSeconds(1.5f);
        Assert.Equal(0, m.K.PlayerStack.ItemsCount);

        m.Exit(m.K.Player);
        m.Enter(m.K.Player);
        m.F.StepSeconds(1);
        Assert.Equal(2, m.K.PlayerStack.ItemsCount);
    }

    [Fact]
    public void The_first_visit_after_the_pick_up_hint_shows_put_them_on_the_counter_with_the_counter_arrow_once()
    {
        var m = new MachineFixture(capacity: [3]);
        // This flag is the precondition for the machine's own hint; the last test leaves it unset
        // and expects silence.
        m.K.Data.PickupBurgerTextShown = true;
        m.BakeUntil(1);

        m.PlayerVisit();
        Assert.Equal(HamBurgerMachine.AddBurgerText, m.K.HintText.Value);
        Assert.False(m.MachineArrow.ActiveSelf);
        Assert.True(m.CounterArrow.ActiveSelf);
        m.F.StepSeconds(Tutorial.ShowDelaySeconds);
        Assert.True(m.K.HintPanel.ActiveSelf);

        // Saved at once, so the next run does not show it again.
        var next = new MachineFixture(m.K.Store, capacity: [3]);
        Assert.True(next.K.Data.AddBurgerTextShown);
        // The text is blanked and the arrow switched on so that a repeated hint would visibly
        // change both.
        next.K.HintText.Value = "";
        next.MachineArrow.SetActive(true);
        next.BakeUntil(1);
        next.PlayerVisit();
        Assert.Equal(("", true), (next.K.HintText.Value, next.MachineArrow.ActiveSelf));
    }

    [Fact]
    public void Before_the_pick_up_hint_the_machine_shows_no_hint_of_its_own()
    {
        var m = new MachineFixture(capacity: [3]);
        m.BakeUntil(1);
        m.PlayerVisit();
        Assert.Equal("", m.K.HintText.Value);
        Assert.True(m.MachineArrow.ActiveSelf);
        Assert.False(m.K.Data.AddBurgerTextShown);
    }
}
