namespace Engine.Interface;

/// <summary>A way to move the focus on screen: to the nearest button that lies that way.</summary>
public enum FocusDirection
{
    Up,
    Down,
    Left,
    Right,
}
