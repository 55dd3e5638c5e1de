namespace Engine.Core;

/// <summary>
/// Every component attached to the scene's objects, by exact type: hidden ones and ones not yet
/// brought to life included (the lifecycle knows only those made live). Finding every component of
/// a sealed type, hidden or not, then looks at its own kind instead of walking every object of a
/// busy scene. Destroyed components are left in place until enough have gathered to be worth a pass.
/// </summary>
internal sealed class AttachedComponents
{
    private const int SweepFloor = 32;
    private readonly Dictionary<Type, List<Component>> _byType = [];
    private int _attached;
    private int _destroyed;

    public void Add(Component component)
    {
        var type = component.GetType();
        if (!_byType.TryGetValue(type, out var list))
        {
            list = [];
            _byType[type] = list;
        }
        list.Add(component);
        _attached++;
    }

    public void NoteDestroyed()
    {
        _destroyed++;
        if (_destroyed <= SweepFloor || _destroyed * 8 <= _attached) return;
        foreach (var list in _byType.Values) list.RemoveAll(static c => c.IsDestroyed);
        _attached -= _destroyed;
        _destroyed = 0;
    }

    /// <summary>
    /// The live components of exactly <typeparamref name="T"/> on live objects (not template copies),
    /// in the order a walk over the objects in creation order would meet them.
    /// </summary>
    public List<T> OfExactType<T>() where T : class
    {
        var found = new List<Component>();
        if (_byType.TryGetValue(typeof(T), out var list))
        {
            foreach (var c in list)
            {
                var obj = c.GameObject;
                if (!c.IsDestroyed && !obj.IsDestroyed && !obj.IsPrototype) found.Add(c);
            }
        }
        if (!InWalkOrder(found)) found.Sort(WalkOrder);
        var result = new List<T>(found.Count);
        foreach (var c in found) result.Add((T)(object)c);
        return result;
    }

    // Components are mostly attached as their objects are made; one added later to an older object
    // is put back where the walk over the objects would find it.
    private static bool InWalkOrder(List<Component> found)
    {
        for (int i = 1; i < found.Count; i++)
        {
            if (WalkOrder(found[i - 1], found[i]) > 0) return false;
        }
        return true;
    }

    private static int WalkOrder(Component a, Component b)
    {
        var objectA = a.GameObject;
        var objectB = b.GameObject;
        if (objectA != objectB) return objectA.Serial.CompareTo(objectB.Serial);
        var components = objectA.Components;
        return IndexOf(components, a).CompareTo(IndexOf(components, b));
    }

    private static int IndexOf(IReadOnlyList<Component> components, Component c)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] == c) return i;
        }
        return -1;
    }
}
