using Velmora;

namespace Game.Tests;

/// <summary>
/// The advert network every test plays instead of the desktop's cards. An interstitial closes at
/// once and is recorded under the placement it was shown for; a rewarded advert waits on screen
/// until the test says how it ended (<see cref="WatchToTheEnd"/> or <see cref="CloseEarly"/>).
/// Either kind can be made unavailable, as a network with nothing loaded.
/// </summary>
internal sealed class FakeAdvertNetwork : IAdvertNetwork
{
    private Action? _earned;
    private Action? _forfeited;

    /// <summary>The placement of every interstitial shown, in order.</summary>
    public List<string> Interstitials { get; } = [];

    public int RewardedRequests { get; private set; }

    public bool HasInterstitial { get; set; } = true;

    /// <summary>False acts out a network with no rewarded advert loaded.</summary>
    public bool RewardedLoaded { get; set; } = true;

    public bool HasRewarded => RewardedLoaded && !IsShowing;

    public bool IsShowing => _earned != null;

    public void ShowInterstitial(string unitId, Action closed)
    {
        Interstitials.Add(AnalyticsManager.PlacementName);
        closed();
    }

    public void ShowRewarded(string unitId, Action earned, Action forfeited)
    {
        RewardedRequests++;
        _earned = earned;
        _forfeited = forfeited;
    }

    public void ShowBanner(string unitId)
    {
    }

    public void HideBanner()
    {
    }

    /// <summary>The rewarded advert on screen is watched to the end.</summary>
    public void WatchToTheEnd() => Finish(_earned);

    /// <summary>The rewarded advert on screen is closed early.</summary>
    public void CloseEarly() => Finish(_forfeited);

    private void Finish(Action? outcome)
    {
        _earned = null;
        _forfeited = null;
        outcome?.Invoke();
    }
}
