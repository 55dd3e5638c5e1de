/*
 * Checks what a paused scene freezes and what it lets through. The nested Ticker gathers evidence
 * from its frame hook and from two routines started on first activation, one resuming each frame
 * and one each second of waiting. The tests step a fixture at 1/60 s a frame, flip IsPaused
 * between runs of steps and compare the counters and clocks with those noted earlier.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Routines;

namespace Engine.Tests.Core;

public class PauseTests
{
    /// <summary>Counts its frames, the frames of a one-frame loop and the ticks of a one-second loop.</summary>
    private sealed class Ticker : Component
    {
        public bool KeepsRunning { get; set; }
        public int Frames { get; private set; }
        public int LoopFrames { get; private set; }
        public int Seconds { get; private set; }

        protected internal override bool RunsWhilePaused => KeepsRunning;

        protected internal override void OnFirstActivate()
        {
            StartRoutine(EveryFrame());
            StartRoutine(EverySecond());
        }

        protected internal override void OnFrame() => Frames++;

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                // Yielding before counting means the pass that starts the routine adds nothing, so
                // LoopFrames trails Frames by one.
                yield return null;
                LoopFrames++;
            }
        }

        private IEnumerator EverySecond()
        {
            while (true)
            {
                yield return Wait.ForSeconds(1);
                Seconds++;
            }
        }
    }

    [Fact]
    public void A_paused_scene_stops_game_time_frame_hooks_routines_and_bodies_and_resumes_where_it_stood()
    {
        var f = new SceneFixture();
        var game = f.Add<Ticker>("Game");
        var ball = f.Scene.CreateObject("Ball");
        ball.Transform.Position = new Vector3(0, 5, 0);
        ball.AddComponent<Rigidbody>().UseGravity = true;
        f.Step(30);
        // Thirty frames are half a second, so Seconds is still 0 here. The tuple holds plain
        // values, so later steps can't alter it.
        var before = (f.Scene.Time.Now, game.Frames, game.LoopFrames, game.Seconds, ball.Transform.Position);
        float realBefore = f.Scene.Time.UnscaledNow;

        f.Scene.IsPaused = true;
        f.Step(180);

        Assert.Equal(before, (f.Scene.Time.Now, game.Frames, game.LoopFrames, game.Seconds, ball.Transform.Position));
        // 180 frames at 1/60 s are 3 s of real time, which runs on through the pause.
        Assert.Equal(realBefore + 3f, f.Scene.Time.UnscaledNow, 3);
        // Pausing leaves the time scale alone, so code can't detect a pause by looking for a scale
        // of 0.
        Assert.Equal(1f, f.Scene.Time.TimeScale);

        f.Scene.IsPaused = false;
        f.Step(45);
        Assert.Equal(before.Now + 0.75f, f.Scene.Time.Now, 3);
        Assert.Equal(before.Frames + 45, game.Frames);
        Assert.Equal(before.LoopFrames + 45, game.LoopFrames);
        // The one-second wait keeps its progress: 0.5 s before the pause plus 0.75 s after it make
        // 1.25 s, enough for one tick.
        Assert.Equal(1, game.Seconds);
        Assert.True(ball.Transform.Position.Y < before.Position.Y);
    }

    [Fact]
    public void A_component_that_runs_while_paused_keeps_its_frames_and_routines_but_sees_no_game_time()
    {
        var f = new SceneFixture();
        var menu = f.Add<Ticker>("Pause Menu");
        menu.KeepsRunning = true;
        f.Step();

        f.Scene.IsPaused = true;
        f.Step(120);

        Assert.Equal(121, menu.Frames);
        // The single step before the pause only brought the loop to its first yield, so 1 + 120
        // frames give 120 loop passes.
        Assert.Equal(120, menu.LoopFrames);
        // Only 1/60 s of game time has passed, so the one-second wait can't finish however many
        // paused frames run.
        Assert.Equal(0, menu.Seconds);
        Assert.Equal(0f, f.Scene.Time.DeltaTime);
    }
}
