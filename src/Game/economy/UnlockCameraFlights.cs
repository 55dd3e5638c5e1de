using System.Collections;

namespace Velmora;

/// <summary>
/// The three camera flights of an unlock tour, one pose per frame on scaled game time. The share of
/// the way done is (now − start) × speed ÷ the straight distance measured at the start; a flight
/// with no distance to cover lands at once. Each clears the step's <see cref="UnlockItem.isMoving"/>
/// in the frame it arrives.
/// </summary>
internal static class UnlockCameraFlights
{
    /// <summary>Flies the camera to the step's target point, keeping the player stopped; the view does not turn.</summary>
    public static IEnumerator Move(UnlockItem step, Transform camera, Transform target)
    {
        step.isMoving = true;
        float startTime = step.Time.Now;
        float journeyLength = Vector3.Distance(step.initialPosition, target.Position);
        while (true)
        {
            PlayerController.Instance?.StopPlayer();
            float t = Fraction(step.Time.Now - startTime, step.moveSpeed, journeyLength);
            camera.Position = Vector3.Lerp(step.initialPosition, target.Position, EngineMath.Clamp01(t));
            if (t >= 1f) break;
            yield return null;
        }
        step.isMoving = false;
    }

    /// <summary>Turns the camera to the target point's view; the turn takes as long as the way there would at the rotation speed.</summary>
    public static IEnumerator Rotate(UnlockItem step, Transform camera, Transform target)
    {
        step.isMoving = true;
        float startTime = step.Time.Now;
        float journeyLength = Vector3.Distance(step.initialPosition, target.Position);
        while (true)
        {
            float t = Fraction(step.Time.Now - startTime, step.rotationSpeed, journeyLength);
            camera.Rotation = Quaternion.Slerp(step.initialRotation, target.Rotation, EngineMath.Clamp01(t));
            if (t >= 1f) break;
            yield return null;
        }
        step.isMoving = false;
    }

    /// <summary>
    /// Flies and turns the camera together to a pose, then lets the player move again. The place
    /// is asked for every frame (where the following camera wants to be, as the player moves), so
    /// the flight lands where the following takes over.
    /// </summary>
    public static IEnumerator MoveAndRotate(UnlockItem step, Transform camera, Func<Vector3> position, Quaternion rotation)
    {
        step.isMoving = true;
        float startTime = step.Time.Now;
        float journeyLength = Vector3.Distance(step.initialPosition, position());
        while (true)
        {
            float t = Fraction(step.Time.Now - startTime, step.moveSpeed, journeyLength);
            float c = EngineMath.Clamp01(t);
            camera.Position = Vector3.Lerp(step.initialPosition, position(), c);
            camera.Rotation = Quaternion.Slerp(step.initialRotation, rotation, c);
            if (t >= 1f) break;
            yield return null;
        }
        step.isMoving = false;
        PlayerController.Instance?.StartPlayer();
    }

    // Nothing to cover counts as arrived: dividing by a zero distance would leave the camera (and the stopped player) waiting forever.
    private static float Fraction(float elapsed, float speed, float journeyLength) =>
        journeyLength > 0f ? elapsed * speed / journeyLength : 1f;
}
