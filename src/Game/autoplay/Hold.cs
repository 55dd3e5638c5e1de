namespace Game.Autoplay;

/// <summary>Keep the hands still until <paramref name="Done"/> says so (an advert card counting down), <paramref name="MaxSeconds"/> at most.</summary>
internal sealed record Hold(string What, Func<bool> Done, float MaxSeconds = 30f) : Errand(What);
