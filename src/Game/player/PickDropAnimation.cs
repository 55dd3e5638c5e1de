using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// A station's flight engine: flies an item along the shared arc between the station and another
/// party on scaled game time, destroys it on landing (taking one item off the given stack for a
/// drop) and calls back at the end of the landing frame. Flights are routines of this component:
/// they stop, without a callback, when it is disabled or destroyed.
/// <para>The fields describe the latest flight. A flight launched while another is under way does
/// not disturb it: each keeps its own item, ends, type and stack, so every callback still comes.</para>
/// </summary>
public sealed class PickDropAnimation : Component
{
    public AnimationType _itemType = AnimationType.PickItem;
    public Transform? startPoint;
    public Transform? endPoint;
    public Transform? objectToAnimate;
    public float speed = 10f;
    public float height = 2.75f;
    public float distance;
    public float startTime;
    public bool isAnimating;
    public SpecialBackpack? _specialBackpack;

    private int _flightsUnderWay;

    /// <summary>
    /// Picks and sales fly from this station to <paramref name="endPosition"/>; drops and plain
    /// arrivals fly from it to this station, and a drop takes one item off <paramref name="specialBackpack"/>.
    /// </summary>
    public void ParabolicAnimation(Transform objToAnimate, Transform endPosition, AnimationType animationType, Action? onComplete, SpecialBackpack? specialBackpack, float speed)
    {
        _itemType = animationType;
        if (animationType is AnimationType.Sale or AnimationType.PickItem)
        {
            Launch(objToAnimate, Transform, endPosition, onComplete, speed);
            return;
        }
        _specialBackpack = specialBackpack;
        Launch(objToAnimate, endPosition, Transform, onComplete, speed);
    }

    /// <summary>A flight between two given points that keeps the previous flight type.</summary>
    public void ParabolicAnimation(Transform objToAnimate, Transform startPosition, Transform endPosition, Action? onComplete, SpecialBackpack? specialBackpack, float speed)
    {
        _specialBackpack = specialBackpack;
        Launch(objToAnimate, startPosition, endPosition, onComplete, speed);
    }

    /// <summary>A flight between two given points with its type and stack.</summary>
    public void ParabolicAnimation(Transform objToAnimate, Transform startPosition, Transform endPosition, AnimationType animationType, Action? onComplete, SpecialBackpack? specialBackpack, float speed)
    {
        _itemType = animationType;
        _specialBackpack = specialBackpack;
        Launch(objToAnimate, startPosition, endPosition, onComplete, speed);
    }

    /// <summary>A flight between two given points with its type, keeping the previous stack.</summary>
    public void ParabolicAnimation(Transform objToAnimate, Transform startPosition, Transform endPosition, Action? onComplete, float speed, AnimationType animationType)
    {
        _itemType = animationType;
        Launch(objToAnimate, startPosition, endPosition, onComplete, speed);
    }

    /// <summary>
    /// A self-contained flight routine (start it or yield it): no shared state, no callback; the
    /// item is destroyed on landing.
    /// </summary>
    public IEnumerator AnimateParabola(Transform objToAnimate, Transform startPosition, Transform endPosition, float speed, float height)
    {
        var flight = new ItemFlight(objToAnimate, startPosition, endPosition, Time.Now);
        while (true)
        {
            float t = flight.Progress(Time.Now, speed);
            flight.Place(t, height);
            if (t >= 1f) break;
            yield return null;
        }
        flight.DestroyItem();
    }

    protected override void OnDisable()
    {
        // Disabling stops every flight routine, so none of them is under way any more.
        _flightsUnderWay = 0;
        isAnimating = false;
    }

    private void Launch(Transform item, Transform start, Transform end, Action? onComplete, float flightSpeed)
    {
        this.speed = flightSpeed;
        objectToAnimate = item;
        startPoint = start;
        endPoint = end;
        var flight = new ItemFlight(item, start, end, Time.Now);
        distance = flight.Distance;
        startTime = flight.StartTime;
        StartRoutine(Fly(flight, _itemType, _specialBackpack, flightSpeed, onComplete));
    }

    private IEnumerator Fly(ItemFlight flight, AnimationType type, SpecialBackpack? backpack, float flightSpeed, Action? onComplete)
    {
        // Counted here rather than at launch: a routine refused for an inactive owner never runs.
        _flightsUnderWay++;
        isAnimating = true;
        while (true)
        {
            float t = flight.Progress(Time.Now, flightSpeed);
            flight.Place(t, height);
            if (t >= 1f) break;
            yield return null;
        }
        flight.DestroyItem();
        _flightsUnderWay = Math.Max(0, _flightsUnderWay - 1);
        isAnimating = _flightsUnderWay > 0;
        if (type == AnimationType.DropItem && backpack != null && backpack.IsAlive()) backpack.RemoveItems(1);
        // The callback comes once the landed item is really gone, at the end of this frame.
        yield return Wait.EndOfFrame;
        onComplete?.Invoke();
        yield return null;
    }
}
