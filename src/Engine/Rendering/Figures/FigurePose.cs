namespace Engine.Rendering.Figures;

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
    public float Carry;
    public float Sit;
    public float Sleep;
    public float Eat;
    public float EatPhase;
    public float BreathPhase;
}
