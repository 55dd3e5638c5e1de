using System.Numerics;

namespace Engine.Physics;

/// <summary>A box volume; it follows the object's position, scale and heading.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Revision++;
        }
    }

    internal override WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale) =>
        WorldShape.Box(worldCenter, rotation, Vector3.Abs(Size) * scale * 0.5f);
}
