using System.Numerics;

namespace Engine.Rendering.Figures;

/// <summary>The blob under a figure: the bottom point it is cast from, its radii along X and Z, and its strength (1 ordinary).</summary>
public readonly record struct FigureShadow(Vector3 Bottom, float RadiusX, float RadiusZ, float Strength);
