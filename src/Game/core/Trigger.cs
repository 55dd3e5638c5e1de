namespace Velmora;

/// <summary>
/// Reports what enters, stays in and leaves the physics volume on the same object, optionally only
/// for some tags. A solid contact reports its start and end, never its stay. The events are public
/// so stations can hand an item to a carrier by raising its enter event directly.
/// </summary>
public sealed class Trigger : Component, ITriggerHandler, ICollisionHandler
{
    public bool _useTagsLimit;
    public List<string?> _allowedTags = [];

    public readonly GameEvent<GameObject> OnEnterTrigger = new();
    public readonly GameEvent<GameObject> OnStayTrigger = new();
    public readonly GameEvent<GameObject> OnExitTrigger = new();

    /// <summary>Listens to who walks in and who walks out.</summary>
    public void Listen(Action<GameObject> onEnter, Action<GameObject> onExit)
    {
        OnEnterTrigger.AddListener(onEnter);
        OnExitTrigger.AddListener(onExit);
    }

    public void OnEnter(GameObject go)
    {
        if (Passes(go)) OnEnterTrigger.Invoke(go);
    }

    public void OnStay(GameObject go)
    {
        if (Passes(go)) OnStayTrigger.Invoke(go);
    }

    public void OnExit(GameObject go)
    {
        if (Passes(go)) OnExitTrigger.Invoke(go);
    }

    /// <summary>True when the object's tag equals one of the non-empty allowed tags (case-sensitive).</summary>
    public bool CheckGOTag(GameObject go)
    {
        foreach (var tag in _allowedTags)
        {
            if (string.IsNullOrEmpty(tag)) continue;
            if (string.Equals(tag, go.Tag, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    void ITriggerHandler.OnTriggerEnter(GameObject other) => OnEnter(other);

    void ITriggerHandler.OnTriggerStay(GameObject other) => OnStay(other);

    void ITriggerHandler.OnTriggerExit(GameObject other) => OnExit(other);

    void ICollisionHandler.OnCollisionEnter(GameObject other) => OnEnter(other);

    void ICollisionHandler.OnCollisionExit(GameObject other) => OnExit(other);

    private bool Passes(GameObject go) => !(_useTagsLimit && _allowedTags.Count > 0) || CheckGOTag(go);
}
