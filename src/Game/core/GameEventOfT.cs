/*
 * Hands one argument to listeners in an array that is replaced, not edited, so a raise under way
 * finishes on the array it began with.
 */
namespace Velmora;

/// <summary>An event with one argument; see <see cref="GameEvent"/>.</summary>
public sealed class GameEvent<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        // Takes out the first match only: removing A from A, B, A leaves B, A; an unknown listener
        // gives -1 and changes nothing.
        int index = Array.IndexOf(_listeners, listener);
        if (index >= 0) _listeners = [.. _listeners[..index], .. _listeners[(index + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T argument)
    {
        foreach (var listener in _listeners) listener(argument);
    }
}
