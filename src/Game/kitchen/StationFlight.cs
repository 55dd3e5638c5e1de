namespace Velmora.SimpleGame;

/// <summary>
/// Launches a station's hand-over flight. A station set up without a flight component, or an item
/// that could not be made, still hands over at once: a visit waiting for a landing that never
/// comes would hold the station for good.
/// </summary>
internal static class StationFlight
{
    public static void Launch(AnimateBurgers? flight, GameObject? item, Transform start, Transform? end, Action landed)
    {
        if (flight.IsAlive() && flight!.IsActive && item.IsAlive())
        {
            flight.ParabolicAnimation(item!.Transform, start, end ?? start, landed, 0);
            return;
        }
        if (item.IsAlive()) item!.Transform.Position = (end ?? start).Position;
        landed();
    }
}
