namespace Game.Autoplay;

/// <summary>How an errand ended: done or given up, and what to leave alone for a while (a spot or button that did not work out), if anything.</summary>
internal readonly record struct Ending(bool Done, object? RestKey = null);
