using Engine.Physics;

namespace Engine.Core;

/// <summary>
/// A scene object: a named node with a transform, a tag, a layer, an active switch and components.
/// Objects are made by <see cref="Scene.CreateObject"/> or from a <see cref="Template"/>, and are
/// removed by <see cref="Destroy"/> at the end of the frame.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private Component[]? _snapshot;
    private Component[]? _contactHandlers;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        Serial = scene.NextSerial();
    }

    /// <summary>Counts up with every object the scene makes: objects made earlier have smaller numbers.</summary>
    internal long Serial { get; }

    public Scene Scene { get; }
    public Transform Transform { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>True once the object has been removed from the scene.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the moment <see cref="Destroy"/> is asked until the end of the frame removes it.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>True while the object is still being built by a template or a scene builder.</summary>
    internal bool IsBuilding { get; set; }

    /// <summary>True for the inert copies that templates keep for reading their settings.</summary>
    internal bool IsPrototype { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active, and not a template's inert copy.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed || IsPrototype) return false;
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf) return false;
            }
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        Scene.OnActivationChanged(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        ComponentsChanged();
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class =>
        _components.Where(c => !c.IsDestroyed).OfType<T>();

    /// <summary>The first match on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            foreach (var c in GetComponents<T>()) yield return c;
        }
        foreach (var child in Transform.Children)
        {
            foreach (var c in child.GameObject.GetComponentsInChildren<T>(includeInactive)) yield return c;
        }
    }

    /// <summary>The first match on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Asks for this object and its descendants to be removed at the end of the frame.</summary>
    public void Destroy() => Scene.Destroy(this);

    public override string ToString() => Name;

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void RemoveComponent(Component component)
    {
        if (_components.Remove(component)) ComponentsChanged();
    }

    /// <summary>
    /// The components as they are now, as an array nobody changes: what walks them while hooks may
    /// add or remove components takes this instead of copying the list each time.
    /// </summary>
    internal Component[] ComponentSnapshot => _snapshot ??= [.. _components];

    /// <summary>The components that hear of contacts (trigger or collision handlers), in component order.</summary>
    internal Component[] ContactHandlers => _contactHandlers ??= [.. _components.Where(static c => c is ITriggerHandler or ICollisionHandler)];

    /// <summary>Changes whenever a component is added or removed, so what is looked up among them can be kept until then.</summary>
    public int ComponentsVersion { get; private set; }

    private void ComponentsChanged()
    {
        ComponentsVersion++;
        _snapshot = null;
        _contactHandlers = null;
    }

    internal void OnParentChanged() => Scene.OnActivationChanged(this);
}
