using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Engine.Scenes;

/// <summary>The scenes the game can load: a builder and a storage per name, in the order they were registered.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneStorage> _storage = new(StringComparer.Ordinal);
    private readonly List<string> _names = [];

    /// <summary>The scene names in registration order (for the command line's usage text).</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>
    /// Adds a scene; <paramref name="build"/> fills an empty scene with its objects, which save into
    /// <paramref name="storage"/> (the platform's own store when null). Names are unique.
    /// </summary>
    public void Register(string name, Action<Scene> build, SceneStorage? storage = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        if (!_builders.TryAdd(name, build)) throw new ArgumentException($"A scene called \"{name}\" is already registered.", nameof(name));
        _storage[name] = storage ?? SceneStorage.Shared;
        _names.Add(name);
    }

    /// <summary>Where the named scene saves; the shared store for a name that is not registered.</summary>
    public SceneStorage StorageOf(string name) => _storage.TryGetValue(name, out var storage) ? storage : SceneStorage.Shared;

    /// <summary>True when a scene of exactly this name is registered.</summary>
    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>The builder registered under <paramref name="name"/>, if any.</summary>
    public bool TryGet(string name, [NotNullWhen(true)] out Action<Scene>? build) => _builders.TryGetValue(name, out build);
}
