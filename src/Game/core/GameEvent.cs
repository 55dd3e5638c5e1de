namespace Velmora;

/// <summary>
/// An event with listeners added in code, which any component may raise. Listeners run in the
/// order they were added; a listener added or removed while the event is raised takes effect from
/// the next raise.
/// </summary>
public sealed class GameEvent
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray()) listener();
    }
}
