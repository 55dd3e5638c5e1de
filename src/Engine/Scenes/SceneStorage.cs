using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Which key-value store a scene saves into: the platform's own (<see cref="Shared"/>), a store
/// kept apart under a name of its own (<see cref="Own"/>), or one in memory that is forgotten when
/// the scene goes (<see cref="InMemory"/>).
/// </summary>
public sealed class SceneStorage
{
    private readonly string? _name;
    private readonly bool _inMemory;

    private SceneStorage(string? name, bool inMemory)
    {
        _name = name;
        _inMemory = inMemory;
    }

    public static SceneStorage Shared { get; } = new(null, false);

    public static SceneStorage InMemory { get; } = new(null, true);

    /// <summary>A store of its own under <paramref name="name"/> (lower-case letters, digits and dashes).</summary>
    public static SceneStorage Own(string name)
    {
        if (!Platform.IsValidStoreName(name)) throw new ArgumentException($"\"{name}\" cannot name a store: use lower-case letters, digits and dashes.", nameof(name));
        return new SceneStorage(name, false);
    }

    /// <summary>The store's name for <see cref="Own"/>, else null.</summary>
    public string? Name => _name;

    /// <summary>The platform a scene with this storage runs on.</summary>
    public Platform For(Platform platform)
    {
        if (_inMemory) return platform.WithMemoryStore();
        return _name == null ? platform : platform.WithOwnStore(_name);
    }

    public override string ToString() => _inMemory ? "in memory" : _name ?? "shared";
}
