using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The stations' arc flight between two points that may move: the ends are read anew every frame,
/// the pace is always <see cref="speed"/> on scaled game time, and the item is left exactly on the
/// end point. The completion action runs at the end of the landing frame. Flights are routines of
/// this component and stop, without the action, when it is disabled or destroyed.
/// <para>The fields describe the latest flight; a flight launched while another is under way leaves
/// the earlier one to finish on its own.</para>
/// </summary>
public sealed class AnimateBurgers : Component
{
    public float speed = 15f;
    public float height = 2.75f;
    public Transform? startPoint;
    public Transform? endPoint;
    public Transform? objectToAnimate;
    public float distance;
    public float startTime;
    public bool isAnimating;

    private int _flightsUnderWay;

    /// <summary>Items in the air from this component now.</summary>
    public int FlightsUnderWay => _flightsUnderWay;

    /// <summary>
    /// Flies <paramref name="objToAnimate"/> from <paramref name="startPosition"/> to
    /// <paramref name="endPosition"/> and then calls <paramref name="action"/>. The pace is the
    /// component's <see cref="speed"/>; the <paramref name="speed"/> argument is not used.
    /// </summary>
    public void ParabolicAnimation(Transform objToAnimate, Transform startPosition, Transform endPosition, Action? action, float speed)
    {
        _ = speed;
        objectToAnimate = objToAnimate;
        startPoint = startPosition;
        endPoint = endPosition;
        var flight = new ItemFlight(objToAnimate, startPosition, endPosition, Time.Now);
        distance = flight.Distance;
        startTime = flight.StartTime;
        StartRoutine(Fly(flight, action));
    }

    protected override void OnDisable()
    {
        // Disabling stops every flight routine, so none of them is under way any more.
        _flightsUnderWay = 0;
        isAnimating = false;
    }

    private IEnumerator Fly(ItemFlight flight, Action? action)
    {
        _flightsUnderWay++;
        isAnimating = true;
        while (true)
        {
            float t = flight.Progress(Time.Now, speed);
            if (t >= 1f) break;
            flight.Place(t, height);
            yield return null;
        }
        flight.Snap();
        _flightsUnderWay = Math.Max(0, _flightsUnderWay - 1);
        isAnimating = _flightsUnderWay > 0;
        yield return Wait.EndOfFrame;
        action?.Invoke();
        yield return null;
    }
}
