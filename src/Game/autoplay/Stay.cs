namespace Game.Autoplay;

/// <summary>
/// A visit's stay on its spot, from the first arrival: what the station showed last
/// (<see cref="Visit.Progress"/>), since when, and whether it changed at all. A push off the spot
/// does not end it; back on, it goes on.
/// </summary>
internal readonly record struct Stay(float ArrivedAt, int Progress, float ProgressAt, bool Progressed)
{
    public static Stay Arrived(int progress, float now) => new(now, progress, now, false);

    /// <summary>The stay after looking at the station again at <paramref name="now"/>.</summary>
    public Stay Seen(int progress, float now) => progress == Progress ? this : this with { Progress = progress, ProgressAt = now, Progressed = true };
}
