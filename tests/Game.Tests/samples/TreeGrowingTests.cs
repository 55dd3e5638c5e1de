/*
 * Runs a tree through TreeFixture, which each test builds with its own spots, grow time, capacity
 * or save. Game time moves only when a test steps it, by StepSeconds for a fixed span or StepUntil
 * for a condition, and the results are read from the grown count, the player's stack and the saved
 * data. In the tests with a player the tree fills first and the player enters afterwards, so later
 * changes come from the hand-over and the regrowth.
 */
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Samples;

public class TreeGrowingTests
{
    [Fact]
    public void Four_spawn_points_and_grow_time_8_grow_an_item_every_2_seconds_then_regrow_at_the_delay_time()
    {
        var t = new TreeFixture(spots: 4, growTime: 8f, playerCapacity: 1);

        // Growing starts at the tree's first frame, at game time 0.
        var times = t.GrowthTimes(4);
        // One item takes the grow time divided by the spots, 8 / 4 = 2 seconds. Rounding to a
        // tenth absorbs the part of a frame by which growth overshoots.
        Assert.Equal([2f, 4f, 6f, 8f], times.Select(x => MathF.Round(x, 1)));
        Assert.Equal("1111", t.SlotContents);
        Assert.True(t.TreeFull);
        // Two and a half more intervals pass, and a full tree must not count past its four spots.
        t.F.StepSeconds(5f);
        Assert.Equal(4, t.Grown);

        // The player takes one and stays: the gap is filled at the delay time, not in 2 seconds.
        t.PlayerEnters();
        t.StepUntil(() => t.Stack.ItemsCount == 1);
        // Read on the frame the item reaches the stack, so the range below measures only the
        // refill.
        float picked = t.Scene.Time.Now;
        Assert.Equal(3, t.Grown);
        t.StepUntil(() => t.Grown == 4, maxSeconds: 1f);
        Assert.InRange(t.Scene.Time.Now - picked, 0.09f, 0.2f);
        Assert.True(t.TreeFull);
    }

    [Fact]
    public void The_tree_grows_up_to_the_capacity_of_its_saved_level_and_an_upgrade_lets_it_grow_on()
    {
        // The capacity list is indexed by the saved level: 2 items at level 0, then 3 after one
        // upgrade, both below the four spots.
        var t = new TreeFixture(spots: 4, growTime: 4f, capacity: [2, 3, 4]);
        t.F.StepSeconds(8f);
        Assert.Equal(2, t.Grown);
        Assert.True(t.TreeFull);

        t.CapacityUpgrade.OnUpgrade();
        // One upgrade raises two saved levels together, so both must read 1.
        Assert.Equal((1, 1), (t.Saved.BurgerFactoryCapacity, t.Saved.CounterCapacity));
        t.StepUntil(() => t.Grown == 3, maxSeconds: 1f);
        // Three more intervals of 4 / 4 = 1 second would fill the fourth spot if the capacity did
        // not hold it empty.
        t.F.StepSeconds(3f);
        Assert.Equal(3, t.Grown);
        Assert.Equal("1110", t.SlotContents);
    }

    [Fact]
    public void A_player_walking_in_gets_items_one_by_one_up_to_its_capacity_and_sees_the_max_sign()
    {
        var t = new TreeFixture(spots: 4, growTime: 4f, playerCapacity: 3);
        t.F.StepSeconds(4.1f);
        Assert.Equal(4, t.Grown);

        t.PlayerEnters();
        // The hand-over waits one grow interval first.
        t.F.StepSeconds(0.9f);
        Assert.Equal(0, t.Stack.ItemsCount);
        t.StepUntil(() => t.Stack.ItemsCount == 1);
        Assert.Equal(SpecialBackpack.ResourceType.Apple, t.Stack.ShowedItemsType);
        // The sign stays hidden at one item of three and may show only once the stack is full.
        Assert.Equal(0f, t.PlayerMax.Alpha);
        t.StepUntil(() => t.PlayerMax.Alpha == 1f);
        Assert.Equal(3, t.Stack.ItemsCount);
        t.F.StepSeconds(2f);
        Assert.Equal(3, t.Stack.ItemsCount);
    }

    /// <summary>
    /// Each row blocks the hand-over for one reason: tutorial number 3 with empty hands, then
    /// number 6 with two oranges at a tree that gives apples.
    /// </summary>
    [Theory]
    [InlineData(3, 0, SpecialBackpack.ResourceType.None)]
    [InlineData(6, 2, SpecialBackpack.ResourceType.Orange)]
    public void The_tree_gives_nothing_before_the_tutorial_is_done_or_to_a_player_carrying_another_fruit(int tutorial, int oranges, SpecialBackpack.ResourceType carried)
    {
        var saved = Game.Tests.Kitchen.CounterFixture.Established();
        saved.TutorialNumber = tutorial;
        var t = new TreeFixture(spots: 2, growTime: 1f, saved: saved);
        if (oranges > 0) t.Carry(oranges, carried);
        t.F.StepSeconds(1.1f);

        t.PlayerEnters();
        t.F.StepSeconds(3f);

        Assert.Equal(oranges, t.Stack.ItemsCount);
        Assert.Equal(2, t.Grown);
    }

    [Fact]
    public void Leaving_the_tree_restarts_its_growing_at_the_grow_interval()
    {
        var t = new TreeFixture(spots: 4, growTime: 8f, playerCapacity: 2);
        t.F.StepSeconds(8.1f);
        t.PlayerEnters();
        t.StepUntil(() => t.Stack.ItemsCount == 2);
        t.StepUntil(() => t.Grown == 4, maxSeconds: 1f);

        // Emptying the stack lets the same player take two more, so the tree is short of items
        // when the player leaves.
        t.Stack.RemoveItems(2);
        t.PlayerEnters();
        t.StepUntil(() => t.Stack.ItemsCount == 2);
        t.PlayerLeaves();
        int left = t.Grown;
        Assert.True(left < 4);
        float gone = t.Scene.Time.Now;

        t.StepUntil(() => t.Grown == left + 1);
        // The wait counts from leaving: a whole interval of 8 / 4 = 2 seconds, not the short
        // refill delay.
        Assert.InRange(t.Scene.Time.Now - gone, 1.95f, 2.1f);
    }

    [Fact]
    public void A_first_pick_after_the_first_hint_asks_to_put_the_items_on_the_counter()
    {
        // With the pick-up hint already marked as shown, the counter hint is the one due next.
        var saved = new PlayerData { TutorialNumber = 4, PickupBurgerTextShown = true };
        var t = new TreeFixture(spots: 2, growTime: 1f, saved: saved);
        t.F.StepSeconds(1.1f);

        t.PlayerEnters();
        t.StepUntil(() => t.Stack.ItemsCount == 1);
        t.F.StepSeconds(Tutorial.ShowDelaySeconds + 0.1f);

        Assert.Equal(Tree.PutOnCounterText, t.HintText.Value);
        Assert.True(t.HintPanel.ActiveSelf);
        Assert.True(t.Saved.AddBurgerTextShown);
    }
}
