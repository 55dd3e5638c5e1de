/*
 * Plays the samples scene from outside through ScenePlay, stepping frames or walking the player
 * and then reading components and the log. One test watches the automatic samples for a fixed run,
 * one buys the box and reads the log board, and one visits the restaurant first to prove that the
 * samples leave its saved data alone.
 */
using Engine.Diagnostics;
using Engine.Interface;
using Engine.Rendering;
using Game.Scenes.Restaurant;
using Game.Scenes.Samples;
using Velmora;
using Velmora.Example;

namespace Game.Tests.Scenes.Samples;

public class SamplesSceneTests
{
    [Fact]
    public void Every_sample_runs_its_cycle_with_no_configuration_problem()
    {
        var play = new ScenePlay(showWarnings: true).Open(SamplesScene.Name);
        var backpack = play.Scene.FindComponents<BackpackPreview>().Single().GetComponent<Backpack>()!;
        var bar = play.Scene.FindComponents<ProgressBarPreview>().Single();
        var pips = play.Scene.FindComponents<ProgressBarWithItemsPreview>().Single().GetComponent<ProgressBarWithItems>()!;
        var porter = play.Scene.Find("Porter")!.GetComponent<Backpack>()!;

        // Sets gather each distinct value seen over the run, so the checks below do not depend on
        // where in its cycle a sample happens to start.
        var counts = new HashSet<int>();
        var shownPips = new HashSet<int>();
        var porterCounts = new HashSet<int>();
        float lowest = float.MaxValue;
        // Takes 720 steps and samples after each one, so a value that lasts a single frame is
        // still caught.
        for (int i = 0; i < 12 * 60; i++)
        {
            play.Step();
            counts.Add(backpack.ItemsCount);
            shownPips.Add(pips._value);
            porterCounts.Add(porter.ItemsCount);
            lowest = Math.Min(lowest, bar.Value);
        }

        // Every count from empty to full must have been seen; a backpack that jumped over one
        // would fail.
        Assert.Equal(Enumerable.Range(0, backpack.MaxItemsCount + 1), counts.Order());
        // Exactly one to five pips: a frame showing none would add 0 to the set and fail.
        Assert.Equal([1, 2, 3, 4, 5], shownPips.Order());
        Assert.True(lowest < 0, "the bar never ran out");
        // The porter has walked over both pads: its backpack has been both fuller and emptier.
        Assert.True(porterCounts.Count >= 2, $"the porter's backpack only ever held {string.Join(", ", porterCounts)}");
        // Any line above or below Info fails, and its text is shown in the failure message.
        Assert.Empty(play.Platform.Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Text));
    }

    [Fact]
    public void The_player_buys_the_box_on_its_square_and_the_log_sample_reports_it_on_its_board()
    {
        var play = new ScenePlay().Open(SamplesScene.Name);
        Assert.Equal(SamplesScene.StartingMoney, play.Money);
        var box = play.Scene.FindComponents<UnlockableBox>().Single();
        var look = box.GetComponent<MeshRenderer>()!;
        var board = play.Scene.FindComponents<LogBoard>().Single()._text!;

        play.WalkTo(SamplesLayout.BoxZone);
        // The colour is the visible sign of the unlock, so waiting for it also covers the payment,
        // which is checked only afterwards.
        play.StepUntil(() => look.Color == box._unlocked, 10f, "the box turning gold");
        Assert.Equal(SamplesScene.StartingMoney - SamplesScene.BoxPrice, play.Money);
        Assert.Contains(SamplesScene.BoxLine, board.Value);

        play.WalkTo(SamplesLayout.HelloPad);
        Assert.Contains(SamplesScene.HelloLine, board.Value);
        Assert.Contains(play.Platform.Log.Lines, l => l.Level == LogLevel.Info && l.Text == SamplesScene.HelloLine);
    }

    [Fact]
    public void The_samples_keep_nothing_and_never_touch_the_restaurants_store()
    {
        var play = new ScenePlay().Open(RestaurantScene.Name);
        play.StepSeconds(1f);
        // Writes out whatever the restaurant still holds, so a late save of its own is not counted
        // against the samples.
        play.Platform.Store.Flush();
        var before = play.Backend.Saved.ToArray();
        int writes = play.Backend.SaveCount;

        play.Open(SamplesScene.Name);
        play.WalkTo(SamplesLayout.BoxZone);
        play.StepSeconds(3f);
        // Pausing and quitting are the moments when a game tends to save, so both are tried before
        // the count is compared.
        play.Host.Pause(true);
        play.Host.Quit();
        // The count catches a write that stores identical data; the content check below catches a
        // change in the data itself.
        Assert.Equal(writes, play.Backend.SaveCount);
        Assert.Equal(before, play.Backend.Saved);

        // A second visit starts over: the box is locked again and the money is back at the start.
        play.Open(SamplesScene.Name);
        // Looked up again because reopening the scene builds a new box; one found on the first
        // visit would show old state.
        var box = play.Scene.FindComponents<UnlockableBox>().Single();
        Assert.False(box._unlockableItem!.IsUnlocked);
        Assert.Equal(SamplesScene.StartingMoney, play.Money);
    }
}
