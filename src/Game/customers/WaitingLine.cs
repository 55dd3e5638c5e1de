using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// A queue of fixed spots kept full, for customers at the counter and cars in the lane alike: one
/// newcomer every pause until the line is full, each sent to the spot of its place with the spot's
/// stopping point told to expect it; when the front one leaves, everyone steps one spot forward
/// and the loop adds a newcomer at the back.
/// </summary>
internal static class WaitingLine
{
    /// <summary>The line's routine, for the life of its manager. The size is read again each time the line is full and someone leaves.</summary>
    public static IEnumerator KeepFull(IWaitingLine line)
    {
        while (true)
        {
            float pause = line.Pause;
            line.Size = SizeOf(line);
            while (line.Queued.Count < line.Size)
            {
                if (line.Join() == null) break;
                yield return Wait.ForSeconds(pause);
            }
            yield return Wait.While(() => line.Queued.Count == line.Size);
        }
    }

    /// <summary>Sends one in line to spot <paramref name="index"/> and has that spot's stopping point expect it.</summary>
    public static void Place(IWaitingLine line, GameObject queued, int index)
    {
        var spot = index < line.Spots.Length ? line.Spots[index] : null;
        var waiting = queued.IsAlive() ? queued.GetComponent<IWaitsInLine>() : null;
        if (waiting != null && spot != null) waiting.SetDestination(spot);
        var stoppingPoint = index < line.StoppingPoints.Length ? line.StoppingPoints[index] : null;
        if (stoppingPoint != null) stoppingPoint.Expected = queued;
    }

    /// <summary>Everyone in line to the spot of its place, after the front one has left it.</summary>
    public static void StepForward(IWaitingLine line)
    {
        for (int i = 0; i < line.Queued.Count; i++)
        {
            var queued = line.Queued[i];
            if (queued.IsAlive()) queued.GetComponent<IWaitsInLine>()?.StepForward();
            Place(line, queued, i);
        }
    }

    /// <summary>
    /// "<paramref name="spots"/> has N spots for a <paramref name="kind"/> of Q." and the same for
    /// the stopping points, when there are fewer of either than the line's size, or a gap among them.
    /// </summary>
    public static void CheckSpots(IWaitingLine line, ConfigurationCheck check, string spots, string kind)
    {
        int size = line.Capacity[0];
        if (line.Spots.Length < size || line.Spots.Any(t => t == null))
            check.Error($"{spots} has {line.Spots.Count(t => t != null)} spots for a {kind} of {size}");
        if (line.StoppingPoints.Length < size || line.StoppingPoints.Any(t => t == null))
            check.Error($"stopping points has {line.StoppingPoints.Count(t => t != null)} points for a {kind} of {size}");
    }

    // The line is never longer than the spots laid out for it, whatever the capacity says.
    private static int SizeOf(IWaitingLine line) => line.Capacity.Length == 0 ? 0 : Math.Min(line.Capacity[0], line.Spots.Length);
}
