using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// A walkable rectangle of floor: <see cref="Size"/> (X and Z; Y is ignored) centred on the object's
/// position plus <see cref="Center"/>, turned and scaled with the object. Its height is the height
/// agents walk at. Surfaces add up; the walkable area changes as soon as one is enabled, disabled,
/// destroyed, moved or resized.
/// </summary>
public sealed class NavSurface : Component
{
    /// <summary>Offset of the rectangle's centre from the object's origin, in the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Width (X) and depth (Z) of the rectangle in the object's space; Y is ignored.</summary>
    public Vector3 Size { get; set; } = new(10f, 0f, 10f);

    private NavFootprintCache _footprint;

    internal NavFootprint Footprint() => _footprint.Get(Transform, Center, Size);

    protected internal override void OnEnable() => Scene.Navigation.Add(this);

    protected internal override void OnDisable() => Scene.Navigation.Remove(this);
}
