/*
 * Checks how burgers move from the player's stack to the counter's slots. The tests set up a
 * CounterFixture, stock both sides with PutOnCounter and Carry, raise the arrival with
 * PlayerEnters and then step frames, because a filling run spreads over time. They compare the
 * slots, the counter's own count, the stack and _fillingStock, which marks a run in progress.
 */
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Kitchen;

public class CounterFillingTests
{
    [Theory]
    [InlineData(5, 6, "11111111", 3)]  // fills up and the player keeps the rest
    [InlineData(0, 3, "11100000", 0)]
    [InlineData(2, 1, "11100000", 0)]
    [InlineData(8, 4, "11111111", 4)]  // a full counter takes nothing
    public void The_player_puts_burgers_on_the_free_slots_one_by_one_up_to_the_counter_size(int onCounter, int carried, string slots, int kept)
    {
        var c = new CounterFixture(slots: 8);
        c.PutOnCounter(onCounter);
        c.Carry(carried);

        c.PlayerEnters();
        c.F.StepSeconds(3f);

        Assert.Equal(slots, c.SlotContents);
        // The counter's own count has to agree with the burgers really lying in the slots: with 5
        // there and 6 carried, eight lie down and 11 - 8 = 3 stay in the stack.
        Assert.Equal(slots.Count(s => s == '1'), c.Counter.SpawnBurgerCount);
        Assert.Equal(kept, c.Stack.ItemsCount);
        Assert.Equal(kept > 0, c.PlayerCarrying);
        Assert.Equal(0, c.Flying);
        Assert.False(c.Counter._fillingStock);
    }

    [Fact]
    public void Burgers_fly_one_at_a_time_with_a_drop_sound_each_and_a_rising_pitch_that_falls_back_after_the_run()
    {
        var c = new CounterFixture();
        c.PutOnCounter(5);
        c.Carry(6);
        // Starts visible, so that the zero further down proves the run hid it.
        c.MaxText.Alpha = 1;

        c.PlayerEnters();
        int mostInFlight = 0;
        var soundAtEachLanding = new List<string?>();
        int landed = c.Counter.SpawnBurgerCount;
        c.StepUntil(() =>
        {
            mostInFlight = Math.Max(mostInFlight, c.Flying);
            if (c.Counter.SpawnBurgerCount != landed)
            {
                landed = c.Counter.SpawnBurgerCount;
                soundAtEachLanding.Add(c.LastSound);
                // Cleared after every landing, so a landing without a sound would record null
                // instead of the previous clip.
                c.Sound.Clip = null;
            }
            return landed == 8 && c.Counter._animationState == AnimationState.Complete;
        });
        c.F.Step();

        Assert.Equal(1, mostInFlight);
        Assert.Equal(["drop", "drop", "drop"], soundAtEachLanding);
        Assert.Equal(1.3f, c.Sound.Pitch, 3);
        Assert.Equal(0f, c.MaxText.Alpha);
        // The run still counts as going after the last landing; the flag and the raised pitch fall
        // back once ReleaseDelaySeconds have passed.
        Assert.True(c.Counter._fillingStock);
        c.F.StepSeconds(BurgerCounter.ReleaseDelaySeconds);
        Assert.False(c.Counter._fillingStock);
        Assert.Equal(1f, c.Sound.Pitch);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Before_tutorial_step_4_the_player_cannot_fill_the_counter(int tutorialNumber)
    {
        // Changed before the fixture is built, because the constructor writes the record to the
        // store before it builds the scene.
        var saved = CounterFixture.Established();
        saved.TutorialNumber = tutorialNumber;
        var c = new CounterFixture(saved: saved);
        c.Carry(4);

        c.PlayerEnters();
        c.F.StepSeconds(2f);

        Assert.Equal("00000000", c.SlotContents);
        Assert.Equal(4, c.Stack.ItemsCount);
    }

    [Theory]
    [InlineData(SpecialBackpack.ResourceType.Plate)]
    [InlineData(SpecialBackpack.ResourceType.Package)]
    public void A_player_carrying_something_else_puts_nothing_down(SpecialBackpack.ResourceType carried)
    {
        var c = new CounterFixture();
        c.Carry(3, carried);

        c.PlayerEnters();
        c.F.StepSeconds(2f);

        Assert.Equal(0, c.Counter.SpawnBurgerCount);
        Assert.Equal(3, c.Stack.ItemsCount);
        Assert.False(c.Counter._fillingStock);
    }

    [Fact]
    public void Leaving_the_counter_ends_the_run_once_the_burger_in_flight_has_landed()
    {
        var c = new CounterFixture();
        c.Carry(5);
        c.PlayerEnters();
        c.StepUntil(() => c.Flying == 1);

        // The first of five burgers is already in the air: it lands, and the other four stay in
        // the stack.
        c.PlayerLeaves();
        c.F.StepSeconds(3f);

        Assert.Equal("10000000", c.SlotContents);
        Assert.Equal(4, c.Stack.ItemsCount);
        Assert.True(c.PlayerCarrying);
        Assert.False(c.Counter._fillingStock);
    }

    [Fact]
    public void A_second_visit_during_a_run_waits_for_it_and_then_fills_on()
    {
        var c = new CounterFixture();
        c.Carry(6);
        c.PlayerEnters();
        c.StepUntil(() => c.Flying == 1);
        c.PlayerLeaves();
        // Comes back while the first burger is still flying. If this visit were dropped, one
        // burger would land and five would stay; instead all six come down.
        c.PlayerEnters();

        c.F.StepSeconds(4f);

        Assert.Equal("11111100", c.SlotContents);
        Assert.Equal(0, c.Stack.ItemsCount);
        Assert.False(c.PlayerCarrying);
    }
}
