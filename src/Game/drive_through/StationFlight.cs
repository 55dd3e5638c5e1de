using Engine.Core;

namespace Velmora.SimpleGame;

/// <summary>
/// One item flight of a drive-through station, with its own landing flag: each routine waits for
/// its own item, so a delivery and a sale running side by side never release each other early.
/// </summary>
internal sealed class StationFlight
{
    public bool Landed { get; private set; }

    /// <summary>
    /// Flies <paramref name="flying"/> with <paramref name="animation"/> and runs <paramref name="onLanding"/>
    /// when it lands. With nothing to show the flight with, the item arrives at once, so no routine waits forever.
    /// </summary>
    public static StationFlight Launch(AnimateBurgers? animation, GameObject? flying, Transform from, Transform to, Action onLanding)
    {
        var flight = new StationFlight();
        void Land()
        {
            onLanding();
            flight.Landed = true;
        }
        if (flying == null || animation == null || !animation.IsActive)
        {
            flying?.Destroy();
            Land();
            return flight;
        }
        animation.ParabolicAnimation(flying.Transform, from, to, Land, 0f);
        return flight;
    }
}
