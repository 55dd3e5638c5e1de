namespace Velmora;

/// <summary>
/// One shape of a trail's puff, in units of the style's size: its shape, its box, where it sits
/// from the puff's centre and how it is turned (degrees about X, Y and Z), in the puff's own space;
/// <see cref="Tint"/> moves its colour from the puff's (0) toward the style's fade colour (1), for
/// a glint or a paler ball.
/// </summary>
public sealed record TrailPiece(MeshShape Shape, Vector3 Size, Vector3 Offset, Vector3 Turn, float Tint = 0f)
{
    public TrailPiece(MeshShape shape, float size, Vector3 offset, float tint = 0f) : this(shape, new Vector3(size), offset, Vector3.Zero, tint)
    {
    }
}
