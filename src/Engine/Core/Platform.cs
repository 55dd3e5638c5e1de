using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Persistence;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// The services that outlive a scene: the log, the key-value store, named settings, input, the
/// audio output, the link opener and the random seed. The desktop host fills in the real ones;
/// tests use the in-memory defaults.
/// <para>A scene that keeps its progress apart runs on a view of the platform (<see cref="WithOwnStore"/>,
/// <see cref="WithMemoryStore"/>): the same services, but a store of its own, so nothing it saves
/// can touch what other scenes saved.</para>
/// </summary>
public sealed class Platform
{
    private readonly Platform? _main;
    private readonly Dictionary<string, Platform> _ownStores = new(StringComparer.Ordinal);
    private KeyValueStore? _store;
    private SettingsCatalog? _settings;
    private SceneHost? _scenes;

    public Platform()
    {
    }

    private Platform(Platform main, KeyValueStore store)
    {
        _main = main;
        _store = store;
        _settings = main.Settings;
        Log = main.Log;
        Input = main.Input;
        AudioOutput = main.AudioOutput;
        Mix = main.Mix;
        Display = main.Display;
        UrlOpener = main.UrlOpener;
        Seed = main.Seed;
        DataFolder = main.DataFolder;
        OpenOwnStore = main.OpenOwnStore;
    }

    public Log Log { get; init; } = new();

    /// <summary>The store; by default an in-memory one that reports to this platform's log.</summary>
    public KeyValueStore Store
    {
        get => _store ??= new KeyValueStore(new MemoryStoreBackend(), Log);
        init => _store = value;
    }

    /// <summary>Named settings; by default an empty catalogue that reports to this platform's log.</summary>
    public SettingsCatalog Settings
    {
        get => _settings ??= new SettingsCatalog(Log);
        init => _settings = value;
    }

    public InputState Input { get; init; } = new();
    public IAudioOutput AudioOutput { get; init; } = new SilentAudioOutput();

    /// <summary>The player's music and effects volumes, shared by every scene.</summary>
    public AudioMix Mix { get; init; } = new();

    /// <summary>The window: full screen, the frame cap and the interface's size; the desktop puts in the real window.</summary>
    public Display Display { get; init; } = new();
    public IUrlOpener UrlOpener { get; init; } = new RecordingUrlOpener();
    public int Seed { get; init; } = 12345;

    /// <summary>The folder for the game's own files (the store, the analytics log), or null when nothing goes to disk.</summary>
    public string? DataFolder { get; init; }

    /// <summary>
    /// Opens the store kept under a name (checked by <see cref="IsValidStoreName"/>) for <see cref="WithOwnStore"/>;
    /// the desktop keeps each in a file of its own. Null keeps named stores in memory.
    /// </summary>
    public Func<string, KeyValueStore>? OpenOwnStore { get; init; }

    /// <summary>The scene host running on this platform (set by the host itself), or null in bare scene tests.</summary>
    public SceneHost? Scenes
    {
        get => _main != null ? _main.Scenes : _scenes;
        internal set
        {
            if (_main != null) _main.Scenes = value;
            else _scenes = value;
        }
    }

    /// <summary>True when this platform is a view with a store of its own.</summary>
    public bool HasOwnStore => _main != null;

    /// <summary>
    /// This platform with the store kept under <paramref name="name"/> instead of its own. Asked
    /// for again, the same name gives the same view and store, so a scene loaded twice finds what
    /// it saved the first time.
    /// </summary>
    public Platform WithOwnStore(string name)
    {
        if (_main != null) return _main.WithOwnStore(name);
        if (!IsValidStoreName(name)) throw new ArgumentException($"\"{name}\" cannot name a store: use lower-case letters, digits and dashes.", nameof(name));
        if (!_ownStores.TryGetValue(name, out var view))
        {
            var store = OpenOwnStore?.Invoke(name) ?? new KeyValueStore(new MemoryStoreBackend(), Log);
            view = new Platform(this, store);
            _ownStores.Add(name, view);
        }
        return view;
    }

    /// <summary>This platform with a fresh in-memory store that is never written anywhere.</summary>
    public Platform WithMemoryStore() => new(_main ?? this, new KeyValueStore(new MemoryStoreBackend(), Log));

    /// <summary>Store names become file names: 1 to 40 lower-case letters, digits and inner dashes.</summary>
    public static bool IsValidStoreName(string? name) =>
        !string.IsNullOrEmpty(name) && name.Length <= 40 && name[0] != '-' && name[^1] != '-'
        && name.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-');
}
