namespace Game.Autoplay;

/// <summary>The errand under way: which, for which chore (none for closing a panel), and since when.</summary>
internal sealed record Underway(Errand Errand, Chore? Owner, float StartedAt);
