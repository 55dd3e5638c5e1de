using Engine.Audio;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Physics;
using Engine.Routines;
using Engine.Tweening;

namespace Engine.Core;

/// <summary>
/// One loaded scene: its objects, their components and the per-scene systems (time, routines,
/// physics, navigation, tweens, audio). The host calls <see cref="Step"/> once per frame with the
/// real seconds that passed; everything else follows from that.
/// <para>Frame order: pending first activations; physics steps (each: physics hooks, bodies and
/// contacts, physics-step waits); pending first activations; frame hooks; frame-phase routine
/// waits; navigation agents; tweens; late-frame hooks; removal of destroyed objects; end-of-frame
/// waits; removals again.</para>
/// <para>While <see cref="IsPaused"/> the frame keeps only what a pause menu needs: first
/// activations, the frame hooks and routines of components that run while paused, tweens on real
/// time, removals and audio.</para>
/// </summary>
public sealed class Scene
{
    private const int CompactionFloor = 32;
    private readonly List<GameObject> _objects = [];
    private int _destroyedSinceCompaction;
    private long _serials;
    private readonly List<GameObject> _pendingBuild = [];
    private readonly List<object> _destroyQueue = [];
    private readonly ComponentLifecycle _lifecycle;
    private readonly AttachedComponents _attached = new();
    private readonly List<List<Component>> _kindScratch = [];
    private int _buildDepth;
    private GameObject? _prototypeRoot;
    private float _physicsAccumulator;

    public Scene(Platform platform, string name = "Scene")
    {
        Platform = platform;
        Name = name;
        Random = new SeededRandom(platform.Seed);
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationWorld(this);
        Tweens = new TweenRunner(this);
        Audio = new AudioSystem(platform.AudioOutput, platform.Mix);
        _lifecycle = new ComponentLifecycle(this);
    }

    public string Name { get; }
    public Platform Platform { get; }
    public Log Log => Platform.Log;
    public SceneTime Time { get; } = new();
    public SeededRandom Random { get; }
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }
    public NavigationWorld Navigation { get; }
    public TweenRunner Tweens { get; }
    public AudioSystem Audio { get; }

    /// <summary>The scene's interface, made on first use (reach it with <see cref="Interface.InterfaceSystem.Of"/>); a field, since every frame and every stick read asks for it.</summary>
    internal Interface.InterfaceSystem? InterfaceOfScene;

    /// <summary>
    /// True while the game stands still behind a pause menu: scaled time stops (whatever the time
    /// scale), and physics, navigation, scaled tweens, frame hooks and routines wait, except those
    /// of components whose <see cref="Component.RunsWhilePaused"/> is true. Buttons still take clicks.
    /// </summary>
    public bool IsPaused { get; set; }

    /// <summary>Live objects (not destroyed, not template prototypes), in creation order.</summary>
    public IEnumerable<GameObject> Objects => _objects.Where(o => !o.IsDestroyed && !o.IsPrototype);

    /// <summary>Makes an empty object under <paramref name="parent"/> (keeping the parent's space).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new GameObject(this, name);
        _objects.Add(obj);
        if (parent != null)
        {
            obj.Transform.SetParent(parent, worldPositionStays: false);
            obj.IsPrototype = parent.GameObject.IsPrototype;
        }
        if (_buildDepth > 0)
        {
            obj.IsBuilding = true;
            _pendingBuild.Add(obj);
        }
        return obj;
    }

    /// <summary>
    /// Starts a build batch: objects and components made until the batch is disposed are brought
    /// to life together, every creation hook before any first activation. Batches nest.
    /// </summary>
    public IDisposable BeginBuild()
    {
        _buildDepth++;
        return new BuildBatch(this);
    }

    /// <summary>Makes a copy of <paramref name="template"/> under <paramref name="parent"/>.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        GameObject root;
        using (BeginBuild())
        {
            root = CreateObject(template.Name, parent);
            template.BuildInto(root);
        }
        return root;
    }

    /// <summary>Makes a copy of <paramref name="template"/> placed at a world position and rotation.</summary>
    public GameObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        GameObject root;
        using (BeginBuild())
        {
            root = CreateObject(template.Name, parent);
            template.BuildInto(root);
            root.Transform.SetPositionAndRotation(position, rotation);
        }
        return root;
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public GameObject? FindWithTag(string tag) => _objects.FirstOrDefault(o => o.Tag == tag && o.ActiveInHierarchy);

    public IEnumerable<GameObject> FindAllWithTag(string tag) => _objects.Where(o => o.Tag == tag && o.ActiveInHierarchy);

    public GameObject? Find(string name) => _objects.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>The first live component of this type on an active object.</summary>
    public T? FindComponent<T>() where T : class => FindComponents<T>().FirstOrDefault();

    public IEnumerable<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        // A sealed component type is looked up among its own kind only.
        bool ownKind = typeof(T).IsSealed && typeof(Component).IsAssignableFrom(typeof(T));
        if (includeInactive) return ownKind ? _attached.OfExactType<T>() : OnEveryObject<T>();
        if (ownKind) return ActiveOfExactType<T>();
        return _lifecycle.Live.Where(c => c.GameObject.ActiveInHierarchy).OfType<T>();
    }

    // Every live object's components, hidden ones too: a plain walk, as a busy scene has thousands of objects.
    private IEnumerable<T> OnEveryObject<T>() where T : class
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var obj = _objects[i];
            if (obj.IsDestroyed || obj.IsPrototype) continue;
            var components = obj.Components;
            for (int j = 0; j < components.Count; j++)
            {
                if (components[j] is T match && !components[j].IsDestroyed) yield return match;
            }
        }
    }

    /// <summary>
    /// Adds every live component on an active object whose type is <typeparamref name="T"/> or
    /// derives from it to <paramref name="into"/>, kind by kind in creation order. Cheap enough for
    /// every frame: only the kinds that match are walked, not every component of the scene.
    /// </summary>
    public void CollectActive<T>(List<T> into) where T : class
    {
        _kindScratch.Clear();
        _lifecycle.ListsOfKind(typeof(T), _kindScratch);
        foreach (var list in _kindScratch)
        {
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) into.Add((T)(object)c);
            }
        }
        _kindScratch.Clear();
    }

    private IEnumerable<T> ActiveOfExactType<T>() where T : class
    {
        var list = _lifecycle.OfExactType(typeof(T));
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) yield return (T)(object)c;
        }
    }

    /// <summary>Advances the scene by one frame of <paramref name="realDeltaSeconds"/> (clamped to 0..0.25).</summary>
    public void Step(float realDeltaSeconds)
    {
        if (float.IsNaN(realDeltaSeconds) || realDeltaSeconds < 0) realDeltaSeconds = 0;
        if (realDeltaSeconds > 0.25f) realDeltaSeconds = 0.25f;
        bool paused = IsPaused;
        Time.BeginFrame(realDeltaSeconds, paused);
        // The pad's part of the frame, for a scene that has an interface at all.
        InterfaceOfScene?.BeforeFrame(Time.UnscaledDeltaTime);
        _lifecycle.RunPendingStarts();
        if (!paused) RunPhysics();
        _lifecycle.RunPendingStarts();
        _lifecycle.CallHook(FrameHook.Frame, static c => c.OnFrame(), paused);
        Routines.ResumeFramePhase(paused);
        if (!paused) Navigation.Update(Time.FrameDelta);
        Tweens.Update();
        _lifecycle.CallHook(FrameHook.LateFrame, static c => c.OnLateFrame(), paused);
        ProcessDestroyQueue();
        Routines.ResumeEndOfFramePhase(paused);
        ProcessDestroyQueue();
        Audio.Update(Time.UnscaledDeltaTime);
    }

    /// <summary>Tells every live component that the application was paused or resumed.</summary>
    public void NotifyPause(bool paused)
    {
        _lifecycle.Notify(c => c.OnPause(paused));
        if (paused) Platform.Store.Flush();
    }

    /// <summary>Tells every live component that the application is quitting, then flushes the store.</summary>
    public void NotifyQuit()
    {
        _lifecycle.Notify(static c => c.OnQuit());
        Platform.Store.Flush();
    }

    /// <summary>Tells every live component that another scene is taking this one's place; the application goes on.</summary>
    public void NotifyLeave() => _lifecycle.Notify(static c => c.OnLeave());

    /// <summary>Asks for an object and its descendants to be removed at the end of the frame.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.IsDestroyRequested) return;
        obj.IsDestroyRequested = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Asks for one component to be removed at the end of the frame.</summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        _destroyQueue.Add(component);
    }

    /// <summary>Removes every object at once, as when the scene is unloaded.</summary>
    public void DestroyAll()
    {
        foreach (var obj in _objects.Where(o => o.Transform.Parent == null).ToList()) Destroy(obj);
        ProcessDestroyQueue();
    }

    internal long NextSerial() => ++_serials;

    internal GameObject BuildPrototype(Template template)
    {
        if (_prototypeRoot == null)
        {
            _prototypeRoot = new GameObject(this, "Prototypes") { IsPrototype = true };
            _prototypeRoot.SetActive(false);
            _objects.Add(_prototypeRoot);
        }
        var root = CreateObject(template.Name, _prototypeRoot.Transform);
        template.BuildInto(root);
        return root;
    }

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        var built = _pendingBuild.ToArray();
        _pendingBuild.Clear();
        foreach (var obj in built) obj.IsBuilding = false;
        foreach (var obj in built)
        {
            if (!obj.IsDestroyed) _lifecycle.RefreshComponents(obj);
        }
    }

    /// <summary>Every component attached to the scene's objects, by type.</summary>
    internal AttachedComponents Attached => _attached;

    internal void OnComponentAdded(Component component)
    {
        _attached.Add(component);
        if (component.GameObject.IsBuilding || component.GameObject.IsPrototype) return;
        _lifecycle.Refresh(component, component.GameObject.ActiveInHierarchy);
    }

    internal void OnEnabledChanged(Component component)
    {
        if (component.GameObject.IsBuilding) return;
        _lifecycle.Refresh(component, component.GameObject.ActiveInHierarchy);
    }

    internal void OnActivationChanged(GameObject obj)
    {
        if (obj.IsBuilding || obj.IsPrototype) return;
        RefreshTree(obj);
    }

    private void RefreshTree(GameObject obj)
    {
        _lifecycle.RefreshComponents(obj);
        foreach (var child in obj.Transform.ChildSnapshot) RefreshTree(child.GameObject);
    }

    private void RunPhysics()
    {
        Physics.BeforeSteps();
        _physicsAccumulator += Time.FrameDelta;
        int steps = 0;
        float step = Time.PhysicsStep;
        while (_physicsAccumulator + 1e-6f >= step && steps < Time.MaxPhysicsStepsPerFrame)
        {
            _physicsAccumulator -= step;
            steps++;
            Time.InPhysicsStep = true;
            try
            {
                _lifecycle.CallHook(FrameHook.PhysicsStep, static c => c.OnPhysicsStep(), paused: false);
                Physics.Step(step);
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
            Routines.ResumePhysicsPhase();
        }
        // A long stall drops the time it could not catch up on instead of spiralling.
        if (steps == Time.MaxPhysicsStepsPerFrame && _physicsAccumulator > step) _physicsAccumulator = 0;
        if (_physicsAccumulator < 0) _physicsAccumulator = 0;
        Physics.AfterSteps(_physicsAccumulator / step);
    }

    private void ProcessDestroyQueue()
    {
        if (_destroyQueue.Count == 0) return;
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var item in batch)
            {
                if (item is GameObject obj) DestroyTree(obj);
                else if (item is Component c) _lifecycle.Destroy(c);
            }
        }
        // Destroyed objects are left in the list (every look-up skips them) until there are enough
        // to be worth a pass over all of them: a busy scene destroys a few every frame.
        if (_destroyedSinceCompaction > CompactionFloor && _destroyedSinceCompaction * 8 > _objects.Count)
        {
            _objects.RemoveAll(static o => o.IsDestroyed);
            _destroyedSinceCompaction = 0;
        }
    }

    private void DestroyTree(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        foreach (var child in obj.Transform.ChildSnapshot) DestroyTree(child.GameObject);
        foreach (var c in obj.ComponentSnapshot) _lifecycle.Destroy(c);
        obj.MarkDestroyed();
        _destroyedSinceCompaction++;
        obj.Transform.DetachFromParent();
    }

    private sealed class BuildBatch(Scene scene) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            scene.EndBuild();
        }
    }
}
