using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// Furniture and walls for walking purposes: a box footprint (<see cref="Size"/> X and Z at
/// <see cref="Center"/>, moved, turned about Y and scaled with the object) that agents keep
/// <see cref="NavigationWorld.AgentRadius"/> away from. The walkable area changes as soon as the
/// obstacle is enabled, disabled, destroyed, moved or resized.
/// </summary>
public sealed class NavObstacle : Component
{
    /// <summary>Offset of the box's centre from the object's origin, in the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Size of the box in the object's space; only X and Z carve the floor.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    private NavFootprintCache _footprint;

    internal NavFootprint Footprint() => _footprint.Get(Transform, Center, Size);

    protected internal override void OnEnable() => Scene.Navigation.Add(this);

    protected internal override void OnDisable() => Scene.Navigation.Remove(this);
}
