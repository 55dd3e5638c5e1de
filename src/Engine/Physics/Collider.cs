using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A physics volume on a scene object. It takes part in contacts and queries while the component
/// is active (enabled, object active, not destroyed); switching it off, deactivating the object or
/// destroying it ends its contacts, and the other side hears the exit at the next physics step.
/// A solid collider without a body, or with a kinematic one, blocks moving bodies.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports enter, stay and exit and never blocks anything.</summary>
    public bool IsTrigger { get; set; }

    private Vector3 _center;
    private WorldShape _shape;
    private int _shapeVersion = -1;
    private int _shapeRevision = -1;

    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Revision++;
        }
    }

    /// <summary>Changes with every change of the shape's own settings; a subclass bumps it from its setters.</summary>
    protected int Revision { get; set; }

    /// <summary>The world's box around the shape, from the object's current transform.</summary>
    public Bounds Bounds
    {
        get
        {
            var shape = ComputeShape();
            return new Bounds(shape.Min, shape.Max);
        }
    }

    /// <summary>The nearest active body on this object or an ancestor, or null.</summary>
    public Rigidbody? AttachedRigidbody => FindBody();

    /// <summary>True while the collider is registered with the scene's physics.</summary>
    public bool IsRegistered => RegistryIndex >= 0;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Fresh on every registration, so a collider switched off and on starts new contacts.</summary>
    internal int ContactId { get; set; }

    /// <summary>
    /// The distance at which a ray enters this shape within <paramref name="maxDistance"/>, from
    /// the transform as it is now; false when it misses or starts inside. Works whether or not
    /// the collider is active, so a click can be tested against one object alone.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance)
    {
        distance = 0;
        float length = direction.Length();
        if (!(length > 1e-9f) || !float.IsFinite(length) || !(maxDistance > 0)) return false;
        return ShapeGeometry.Raycast(ComputeShape(), origin, direction / length, maxDistance, out distance, out _);
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => ShapeGeometry.ClosestPoint(ComputeShape(), point);

    // Worked out again only when the object (or an ancestor) has moved or the shape's settings
    // changed: most colliders are walls and counters that never move, and the physics step reads
    // every shape every step.
    internal WorldShape ComputeShape()
    {
        var t = Transform;
        if (_shapeVersion == t.WorldVersion && _shapeRevision == Revision) return _shape;
        var scale = Vector3.Abs(t.LossyScale);
        _shape = BuildShape(t.TransformPoint(Center), t.Rotation, scale);
        // Reading the placement brought the transform up to date; its version now stands for it.
        _shapeVersion = t.WorldVersion;
        _shapeRevision = Revision;
        return _shape;
    }

    internal abstract WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale);

    private Rigidbody? _body;
    private int _bodyRegistryVersion = -1;
    private int _bodyWorldVersion = -1;

    /// <summary>
    /// <see cref="FindBody"/>, kept until a body comes or goes (<paramref name="registryVersion"/>)
    /// or the object moves or changes parent. Read the shape first: that brings the transform up to
    /// date, so its version stands for where it is now.
    /// </summary>
    internal Rigidbody? CachedBody(int registryVersion)
    {
        int worldVersion = Transform.WorldVersion;
        if (_bodyRegistryVersion == registryVersion && _bodyWorldVersion == worldVersion) return _body;
        _body = FindBody();
        _bodyRegistryVersion = registryVersion;
        _bodyWorldVersion = worldVersion;
        return _body;
    }

    internal Rigidbody? FindBody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body != null && body.IsActive) return body;
        }
        return null;
    }

    protected internal override void OnEnable() => Scene.Physics.Register(this);

    protected internal override void OnDisable() => Scene.Physics.Unregister(this);
}
