using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Told of trigger contacts: implemented by components on a collider's object or on its body's
/// object. Called inside the physics step; <c>other</c> is the object owning the other collider.
/// Stay comes every physics step while the volumes overlap.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(GameObject other);
    void OnTriggerStay(GameObject other);
    void OnTriggerExit(GameObject other);
}
