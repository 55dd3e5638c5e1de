using System.Numerics;
using Engine.Rendering.Geometry;
using Color = Engine.Mathematics.Color;

namespace Engine.Rendering.Frame;

/// <summary>The moving things of one shape and detail this frame: a world matrix and a colour each.</summary>
public sealed class InstanceList
{
    private readonly List<Matrix4x4> _matrices = [];
    private readonly List<Color> _colors = [];

    /// <summary>An empty list for one shape and detail.</summary>
    public InstanceList(MeshShape shape, ShapeDetail detail)
    {
        Shape = shape;
        Detail = detail;
    }

    /// <summary>The shape every entry draws.</summary>
    public MeshShape Shape { get; }
    /// <summary>The cut every entry is drawn with.</summary>
    public ShapeDetail Detail { get; }
    /// <summary>Entries this frame.</summary>
    public int Count => _matrices.Count;
    /// <summary>Unit shape space to world space, per entry.</summary>
    public IReadOnlyList<Matrix4x4> Matrices => _matrices;
    /// <summary>Colour per entry.</summary>
    public IReadOnlyList<Color> Colors => _colors;

    /// <summary>Adds one shape placed by <paramref name="world"/>.</summary>
    public void Add(Matrix4x4 world, Color color)
    {
        _matrices.Add(world);
        _colors.Add(color);
    }

    /// <summary>Empties the list for the next frame.</summary>
    public void Clear()
    {
        _matrices.Clear();
        _colors.Clear();
    }
}
