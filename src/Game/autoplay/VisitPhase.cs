namespace Game.Autoplay;

/// <summary>Where a visit has got to: off the spot to step on again, on the way to it, or standing on it.</summary>
internal enum VisitPhase
{
    SteppingOut,
    Walking,
    Standing,
}
