namespace Engine.Routines;

/// <summary>
/// What a routine yields to pause. Yielding null waits one frame; yielding an <see cref="IEnumerator"/>
/// runs it as a nested routine and waits for it; yielding a <see cref="RoutineHandle"/> or any other
/// <see cref="IWaitable"/> waits until it finishes.
/// </summary>
public sealed class Wait
{
    private Wait(WaitKind kind) => Kind = kind;

    internal WaitKind Kind { get; }
    internal float Seconds { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IWaitable? Target { get; private init; }

    /// <summary>Resumes in the next frame.</summary>
    public static Wait NextFrame { get; } = new(WaitKind.NextFrame);

    /// <summary>Resumes at the end of the current frame, after every object's frame work and removals.</summary>
    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame);

    /// <summary>Resumes after the next physics step.</summary>
    public static Wait PhysicsStep { get; } = new(WaitKind.PhysicsStep);

    /// <summary>Resumes in the first frame at least this many scaled seconds later (never while time is frozen).</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.ScaledSeconds) { Seconds = seconds };

    /// <summary>Resumes in the first frame at least this many real seconds later, whatever the time scale.</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.RealSeconds) { Seconds = seconds };

    /// <summary>Checked every frame from the next one on; resumes once the condition is false.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While) { Condition = condition };

    /// <summary>Checked every frame from the next one on; resumes once the condition is true.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until) { Condition = condition };

    /// <summary>Resumes when the other routine, tween or process finishes.</summary>
    public static Wait For(IWaitable target) => new(WaitKind.Target) { Target = target };
}

