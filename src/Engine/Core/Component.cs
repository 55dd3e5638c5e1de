using System.Collections;
using Engine.Diagnostics;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// Base of everything attached to a scene object. The scene calls the hooks below; override the
/// ones you need.
/// <list type="bullet">
/// <item><see cref="OnCreate"/>: once, when the object is first active in the scene. When a scene
/// or a template copy is built, every creation hook of the batch runs before any first activation.</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/>: whenever the component becomes active
/// (enabled and its object active in the hierarchy) or stops being so, also before destruction.</item>
/// <item><see cref="OnFirstActivate"/>: once, before the component's first frame or physics step,
/// the first time it is active.</item>
/// <item><see cref="OnPhysicsStep"/>: every fixed physics step (scaled time; none at time scale 0).</item>
/// <item><see cref="OnFrame"/> then <see cref="OnLateFrame"/>: every frame while active. Timed routines
/// resume between the two.</item>
/// <item><see cref="OnDestroy"/>: once, when the end of the frame removes the object or component.</item>
/// <item><see cref="OnPause"/> and <see cref="OnQuit"/>: application notifications, delivered to
/// every live component.</item>
/// <item><see cref="OnLeave"/>: the scene is about to be replaced by another while the application
/// goes on, delivered to every live component just before the scene is removed.</item>
/// </list>
/// Routines started with <see cref="StartRoutine"/> belong to the component and stop when it stops
/// being active or is destroyed. While the scene is paused (<see cref="Scene.IsPaused"/>) the frame
/// and physics hooks and the routines of a component wait, unless it <see cref="RunsWhilePaused"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    // Kept from the owner, which never changes: hooks read their transform and clock every frame.
    private Transform? _transform;
    private Scene? _scene;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => _transform ?? throw new InvalidOperationException("Component is not attached.");
    public Scene Scene => _scene ?? throw new InvalidOperationException("Component is not attached.");
    public SceneTime Time => Scene.Time;
    public Log Log => Scene.Log;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>The component's own switch; it is active only when enabled and its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject != null) Scene.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled, object active in the hierarchy, created and not destroyed.</summary>
    public bool IsActive { get; internal set; }

    public bool IsDestroyed { get; internal set; }
    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool StartQueued { get; set; }

    /// <summary>True for the few components (a pause menu) whose frame hooks and routines go on while the scene is paused.</summary>
    protected internal virtual bool RunsWhilePaused => false;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component; it runs at once up to its first wait.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    /// <summary>Stops one routine; a handle that already finished or was stopped is ignored.</summary>
    public void StopRoutine(RoutineHandle? handle) => Scene.Routines.Stop(handle);

    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => Scene.Destroy(this);

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnFirstActivate() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnPause(bool paused) { }
    protected internal virtual void OnQuit() { }
    protected internal virtual void OnLeave() { }

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        _transform = owner.Transform;
        _scene = owner.Scene;
    }

    public override string ToString() => $"{GetType().Name} on {_gameObject?.Name}";
}
