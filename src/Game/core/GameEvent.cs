namespace Velmora;

/// <summary>
/// An event with listeners added in code, which any component may raise. Listeners run in the
/// order they were added; a listener added or removed while the event is raised takes effect from
/// the next raise. Raising allocates nothing: adding or removing swaps in a new listener array.
/// </summary>
public sealed class GameEvent
{
    private Action[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action listener)
    {
        int index = Array.IndexOf(_listeners, listener);
        if (index >= 0) _listeners = [.. _listeners[..index], .. _listeners[(index + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        foreach (var listener in _listeners) listener();
    }
}
