namespace Velmora.SimpleGame;

/// <summary>
/// A designer's marker: a sphere of <see cref="radius"/> in <see cref="color"/> drawn by scene
/// tools at the object's place. The running game never draws it, so it has no behaviour here.
/// </summary>
public sealed class PointColor : Component
{
    public Color color = Color.White;
    public float radius = 1f;
}
