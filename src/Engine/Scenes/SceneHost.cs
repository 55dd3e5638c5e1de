using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Owns the current scene and switches between the scenes of a <see cref="SceneCatalog"/>. The
/// desktop loop calls <see cref="Step"/> once per frame with the real seconds that passed: the
/// current scene runs its frame, pending scene switches happen, then the store counts the time
/// towards its next write. A switch builds the new scene in one build batch, then tells the old one
/// it is being left and destroys it. An unknown scene name or a failing builder is logged and the
/// current scene stays.
/// <para>Each scene saves into the store its catalogue entry names (<see cref="SceneStorage"/>):
/// the host ticks that store and the platform's own, and writes the old scene's store once the
/// switch has removed it.</para>
/// </summary>
public sealed class SceneHost
{
    private readonly Platform _platform;
    private readonly List<SceneLoadOperation> _loads = [];
    private string? _deferredLoad;
    private bool _stepping;

    /// <summary>Makes the host and publishes it as <see cref="Platform.Scenes"/> so game code can switch scenes.</summary>
    public SceneHost(Platform platform, SceneCatalog catalog)
    {
        _platform = platform;
        Catalog = catalog;
        platform.Scenes = this;
    }

    /// <summary>The scenes this host can load.</summary>
    public SceneCatalog Catalog { get; }

    /// <summary>The running scene, or null before the first load.</summary>
    public Scene? Current { get; private set; }

    /// <summary>True once the game asked to end (a menu's quit button); the host's loop then stops and calls <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host's loop to end the game after the current frame, as the window's close button does.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Switches to the named scene now; asked for during a frame, the switch waits for the end of
    /// that frame so the old scene finishes it. False when the name is unknown or the builder failed.
    /// </summary>
    public bool Load(string name)
    {
        if (!TryFind(name, out var build)) return false;
        if (_stepping)
        {
            _deferredLoad = name;
            return true;
        }
        return Switch(name, build) != null;
    }

    /// <summary>Starts loading the named scene over the coming frames; an unknown name gives an operation that has already failed.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (TryFind(name, out _)) _loads.Add(operation);
        else operation.Fail();
        return operation;
    }

    /// <summary>One frame: the current scene's step, then due scene switches, then the store's write timer, all on real seconds.</summary>
    public void Step(float realDeltaSeconds)
    {
        _stepping = true;
        try
        {
            Current?.Step(realDeltaSeconds);
        }
        finally
        {
            _stepping = false;
        }
        if (_deferredLoad is { } name)
        {
            _deferredLoad = null;
            Load(name);
        }
        AdvanceLoads();
        _platform.Store.Tick(realDeltaSeconds);
        if (Current?.Platform.Store is { } own && own != _platform.Store) own.Tick(realDeltaSeconds);
    }

    /// <summary>Passes the application's pause or resume to the current scene; pausing flushes the store.</summary>
    public void Pause(bool paused)
    {
        Current?.NotifyPause(paused);
        if (paused) _platform.Store.Flush();
    }

    /// <summary>Tells the current scene the application is quitting and flushes the store.</summary>
    public void Quit()
    {
        Current?.NotifyQuit();
        _platform.Store.Flush();
    }

    private void AdvanceLoads()
    {
        // Loads run one after another, like a queue at the door.
        if (_loads.Count == 0) return;
        var head = _loads[0];
        if (!head.IsReadyToActivate)
        {
            head.AdvanceFrame();
            return;
        }
        _loads.RemoveAt(0);
        var scene = TryFind(head.SceneName, out var build) ? Switch(head.SceneName, build) : null;
        if (scene != null) head.Complete(scene);
        else head.Fail();
    }

    private bool TryFind(string name, [NotNullWhen(true)] out Action<Scene>? build)
    {
        if (Catalog.TryGet(name, out build)) return true;
        string known = Catalog.Names.Count == 0 ? "none" : string.Join(", ", Catalog.Names);
        _platform.Log.Error($"Scenes: there is no scene called \"{name}\" (known scenes: {known}); the current scene stays.");
        return false;
    }

    private Scene? Switch(string name, Action<Scene> build)
    {
        var scene = new Scene(Catalog.StorageOf(name).For(_platform), name);
        try
        {
            using (scene.BeginBuild()) build(scene);
        }
        catch (Exception ex)
        {
            _platform.Log.Error($"Scenes: building \"{name}\" failed; the current scene stays. {ex}");
            scene.DestroyAll();
            return null;
        }
        var old = Current;
        // Only a switch that will happen is told: a failed build leaves the old scene running.
        old?.NotifyLeave();
        old?.DestroyAll();
        // What the old scene saved while it was being removed is written now, not a second later
        // into a store the host may no longer tick.
        old?.Platform.Store.Flush();
        Current = scene;
        return scene;
    }
}
