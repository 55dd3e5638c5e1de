using System.Numerics;
using Color = Engine.Mathematics.Color;

namespace Engine.Rendering.Figures;

/// <summary>One shape of a posed figure: unit shape space to the figure's local space, and its colour.</summary>
public readonly record struct FigurePart(MeshShape Shape, Matrix4x4 Matrix, Color Color);
