using System.Numerics;
using Engine.Rendering.Geometry;
using Color = Engine.Mathematics.Color;

namespace Engine.Rendering.Frame;

/// <summary>
/// A shape drawn see-through this frame: its cut, unit shape space to world, colour, opacity
/// (above 0, below 1) and how far its middle is from the eye, by which the frame sorts them.
/// </summary>
public readonly record struct SeeThroughShape(MeshShape Shape, ShapeDetail Detail, Matrix4x4 World, Color Color, float Opacity, float Distance);
