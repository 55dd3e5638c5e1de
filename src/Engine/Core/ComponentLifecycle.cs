namespace Engine.Core;

/// <summary>
/// The scene's bookkeeping of component hooks: which components are live, which wait for their
/// first activation, and calling hooks so that one failing component is logged and the others
/// carry on. The order rules themselves are described on <see cref="Component"/>.
/// </summary>
internal sealed class ComponentLifecycle(Scene scene)
{
    private readonly List<Component> _live = [];
    private readonly List<Component> _startQueue = [];
    private readonly List<Component> _snapshot = [];

    // Per frame hook, only the components whose type has one: most have none, and a busy scene
    // has thousands of components, so calling every one's empty hook three times a frame was most
    // of a frame's time.
    private readonly List<Component>[] _hooked = [[], [], []];
    private readonly List<Component>[] _hookSnapshots = [[], [], []];
    private bool _destroyedSinceSweep;

    // A bit per hook list that holds a destroyed component: most destroyed components have no
    // frame hook, and sweeping every list for each of them cost more than the hooks themselves.
    private int _unswept;

    // Live components by their exact type, in creation order: the renderer asks every frame for the
    // shapes and figures of a scene of thousands of components.
    private readonly Dictionary<Type, List<Component>> _byType = [];
    private int _deadInLive;

    /// <summary>Created, not yet destroyed components, in creation order.</summary>
    public IEnumerable<Component> Live => _live.Where(static c => !c.IsDestroyed);

    /// <summary>Created components of exactly this type, in creation order; destroyed ones may still be among them.</summary>
    public IReadOnlyList<Component> OfExactType(Type type) => _byType.TryGetValue(type, out var list) ? list : [];

    /// <summary>Adds the lists of created components of every type that is <paramref name="kind"/> or derives from it; destroyed ones may be among them.</summary>
    public void ListsOfKind(Type kind, List<List<Component>> into)
    {
        foreach (var (type, list) in _byType)
        {
            if (kind.IsAssignableFrom(type)) into.Add(list);
        }
    }

    /// <summary>Brings every component of an object up to date with the object's activation.</summary>
    public void RefreshComponents(GameObject obj)
    {
        bool active = obj.ActiveInHierarchy;
        if (active)
        {
            // Creation hooks of all the object's components come before its enable hooks.
            foreach (var c in obj.ComponentSnapshot)
            {
                if (!c.IsCreated && !c.IsDestroyed) Create(c);
            }
        }
        foreach (var c in obj.ComponentSnapshot) Refresh(c, active);
    }

    /// <summary>Creates, enables or disables one component as its switch and its object's activation say.</summary>
    public void Refresh(Component c, bool objectActive)
    {
        if (c.IsDestroyed) return;
        if (objectActive && !c.IsCreated) Create(c);
        bool shouldBeActive = objectActive && c.Enabled && c.IsCreated && !c.GameObject.IsDestroyed;
        if (shouldBeActive == c.IsActive) return;
        c.IsActive = shouldBeActive;
        if (shouldBeActive)
        {
            Guard(c, static x => x.OnEnable());
            if (!c.IsStarted && !c.StartQueued && c.IsActive)
            {
                c.StartQueued = true;
                _startQueue.Add(c);
            }
        }
        else
        {
            scene.Routines.StopAll(c);
            Guard(c, static x => x.OnDisable());
        }
    }

    /// <summary>Runs the first activation of every component waiting for it, including ones those activations make.</summary>
    public void RunPendingStarts()
    {
        while (_startQueue.Count > 0)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            foreach (var c in batch)
            {
                c.StartQueued = false;
                if (!c.IsActive || c.IsStarted) continue;
                c.IsStarted = true;
                Guard(c, static x => x.OnFirstActivate());
            }
        }
    }

    /// <summary>
    /// Calls a per-frame or per-step hook on every active, started component whose type has it;
    /// while paused only on those that run while paused.
    /// </summary>
    public void CallHook(FrameHook which, Action<Component> hook, bool paused)
    {
        var list = _hooked[(int)which];
        if (_destroyedSinceSweep) Sweep();
        var snapshot = _hookSnapshots[(int)which];
        snapshot.Clear();
        snapshot.AddRange(list);
        foreach (var c in snapshot)
        {
            if (c.IsActive && c.IsStarted && !c.IsDestroyed && (!paused || c.RunsWhilePaused)) Guard(c, hook);
        }
        snapshot.Clear();
    }

    /// <summary>Calls an application notification on every live component.</summary>
    public void Notify(Action<Component> hook)
    {
        foreach (var c in Snapshot())
        {
            if (!c.IsDestroyed) Guard(c, hook);
        }
    }

    /// <summary>Disables (if active) and destroys one component.</summary>
    public void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsActive)
        {
            c.IsActive = false;
            scene.Routines.StopAll(c);
            Guard(c, static x => x.OnDisable());
        }
        scene.Routines.StopAll(c);
        if (c.IsCreated) Guard(c, static x => x.OnDestroy());
        c.IsDestroyed = true;
        scene.Attached.NoteDestroyed();
        _destroyedSinceSweep = true;
        if (c.IsCreated)
        {
            _deadInLive++;
            _unswept |= FrameHooks.Of(c.GetType());
        }
        c.GameObject.RemoveComponent(c);
    }

    private void Create(Component c)
    {
        c.IsCreated = true;
        _live.Add(c);
        if (!_byType.TryGetValue(c.GetType(), out var ofType))
        {
            ofType = [];
            _byType[c.GetType()] = ofType;
        }
        ofType.Add(c);
        var hooks = FrameHooks.Of(c.GetType());
        for (int i = 0; i < _hooked.Length; i++)
        {
            if ((hooks & (1 << i)) != 0) _hooked[i].Add(c);
        }
        Guard(c, static x => x.OnCreate());
    }

    // The short hook lists are swept at once; the list of every live component only once enough
    // of it is dead to be worth the pass (everything that reads it skips the dead).
    private void Sweep()
    {
        _destroyedSinceSweep = false;
        for (int i = 0; i < _hooked.Length; i++)
        {
            if ((_unswept & (1 << i)) != 0) _hooked[i].RemoveAll(static c => c.IsDestroyed);
        }
        _unswept = 0;
        if (_deadInLive > 32 && _deadInLive * 8 > _live.Count)
        {
            _live.RemoveAll(static c => c.IsDestroyed);
            foreach (var list in _byType.Values) list.RemoveAll(static c => c.IsDestroyed);
            _deadInLive = 0;
        }
    }

    private List<Component> Snapshot()
    {
        if (_destroyedSinceSweep) Sweep();
        _snapshot.Clear();
        _snapshot.AddRange(_live);
        return _snapshot;
    }

    // Hooks take the component as an argument, as static lambdas: a delegate bound to each
    // component's own hook cost an allocation and a virtual look-up for every object made or removed.
    private void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception ex)
        {
            scene.Log.Error($"{c}: {ex}");
        }
    }
}
