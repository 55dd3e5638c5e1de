namespace Velmora;

/// <summary>A station's pacing flag: Running until the current flight lands.</summary>
public enum AnimationState
{
    Running = 0,
    Complete = 1,
}
