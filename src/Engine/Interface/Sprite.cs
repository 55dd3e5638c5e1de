using Engine.Mathematics;

namespace Engine.Interface;

/// <summary>
/// A named picture. The renderer draws the names in <see cref="BuiltInSprites"/> procedurally; any
/// other name is drawn as a plain rectangle. The optional tint multiplies into the image colour.
/// </summary>
public sealed record Sprite(string Name, Color? Tint = null)
{
    public override string ToString() => Name;
}
