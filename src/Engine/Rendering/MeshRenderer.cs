using System.Numerics;
using Engine.Core;
using Engine.Rendering.Geometry;
using Color = Engine.Mathematics.Color;

namespace Engine.Rendering;

/// <summary>
/// Draws one low-poly shape on its object. The shape fills a box of <see cref="Size"/> centred on
/// <see cref="Offset"/>, turned by <see cref="Rotation"/>, all in the object's local space, so the
/// object's transform (scale included) applies on top. Colour opacity is ignored; see-through is
/// <see cref="Opacity"/>.
/// <para>A static renderer is merged once into the scene's static mesh. If it moves or changes
/// later the renderer notices on its next frame and draws it as a moving thing from then on, so it
/// always shows where it is; hidden and shown again, it is merged again after standing still.</para>
/// </summary>
public sealed class MeshRenderer : Component
{
    private MeshShape _shape = MeshShape.Box;
    private Color _color = Color.White;
    private Vector3 _offset;
    private Vector3 _size = Vector3.One;
    private Quaternion _rotation = Quaternion.Identity;
    private bool _visible = true;
    private float _opacity = 1f;

    /// <summary>Which built-in shape is drawn.</summary>
    public MeshShape Shape
    {
        get => _shape;
        set => Change(ref _shape, value);
    }

    /// <summary>Surface colour, lit by the scene's light.</summary>
    public Color Color
    {
        get => _color;
        set => Change(ref _color, value);
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Offset
    {
        get => _offset;
        set => Change(ref _offset, value);
    }

    /// <summary>Size of the shape's box in the object's local space, before the transform's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    /// <summary>Turn of the shape inside its object, e.g. a cylinder laid on its side as a wheel.</summary>
    public Quaternion Rotation
    {
        get => _rotation;
        set => Change(ref _rotation, value);
    }

    /// <summary>Hidden renderers draw nothing and cast no shadow; they still report <see cref="Bounds"/>.</summary>
    public bool Visible
    {
        get => _visible;
        set => _visible = value;
    }

    /// <summary>
    /// 1 (the default) draws the shape solid; less draws it see-through, after everything solid
    /// (a wall faded so the camera sees past it); 0 draws nothing. Values outside 0..1 are clamped,
    /// not-a-number counts as 0. A static renderer that is faded leaves the static mesh for good.
    /// </summary>
    public float Opacity
    {
        get => _opacity;
        set => Change(ref _opacity, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>True when the shape is drawn see-through: <see cref="Opacity"/> below 1.</summary>
    public bool IsSeeThrough => _opacity < 1f;

    /// <summary>Whether a soft blob shadow is drawn on the surface below. Flat shapes never cast one.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Set before the first frame for scenery that never moves: it is merged into one mesh.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Counts changes to shape, colour, opacity and placement in the object (not to the transform or visibility).</summary>
    public int Revision { get; private set; }

    /// <summary>Unit shape space to the object's local space: size, then turn, then offset.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_size) * Matrix4x4.CreateFromQuaternion(_rotation) * Matrix4x4.CreateTranslation(_offset);

    /// <summary>Shape space to world space, read from the transform at the moment of asking.</summary>
    public Matrix4x4 WorldMatrix => LocalMatrix * Transform.LocalToWorld;

    /// <summary>
    /// The world box the shape fills now, whether or not it is visible or active (so a template's
    /// inert copy can be measured). Game code reads an item's height from it.
    /// </summary>
    public DrawBounds Bounds => DrawBounds.Transformed(Vector3.Zero, ShapeGeometry.HalfExtentOf(_shape), WorldMatrix);

    /// <summary>True when the renderer should draw this frame: active and visible.</summary>
    public bool IsDrawn => IsActive && _visible;

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Revision++;
    }
}
