using System.Numerics;

namespace Game.Scenes.Restaurant;

/// <summary>
/// Where the camera flies to show what an unlock step opened: the point it flies to and the point
/// it looks at from there, and for the main door the second point of its two-part tour.
/// </summary>
public sealed record StepTour(Vector3 Point, Vector3 LookAt, Vector3? SecondPoint = null);
