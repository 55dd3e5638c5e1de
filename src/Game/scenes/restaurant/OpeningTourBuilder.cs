using Velmora;
using static Game.Core.Building.SceneKit;

namespace Game.Scenes.Restaurant;

/// <summary>
/// Gives every built unlock step its opening tour: the camera flies to where it shows the step's
/// zone in the middle of the view, and back. The tours start switched off; <see cref="NextStepTour"/> switches on the
/// one of the step that waits to be bought at the start.
/// </summary>
public static class OpeningTourBuilder
{
    public static NextStepTour Build(RestaurantSite site)
    {
        var scene = site.Scene;
        var tours = new List<CameraMovementAtStart>();
        foreach (var row in RestaurantProgression.UnlockSteps)
        {
            if (site.StepOf(row) is not { } step) continue;
            var point = Node(scene, "Opening Tour Point", step.Transform, default);
            point.Transform.Position = StepTour.Over(step.Transform.Position).Point;
            var tour = step.GameObject.AddComponent<CameraMovementAtStart>();
            tour.playerCamera = site.Camera;
            tour.targetPosition = point.Transform;
            tour._moveSpeed = RestaurantTuning.OpeningTourSpeed;
            tour.Enabled = false;
            tours.Add(tour);
        }
        var next = scene.CreateObject("Next Step Tour").AddComponent<NextStepTour>();
        next._tours = [.. tours];
        return next;
    }
}
