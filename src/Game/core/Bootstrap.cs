using Velmora;

namespace Quorvane_Components.Scripts.Systems;

/// <summary>
/// Sets up the stateful systems in a fixed order: the first list at creation (before any
/// component is first activated), the second at first activation.
/// </summary>
public sealed class Bootstrap : Component
{
    public List<Initializable?> _scriptsToInitializeOnAwake = [];
    public List<Initializable?> _scriptsToInitializeOnStart = [];

    protected override void OnCreate() => Initialize(_scriptsToInitializeOnAwake);

    protected override void OnFirstActivate() => Initialize(_scriptsToInitializeOnStart);

    /// <summary>Initialises each present entry in order; missing or destroyed entries are skipped.</summary>
    public static void Initialize(List<Initializable?> scripts)
    {
        foreach (var script in scripts)
        {
            if (script.IsAlive()) script!.Initialize();
        }
    }
}
