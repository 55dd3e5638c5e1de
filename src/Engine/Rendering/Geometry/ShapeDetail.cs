namespace Engine.Rendering.Geometry;

/// <summary>
/// How finely a round shape is cut. Things smaller than <see cref="ShapeGeometry.SmallSize"/>
/// (burger layers, hands, heads) use the coarser cut: on screen they look the same, and the
/// software rasteriser pays for every vertex.
/// </summary>
public enum ShapeDetail
{
    Full,
    Small,
}
