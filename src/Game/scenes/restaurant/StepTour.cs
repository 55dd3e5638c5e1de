namespace Game.Scenes.Restaurant;

/// <summary>
/// Where the camera flies to show what an unlock step opened: the point it flies to and the point
/// it looks at from there, and for the main door the second point of its two-part tour. Only the
/// main door's tour turns the camera; the others keep the usual view, so their point is the
/// usual camera place over what they show (<see cref="Over"/>).
/// </summary>
public sealed record StepTour(Vector3 Point, Vector3 LookAt, Vector3? SecondPoint = null)
{
    /// <summary>The camera's usual place for looking at <paramref name="target"/> in the middle of the view, the usual way.</summary>
    public static StepTour Over(Vector3 target) => new(target - RestaurantLayout.CameraAimAhead + RestaurantLayout.CameraOffset, target);
}
