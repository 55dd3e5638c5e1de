using System.Numerics;
using Color = Engine.Mathematics.Color;

namespace Engine.Rendering.Figures;

/// <summary>One shape of a posed figure: unit shape space to the figure's local (or world) space, and its colour.</summary>
public readonly record struct FigurePart(MeshShape Shape, Matrix4x4 Matrix, Color Color)
{
    /// <summary>A shape filling a box of <paramref name="size"/> centred on <paramref name="center"/> in the space of <paramref name="joint"/>.</summary>
    public static FigurePart At(MeshShape shape, Vector3 size, Vector3 center, Matrix4x4 joint, Color color) =>
        new(shape, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center) * joint, color);
}
