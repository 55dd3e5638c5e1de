using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>Removes its object <see cref="timer"/> game seconds after it first becomes active (a puff, a spent effect).</summary>
public sealed class DestroyObject : Component
{
    public float timer = 1.5f;

    protected override void OnFirstActivate() => StartRoutine(DestroyLater());

    protected override void OnDestroy() => StopAllRoutines();

    private IEnumerator DestroyLater()
    {
        yield return Wait.ForSeconds(timer);
        GameObject.Destroy();
    }
}
