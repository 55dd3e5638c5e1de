using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// Runs the scene's routines. A routine runs at once up to its first wait, then resumes in the
/// frame phase (after every object's frame hook), the physics phase or the end-of-frame phase,
/// whichever its wait belongs to. Routines resume in the order they were started. While the scene
/// is paused only the routines of components that run while paused resume.
/// </summary>
public sealed class RoutineScheduler
{
    // Deadlines are compared with a little slack so that 50 steps of 0.02 s count as one second.
    private const double DeadlineSlack = 1e-6;

    private readonly Scene _scene;
    private readonly List<RoutineHandle> _routines = [];
    private readonly List<RoutineHandle> _pass = [];
    private long _nextOrder;
    private bool _inEndOfFrame;

    // Routines parked on a physics-step or an end-of-frame wait: most frames have none, and those
    // passes would otherwise look at every routine for nothing.
    private int _physicsWaits;
    private int _endOfFrameWaits;

    internal RoutineScheduler(Scene scene) => _scene = scene;

    /// <summary>Routines that are running or waiting.</summary>
    public int Count => _routines.Count(r => !r.IsFinished);

    internal RoutineHandle Start(Component owner, IEnumerator body)
    {
        var handle = new RoutineHandle(owner, _nextOrder++);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _scene.Log.Warning($"Routine of {owner} was not started: its object is inactive.");
            handle.State = RoutineState.Stopped;
            return handle;
        }
        handle.Frames.Push(body);
        _routines.Add(handle);
        Advance(handle);
        return handle;
    }

    internal void Stop(RoutineHandle? handle)
    {
        if (handle == null || handle.IsFinished) return;
        if (handle.State == RoutineState.Waiting) Unpark(handle);
        handle.State = RoutineState.Stopped;
        handle.Frames.Clear();
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner) Stop(r);
        }
    }

    internal void ResumeFramePhase(bool paused) => RunPass(WaitPhase.Frame, paused);

    internal void ResumePhysicsPhase() => RunPass(WaitPhase.Physics, paused: false);

    internal void ResumeEndOfFramePhase(bool paused)
    {
        _inEndOfFrame = true;
        try { RunPass(WaitPhase.EndOfFrame, paused); }
        finally { _inEndOfFrame = false; }
        _routines.RemoveAll(r => r.IsFinished);
    }

    private void RunPass(WaitPhase phase, bool paused)
    {
        if (phase == WaitPhase.Physics && _physicsWaits == 0) return;
        if (phase == WaitPhase.EndOfFrame && _endOfFrameWaits == 0) return;
        _pass.Clear();
        _pass.AddRange(_routines);
        foreach (var r in _pass)
        {
            if (paused && !r.Owner.RunsWhilePaused) continue;
            if (r.State == RoutineState.Waiting && IsReady(r, phase)) Advance(r);
        }
    }

    private bool IsReady(RoutineHandle r, WaitPhase phase)
    {
        var time = _scene.Time;
        int frame = time.FrameCount;
        switch (r.Current)
        {
            case null:
                return phase == WaitPhase.Frame && frame >= r.ReadyFrame;
            case Wait wait:
                return wait.Kind switch
                {
                    WaitKind.NextFrame => phase == WaitPhase.Frame && frame >= r.ReadyFrame,
                    WaitKind.EndOfFrame => phase == WaitPhase.EndOfFrame && frame >= r.ReadyFrame,
                    WaitKind.PhysicsStep => phase == WaitPhase.Physics,
                    WaitKind.ScaledSeconds => phase == WaitPhase.Frame && frame >= r.ReadyFrame
                        && time.PreciseNow + DeadlineSlack >= r.ResumeAt,
                    WaitKind.RealSeconds => phase == WaitPhase.Frame && frame >= r.ReadyFrame
                        && time.PreciseUnscaledNow + DeadlineSlack >= r.ResumeAt,
                    WaitKind.While => phase == WaitPhase.Frame && frame >= r.ReadyFrame && !wait.Condition!(),
                    WaitKind.Until => phase == WaitPhase.Frame && frame >= r.ReadyFrame && wait.Condition!(),
                    WaitKind.Target => phase == WaitPhase.Frame && wait.Target!.IsFinished,
                    _ => false,
                };
            case IWaitable target:
                return phase == WaitPhase.Frame && target.IsFinished;
            default:
                // Anything else behaves like a one-frame wait.
                return phase == WaitPhase.Frame && frame >= r.ReadyFrame;
        }
    }

    private void Advance(RoutineHandle r)
    {
        if (r.State == RoutineState.Waiting) Unpark(r);
        r.State = RoutineState.Running;
        while (r.State == RoutineState.Running)
        {
            var top = r.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                _scene.Log.Error($"Routine of {r.Owner} failed: {ex}");
                Stop(r);
                return;
            }
            // The routine may have stopped itself (or its owner) while running.
            if (r.State != RoutineState.Running) return;
            if (!moved)
            {
                r.Frames.Pop();
                if (r.Frames.Count == 0)
                {
                    r.State = RoutineState.Done;
                    return;
                }
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                r.Frames.Push(nested);
                continue;
            }
            Park(r, yielded);
        }
    }

    private void Park(RoutineHandle r, object? yielded)
    {
        var time = _scene.Time;
        r.Current = yielded;
        r.State = RoutineState.Waiting;
        if (yielded is Wait { Kind: WaitKind.PhysicsStep }) _physicsWaits++;
        else if (yielded is Wait { Kind: WaitKind.EndOfFrame }) _endOfFrameWaits++;
        bool endWait = yielded is Wait { Kind: WaitKind.EndOfFrame };
        // A wait yielded during the end-of-frame phase belongs to the next frame.
        r.ReadyFrame = time.FrameCount + (endWait && !_inEndOfFrame ? 0 : 1);
        if (yielded is Wait { Kind: WaitKind.ScaledSeconds } seconds) r.ResumeAt = time.PreciseNow + seconds.Seconds;
        if (yielded is Wait { Kind: WaitKind.RealSeconds } real) r.ResumeAt = time.PreciseUnscaledNow + real.Seconds;
    }

    private void Unpark(RoutineHandle r)
    {
        if (r.Current is Wait { Kind: WaitKind.PhysicsStep }) _physicsWaits--;
        else if (r.Current is Wait { Kind: WaitKind.EndOfFrame }) _endOfFrameWaits--;
    }

    private enum WaitPhase
    {
        Frame,
        Physics,
        EndOfFrame,
    }
}
