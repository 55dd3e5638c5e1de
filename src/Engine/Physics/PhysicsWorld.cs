using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The scene's physics, stepped on the fixed physics step (scaled time, so time scale 0 freezes
/// bodies and contacts). Each step: pending body moves, non-kinematic bodies integrate and slide,
/// then contacts are found and reported to <see cref="ITriggerHandler"/> and
/// <see cref="ICollisionHandler"/> components. Queries read the transforms as they are now.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>A layer mask that admits every layer.</summary>
    public const int AllLayers = -1;

    private readonly Scene _scene;
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<int> _blockers = [];
    private readonly uint[] _layerCollides = new uint[32];
    private readonly BodyMover _mover;
    private readonly ContactTracker _contacts;
    private readonly ContactFinder _finder;
    private ColliderState[] _states = new ColliderState[64];
    private int _nextContactId;
    private int _capturedCount;

    internal PhysicsWorld(Scene scene)
    {
        _scene = scene;
        _mover = new BodyMover(this);
        _contacts = new ContactTracker(scene.Log);
        _finder = new ContactFinder(this);
        Array.Fill(_layerCollides, uint.MaxValue);
    }

    /// <summary>The scene this physics belongs to.</summary>
    public Scene Scene => _scene;

    /// <summary>Acceleration of bodies that use gravity, in metres per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Whether an endless floor at <see cref="GroundHeight"/> catches falling bodies.</summary>
    public bool HasGround { get; set; } = true;

    /// <summary>Height of the floor in metres (0 unless changed).</summary>
    public float GroundHeight { get; set; }

    /// <summary>Solid colliders count as touching when no further apart than this, in metres.</summary>
    public float ContactSkin { get; set; } = 0.02f;

    /// <summary>Colliders taking part in physics now.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Bodies taking part in physics now.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Pairs touching at the end of the last physics step.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>
    /// Physics steps run since the scene was made; 1 during the first, whose enters are the
    /// overlaps the scene started with.
    /// </summary>
    public int StepCount { get; private set; }

    /// <summary>Stops (or restores) contacts and blocking between objects on these two layers (0..31).</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if ((uint)layerA > 31 || (uint)layerB > 31)
        {
            _scene.Log.Warning($"Physics: layers must be 0..31, got {layerA} and {layerB}; collision setting ignored.");
            return;
        }
        SetBit(layerA, layerB, !ignore);
        SetBit(layerB, layerA, !ignore);
    }

    /// <summary>True when objects on these layers collide and report contacts.</summary>
    public bool LayersCollide(int layerA, int layerB) =>
        (_layerCollides[layerA & 31] & (1u << (layerB & 31))) != 0;

    /// <summary>Colliders whose shape overlaps the ball, as of the transforms now.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool includeTriggers = true)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask, includeTriggers);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders overlapping the ball; returns their count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        results.Clear();
        if (!float.IsFinite(radius) || radius < 0 || !float.IsFinite(center.X + center.Y + center.Z)) return 0;
        var ball = WorldShape.Sphere(center, radius);
        foreach (var collider in _colliders)
        {
            if (!Admits(collider, layerMask, includeTriggers)) continue;
            if (ShapeGeometry.Touching(ball, collider.ComputeShape(), 0)) results.Add(collider);
        }
        return results.Count;
    }

    /// <summary>
    /// The nearest collider the ray enters within <paramref name="maxDistance"/> metres; a ray
    /// starting inside a collider does not hit that collider. Reads the transforms as they are now.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = AllLayers, bool includeTriggers = true)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-9f) || !float.IsFinite(length) || !(maxDistance > 0)) return false;
        var unit = direction / length;
        bool found = false;
        float best = maxDistance;
        foreach (var collider in _colliders)
        {
            if (!Admits(collider, layerMask, includeTriggers)) continue;
            if (!ShapeGeometry.Raycast(collider.ComputeShape(), origin, unit, best, out float distance, out var normal)) continue;
            best = distance;
            hit = new RaycastHit(origin + unit * distance, normal, distance, collider);
            found = true;
        }
        return found;
    }

    internal void Register(Collider collider)
    {
        if (collider.RegistryIndex >= 0) return;
        collider.RegistryIndex = _colliders.Count;
        collider.ContactId = ++_nextContactId;
        _colliders.Add(collider);
    }

    internal void Unregister(Collider collider) => RemoveAt(_colliders, collider.RegistryIndex, static (c, i) => c.RegistryIndex = i);

    internal void Register(Rigidbody body)
    {
        if (body.RegistryIndex >= 0) return;
        _bodyRegistryVersion++;
        body.RegistryIndex = _bodies.Count;
        _bodies.Add(body);
    }

    internal void Unregister(Rigidbody body)
    {
        _bodyRegistryVersion++;
        RemoveAt(_bodies, body.RegistryIndex, static (b, i) => b.RegistryIndex = i);
    }

    // Counts bodies coming and going, so colliders can keep the body they belong to until then.
    private int _bodyRegistryVersion;

    /// <summary>Before the frame's physics steps: bodies showing a blended pose go back to their true pose.</summary>
    internal void BeforeSteps()
    {
        foreach (var body in _bodies) body.RestoreTruePose();
    }

    /// <summary>After the frame's physics steps: interpolating bodies show the pose <paramref name="alpha"/> of the way into the next step.</summary>
    internal void AfterSteps(float alpha)
    {
        alpha = float.IsFinite(alpha) ? Math.Clamp(alpha, 0f, 1f) : 0f;
        foreach (var body in _bodies) body.ShowBlend(alpha);
    }

    internal void Step(float dt)
    {
        StepCount++;
        foreach (var body in _bodies)
        {
            body.BeginStep();
            body.Slots.Clear();
        }
        int count = CaptureStates();
        foreach (var body in _bodies)
        {
            if (!body.IsKinematic) _mover.Move(body, _states, _blockers, dt);
            body.EndStep();
        }
        _contacts.BeginStep();
        _finder.Find(_states, count, _contacts);
        _contacts.EndStep();
        _contacts.Deliver();
    }

    private int CaptureStates()
    {
        int count = _colliders.Count;
        if (_states.Length < count) Array.Resize(ref _states, Math.Max(count, _states.Length * 2));
        _blockers.Clear();
        for (int i = 0; i < count; i++)
        {
            var collider = _colliders[i];
            ref var state = ref _states[i];
            state.Shape = collider.ComputeShape();
            var body = collider.CachedBody(_bodyRegistryVersion);
            if (body != null && body.RegistryIndex < 0) body = null;
            state.Collider = collider;
            state.Body = body;
            state.IsTrigger = collider.IsTrigger;
            state.Layer = collider.GameObject.Layer;
            body?.Slots.Add(i);
            if (state.Blocks) _blockers.Add(i);
        }
        // Drop references past the end so removed colliders can be collected.
        if (_capturedCount > count) Array.Clear(_states, count, _capturedCount - count);
        _capturedCount = count;
        return count;
    }

    private static bool Admits(Collider collider, int layerMask, bool includeTriggers) =>
        (includeTriggers || !collider.IsTrigger) && (layerMask & (1 << (collider.GameObject.Layer & 31))) != 0;

    private void SetBit(int row, int column, bool on)
    {
        if (on) _layerCollides[row] |= 1u << column;
        else _layerCollides[row] &= ~(1u << column);
    }

    private static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex) where T : Component
    {
        if (index < 0 || index >= list.Count) return;
        int last = list.Count - 1;
        setIndex(list[index], -1);
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }
}
