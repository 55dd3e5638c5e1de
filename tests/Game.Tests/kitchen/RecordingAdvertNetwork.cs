using Velmora;

namespace Game.Tests.kitchen;

/// <summary>An advert network that always has an interstitial ready and records the placement of each one shown.</summary>
internal sealed class RecordingAdvertNetwork : IAdvertNetwork
{
    public List<string> Interstitials { get; } = [];

    public bool HasInterstitial => true;
    public bool HasRewarded => false;
    public bool IsShowing => false;

    public void ShowInterstitial(string unitId, Action closed)
    {
        Interstitials.Add(AnalyticsManager.PlacementName);
        closed();
    }

    public void ShowRewarded(string unitId, Action earned, Action forfeited) => forfeited();

    public void ShowBanner(string unitId)
    {
    }

    public void HideBanner()
    {
    }
}
