namespace Engine.Interface;

/// <summary>What a draw-list entry paints: a picture or rectangle, or laid-out text.</summary>
public enum DrawKind
{
    Image,
    Text,
}
