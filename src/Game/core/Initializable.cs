namespace Velmora;

/// <summary>
/// A component whose state-dependent set-up runs in <see cref="Initialize"/>, called once by the
/// start-up component in its list order, rather than in the engine's creation order.
/// </summary>
public abstract class Initializable : Component
{
    public abstract void Initialize();
}
