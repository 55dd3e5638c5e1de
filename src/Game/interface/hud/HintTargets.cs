using Velmora;
using Velmora.SimpleGame;

namespace Game.Interface.Hud;

/// <summary>
/// Where in the world a hint sends the player, so the hint panel can stand clear of it: the
/// square (and its price) of the step whose own hint it is, the cash pile whose hint it is, or
/// the station a first-run hint names (the machine for "Pick up burgers!", the counter for "Put
/// them on the counter!", the cashier spot, the tables, the bin). Each place gives its floor point
/// and a point about a person's height over it, or its label when it has one.
/// </summary>
public static class HintTargets
{
    /// <summary>How high over a station's floor point its body and signs reach.</summary>
    public const float StationHeight = 1.2f;

    /// <summary>The transforms whose positions the hint <paramref name="hint"/> is about, with how far above each to look too.</summary>
    public static List<(Transform Place, float Height)> For(Scene scene, string hint)
    {
        var found = new List<(Transform, float)>();
        if (string.IsNullOrEmpty(hint)) return found;
        foreach (var step in scene.FindComponents<UnlockableItem>())
        {
            if (step.IsUnlocked || !step._useTutorialText || step._tutorialTextToDisplay != hint) continue;
            found.Add((step._placement?.Transform ?? step.Transform, 0f));
            if (step._priceText?.GameObject.GetComponentInParent<Canvas>() is { } label) found.Add((label.Transform, 0f));
        }
        foreach (var pile in scene.FindComponents<MoneyPack>())
        {
            if (pile._useTutorialText && pile._tutorialTextToDisplay == hint) found.Add((pile.Transform, StationHeight));
        }
        switch (hint)
        {
            case BurgerCounter.PickUpBurgersText: AddStations<HamBurgerMachine>(scene, found); break;
            case HamBurgerMachine.AddBurgerText: AddStations<BurgerCounter>(scene, found); break;
            case Cashier.SellBurgersText: AddStations<Cashier>(scene, found); break;
            case TableMeal.CleanTableText: AddStations<EatingTable>(scene, found); break;
            case TablePlates.ThrowTrashText: AddStations<TrashBox>(scene, found); break;
        }
        return found;
    }

    /// <summary>The world points of <paramref name="places"/>: each floor point and the point its height above it.</summary>
    public static IEnumerable<Vector3> Points(IEnumerable<(Transform Place, float Height)> places)
    {
        foreach (var (place, height) in places)
        {
            if (place.GameObject.IsDestroyed) continue;
            yield return place.Position;
            if (height > 0) yield return place.Position + new Vector3(0, height, 0);
        }
    }

    private static void AddStations<T>(Scene scene, List<(Transform, float)> found) where T : Component
    {
        foreach (var station in scene.FindComponents<T>()) found.Add((station.Transform, StationHeight));
    }
}
