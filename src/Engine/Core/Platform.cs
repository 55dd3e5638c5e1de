using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Persistence;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// The services that outlive a scene: the log, the key-value store, named settings, input, the
/// audio output, the link opener and the random seed. The desktop host fills in the real ones;
/// tests use the in-memory defaults.
/// </summary>
public sealed class Platform
{
    private KeyValueStore? _store;
    private SettingsCatalog? _settings;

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
    public IUrlOpener UrlOpener { get; init; } = new RecordingUrlOpener();
    public int Seed { get; init; } = 12345;

    /// <summary>The folder for the game's own files (the store, the analytics log), or null when nothing goes to disk.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The scene host running on this platform (set by the host itself), or null in bare scene tests.</summary>
    public SceneHost? Scenes { get; internal set; }
}
