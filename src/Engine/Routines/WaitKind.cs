namespace Engine.Routines;

/// <summary>What a <see cref="Wait"/> waits for.</summary>
internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    PhysicsStep,
    ScaledSeconds,
    RealSeconds,
    While,
    Until,
    Target,
}
