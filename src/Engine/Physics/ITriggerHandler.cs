using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Told of trigger contacts: implemented by components on a collider's object or on its body's
/// object. Called inside the physics step; <c>other</c> is the object owning the other collider.
/// Stay comes every physics step while the volumes overlap.
/// </summary>
public interface ITriggerHandler
{
    /// <summary>The volumes started to overlap in this physics step.</summary>
    void OnTriggerEnter(GameObject other);

    /// <summary>The volumes still overlap in this physics step.</summary>
    void OnTriggerStay(GameObject other);

    /// <summary>The volumes stopped overlapping, or the other side was switched off or destroyed.</summary>
    void OnTriggerExit(GameObject other);
}
