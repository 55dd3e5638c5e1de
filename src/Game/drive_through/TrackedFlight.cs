namespace Velmora.SimpleGame;

/// <summary>
/// A station flight with its own landing flag: each drive-through routine waits for its own item,
/// so a delivery and a sale running side by side never release each other early.
/// </summary>
internal sealed class TrackedFlight
{
    public bool Landed { get; private set; }

    /// <summary>Launches like <see cref="StationFlight.Launch"/> and raises <see cref="Landed"/> once <paramref name="onLanding"/> has run.</summary>
    public static TrackedFlight Launch(AnimateBurgers? animation, GameObject? flying, Transform from, Transform to, Action onLanding)
    {
        var flight = new TrackedFlight();
        StationFlight.Launch(animation, flying, from, to, () =>
        {
            onLanding();
            flight.Landed = true;
        });
        return flight;
    }
}
