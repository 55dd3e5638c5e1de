using Game.Economy.Builders;
using Velmora;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant;

/// <summary>
/// Builds an unlock step from its row of the progression table, so no area builder repeats a price,
/// id, key, hint or tour: the drop zone, and the step's visible side, which bounces up the bought
/// thing (moving whoever stands there out of its way), hides the zone, flies the camera over the
/// row's tour and reports the purchase. The step is
/// filed on the site; which step reveals which is linked once every area is built
/// (<see cref="UnlockSequence"/>).
/// </summary>
public static class UnlockStepBuilder
{
    /// <summary>
    /// The step's zone at <paramref name="position"/> (in <paramref name="parent"/>'s space, the
    /// world without one) for <paramref name="itemToShow"/>, which is hidden until the step is bought.
    /// </summary>
    public static UnlockItem Build(RestaurantSite site, UnlockStepRow row, Vector3 position, Transform? parent, GameObject itemToShow)
    {
        var scene = site.Scene;
        var zone = new DropZoneBuilder.Settings(row.Name, row.Price, row.Id, row.SaveKey) { NoteInterval = RestaurantTuning.DropZoneNoteInterval };
        var item = DropZoneBuilder.Build(scene, zone, position, parent);
        item._useTutorialText = row.Hint.Length > 0;
        item._tutorialTextToDisplay = row.Hint;

        itemToShow.SetActive(false);
        itemToShow.Transform.LocalScale = new Vector3(RestaurantTuning.RevealStartScale);
        var step = item.GameObject.AddComponent<UnlockItem>();
        step.unlockItemAt = row.Step;
        step._itemToShow = itemToShow;
        step._hideItemsAvailable = true;
        step._itemsToHide = [item._placement!.GameObject];
        step.playerCamera = site.Camera;
        step.moveSpeed = RestaurantTuning.TourMoveSpeed;
        step.rotationSpeed = RestaurantTuning.TourRotationSpeed;
        if (row.Tour != null) AddTour(scene, step, row.Tour);
        item.GameObject.AddComponent<MakeRoomOnReveal>()._step = step;
        site.AddStep(row, step);
        return step;
    }

    private static void AddTour(Scene scene, UnlockItem step, StepTour tour)
    {
        step._playCameraAnimation = true;
        var point = Node(scene, "Tour Point", step.Transform, Vector3.Zero);
        point.Transform.SetPositionAndRotation(tour.Point, EngineMath.LookRotation(tour.LookAt - tour.Point, Vector3.UnitY));
        step.targetPosition = point.Transform;
        if (tour.SecondPoint is not { } second) return;
        var next = Node(scene, "Second Tour Point", step.Transform, Vector3.Zero);
        next.Transform.Position = second;
        step.nextTargetPosition = next.Transform;
    }
}
