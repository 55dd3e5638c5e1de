using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Told when two solid colliders start and stop touching (there is no stay for solid contacts).
/// Called inside the physics step; <c>other</c> is the object owning the other collider.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(GameObject other);
    void OnCollisionExit(GameObject other);
}
