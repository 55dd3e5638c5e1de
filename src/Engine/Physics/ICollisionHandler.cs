using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Told when two solid colliders start and stop touching (there is no stay for solid contacts).
/// Called inside the physics step; <c>other</c> is the object owning the other collider.
/// </summary>
public interface ICollisionHandler
{
    /// <summary>The colliders came within the contact skin of each other in this physics step.</summary>
    void OnCollisionEnter(GameObject other);

    /// <summary>They parted, or the other side was switched off or destroyed.</summary>
    void OnCollisionExit(GameObject other);
}
