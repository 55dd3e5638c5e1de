using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Figures;
using Color = Engine.Mathematics.Color;

namespace Engine.Tests.Rendering;

/// <summary>A figure of the simplest kind: a post of <see cref="Height"/> with a ball on top, standing on its object.</summary>
internal sealed class PostFigure : ShapeFigure
{
    public static readonly Color Wood = Color.FromBytes(150, 100, 60);
    public static readonly Color Knob = Color.FromBytes(250, 200, 40);

    public float Height { get; set; } = 1f;

    public override DrawBounds Bounds =>
        DrawBounds.Transformed(new Vector3(0, (Height + 0.3f) / 2f, 0), new Vector3(0.15f, (Height + 0.3f) / 2f, 0.15f), Transform.LocalToWorld);

    public override void AppendParts(List<FigurePart> parts)
    {
        var world = Transform.LocalToWorld;
        parts.Add(FigurePart.At(MeshShape.Box, new Vector3(0.2f, Height, 0.2f), new Vector3(0, Height / 2f, 0), world, Wood));
        parts.Add(FigurePart.At(MeshShape.Sphere, new Vector3(0.3f), new Vector3(0, Height + 0.15f, 0), world, Knob));
    }
}
