namespace Engine.Input;

/// <summary>What the player's hands are doing this frame, written by the host before each step.</summary>
public sealed class InputState
{
}
