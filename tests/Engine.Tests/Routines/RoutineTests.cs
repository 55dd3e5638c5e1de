/*
 * Tests routines, which are iterators that a component starts and the scene resumes as frames go
 * by. Most tests start Mark with some wait, step the scene and then look at the handle's state or
 * at the order of journal entries. A handle begins as Waiting if the routine has reached a wait,
 * and ends as Done when the iterator runs out or as Stopped when it is cut short or throws.
 * StartRoutine runs the body up to its first wait right away; the rest needs calls to Step.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Tests.Core;

namespace Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// Owner for the routines under test. It also logs its frame hooks with the frame number, so a
    /// routine writing into the same journal shows where in the frame it was resumed.
    /// </summary>
    private sealed class Host : Component
    {
        public List<string> Journal { get; } = [];
        protected internal override void OnFrame() => Journal.Add($"frame{Time.FrameCount}");
        protected internal override void OnLateFrame() => Journal.Add($"late{Time.FrameCount}");
    }

    /// <summary>
    /// Writes one entry before the wait and one after it. The wait is passed on as it is, so null,
    /// a Wait, a handle or another iterator can all be tried with the same routine.
    /// </summary>
    private static IEnumerator Mark(List<string> journal, string label, object? wait)
    {
        journal.Add($"{label}.begin");
        yield return wait;
        journal.Add($"{label}.end");
    }

    /// <summary>
    /// Counts the steps until the routine finishes. The limit keeps a routine that never ends from
    /// hanging the test run; the count then comes back as the limit and fails the comparison.
    /// </summary>
    private static int FramesUntilDone(SceneFixture f, RoutineHandle handle, int limit = 1000)
    {
        int frames = 0;
        while (!handle.IsFinished && frames < limit)
        {
            f.Step();
            frames++;
        }
        return frames;
    }

    [Fact]
    public void Routine_runs_at_once_up_to_its_first_wait()
    {
        var f = new SceneFixture();
        var host = f.Add<Host>();
        var journal = new List<string>();
        var handle = host.StartRoutine(Mark(journal, "r", null));
        Assert.Equal(["r.begin"], journal);
        Assert.Equal(RoutineState.Waiting, handle.State);
        f.Step();
        Assert.Equal(["r.begin", "r.end"], journal);
        Assert.Equal(RoutineState.Done, handle.State);
    }

    [Theory]
    [InlineData(1f, 1f, 60)]    // 60 frames of 1/60 s make one second
    [InlineData(0f, 1f, 1)]     // a zero wait still yields one frame
    [InlineData(0.5f, 2f, 15)]  // double speed halves the frames
    public void Scaled_seconds_follow_the_time_scale(float seconds, float timeScale, int expectedFrames)
    {
        var f = new SceneFixture();
        f.Scene.Time.TimeScale = timeScale;
        var host = f.Add<Host>();
        // The journal is a throwaway list here, since just the number of frames is of interest.
        var handle = host.StartRoutine(Mark([], "r", Wait.ForSeconds(seconds)));
        Assert.Equal(expectedFrames, FramesUntilDone(f, handle));
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_but_not_real_ones()
    {
        var f = new SceneFixture();
        var host = f.Add<Host>();
        f.Scene.Time.TimeScale = 0;
        var scaled = host.StartRoutine(Mark([], "s", Wait.ForSeconds(0.5f)));
        var real = host.StartRoutine(Mark([], "r", Wait.ForRealSeconds(0.5f)));
        // 120 frames are two real seconds, four times what the real wait needs, while scaled time
        // has not moved at all.
        f.Step(120);
        Assert.False(scaled.IsFinished);
        Assert.True(real.IsFinished);

        f.Scene.Time.TimeScale = 1;
        // The full 30 frames are still due, because the frozen frames earned the scaled wait
        // nothing.
        Assert.Equal(30, FramesUntilDone(f, scaled));
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_late_frame_hooks_in_the_same_frame()
    {
        var f = new SceneFixture();
        var host = f.Add<Host>();
        // Using up the first frame and clearing the journal makes the entries below begin at frame
        // 2.
        f.Step();
        host.Journal.Clear();
        host.StartRoutine(EndOfFrameTwice(host.Journal));
        f.Step(2);
        // The second end-of-frame wait must last until frame 3. If it were served in the same pass
        // that resumed the first one, end3 would follow end2 directly.
        Assert.Equal(["first", "frame2", "late2", "end2", "frame3", "late3", "end3"], host.Journal);
    }

    private static IEnumerator EndOfFrameTwice(List<string> journal)
    {
        journal.Add("first");
        yield return Wait.EndOfFrame;
        journal.Add("end2");
        yield return Wait.EndOfFrame;
        journal.Add("end3");
    }

    public static TheoryData<string, string> PhaseWaitsAndEarlyEnds => new()
    {
        { "physics", "stop" }, { "physics", "disable" }, { "physics", "destroy" },
        { "end", "stop" }, { "end", "disable" }, { "end", "destroy" },
    };

    // Routines parked on the physics-step and end-of-frame waits are counted so those passes can be
    // skipped when nobody waits: one leaving early must not take another's place in the count.
    [Theory]
    [MemberData(nameof(PhaseWaitsAndEarlyEnds))]
    public void A_routine_leaving_a_phase_wait_early_leaves_the_others_waiting_there(string phase, string end)
    {
        var f = new SceneFixture();
        var leaver = f.Add<Host>("leaver");
        var stayer = f.Add<Host>("stayer");
        var wait = phase == "physics" ? Wait.PhysicsStep : Wait.EndOfFrame;
        var left = leaver.StartRoutine(Repeat(leaver.Journal, wait));
        var stays = stayer.StartRoutine(Repeat(stayer.Journal, wait));
        // Both routines are resumed several times before one leaves, so they are parked on the
        // wait again when the early end comes.
        f.Step(3);
        int resumed = stayer.Journal.Count(e => e == "again");
        Assert.True(resumed >= 2);

        if (end == "stop") leaver.StopRoutine(left);
        else if (end == "disable") leaver.Enabled = false;
        else leaver.GameObject.Destroy();
        // Stopping twice, or through the stale handle, must not count it out a second time.
        leaver.StopRoutine(left);
        // Taken after the routine was ended, so any later growth means that it was still being
        // resumed.
        int leaverCount = leaver.Journal.Count(e => e == "again");
        f.Step(3);

        Assert.Equal(RoutineState.Stopped, left.State);
        Assert.Equal(leaverCount, leaver.Journal.Count(e => e == "again"));
        Assert.Equal(RoutineState.Waiting, stays.State);
        // The stayer must keep its pace after the other has left. A count that dropped too far
        // would make the pass look unneeded and leave this routine waiting forever.
        Assert.True(stayer.Journal.Count(e => e == "again") >= resumed + 2);
    }

    private static IEnumerator Repeat(List<string> journal, Wait wait)
    {
        // The loop has no end of its own, so such a routine can finish only by being stopped.
        while (true)
        {
            yield return wait;
            journal.Add("again");
        }
    }

    [Fact]
    public void While_and_until_are_checked_every_frame()
    {
        var f = new SceneFixture();
        var host = f.Add<Host>();
        bool busy = true;
        // The two waits test the same flag from opposite sides, so both must hold while it is true
        // and both let go once it is false.
        var whileHandle = host.StartRoutine(Mark([], "w", Wait.While(() => busy)));
        var untilHandle = host.StartRoutine(Mark([], "u", Wait.Until(() => !busy)));
        f.Step(5);
        Assert.False(whileHandle.IsFinished || untilHandle.IsFinished);
        busy = false;
        f.Step();
        Assert.True(whileHandle.IsFinished && untilHandle.IsFinished);
    }

    [Fact]
    public void Waiting_for_another_routine_and_nested_routines()
    {
        var f = new SceneFixture();
        var host = f.Add<Host>();
        var journal = new List<string>();
        var inner = host.StartRoutine(Mark(journal, "inner", Wait.ForSeconds(0.1f)));
        var outer = host.StartRoutine(Mark(journal, "outer", inner));
        // Yielding an iterator runs it as a child: it starts at once, as the begin entries below
        // show, and its parent resumes after it has ended.
        var nested = host.StartRoutine(Mark(journal, "nest", Mark(journal, "child", null)));
        Assert.Equal(["inner.begin", "outer.begin", "nest.begin", "child.begin"], journal);
        FramesUntilDone(f, outer);
        Assert.True(inner.IsFinished && nested.IsFinished);
        // The outer routine waits on the inner one's handle, so its end may not come first, even
        // though both can finish within the same frame.
        Assert.True(journal.IndexOf("inner.end") < journal.IndexOf("outer.end"));
        Assert.True(journal.IndexOf("child.end") < journal.IndexOf("nest.end"));
    }

    [Fact]
    public void Routines_stop_when_the_owner_is_disabled_deactivated_or_destroyed()
    {
        var f = new SceneFixture();
        var disabled = f.Add<Host>("disabled");
        var deactivated = f.Add<Host>("deactivated");
        var destroyed = f.Add<Host>("destroyed");
        // ToArray matters because Select is lazy: without it the routines would be started when
        // the handles are first looped over, after their owners had been switched off.
        var handles = new[] { disabled, deactivated, destroyed }
            .Select(h => h.StartRoutine(Mark([], h.Name, Wait.ForSeconds(1)))).ToArray();

        disabled.Enabled = false;
        deactivated.GameObject.SetActive(false);
        destroyed.GameObject.Destroy();
        f.Step();

        Assert.All(handles, h => Assert.Equal(RoutineState.Stopped, h.State));
        // Enabling the owner again must not revive its routine. The 70 frames that follow exceed
        // the 60 which its one-second wait would have taken.
        disabled.Enabled = true;
        f.Step(70);
        Assert.All(handles, h => Assert.Equal(RoutineState.Stopped, h.State));
    }

    [Fact]
    public void Stale_handle_is_harmless_and_stop_all_stops_only_the_owner()
    {
        var f = new SceneFixture();
        var a = f.Add<Host>("a");
        var b = f.Add<Host>("b");
        var done = a.StartRoutine(Mark([], "done", null));
        f.Step();
        Assert.Equal(RoutineState.Done, done.State);

        var running = a.StartRoutine(Mark([], "later", Wait.ForSeconds(1)));
        var other = b.StartRoutine(Mark([], "other", Wait.ForSeconds(1)));
        // Stopping a finished routine must leave it as Done rather than turn it into Stopped, and
        // must not touch the owner's other routine. A null handle is accepted as well.
        a.StopRoutine(done);
        a.StopRoutine(null);
        Assert.Equal(RoutineState.Done, done.State);
        Assert.Equal(RoutineState.Waiting, running.State);

        a.StopAllRoutines();
        Assert.Equal(RoutineState.Stopped, running.State);
        Assert.Equal(RoutineState.Waiting, other.State);
    }

    [Fact]
    public void Failing_routine_is_logged_and_stopped()
    {
        var f = new SceneFixture();
        var host = f.Add<Host>();
        var handle = host.StartRoutine(Failing());
        f.Step();
        Assert.Equal(RoutineState.Stopped, handle.State);
        Assert.Contains(f.Scene.Log.Lines, l => l.Text.Contains("kaputt"));
    }

    private static IEnumerator Failing()
    {
        // The yield puts the exception into the next Step instead of the StartRoutine call, which
        // shows that the scene survives a failure while resuming.
        yield return null;
        throw new InvalidOperationException("kaputt");
    }
}
