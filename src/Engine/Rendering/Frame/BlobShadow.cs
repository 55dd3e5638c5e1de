using System.Numerics;

namespace Engine.Rendering.Frame;

/// <summary>A soft dark ellipse lying on a surface: centre, half-widths along world X and Z, darkness 0..1.</summary>
public readonly record struct BlobShadow(Vector3 Center, float RadiusX, float RadiusZ, float Strength);
