namespace Game.Core.Figures;

/// <summary>
/// How a figure stands this frame. Weights run from 0 to 1 and blend smoothly; phases are in
/// radians and only ever grow.
/// </summary>
public record struct FigurePose
{
    /// <summary>Walk cycle angle; one full turn is two steps.</summary>
    public float WalkPhase;

    /// <summary>How strongly legs and arms swing, 0 standing still, 1 a full stride.</summary>
    public float Walk;
    /// <summary>Arms held forward to carry a stack.</summary>
    public float Carry;
    /// <summary>Seated: thighs forward, shins down, hips where they stand.</summary>
    public float Sit;
    /// <summary>Leaning back asleep, head down, eyes shut, breathing slowly.</summary>
    public float Sleep;
    /// <summary>Taking turns lifting food to the mouth.</summary>
    public float Eat;
    /// <summary>Eating cycle angle; the arm that bites alternates each cycle.</summary>
    public float EatPhase;
    /// <summary>Breathing cycle angle; the chest swells with its sine.</summary>
    public float BreathPhase;
}
