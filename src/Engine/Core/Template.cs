namespace Engine.Core;

/// <summary>
/// A recipe that builds an object tree with its components and field values. Every copy runs the
/// recipe anew, so copies never share state. <see cref="Prototype"/> is an inert copy, never
/// active, for reading a template's settings (an item's type, a mesh's size) without making one.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> _build;
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Scene, GameObject> _prototypes = [];

    /// <param name="name">Name given to every copy's root object.</param>
    /// <param name="build">Fills a fresh root object: adds components, sets fields, adds children.</param>
    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>The inert copy of this template in <paramref name="scene"/>, built on first use.</summary>
    public GameObject Prototype(Scene scene)
    {
        if (_prototypes.TryGetValue(scene, out var existing) && !existing.IsDestroyed) return existing;
        var prototype = scene.BuildPrototype(this);
        _prototypes.AddOrUpdate(scene, prototype);
        return prototype;
    }

    /// <summary>A component of the inert copy, for reading the template's settings.</summary>
    public T? Peek<T>(Scene scene) where T : class => Prototype(scene).GetComponent<T>();

    internal void BuildInto(GameObject root) => _build(root);

    public override string ToString() => Name;
}
