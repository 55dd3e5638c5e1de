using System.Numerics;

namespace Engine.Interface;

/// <summary>Laid-out text: the runs in reading order, how many lines they fill, and the block's size in pixels.</summary>
public sealed record TextBlock(IReadOnlyList<PlacedRun> Runs, int LineCount, Vector2 Size)
{
    /// <summary>No runs, no lines.</summary>
    public static TextBlock Empty { get; } = new([], 0, Vector2.Zero);
}
