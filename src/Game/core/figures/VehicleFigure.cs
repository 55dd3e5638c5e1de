using Engine.Rendering.Figures;

namespace Game.Core.Figures;

/// <summary>
/// A small low-poly car standing on its object's origin and facing its forward axis:
/// <see cref="Length"/> long, about half as wide, with a cabin, lights and four wheels.
/// </summary>
public sealed class VehicleFigure : ShapeFigure
{
    /// <summary>Paint of the body and roof.</summary>
    public Color Body { get; set; } = Color.FromBytes(220, 70, 60);
    /// <summary>Windows.</summary>
    public Color Cabin { get; set; } = Color.FromBytes(190, 225, 240);
    /// <summary>Tyres.</summary>
    public Color Wheels { get; set; } = Color.FromBytes(40, 40, 44);
    /// <summary>Length from bumper to bumper in local units; the rest scales with it.</summary>
    public float Length { get; set; } = 2.4f;
    /// <summary>The car's world box.</summary>
    public override DrawBounds Bounds
    {
        get
        {
            float s = Length / 2.4f;
            return DrawBounds.Transformed(new Vector3(0, 0.6f * s, 0), new Vector3(0.66f, 0.6f, 1.2f) * s, Transform.LocalToWorld);
        }
    }

    /// <summary>Adds the car's shapes, in world space, to <paramref name="parts"/>.</summary>
    public override void AppendParts(List<FigurePart> parts)
    {
        var world = Matrix4x4.CreateScale(MathF.Max(0.01f, Length) / 2.4f) * Transform.LocalToWorld;
        var light = Color.FromBytes(255, 240, 180);
        Add(parts, MeshShape.Box, new Vector3(1.3f, 0.5f, 2.4f), new Vector3(0, 0.48f, 0), world, Body);
        Add(parts, MeshShape.Box, new Vector3(1.14f, 0.46f, 1.25f), new Vector3(0, 0.95f, -0.15f), world, Cabin);
        Add(parts, MeshShape.Box, new Vector3(1.2f, 0.08f, 1.3f), new Vector3(0, 1.2f, -0.15f), world, Body);
        Add(parts, MeshShape.Box, new Vector3(0.26f, 0.12f, 0.04f), new Vector3(-0.42f, 0.55f, 1.2f), world, light);
        Add(parts, MeshShape.Box, new Vector3(0.26f, 0.12f, 0.04f), new Vector3(0.42f, 0.55f, 1.2f), world, light);
        var onSide = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        foreach (var (x, z) in new[] { (-0.62f, 0.75f), (0.62f, 0.75f), (-0.62f, -0.75f), (0.62f, -0.75f) })
        {
            var m = Matrix4x4.CreateScale(0.5f, 0.22f, 0.5f) * onSide * Matrix4x4.CreateTranslation(x, 0.25f, z) * world;
            parts.Add(new FigurePart(MeshShape.Cylinder, m, Wheels));
        }
    }

    protected override float ShadowStrength => 1.1f;

    private static void Add(List<FigurePart> parts, MeshShape shape, Vector3 size, Vector3 center, Matrix4x4 world, Color color) =>
        parts.Add(new FigurePart(shape, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center) * world, color));
}
