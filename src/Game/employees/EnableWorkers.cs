/*
 * On first activation, checks that a worker is assigned, then starts a one-shot routine that
 * switches it on after a delay.
 */
using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>Activates one worker object a second after this component is first active.</summary>
public sealed class EnableWorkers : Component
{
    public const float DelaySeconds = 1f;

    public GameObject? _worker;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        StartRoutine(EnableWorker());
    }

    private void CheckForErrors() => ConfigurationCheck.For(this, "Enable Workers").NotNull(_worker, "worker");

    public IEnumerator EnableWorker()
    {
        yield return Wait.ForSeconds(DelaySeconds);
        // Tested after the wait, not before, so a worker unset or destroyed during that second is
        // skipped.
        if (_worker.IsAlive()) _worker!.SetActive(true);
    }
}
