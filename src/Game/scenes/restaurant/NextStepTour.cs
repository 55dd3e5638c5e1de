using System.Collections;
using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// Shows a returning player where the next purchase waits: at every start it switches on the
/// opening tour of the first step, in the order of the progression table, that is on show and
/// still to be bought. Only that one flies the camera; the others stay off, so a step revealed
/// later in the run does not tour as well as the purchase that revealed it.
/// </summary>
public sealed class NextStepTour : Component
{
    /// <summary>The steps' opening tours, switched off, in the order of the progression table.</summary>
    public CameraMovementAtStart?[] _tours = [];

    protected override void OnFirstActivate() => StartRoutine(StartNextTour());

    private IEnumerator StartNextTour()
    {
        // The steps bought in earlier runs reveal their successors during the first frame.
        yield return null;
        var next = _tours.FirstOrDefault(t => t.IsAlive() && t!.GameObject.ActiveInHierarchy && t.GetComponent<UnlockableItem>() is { IsUnlocked: false });
        if (next != null) next.Enabled = true;
    }
}
