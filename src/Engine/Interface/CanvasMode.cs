namespace Engine.Interface;

/// <summary>Where a canvas is drawn: over the whole window, or at its object's place in the world.</summary>
public enum CanvasMode
{
    Screen,
    World,
}
