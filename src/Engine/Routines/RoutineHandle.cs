using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// One started routine. The handle keeps its state after the routine ends, so stopping a finished
/// routine through an old handle does nothing.
/// </summary>
public sealed class RoutineHandle : IWaitable
{
    internal RoutineHandle(Component owner, long order)
    {
        Owner = owner;
        Order = order;
    }

    public Component Owner { get; }
    public RoutineState State { get; internal set; } = RoutineState.Running;
    public bool IsFinished => State is RoutineState.Done or RoutineState.Stopped;

    internal long Order { get; }
    internal Stack<System.Collections.IEnumerator> Frames { get; } = new();
    internal object? Current { get; set; }
    internal double ResumeAt { get; set; }
    internal int ReadyFrame { get; set; }
}
