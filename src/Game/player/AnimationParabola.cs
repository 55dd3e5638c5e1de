using System.Collections;
using Engine.Routines;
using Velmora;

/// <summary>
/// A stand-alone arc flight that leaves its item exactly on the end point, and destroys it there
/// when <see cref="toDestroy"/> is set at that moment. Each flight keeps its own distance and start
/// time on scaled game time; it stops with this component.
/// </summary>
public sealed class AnimationParabola : Component
{
    public bool toDestroy;
    public float speed = 15f;
    public float height = 2.75f;
    public bool isAnimating;

    /// <summary>Starts a flight with its own speed and height; the handle finishes when it has landed.</summary>
    public RoutineHandle PlayAnimationParabola(Transform objToAnimate, Transform startPosition, Transform endPosition, float speed, float height, bool destroy)
    {
        toDestroy = destroy;
        return StartRoutine(Fly(objToAnimate, startPosition, endPosition, speed, height));
    }

    protected override void OnDisable() => isAnimating = false;

    private IEnumerator Fly(Transform item, Transform start, Transform end, float flightSpeed, float flightHeight)
    {
        var flight = new ItemFlight(item, start, end, Time.Now);
        isAnimating = true;
        while (true)
        {
            float t = flight.Progress(Time.Now, flightSpeed);
            if (t >= 1f) break;
            flight.Place(t, flightHeight);
            yield return null;
        }
        isAnimating = false;
        flight.Snap();
        if (toDestroy) flight.DestroyItem();
    }
}
