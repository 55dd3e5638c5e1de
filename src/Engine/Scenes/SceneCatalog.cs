using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Engine.Scenes;

/// <summary>The scenes the game can load: a builder per name, in the order they were registered.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<string> _names = [];

    /// <summary>The scene names in registration order (for the command line's usage text).</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Adds a scene; <paramref name="build"/> fills an empty scene with its objects. Names are unique.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        if (!_builders.TryAdd(name, build)) throw new ArgumentException($"A scene called \"{name}\" is already registered.", nameof(name));
        _names.Add(name);
    }

    /// <summary>True when a scene of exactly this name is registered.</summary>
    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>The builder registered under <paramref name="name"/>, if any.</summary>
    public bool TryGet(string name, [NotNullWhen(true)] out Action<Scene>? build) => _builders.TryGetValue(name, out build);
}
