using System.Numerics;
using Engine.Rendering.Geometry;
using Color = Engine.Mathematics.Color;

namespace Engine.Rendering.Frame;

/// <summary>The moving things of one shape and detail this frame: a world matrix and a colour each.</summary>
public sealed class InstanceList
{
    private readonly List<Matrix4x4> _matrices = [];
    private readonly List<Color> _colors = [];

    public InstanceList(MeshShape shape, ShapeDetail detail)
    {
        Shape = shape;
        Detail = detail;
    }

    public MeshShape Shape { get; }
    public ShapeDetail Detail { get; }
    public int Count => _matrices.Count;
    public IReadOnlyList<Matrix4x4> Matrices => _matrices;
    public IReadOnlyList<Color> Colors => _colors;

    public void Add(Matrix4x4 world, Color color)
    {
        _matrices.Add(world);
        _colors.Add(color);
    }

    public void Clear()
    {
        _matrices.Clear();
        _colors.Clear();
    }
}
