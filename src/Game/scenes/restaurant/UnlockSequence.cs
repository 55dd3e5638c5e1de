using Velmora;

namespace Game.Scenes.Restaurant;

/// <summary>
/// Links the built unlock steps in the order of the progression table: only the first step's zone
/// is there at the start, and buying a step reveals the zone of the next built one, unless its row
/// says something else reveals that one (the trash box reveals the cashier's). A step bought in an
/// earlier run reveals its successor at once, so the whole chain is back in the first frame.
/// </summary>
public static class UnlockSequence
{
    /// <summary>Hides every step but the first and adds each one's successor to its show list.</summary>
    public static void Link(RestaurantSite site)
    {
        UnlockItem? previous = null;
        UnlockStepRow? previousRow = null;
        foreach (var row in RestaurantProgression.UnlockSteps)
        {
            if (site.StepOf(row) is not { } step) continue;
            if (previous != null)
            {
                step.GameObject.SetActive(false);
                if (previousRow!.OpensNext) previous._toActiveObjects = [.. previous._toActiveObjects, step.GameObject];
            }
            previous = step;
            previousRow = row;
        }
    }
}
