namespace Game.Autoplay;

/// <summary>
/// Walk to <paramref name="Spot"/> and stand there until <paramref name="Done"/> says so, or
/// until <paramref name="Progress"/> has not changed for <paramref name="Patience"/> seconds
/// (the station has nothing more to give), or <paramref name="MaxStay"/> seconds at most.
/// </summary>
internal sealed record Visit(string What, Spot Spot, Func<bool> Done, Func<int> Progress, float Patience = 2.5f, float MaxStay = 30f)
    : Errand(What);
